namespace Game.Core;

/// <summary>The bottom menu's button state; payload: "Left" or "Right". End is never sent: it is the next enum's first value.</summary>
public enum EBottomMenuUI : ushort
{
    OnRefreshBtnState = 21,
    End = 22,
}
