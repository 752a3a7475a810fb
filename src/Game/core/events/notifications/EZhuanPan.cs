namespace Game.Core;

/// <summary>The lucky wheel. End is never sent: it is the next enum's first value.</summary>
public enum EZhuanPan : ushort
{
    GetSpriteIcon = 64,
    ZhuanPanPop = 65,
    End = 66,
}
