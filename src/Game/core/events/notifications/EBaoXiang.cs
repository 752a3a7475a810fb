namespace Game.Core;

/// <summary>The treasure chest. End is never sent: it is the next enum's first value.</summary>
public enum EBaoXiang : ushort
{
    GetBaoXiangSpriteIcon = 66,
    GetBaoXiangSpriteIcon_level9 = 67,
    End = 68,
}
