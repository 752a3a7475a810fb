namespace Game.Core;

/// <summary>Swipes: payload is the pointer position minus the press position. End is never sent: it is the next enum's first value.</summary>
public enum EInput : ushort
{
    OnSlipScreen = 20,
    End = 21,
}
