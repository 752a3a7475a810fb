namespace Game.Care.Engine.Hud;

/// <summary>How a card can be taken.</summary>
public enum SelectCardState
{
    /// <summary>Bought with stars.</summary>
    isStar = 0,

    /// <summary>The player has too few stars: taken by a rewarded advert.</summary>
    isVideo = 1,

    /// <summary>Free.</summary>
    isUnLock = 2,
}
