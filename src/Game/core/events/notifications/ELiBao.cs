namespace Game.Core;

/// <summary>The gift screen. End is never sent: it is the next enum's first value.</summary>
public enum ELiBao : ushort
{
    OnBtnBodyClick = 55,
    End = 56,
}
