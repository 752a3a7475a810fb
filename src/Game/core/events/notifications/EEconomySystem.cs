namespace Game.Core;

/// <summary>Tickets. Starts at 39: key 38 belongs to no member. End is never sent: it is the next enum's first value.</summary>
public enum EEconomySystem : ushort
{
    OnMiniGameTicketsCountChanged = 39,
    OnChangedResumeTicketsRemaindTime = 40,
    End = 41,
}
