namespace Game.Core;

/// <summary>The step machine's notifications. End is never sent: it is the next enum's first value.</summary>
public enum EStep : ushort
{
    OnStepFinish = 0,
    OnStartNextStep = 1,
    OnLevelEnd = 2,
    OnPlayVideo = 3,
    OnNextStep = 4,
    OnBackStep = 5,
    End = 6,
}
