namespace Game.Core;

/// <summary>Box packing and the star and hint balances. End is never sent: it is the next enum's first value.</summary>
public enum EPackMaster : ushort
{
    LowerAllZaWuLayer = 11,
    WinCheck = 12,
    OnChangeIsCanDrag = 13,
    OnChangedRemaindHintCount = 14,
    OnChangedStarCount = 15,
    temp6 = 16,
    End = 17,
}
