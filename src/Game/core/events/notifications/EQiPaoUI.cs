namespace Game.Core;

/// <summary>The bubble offer. End is never sent: it is the next enum's first value.</summary>
public enum EQiPaoUI : ushort
{
    IsOpenQiPaoUI = 63,
    End = 64,
}
