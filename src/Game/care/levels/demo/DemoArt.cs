using Game.Care.Engine.Art;

namespace Game.Care.Levels.Demo;

/// <summary>
/// The demonstration level's pictures, painted once with the procedural kit: the salon wall, the client (hair, face,
/// robe), the dirt on her face, the spray bottle, the sponge, the bows of the card step, the brush and the photo logo.
/// </summary>
public static class DemoArt
{
    private static readonly ArtSet Art = new("Demo");

    /// <summary>The bows of the card step: name and colour. The second is themed, so the card filter may leave it out.</summary>
    public static readonly (string name, Color color)[] Bows =
    [
        ("DemoBow_Rose", Palette.Rose),
        ("DemoBow_sd_Gold", Palette.Gold),
        ("DemoBow_Mint", Palette.Jade),
        ("DemoBow_Sky", Palette.Sky),
    ];

    private static readonly SpriteRecipe WallPicture = new("Wall", 620, 960, p =>
    {
        p.FillRect(new Rect(0, 0, 620, 960), Paint.Linear(new Vector2(0, 0), new Vector2(0, 960), Palette.Blush, Palette.Cream));
        for (int row = 0; row < 12; row++)
            for (int col = 0; col < 8; col++)
                p.FillCircle(new Vector2(col * 84 + (row % 2) * 42 + 10, row * 74 + 30), 7, Color.white.WithAlpha(0.45f));
        p.FillCircle(new Vector2(310, 300), 196, Paint.Linear(new Vector2(0, 110), new Vector2(0, 490), Palette.Butter, Palette.Gold));
        p.FillCircle(new Vector2(310, 300), 178, Paint.Radial(new Vector2(270, 250), 240, Color.FromHex("#EAF6FB"), Color.FromHex("#BFDDEE")));
        p.FillEllipse(new Vector2(240, 210), new Vector2(48, 22), Color.white.WithAlpha(0.55f));
        p.FillRect(new Rect(0, 760, 620, 200), Paint.Linear(new Vector2(0, 760), new Vector2(0, 960), Palette.Rose, Palette.DeepRose));
        p.FillRect(new Rect(0, 752, 620, 14), Palette.Cream);
    }, pixelsPerUnit: 45);

    /// <summary>Paints the scene's large pictures side by side, before the scene places them.</summary>
    public static void PaintAhead() => Art.PaintAhead(ScenePictures);

    /// <summary>Starts painting the scene's large pictures, which her "before" picture reads as she comes in, on worker threads.</summary>
    public static void PaintSoon() => Art.PaintSoon(ScenePictures);

    private static SpriteRecipe[] ScenePictures => [WallPicture, HairBackPicture, BodyPicture, HeadPicture, DirtPicture];

    public static Sprite Wall() => Art.Get(WallPicture);

    private static readonly SpriteRecipe HairBackPicture = new("HairBack", 620, 720, p => ClientParts.HairBack(p, 620, 720, HairTone.Brown));

    public static Sprite HairBack() => Art.Get(HairBackPicture);

    private static readonly SpriteRecipe BodyPicture = new("Body", 900, 520, p =>
    {
        ClientParts.Body(p, 900, 520, SkinTone.Peach, Color.white, Color.FromHex("#DDEFEA"), shadow: false);
        p.StrokePolyline([new Vector2(320, 150), new Vector2(450, 345), new Vector2(580, 150)], 26, Palette.Jade);
        p.DropShadow(new Vector2(0, 8), 10, Palette.Plum.WithAlpha(0.25f));
    });

    /// <summary>Her shoulders in a white robe with a mint collar.</summary>
    public static Sprite Body() => Art.Get(BodyPicture);

    private static readonly SpriteRecipe HeadPicture = new("Head", ClientFace.Width, ClientFace.Height, p =>
    {
        var face = ClientFace.Frame;
        ClientParts.Face(p, face, SkinTone.Peach);
        ClientParts.Fringe(p, face, HairTone.Brown);
        p.StrokeQuadratic(new Vector2(110, 150), new Vector2(280, 40), new Vector2(450, 150), 44, Palette.Jade);
        p.StrokeQuadratic(new Vector2(140, 132), new Vector2(280, 50), new Vector2(420, 132), 10, Color.white.WithAlpha(0.6f));
        ClientParts.Brows(p, face, Palette.HairLight, spread: 0.43f, level: -0.23f, width: 0.044f);
        ClientParts.ClosedEyes(p, face, Palette.Plum, spread: 0.43f, level: -0.02f, width: 0.039f, lashes: true);
        ClientParts.Cheeks(p, face, Palette.Rose.WithAlpha(0.55f), spread: 0.62f, level: 0.32f, radius: 0.254f);
        ClientParts.Nose(p, face, Palette.SkinShade, level: 0.28f, width: 0.029f);
        ClientParts.Mouth(p, face, Palette.DeepRose, Palette.Rose, level: 0.6f, size: new Vector2(0.185f, 0.068f), line: Palette.Mauve);
    });

    /// <summary>The face with its fringe and a towel band; eyes closed, relaxed.</summary>
    public static Sprite Head() => Art.Get(HeadPicture);

    private static readonly SpriteRecipe DirtPicture = new("Dirt", 380, 360, p =>
    {
        (float x, float y, float r)[] spots =
        [
            (90, 90, 78), (200, 70, 70), (300, 100, 72), (70, 200, 74), (180, 180, 90), (300, 210, 80),
            (110, 290, 70), (230, 290, 72), (320, 300, 52),
        ];
        foreach (var (x, y, r) in spots)
            p.SoftBrush(new Vector2(x, y), r, Paint.Noise(Palette.Mud.WithAlpha(0.62f), Palette.MudDark.WithAlpha(0.82f), 18, 3, (int)x), 0.35f);
        foreach (var (x, y, r) in spots)
            p.SoftBrush(new Vector2(x + r * 0.2f, y - r * 0.2f), r * 0.35f, Palette.MudDark.WithAlpha(0.5f), 0.2f);
    });

    /// <summary>Palette.Mud smudges spread over the whole face rectangle, so wiping any part of the face counts.</summary>
    public static Sprite Dirt() => Art.Get(DirtPicture);

    public static Sprite SprayBottle() =>
        Art.Get("Spray", 200, 320, p =>
        {
            p.FillRoundedRect(new Rect(70, 20, 60, 48), 12, Palette.Plum);
            p.FillRoundedRect(new Rect(18, 30, 62, 22), 10, Palette.Plum);
            p.FillRoundedRect(new Rect(120, 52, 30, 70), 12, Palette.Mauve);
            p.FillRoundedRect(new Rect(80, 64, 40, 40), 8, Palette.Mauve);
            p.FillRoundedRect(new Rect(40, 100, 120, 200), 40, Paint.Linear(new Vector2(40, 0), new Vector2(160, 0), Color.FromHex("#A8E3D2"), Palette.Jade));
            p.FillRoundedRect(new Rect(58, 160, 84, 80), 18, Palette.Cream);
            p.FillCircle(new Vector2(100, 200), 22, Palette.Rose);
            p.FillRoundedRect(new Rect(56, 112, 18, 150), 9, Color.white.WithAlpha(0.35f));
            p.DropShadow(new Vector2(0, 8), 10, Palette.Plum.WithAlpha(0.35f));
        });

    public static Sprite Sponge() =>
        Art.Get("Sponge", 240, 180, p =>
        {
            p.FillRoundedRect(new Rect(14, 14, 212, 150), 42, Paint.Linear(new Vector2(0, 14), new Vector2(0, 164), Palette.Butter, Palette.Gold));
            (float x, float y, float r)[] holes = [(60, 60, 12), (120, 46, 9), (176, 70, 13), (88, 116, 10), (150, 118, 12), (200, 130, 7), (40, 128, 7)];
            foreach (var (x, y, r) in holes) p.FillCircle(new Vector2(x, y), r, Color.FromHex("#E59A1C").WithAlpha(0.8f));
            p.FillRoundedRect(new Rect(34, 24, 170, 26), 13, Color.white.WithAlpha(0.35f));
            p.DropShadow(new Vector2(0, 8), 10, Palette.Plum.WithAlpha(0.35f));
        });

    /// <summary>A bow: two loops, two tails and a round knot, with a gloss.</summary>
    public static Sprite Bow(string name, Color color) =>
        Art.Get(name, 220, 160, p =>
        {
            var dark = Color.Lerp(color, Palette.Plum, 0.35f);
            p.FillPolygon([new Vector2(100, 84), new Vector2(70, 150), new Vector2(92, 140), new Vector2(110, 156)], dark);
            p.FillPolygon([new Vector2(120, 84), new Vector2(150, 150), new Vector2(128, 140), new Vector2(110, 156)], dark);
            p.FillEllipse(new Vector2(60, 70), new Vector2(56, 44), color);
            p.FillEllipse(new Vector2(160, 70), new Vector2(56, 44), color);
            p.FillEllipse(new Vector2(70, 62), new Vector2(24, 14), Color.white.WithAlpha(0.4f));
            p.FillEllipse(new Vector2(150, 62), new Vector2(24, 14), Color.white.WithAlpha(0.4f));
            p.FillCircle(new Vector2(110, 76), 24, dark);
            p.FillCircle(new Vector2(104, 70), 8, Color.white.WithAlpha(0.45f));
            p.DropShadow(new Vector2(0, 4), 6, Palette.Plum.WithAlpha(0.3f));
        });

    public static Sprite[] BowSprites() => Bows.Select(b => Bow(b.name, b.color)).ToArray();

    /// <summary>The soft round dab its tools paint with.</summary>
    public static Texture2D Brush() => Art.SoftBrush();

    /// <summary>The band drawn on photos: a ribbon with a heart between two sparkles.</summary>
    public static Texture2D Logo() => Art.PhotoBand(Palette.Rose, Palette.DeepRose, p =>
    {
        p.FillRoundedRect(new Rect(26, 38, 502, 30), 15, Color.white.WithAlpha(0.25f));
        foreach (float x in new[] { 150f, 404f })
        {
            p.FillPolygon([new Vector2(x, 66), new Vector2(x + 9, 92), new Vector2(x, 118), new Vector2(x - 9, 92)], Palette.Butter);
            p.FillPolygon([new Vector2(x - 24, 92), new Vector2(x, 84), new Vector2(x + 24, 92), new Vector2(x, 100)], Palette.Butter);
        }
        p.DropShadow(new Vector2(0, 6), 8, Palette.Plum.WithAlpha(0.35f));
    });
}
