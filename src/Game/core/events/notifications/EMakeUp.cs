namespace Game.Core;

/// <summary>The make-up mode. End is never sent: it is the next enum's first value.</summary>
public enum EMakeUp : ushort
{
    OnChangeStep = 47,
    OnStartMakeUp = 48,
    OnGameScoreChanged = 49,
    OnChangeCap = 50,
    OnChangeRoleLayer = 51,
    RefreshRoleLayer = 52,
    EventOnDestry = 53,
    ChangeCapPos = 54,
    End = 55,
}
