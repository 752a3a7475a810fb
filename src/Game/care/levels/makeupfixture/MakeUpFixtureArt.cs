using Game.Care.Engine.MakeUpBases;
using Game.Care.Engine.Art;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>
/// The make-up fixture's pictures, painted once with the procedural kit: the salon wall, the bare-faced client, her
/// make-up layers in every style (soft-edged, so they sit on the skin like make-up), the card icons and the tools.
/// </summary>
public static class MakeUpFixtureArt
{
    private static readonly ArtSet Art = new("MakeUpFixture");

    /// <summary>The brow styles: name, colour and arch height. The themed one sits in the middle, so the filter shows it keeps each card's own layer.</summary>
    public static readonly (string name, Color color, float arch)[] Brows =
    [
        ("HuaMei_Soft", Palette.HairLight, 14),
        ("HuaMei_sd_Star", Palette.Plum, 26),
        ("HuaMei_Straight", Palette.Hair, 4),
    ];

    /// <summary>The lipstick colours; the themed one sits in the middle.</summary>
    public static readonly (string name, Color color)[] Lipsticks =
    [
        ("KouHong_Rose", Palette.DeepRose),
        ("KouHong_sjb_Coral", Color.FromHex("#F27A5E")),
        ("KouHong_Berry", Palette.Mauve),
    ];

    /// <summary>The blush colours; the themed one sits in the middle.</summary>
    public static readonly (string name, Color color)[] Blushes =
    [
        ("SaiHong_Peach", Color.FromHex("#F4A08A")),
        ("SaiHong_sd_Rose", Palette.Rose),
        ("SaiHong_Berry", Palette.Mauve),
    ];

    /// <summary>Wide and tall enough for the widest view of the steps (size 13) wherever the camera pans.</summary>
    public static Sprite Wall() =>
        Art.Get("Wall", WallWidth, WallHeight, p =>
        {
            const int floor = WallHeight - 290;
            p.FillRect(new Rect(0, 0, WallWidth, WallHeight), Paint.Linear(new Vector2(0, 0), new Vector2(0, WallHeight), Palette.Cream, Palette.Blush));
            for (int row = 0; row * 74 + 30 < floor; row++)
                for (int col = 0; col * 84 < WallWidth; col++)
                    p.FillCircle(new Vector2(col * 84 + (row % 2) * 42 + 10, row * 74 + 30), 6, Palette.Rose.WithAlpha(0.25f));
            p.FillRect(new Rect(0, floor, WallWidth, WallHeight - floor), Paint.Linear(new Vector2(0, floor), new Vector2(0, WallHeight), Palette.Mint, Palette.DeepMint));
        }, pixelsPerUnit: 45);

    private const int WallWidth = 940, WallHeight = 1500;

    public static Sprite HairBack() => Art.Get("HairBack", 660, 760, p => ClientParts.HairBack(p, 660, 760, HairTone.Brown));

    public static Sprite Body() => Art.Get("Body", 900, 520, p => ClientParts.Body(p, 900, 520, SkinTone.Peach, Palette.Rose, Palette.DeepRose));

    /// <summary>The bare face with open eyes and a short fringe; no brows and no lips of its own, the layers bring them.</summary>
    public static Sprite Face() => Art.Get("Face", ClientFace.Width, ClientFace.Height, p =>
    {
        var face = ClientFace.Frame;
        ClientParts.Face(p, face, SkinTone.Peach);
        ClientParts.Fringe(p, face, HairTone.Brown, length: 0);
        ClientParts.OpenEyes(p, face, Palette.Iris, Palette.Hair, MakeUpFixtureEyeArt.LashColor, Palette.Plum, spread: 0.43f, level: -0.08f);
        ClientParts.Cheeks(p, face, Palette.Rose.WithAlpha(0.35f), spread: 0.62f, level: 0.28f, radius: 0.215f);
        ClientParts.Nose(p, face, Palette.SkinShade, level: 0.27f, width: 0.024f);
    });

    /// <summary>The soft shadow under the nose; the camera centres on it to show the whole face.</summary>
    public static Sprite NoseShadow() =>
        Art.Get("NoseShadow", 80, 40, p => p.SoftBrush(new Vector2(40, 20), 20, Palette.SkinShade.WithAlpha(0.7f)));

    /// <summary>Her own lips, pale and closed.</summary>
    public static Sprite Mouth() =>
        Art.Get("Mouth", 160, 80, p => Lips(p, Color.FromHex("#E6A59A"), 0.6f));

    public static Sprite Brow((string name, Color color, float arch) style) =>
        Art.Get(style.name, 180, 70, p =>
        {
            for (int i = 0; i <= 16; i++)
            {
                float t = i / 16f;
                float x = 20 + t * 140;
                float y = 50 - style.arch * MathF.Sin(MathF.PI * MathF.Min(1, t * 1.25f)) - t * 6;
                float r = 14 - t * 7;
                p.SoftBrush(new Vector2(x, y), r, style.color.WithAlpha(0.55f), 0.35f);
            }
            for (int i = 0; i < 9; i++)
            {
                float x = 30 + i * 14;
                p.StrokePolyline([new Vector2(x, 50 - style.arch * 0.6f), new Vector2(x + 6, 44 - style.arch * 0.7f)], 2, style.color.WithAlpha(0.3f));
            }
        });

    /// <summary>Painted lipstick on closed lips: the colour with a soft rim and a gloss highlight.</summary>
    public static Sprite Lipstick((string name, Color color) colour) =>
        Art.Get(colour.name, 160, 80, p => Lips(p, colour.color, 0.92f));

    /// <summary>The finished look: the same colour on a smiling, open mouth.</summary>
    public static Sprite LipstickOpen((string name, Color color) colour) =>
        Art.Get(colour.name + "_open", 160, 80, p =>
        {
            p.FillEllipse(new Vector2(80, 42), new Vector2(62, 26), colour.color.WithAlpha(0.95f));
            p.FillEllipse(new Vector2(80, 42), new Vector2(48, 14), Color.FromHex("#5A2232"));
            p.FillRoundedRect(new Rect(46, 30, 68, 9), 4, Color.white);
            p.SoftBrush(new Vector2(62, 58), 8, Color.white.WithAlpha(0.5f));
        });

    public static Sprite BrowIcon((string name, Color color, float arch) style) =>
        MakeUpToolArt.Icon(style.name, p => p.StrokeQuadratic(new Vector2(36, 92), new Vector2(80, 92 - style.arch * 2.2f), new Vector2(126, 84), 14, style.color));

    public static Sprite LipstickIcon((string name, Color color) colour) =>
        MakeUpToolArt.Icon(colour.name, p =>
        {
            p.FillEllipse(new Vector2(80, 72), new Vector2(44, 14), colour.color);
            p.FillEllipse(new Vector2(80, 88), new Vector2(40, 16), colour.color);
            p.SoftBrush(new Vector2(70, 92), 8, Color.white.WithAlpha(0.5f));
        });

    public static readonly Color Concealer = Color.FromHex("#FBE6D6");

    /// <summary>The tired look the concealer hides: shadows under both eyes and a red spot on the chin, as one layer over the face.</summary>
    public static Sprite DarkCircles() =>
        Art.Get("DarkCircles", 560, 640, p =>
        {
            UnderEyes(p, 24, Palette.Mauve.WithAlpha(0.16f));
            p.SoftBrush(new Vector2(330, 540), 16, Palette.DeepRose.WithAlpha(0.55f), 0.3f);
        });

    /// <summary>Blush on both cheeks, as one layer over the face.</summary>
    public static Sprite Blush((string name, Color color) colour) =>
        Art.Get(colour.name, 560, 640, p =>
        {
            foreach (float side in new[] { -1f, 1f }) p.SoftBrush(new Vector2(280 + side * 127, 420), 52, colour.color.WithAlpha(0.55f));
        });

    public static Sprite BlushIcon((string name, Color color) colour) =>
        MakeUpToolArt.Icon(colour.name, p => p.SoftBrush(new Vector2(80, 80), 40, colour.color.WithAlpha(0.9f), 0.6f));

    /// <summary>The fresh glow the blend leaves on the cheeks.</summary>
    public static Sprite FreshGlow() =>
        Art.Get("FreshGlow", 560, 640, p =>
        {
            foreach (float side in new[] { -1f, 1f }) p.SoftBrush(new Vector2(280 + side * 120, 400), 60, Color.white.WithAlpha(0.22f));
        });

    /// <summary>A blob of concealer as it is dabbed on, before it is blended.</summary>
    public static Sprite ConcealerDab() =>
        Art.Get("ConcealerDab", 60, 40, p =>
        {
            p.SoftBrush(new Vector2(30, 20), 20, Concealer, 0.55f);
            p.SoftBrush(new Vector2(24, 15), 6, Color.white.WithAlpha(0.6f));
        });

    /// <summary>Blended concealer: a veil of skin colour over the shadows under both eyes.</summary>
    public static Sprite BlendedEyes() =>
        Art.Get("BlendedEyes", 560, 640, p => UnderEyes(p, 26, Palette.Skin.WithAlpha(0.3f)));

    /// <summary>Blended concealer over the spot on the chin.</summary>
    public static Sprite BlendedSpot() =>
        Art.Get("BlendedSpot", 560, 640, p => p.SoftBrush(new Vector2(330, 540), 24, Palette.Skin.WithAlpha(0.85f), 0.3f));

    /// <summary>A concealer wand, the sponge tip down at the bottom centre.</summary>
    public static Sprite ConcealerWand() =>
        Art.Get("ConcealerWand", 70, 300, p =>
        {
            p.FillRoundedRect(new Rect(12, 0, 46, 200), 12, Paint.Linear(new Vector2(12, 0), new Vector2(58, 0), Palette.Mint, Palette.DeepMint));
            p.FillRect(new Rect(26, 200, 18, 50), Palette.Gold);
            p.FillEllipse(new Vector2(35, 272), new Vector2(16, 26), Concealer);
        });

    /// <summary>A fingertip that blends.</summary>
    public static Sprite BlendingFinger() =>
        Art.Get("BlendingFinger", 90, 260, p =>
        {
            p.FillRoundedRect(new Rect(20, 0, 50, 250), 25, Paint.Linear(new Vector2(20, 0), new Vector2(70, 0), Palette.Skin, Palette.SkinShade));
            p.FillRoundedRect(new Rect(30, 200, 30, 40), 14, Palette.Blush);
            p.DropShadow(new Vector2(3, 4), 6, Palette.Plum.WithAlpha(0.25f));
        });

    /// <summary>A red, swollen pimple with a white head.</summary>
    public static Sprite Pimple() =>
        Art.Get("Pimple", 50, 50, p =>
        {
            p.SoftBrush(new Vector2(25, 25), 24, Palette.DeepRose.WithAlpha(0.55f), 0.2f);
            p.SoftBrush(new Vector2(25, 24), 9, Palette.Butter.WithAlpha(0.95f), 0.5f);
            p.SoftBrush(new Vector2(22, 21), 3, Color.white.WithAlpha(0.9f));
        });

    /// <summary>The small pit a pimple leaves.</summary>
    public static Sprite Pit() =>
        Art.Get("Pit", 30, 30, p =>
        {
            p.SoftBrush(new Vector2(15, 15), 12, Palette.SkinShade.WithAlpha(0.8f), 0.3f);
            p.SoftBrush(new Vector2(15, 16), 5, Palette.Mauve.WithAlpha(0.35f), 0.3f);
        });

    /// <summary>Stray hairs above and below a brow, a few dozen short strokes.</summary>
    public static Sprite StrayHairs() =>
        Art.Get("StrayHairs", 200, 100, p =>
        {
            var random = new System.Random(7);
            for (int i = 0; i < 34; i++)
            {
                float x = 20 + (float)random.NextDouble() * 160;
                float y = i % 2 == 0 ? 10 + (float)random.NextDouble() * 22 : 68 + (float)random.NextDouble() * 22;
                float dx = ((float)random.NextDouble() - 0.3f) * 10, dy = -6 - (float)random.NextDouble() * 6;
                p.StrokePolyline([new Vector2(x, y), new Vector2(x + dx, y + dy)], 2.2f, Palette.Hair.WithAlpha(0.75f));
            }
        });

    /// <summary>The soft round dab its tools paint with.</summary>
    public static Texture2D Brush() => Art.SoftBrush();

    public static Texture2D Logo() => Art.PhotoBand(Palette.Rose, Palette.DeepRose);

    /// <summary>A soft crescent of dabs under each eye.</summary>
    private static void UnderEyes(PixelPainter p, float radius, Color colour)
    {
        foreach (float side in new[] { -1f, 1f })
            for (int i = -2; i <= 2; i++)
                p.SoftBrush(new Vector2(280 + side * 88 + i * 14, 372 - MathF.Abs(i) * 3), radius, colour);
    }

    private static void Lips(PixelPainter p, Color color, float alpha)
    {
        p.FillEllipse(new Vector2(80, 30), new Vector2(56, 16), color.WithAlpha(alpha));
        p.FillEllipse(new Vector2(80, 48), new Vector2(52, 20), color.WithAlpha(alpha));
        p.StrokeQuadratic(new Vector2(26, 38), new Vector2(80, 46), new Vector2(134, 38), 3, Palette.Plum.WithAlpha(0.5f));
        p.SoftBrush(new Vector2(66, 54), 10, Color.white.WithAlpha(0.45f));
        for (int i = 0; i < 10; i++) p.SoftBrush(new Vector2(30 + i * 11, 40), 16, color.WithAlpha(0.2f));
    }
}
