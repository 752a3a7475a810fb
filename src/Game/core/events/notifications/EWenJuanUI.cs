namespace Game.Core;

/// <summary>The questionnaire. End is never sent: it is the next enum's first value.</summary>
public enum EWenJuanUI : ushort
{
    OnClickBtn = 62,
    End = 63,
}
