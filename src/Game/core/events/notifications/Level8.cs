namespace Game.Core;

/// <summary>The carpet level's notifications. End is never sent: it is the next enum's first value.</summary>
public enum Level8 : ushort
{
    collectObj = 28,
    ESkipStep = 29,
    EDestroyObj = 30,
    End = 31,
}
