using Game.Care.Engine.Art;

namespace Game.MiniGames.MaoZhan;

/// <summary>The felt HUD's pictures: the guide hand, pointing down in its soft ring.</summary>
public static class MaoZhanHudArt
{
    private static readonly SpriteRecipe HandPicture = new("MaoZhan/GuideHand", 220, 220, SignArt.TapHand);

    public static Sprite Hand() => ProceduralSpriteCache.Get(HandPicture);
}
