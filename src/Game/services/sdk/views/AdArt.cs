namespace OrvynSDK.Views;

/// <summary>The placeholders' pictures, painted once: a rounded tile for cards and pills, the close and play marks,
/// and two made-up product pictures.</summary>
static class AdArt
{
    /// <summary>Canvas units the rounded tile keeps at each corner when sliced.</summary>
    public const float TileBorder = 40;

    /// <summary>A white rounded square, sliced so it makes any card, pill or badge; tinted by the image.</summary>
    public static Sprite RoundedTile() => ProceduralSpriteCache.Get("FakeAds/RoundedTile", () =>
    {
        var texture = new Texture2D(96, 96) { name = "FakeAds/RoundedTile" };
        new PixelPainter(texture).FillRoundedRect(new Rect(0, 0, 96, 96), 36, Color.white);
        texture.Apply();
        var sprite = Sprite.Create(texture, new Rect(0, 0, 96, 96), new Vector2(0.5f, 0.5f));
        sprite.name = texture.name;
        sprite.border = new SpriteBorder(TileBorder, TileBorder, TileBorder, TileBorder);
        return sprite;
    });

    /// <summary>A round cream button with a plum cross.</summary>
    private static readonly SpriteRecipe CloseMarkPicture = new("FakeAds/CloseMark", 120, 120, p =>
    {
        p.FillCircle(new Vector2(60, 60), 50, Palette.Cream);
        p.StrokeEllipse(new Vector2(60, 60), new Vector2(50, 50), 4, Palette.Rose);
        p.StrokePolyline([new Vector2(42, 42), new Vector2(78, 78)], 9, Palette.Plum);
        p.StrokePolyline([new Vector2(78, 42), new Vector2(42, 78)], 9, Palette.Plum);
        p.DropShadow(new Vector2(0, 4), 8, Palette.Night.WithAlpha(0.35f));
    });

    public static Sprite CloseMark() => ProceduralSpriteCache.Get(CloseMarkPicture);

    /// <summary>A translucent disc with a play triangle, over the video.</summary>
    private static readonly SpriteRecipe PlayMarkPicture = new("FakeAds/PlayMark", 220, 220, p =>
    {
        p.FillCircle(new Vector2(110, 110), 100, Color.white.WithAlpha(0.28f));
        p.StrokeEllipse(new Vector2(110, 110), new Vector2(100, 100), 6, Color.white.WithAlpha(0.85f));
        p.FillPolygon([new Vector2(88, 70), new Vector2(152, 110), new Vector2(88, 150)], Color.white);
    });

    public static Sprite PlayMark() => ProceduralSpriteCache.Get(PlayMarkPicture);

    /// <summary>The banner's app icon: a mint-to-mauve tile with a sparkle.</summary>
    private static readonly SpriteRecipe BannerIconPicture = new("FakeAds/BannerIcon", 120, 120, p =>
    {
        p.FillRoundedRect(new Rect(4, 4, 112, 112), 28, Paint.Linear(new Vector2(0, 4), new Vector2(0, 116), Palette.Mint, Palette.Mauve));
        Sparkle(p, new Vector2(60, 60), 38, Color.white);
        p.SoftBrush(new Vector2(40, 36), 18, Color.white.WithAlpha(0.5f));
    });

    public static Sprite BannerIcon() => ProceduralSpriteCache.Get(BannerIconPicture);

    /// <summary>The interstitial's product picture: a bottle among bubbles on a warm gradient.</summary>
    private static readonly SpriteRecipe ProductPicturePicture = new("FakeAds/ProductPicture", 840, 540, p =>
    {
        p.FillRoundedRect(new Rect(0, 0, 840, 540), 44, Paint.Linear(new Vector2(0, 0), new Vector2(840, 540), Palette.Peach, Palette.Rose));
        foreach (var (x, y, r, colour) in new[] { (130f, 120f, 70f, Palette.Butter), (700f, 150f, 95f, Palette.Mint), (680f, 430f, 55f, Palette.Cream), (170f, 420f, 45f, Palette.Mint) })
        {
            p.FillCircle(new Vector2(x, y), r, colour.WithAlpha(0.8f));
            p.SoftBrush(new Vector2(x - r * 0.35f, y - r * 0.35f), r * 0.4f, Color.white.WithAlpha(0.6f));
        }
        p.FillRoundedRect(new Rect(385, 110, 70, 60), 12, Palette.Mauve);
        p.FillRoundedRect(new Rect(330, 160, 180, 290), 60, Paint.Linear(new Vector2(0, 160), new Vector2(0, 450), Palette.Cream, Palette.Blush));
        p.FillRoundedRect(new Rect(360, 260, 120, 100), 22, Palette.DeepRose);
        Sparkle(p, new Vector2(420, 310), 30, Palette.Cream);
        p.SoftBrush(new Vector2(365, 220), 26, Color.white.WithAlpha(0.7f));
        Sparkle(p, new Vector2(560, 130), 34, Color.white);
        Sparkle(p, new Vector2(270, 250), 22, Color.white);
    });

    public static Sprite ProductPicture() => ProceduralSpriteCache.Get(ProductPicturePicture);

    /// <summary>The rewarded video's still: a plum stage with a soft spotlight and drifting bubbles.</summary>
    private static readonly SpriteRecipe VideoStillPicture = new("FakeAds/VideoStill", 1080, 608, p =>
    {
        p.FillRect(new Rect(0, 0, 1080, 608), Paint.Linear(new Vector2(0, 0), new Vector2(0, 608), Palette.Mauve, Palette.Plum));
        p.SoftBrush(new Vector2(540, 250), 420, Palette.Rose.WithAlpha(0.45f));
        foreach (var (x, y, r) in new[] { (150f, 140f, 60f), (930f, 120f, 44f), (860f, 470f, 80f), (220f, 480f, 36f), (640f, 90f, 26f) })
            p.StrokeEllipse(new Vector2(x, y), new Vector2(r, r), 5, Color.white.WithAlpha(0.35f));
        Sparkle(p, new Vector2(300, 300), 30, Palette.Butter.WithAlpha(0.9f));
        Sparkle(p, new Vector2(790, 280), 24, Palette.Butter.WithAlpha(0.9f));
    });

    public static Sprite VideoStill() => ProceduralSpriteCache.Get(VideoStillPicture);

    /// <summary>The painted pictures, for painting ahead of the first advert.</summary>
    public static IReadOnlyList<SpriteRecipe> Pictures => [CloseMarkPicture, PlayMarkPicture, BannerIconPicture, ProductPicturePicture, VideoStillPicture];

    static void Sparkle(PixelPainter p, Vector2 centre, float radius, Color colour)
    {
        Span<Vector2> star = stackalloc Vector2[8];
        for (int i = 0; i < star.Length; i++)
        {
            float angle = i * MathF.PI / 4, r = i % 2 == 0 ? radius : radius * 0.25f;
            star[i] = new Vector2(centre.x + MathF.Sin(angle) * r, centre.y - MathF.Cos(angle) * r);
        }
        p.FillPolygon(star, colour);
    }
}
