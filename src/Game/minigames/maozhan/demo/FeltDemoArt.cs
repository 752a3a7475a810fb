namespace Game.MiniGames.MaoZhan.Demo;

/// <summary>The felting demo's flat pictures, painted once: the soft wall behind the turntable. Pixels are at 100 per unit.</summary>
internal static class FeltDemoArt
{
    public static Sprite Backdrop() => ProceduralSpriteCache.Get("FeltDemo/Backdrop", 1080, 1920, p =>
    {
        p.FillRect(new Rect(0, 0, 1080, 1920), Paint.Linear(new Vector2(0, 0), new Vector2(0, 1920), Palette.PaleSky, Palette.Lilac));
        p.FillCircle(new Vector2(540, 900), 520, Paint.Radial(new Vector2(540, 860), 520, Palette.White.WithAlpha(0.75f), Palette.White.WithAlpha(0)));
        p.FillRoundedRect(new Rect(-40, 1500, 1160, 480), 120, Palette.Lilac);
    });
}
