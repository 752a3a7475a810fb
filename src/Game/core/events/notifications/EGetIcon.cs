namespace Game.Core;

/// <summary>Tool icons of a level. End is never sent: it is the next enum's first value.</summary>
public enum EGetIcon : ushort
{
    GetIcon = 68,
    GetIcon_BaoXiangUI = 69,
    End = 70,
}
