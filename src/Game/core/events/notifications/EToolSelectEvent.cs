namespace Game.Core;

/// <summary>The tool-card chooser. End is never sent: it is the next enum's first value.</summary>
public enum EToolSelectEvent : ushort
{
    NextStep = 44,
    ChangeCardState = 45,
    CardSorting = 46,
    End = 47,
}
