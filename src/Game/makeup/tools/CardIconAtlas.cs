namespace Game.MakeUp.Tools;

/// <summary>Which atlas a card's icon comes from.</summary>
public enum CardIconAtlas
{
    /// <summary>The client's own icons, named after the step and the card's number.</summary>
    Native,

    /// <summary>The theme cards of the "SJB_Icon" atlas.</summary>
    Ty,

    /// <summary>The theme cards of the "SD_Icon" atlas.</summary>
    SD,
}
