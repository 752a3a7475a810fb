namespace Game.Screens.Art;

/// <summary>
/// The scab panel's pictures: a close-up of the big toe, once with its dark scab on the page the player turns, once
/// healed pink beneath it, and the page's underside with the scab lifted off on a plaster.
/// </summary>
public static class ScabPageArt
{
    public const int PageWidth = 420;
    public const int PageHeight = 520;

    private static readonly Color Scab = Color.FromHex("#7A3B2A");
    private static readonly Color ScabDark = Color.FromHex("#4E2219");
    private static readonly Color Healed = Color.FromHex("#F5A8A0");
    private static readonly Color Nail = Color.FromHex("#FBEDE6");

    /// <summary>Both halves of the panel: the healed toe on the left, a mint tray with a dashed frame on the right.</summary>
    private static readonly SpriteRecipe BackdropPicture = new("Hud/Scab/Backdrop", PageWidth * 2, PageHeight, p =>
    {
        p.FillRoundedRect(new Rect(0, 0, PageWidth * 2, PageHeight), 48, Palette.Cream);
        Toe(p, 0);
        p.SoftBrush(new Vector2(PageWidth / 2f, 330), 70, Healed.WithAlpha(0.75f));
        p.SoftBrush(new Vector2(PageWidth / 2f - 10, 320), 28, Color.white.WithAlpha(0.35f));
        var tray = new Rect(PageWidth + 40, 60, PageWidth - 80, PageHeight - 120);
        p.FillRoundedRect(tray, 36, Palette.Mint.WithAlpha(0.7f));
        p.StrokeRoundedRect(tray, 36, 6, Palette.DeepMint.WithAlpha(0.6f));
        p.StrokeRoundedRect(new Rect(0, 0, PageWidth * 2, PageHeight), 48, 8, Palette.Rose);
    });

    public static Sprite Backdrop() => ProceduralSpriteCache.Get(BackdropPicture);

    /// <summary>The page face up: the same toe with its scab, a dark crust with a red rim.</summary>
    private static readonly SpriteRecipe ScabPagePicture = new("Hud/Scab/Page", PageWidth, PageHeight, p =>
    {
        p.FillRoundedRect(new Rect(0, 0, PageWidth, PageHeight), 48, Palette.Cream);
        Toe(p, 0);
        var at = new Vector2(PageWidth / 2f, 330);
        p.SoftBrush(at, 96, Palette.Sore.WithAlpha(0.55f));
        p.FillEllipse(at, new Vector2(72, 58), Paint.Noise(ScabDark, Scab, 9, seed: 5));
        p.FillEllipse(at + new Vector2(-18, -16), new Vector2(24, 14), Color.FromHex("#9A5A42").WithAlpha(0.7f));
        p.StrokeEllipse(at, new Vector2(72, 58), 5, ScabDark.WithAlpha(0.8f));
        p.StrokeRoundedRect(new Rect(0, 0, PageWidth, PageHeight), 48, 8, Palette.Rose);
    });

    public static Sprite ScabPage() => ProceduralSpriteCache.Get(ScabPagePicture);

    /// <summary>The page's other side: a plaster with the scab stuck to it, seen from beneath.</summary>
    private static readonly SpriteRecipe ScabUndersidePicture = new("Hud/Scab/Underside", PageWidth, PageHeight, p =>
    {
        p.FillRoundedRect(new Rect(0, 0, PageWidth, PageHeight), 48, Color.FromHex("#F3DCC4"));
        for (int row = 0; row < 8; row++)
            for (int col = 0; col < 6; col++)
                p.FillCircle(new Vector2(50 + col * 64, 50 + row * 60), 5, Color.FromHex("#E2C3A6"));
        var at = new Vector2(PageWidth / 2f, 330);
        p.FillEllipse(at, new Vector2(72, 58), Paint.Noise(Scab, Color.FromHex("#A8614A"), 9, seed: 6));
        p.StrokeRoundedRect(new Rect(0, 0, PageWidth, PageHeight), 48, 8, Palette.Rose);
    });

    public static Sprite ScabUnderside() => ProceduralSpriteCache.Get(ScabUndersidePicture);

    /// <summary>The panel's pictures, for painting ahead of a level.</summary>
    private static IReadOnlyList<SpriteRecipe> Pictures => [BackdropPicture, ScabPagePicture, ScabUndersidePicture];

    /// <summary>Starts painting the panel's pictures on worker threads, as <see cref="HudKit.PaintAhead"/> does the HUD's.</summary>
    public static void PaintAhead() => ProceduralSpriteCache.PaintAhead(Pictures);

    /// <summary>The big toe filling a page, its nail at the top.</summary>
    private static void Toe(PixelPainter p, float left)
    {
        float cx = left + PageWidth / 2f;
        p.FillRoundedRect(new Rect(cx - 150, 40, 300, PageHeight + 40), 150, Paint.Radial(new Vector2(cx - 30, 200), 360, Palette.Skin, Palette.SkinShade));
        p.FillRoundedRect(new Rect(cx - 95, 70, 190, 150), 80, Nail);
        p.StrokeRoundedRect(new Rect(cx - 95, 70, 190, 150), 80, 5, Palette.SkinShade);
        p.FillEllipse(new Vector2(cx - 30, 110), new Vector2(40, 16), Color.white.WithAlpha(0.6f));
    }
}
