using Game.Care.Engine.Art;

namespace Game.Care.Levels.PeelCard;

/// <summary>
/// The fixture level's pictures, painted once with the procedural kit in the screens' palette: the wall, the client's
/// head with her blemishes and blackheads, the strips, the cream and the sheet mask, the tools, the headwear and the
/// face patterns with their card icons. Pictures are 100 pixels a unit, as the screen peel expects.
/// </summary>
public static class PeelCardArt
{
    private static readonly ArtSet Art = new("PeelCard");

    public static readonly Color Blackhead = Color.FromHex("#3A2A24");

    /// <summary>The blackheads on her nose, in the blackhead picture's pixels; a used strip holds the same ones.</summary>
    private static readonly (float x, float y)[] Pores = [(50, 40), (80, 70), (110, 35), (140, 75), (160, 45), (70, 95), (125, 95), (95, 55), (40, 80), (170, 90)];

    /// <summary>The strips the strip step offers: name and colour.</summary>
    public static readonly (string name, Color color)[] Strips = [("Strip_Rose", Palette.Rose), ("Strip_Mint", Palette.DeepMint), ("Strip_Gold", Palette.Gold), ("Strip_Plum", Palette.Mauve)];

    /// <summary>The mask step's cards: the first is the cream, the others sheets.</summary>
    public static readonly (string name, Color color)[] Masks = [("Mask_Cream", Palette.Mint), ("Mask_Sheet", Palette.White), ("Mask_Sheet_Rose", Palette.Blush), ("Mask_Sheet_Butter", Palette.Butter)];

    /// <summary>The headwear, in card order; the themed one stands in the middle. Five, so the bar scrolls even filtered.</summary>
    public static readonly (string name, Color color)[] Headwear = [("ts_Band", Palette.Rose), ("ts_Bow", Palette.DeepMint), ("ts_sd_Crown", Palette.Gold), ("ts_Band_Mint", Palette.DeepMint), ("ts_Bow_Rose", Palette.DeepRose)];

    /// <summary>The face patterns, in card order; the themed ones stand in the middle.</summary>
    public static readonly (string name, Color color)[] Patterns = [("mw_Heart", Palette.DeepRose), ("mw_sjb_Flower", Palette.Gold), ("mw_Star", Palette.Mauve), ("mw_sd_Heart", Palette.Gold), ("mw_Star_Rose", Palette.Rose), ("mw_Heart_Mint", Palette.DeepMint)];

    /// <summary>Starts painting, on worker threads, the pictures her "before" picture reads as she comes in.</summary>
    public static void PaintSoon()
    {
        foreach (var picture in new[] { Wall(), HairBack(), Body(), Head(), Spots(), Blackheads() }) picture.texture.PaintSoon();
    }

    public static Sprite Wall() =>
        Art.Get("Wall", 640, 1140, p =>
        {
            p.FillRect(new Rect(0, 0, 640, 1140), Paint.Linear(new Vector2(0, 0), new Vector2(0, 1140), Palette.Mint, Palette.Cream));
            for (int row = 0; row < 14; row++)
                for (int col = 0; col < 8; col++)
                    p.FillCircle(new Vector2(col * 84 + (row % 2) * 42 + 10, row * 80 + 30), 6, Color.white.WithAlpha(0.5f));
            p.FillRect(new Rect(0, 900, 640, 240), Paint.Linear(new Vector2(0, 900), new Vector2(0, 1140), Palette.Rose, Palette.DeepRose));
        }, pixelsPerUnit: 30);

    /// <summary>Her shoulders in a cream top.</summary>
    public static Sprite Body() => Art.Get("Body", 1000, 560, p => ClientParts.Body(p, 1000, 560, SkinTone.Peach, Palette.Cream, Palette.Peach, shadow: false));

    public static Sprite HairBack() => Art.Get("HairBack", 900, 980, p => ClientParts.HairBack(p, 900, 980, HairTone.Brown));

    /// <summary>The face with a long fringe; eyes closed, relaxed. The nose sits at (400, 520) of 800 x 900.</summary>
    public static Sprite Head() => Art.Get("Head", 800, 900, p =>
    {
        var face = PictureFrame.Oval(new Vector2(400, 500), new Vector2(300, 360));
        ClientParts.Face(p, face, SkinTone.Peach);
        ClientParts.Fringe(p, face, HairTone.Brown);
        ClientParts.Brows(p, face, Palette.HairLight, spread: 0.42f, level: -0.28f, width: 0.04f);
        ClientParts.ClosedEyes(p, face, Palette.Plum, spread: 0.42f, level: -0.08f, width: 0.033f);
        ClientParts.Cheeks(p, face, Palette.Rose.WithAlpha(0.5f), spread: 0.62f, level: 0.25f, radius: 0.24f);
        ClientParts.Nose(p, face, Palette.SkinShade, level: 0.17f, width: 0.027f);
        ClientParts.Mouth(p, face, Palette.DeepRose, Palette.Rose, level: 0.56f, size: new Vector2(0.18f, 0.067f));
    });

    /// <summary>Dark pores over the nose.</summary>
    public static Sprite Blackheads() =>
        Art.Get("Blackheads", 200, 120, p => { foreach (var (x, y) in Pores) p.FillCircle(new Vector2(x, y), 5.5f, Blackhead.WithAlpha(0.85f)); });

    /// <summary>Red marks and grey smudges the mask takes away.</summary>
    public static Sprite Spots() =>
        Art.Get("Spots", 560, 360, p =>
        {
            (float x, float y, float r)[] spots = [(70, 80, 16), (480, 110, 14), (110, 250, 12), (450, 280, 15), (260, 60, 10), (330, 310, 11)];
            foreach (var (x, y, r) in spots) p.SoftBrush(new Vector2(x, y), r * 2, Palette.DeepRose.WithAlpha(0.7f), 0.4f);
        });

    /// <summary>A nose strip, front or back; the back holds the blackheads it pulled out.</summary>
    public static Sprite Strip(string name, Color color, bool back) =>
        Art.Get(name + (back ? "_back" : ""), 260, 150, p =>
        {
            var shape = new Rect(6, 6, 248, 138);
            p.FillRoundedRect(shape, 60, back ? Color.Lerp(color, Color.white, 0.55f) : color);
            p.FillRoundedRect(new Rect(24, 18, 212, 26), 13, Color.white.WithAlpha(back ? 0.2f : 0.4f));
            if (!back)
            {
                foreach (float x in new[] { 60f, 130f, 200f }) p.FillCircle(new Vector2(x, 95), 10, Color.white.WithAlpha(0.35f));
                return;
            }
            foreach (var (x, y) in Pores) p.FillCircle(new Vector2(x + 30, y + 20), 6, Blackhead.WithAlpha(0.9f));
        }, spriteName: name);

    /// <summary>A finger that presses the strip on.</summary>
    public static Sprite Finger() =>
        Art.Get("Finger", 110, 260, p =>
        {
            p.FillRoundedRect(new Rect(15, 10, 80, 240), 40, Paint.Linear(new Vector2(15, 0), new Vector2(95, 0), Palette.Skin, Palette.SkinShade));
            p.FillRoundedRect(new Rect(30, 200, 50, 40), 18, Palette.Rose.WithAlpha(0.6f));
        });

    /// <summary>The cream on the face: all of it but the eyes and the mouth.</summary>
    public static Sprite CreamMask() =>
        Art.Get("CreamMask", 560, 620, p => MaskShape(p, Paint.Radial(new Vector2(280, 300), 340, Palette.Mint, Color.Lerp(Palette.Mint, Palette.DeepMint, 0.35f)), 0));

    /// <summary>A sheet mask of a colour, with a soft weave.</summary>
    public static Sprite SheetMask(string name, Color color) =>
        Art.Get(name, 560, 620, p => MaskShape(p, Paint.Linear(new Vector2(0, 0), new Vector2(0, 620), color, Color.Lerp(color, Palette.Mint, 0.3f)), 8));

    /// <summary>The back of a sheet mask: the serum side.</summary>
    public static Sprite SheetBack() =>
        Art.Get("SheetBack", 560, 620, p => MaskShape(p, Paint.Linear(new Vector2(0, 0), new Vector2(0, 620), Palette.Butter, Palette.Peach), 0));

    private static void MaskShape(PixelPainter p, Paint fill, int weave)
    {
        p.FillEllipse(new Vector2(280, 310), new Vector2(270, 300), fill);
        for (int i = 0; i < weave; i++)
        {
            float y = 80 + i * 64, dy = (y - 310) / 300;
            float half = 250 * MathF.Sqrt(MathF.Max(0, 1 - dy * dy));
            p.StrokePolyline([new Vector2(280 - half, y), new Vector2(280 + half, y)], 3, Color.white.WithAlpha(0.35f));
        }
        var seam = Color.Lerp(Palette.Plum, Color.white, 0.6f).WithAlpha(0.6f);
        foreach (float side in new[] { -1f, 1f })
            p.StrokeQuadratic(new Vector2(280 + side * 125 - 56, 170), new Vector2(280 + side * 125, 200), new Vector2(280 + side * 125 + 56, 170), 8, seam);
        p.StrokeQuadratic(new Vector2(230, 400), new Vector2(280, 420), new Vector2(330, 400), 8, seam);
    }

    /// <summary>The cream pot: a jar with a lid and a spatula.</summary>
    public static Sprite Jar() =>
        Art.Get("Jar", 240, 200, p =>
        {
            p.FillRoundedRect(new Rect(20, 60, 200, 130), 36, Paint.Linear(new Vector2(20, 0), new Vector2(220, 0), Palette.Mint, Palette.DeepMint));
            p.FillRoundedRect(new Rect(50, 100, 140, 50), 16, Palette.Cream);
        });

    public static Sprite Lid() =>
        Art.Get("Lid", 240, 70, p => p.FillRoundedRect(new Rect(10, 10, 220, 50), 22, Palette.DeepRose));

    public static Sprite Spatula() =>
        Art.Get("Spatula", 90, 240, p =>
        {
            p.FillRoundedRect(new Rect(30, 80, 30, 150), 14, Palette.Mauve);
            p.FillEllipse(new Vector2(45, 50), new Vector2(42, 42), Palette.Mint);
        });

    public static Sprite Hand() =>
        Art.Get("Hand", 160, 200, p =>
        {
            p.FillRoundedRect(new Rect(30, 70, 110, 120), 46, Palette.Skin);
            p.FillRoundedRect(new Rect(55, 8, 40, 120), 20, Palette.Skin);
            p.StrokePolyline([new Vector2(60, 90), new Vector2(60, 150)], 3, Palette.SkinShade);
        });

    /// <summary>An accessory: a band, a crown or a bow across the top of the head.</summary>
    public static Sprite Headpiece(string name, Color color) =>
        Art.Get(name, 420, 200, p =>
        {
            var dark = Color.Lerp(color, Palette.Plum, 0.3f);
            if (name.Contains("Crown", StringComparison.Ordinal))
            {
                p.FillPolygon([new Vector2(40, 180), new Vector2(60, 40), new Vector2(140, 120), new Vector2(210, 20), new Vector2(280, 120), new Vector2(360, 40), new Vector2(380, 180)], color);
                foreach (float x in new[] { 60f, 210f, 360f }) p.FillCircle(new Vector2(x, 40), 16, Palette.DeepRose);
            }
            else if (name.Contains("Bow", StringComparison.Ordinal))
            {
                p.FillEllipse(new Vector2(130, 100), new Vector2(100, 70), color);
                p.FillEllipse(new Vector2(290, 100), new Vector2(100, 70), color);
                p.FillCircle(new Vector2(210, 104), 38, dark);
            }
            else
            {
                p.StrokeQuadratic(new Vector2(20, 190), new Vector2(210, -40), new Vector2(400, 190), 46, color);
                p.FillCircle(new Vector2(300, 60), 34, dark);
            }
        });

    /// <summary>A face-painting pattern for the cheek: a heart, a flower or a star.</summary>
    public static Sprite Pattern(string name, Color color) =>
        Art.Get(name, 160, 160, p =>
        {
            if (name.Contains("Heart", StringComparison.Ordinal))
            {
                p.FillCircle(new Vector2(56, 60), 34, color);
                p.FillCircle(new Vector2(104, 60), 34, color);
                p.FillPolygon([new Vector2(24, 72), new Vector2(136, 72), new Vector2(80, 140)], color);
            }
            else if (name.Contains("Flower", StringComparison.Ordinal))
            {
                for (int i = 0; i < 5; i++)
                {
                    float a = i * MathF.Tau / 5;
                    p.FillCircle(new Vector2(80 + MathF.Cos(a) * 40, 80 + MathF.Sin(a) * 40), 28, color);
                }
                p.FillCircle(new Vector2(80, 80), 24, Palette.DeepRose);
            }
            else
            {
                var points = new Vector2[10];
                for (int i = 0; i < 10; i++)
                {
                    float a = -MathF.PI / 2 + i * MathF.PI / 5;
                    float r = i % 2 == 0 ? 72 : 30;
                    points[i] = new Vector2(80 + MathF.Cos(a) * r, 84 + MathF.Sin(a) * r);
                }
                p.FillPolygon(points, color);
            }
        });

    public static Sprite[] StripIcons() => Strips.Select(s => Strip(s.name, s.color, back: false)).ToArray();

    public static Sprite[] MaskIcons() =>
        Masks.Select((m, i) => i == 0 ? CreamIcon() : SheetMask(m.name, m.color)).ToArray();

    public static Sprite[] HeadwearIcons() => Headwear.Select(h => Headpiece(h.name, h.color)).ToArray();

    public static Sprite[] PatternIcons() => Patterns.Select(m => Pattern(m.name, m.color)).ToArray();

    private static Sprite CreamIcon() =>
        Art.Get("CreamIcon", 240, 220, p =>
        {
            p.FillRoundedRect(new Rect(20, 80, 200, 130), 36, Paint.Linear(new Vector2(20, 0), new Vector2(220, 0), Palette.Mint, Palette.DeepMint));
            p.FillRoundedRect(new Rect(10, 40, 220, 50), 22, Palette.DeepRose);
        }, spriteName: Masks[0].name);

    /// <summary>The soft round dab its tools paint with.</summary>
    public static Texture2D Brush() => Art.SoftBrush();

    /// <summary>The band drawn on photos.</summary>
    public static Texture2D Logo() => Art.PhotoBand(Palette.Mint, Palette.DeepMint);
}
