namespace Game.Core;

/// <summary>The multiplier pointer of the win screen. End is never sent: it is the next enum's first value.</summary>
public enum EPointer : ushort
{
    ZhiZhenRotate = 57,
    PauseZhiZhenRotate = 58,
    End = 59,
}
