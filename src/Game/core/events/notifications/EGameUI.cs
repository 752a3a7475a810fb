namespace Game.Core;

/// <summary>The in-level HUD's notifications. End is never sent: it is the next enum's first value.</summary>
public enum EGameUI : ushort
{
    UpdateProgress = 7,
    HideProgress = 8,
    OpenStar = 9,
    CloseStar = 10,
    End = 11,
}
