namespace Game.Core;

/// <summary>Load progress for the loading screen; payload: float 0..1. End is never sent: it is the next enum's first value.</summary>
public enum ELoadUI : ushort
{
    OnUpdateProgress = 6,
    End = 7,
}
