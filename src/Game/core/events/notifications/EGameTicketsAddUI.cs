namespace Game.Core;

/// <summary>The ticket-add screen. End is never sent: it is the next enum's first value.</summary>
public enum EGameTicketsAddUI : ushort
{
    OnTicketsAddFinish = 43,
    End = 44,
}
