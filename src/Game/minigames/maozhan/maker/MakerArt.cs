namespace Game.MiniGames.MaoZhan;

/// <summary>The maker's flat pictures, painted once at 100 pixels per unit: the soft backing of a bar.</summary>
internal static class MakerArt
{
    public static Sprite BarBacking() => ProceduralSpriteCache.Get("MaoZhan/BarBacking", 1040, (int)MakerScreen.BarHeight, p =>
        p.FillRoundedRect(new Rect(0, 0, 1040, MakerScreen.BarHeight), 60, Palette.White.WithAlpha(0.8f)));
}
