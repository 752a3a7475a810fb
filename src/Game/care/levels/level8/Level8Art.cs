using Game.Care.Engine.Art;

namespace Logic.Level8;

/// <summary>
/// The carpet room's other pictures: the wooden floor, the rubbish (crumbs, hair, paper, leaves), the tongs and the
/// vacuum cleaner, the skip's foam sweep and its bubbles, the hint hand, the tool icons and the selection screen's
/// dirty-carpet pictures.
/// </summary>
public static class Level8Art
{
    /// <summary>The carpet room's pictures, under its own prefix.</summary>
    public static readonly ArtSet Art = new("Level8");

    public const float PixelsPerUnit = 20;
    public const float TongsPixelsPerUnit = 30;
    public const float VacuumPixelsPerUnit = 28;

    /// <summary>Where the tongs' tips and the vacuum's nozzle mouth lie in their pictures, in world units below the centre.</summary>
    public const float TongsTipBelowCentre = 4.8f;
    public const float NozzleBelowCentre = 5.8f;

    /// <summary>The kinds of rubbish, each drawn small enough to lie among the others on the carpet.</summary>
    public static readonly string[] RubbishKinds = ["Crumbs", "Hair", "Paper", "Leaf"];

    /// <summary>
    /// Starts painting, on worker threads, the pictures a headless play first reads on its main thread: the floor and
    /// the first carpet's front, dust and blotches in the end comparison's photos, the prints' and the rinse's stamps.
    /// </summary>
    public static void PaintSoon()
    {
        foreach (var picture in new[] { Floor(), Level8CarpetArt.Front(0), Level8CarpetArt.Dust(0, false), Level8CarpetArt.Dust(0, true),
                     Level8CarpetArt.Blotches(0, false), Level8CarpetArt.Blotches(0, true) })
            picture.texture.PaintSoon();
        for (int kind = 0; kind < Level8ToolArt.PrintKinds; kind++) Level8ToolArt.Print(kind).texture.PaintSoon();
        Level8ToolArt.Wash().PaintSoon();
    }

    public static Sprite Floor() =>
        Art.Get("Floor", 400, 700, p =>
        {
            var plank = Color.FromHex("#D9B48A");
            for (int i = 0; i < 8; i++)
            {
                var shade = Color.Lerp(plank, Color.FromHex("#C49A6C"), i % 3 * 0.35f);
                p.FillRect(new Rect(i * 50, 0, 50, 700), shade);
                p.StrokePolyline([new Vector2(i * 50, 0), new Vector2(i * 50, 700)], 3, Color.FromHex("#A87C52"));
                float seam = (i * 173) % 600 + 40;
                p.StrokePolyline([new Vector2(i * 50, seam), new Vector2(i * 50 + 50, seam)], 3, Color.FromHex("#A87C52"));
                p.StrokeQuadratic(new Vector2(i * 50 + 14, seam + 90), new Vector2(i * 50 + 30, seam + 140), new Vector2(i * 50 + 18, seam + 200), 2, Color.FromHex("#B8895C"));
            }
        }, pixelsPerUnit: 12);

    public static Sprite Rubbish(string kind) =>
        Art.Get("Rubbish/" + kind, 64, 64, p =>
        {
            switch (kind)
            {
                case "Crumbs":
                    foreach (var (x, y, r) in new[] { (20f, 24f, 9f), (38f, 18f, 7f), (44f, 38f, 10f), (24f, 44f, 6f), (32f, 31f, 5f) })
                    {
                        p.FillCircle(new Vector2(x, y), r, Color.FromHex("#C98B45"));
                        p.FillCircle(new Vector2(x - r * 0.3f, y - r * 0.3f), r * 0.45f, Color.FromHex("#E8B878"));
                    }
                    break;
                case "Hair":
                    // a pale rim, so a dark hair still shows where it lies on a stain
                    p.StrokeCubic(new Vector2(6, 40), new Vector2(20, 6), new Vector2(40, 60), new Vector2(58, 20), 8, Palette.Cream);
                    p.StrokeCubic(new Vector2(10, 52), new Vector2(28, 26), new Vector2(44, 44), new Vector2(56, 34), 7, Palette.Cream);
                    p.StrokeCubic(new Vector2(6, 40), new Vector2(20, 6), new Vector2(40, 60), new Vector2(58, 20), 3, Palette.Hair);
                    p.StrokeCubic(new Vector2(10, 52), new Vector2(28, 26), new Vector2(44, 44), new Vector2(56, 34), 2.5f, Palette.HairLight);
                    break;
                case "Paper":
                    p.FillPolygon([new Vector2(10, 16), new Vector2(46, 8), new Vector2(56, 40), new Vector2(34, 58), new Vector2(8, 46)], Color.white);
                    p.StrokePolyline([new Vector2(10, 16), new Vector2(46, 8), new Vector2(56, 40), new Vector2(34, 58), new Vector2(8, 46)], 3, Color.FromHex("#B9C6D6"), closed: true);
                    p.StrokePolyline([new Vector2(18, 26), new Vector2(42, 22)], 3, Color.FromHex("#8FC7F0"));
                    p.StrokePolyline([new Vector2(18, 36), new Vector2(44, 32)], 3, Color.FromHex("#8FC7F0"));
                    break;
                default:
                    p.FillPolygon([new Vector2(8, 56), new Vector2(14, 24), new Vector2(36, 6), new Vector2(56, 10), new Vector2(48, 36), new Vector2(22, 52)], Color.FromHex("#D9822B"));
                    p.StrokePolyline([new Vector2(8, 56), new Vector2(30, 30), new Vector2(50, 12)], 3, Color.FromHex("#8A4A16"));
                    break;
            }
            p.DropShadow(new Vector2(0, 2), 2, Palette.Plum.WithAlpha(0.35f));
        }, pixelsPerUnit: PixelsPerUnit);

    /// <summary>Tongs, tips down: two long steel arms joined at a rose grip.</summary>
    public static Sprite Tongs() =>
        Art.Get("Tongs", 120, 320, p =>
        {
            var steel = Paint.Linear(new Vector2(0, 0), new Vector2(120, 0), Color.FromHex("#E6ECF2"), Color.FromHex("#9AA7B5"));
            // two arms that bow apart and close again at the tips, where they pinch the rubbish
            p.FillPolygon([new Vector2(50, 40), new Vector2(60, 40), new Vector2(52, 180), new Vector2(60, 300), new Vector2(50, 302), new Vector2(38, 180)], steel);
            p.FillPolygon([new Vector2(60, 40), new Vector2(70, 40), new Vector2(82, 180), new Vector2(70, 302), new Vector2(60, 300), new Vector2(68, 180)], steel);
            p.FillRoundedRect(new Rect(34, 8, 52, 96), 24, Paint.Linear(new Vector2(0, 8), new Vector2(0, 104), Palette.Rose, Palette.DeepRose));
            p.FillRoundedRect(new Rect(46, 20, 10, 70), 5, Color.white.WithAlpha(0.45f));
            p.FillEllipse(new Vector2(60, 304), new Vector2(13, 9), Color.FromHex("#7F8C99"));
            p.DropShadow(new Vector2(0, 6), 6, Palette.Plum.WithAlpha(0.3f));
        }, pixelsPerUnit: TongsPixelsPerUnit);

    /// <summary>An upright vacuum, nozzle down: a mint body on a long handle and a wide nozzle.</summary>
    public static Sprite VacuumBody() =>
        Art.Get("Vacuum", 200, 360, p =>
        {
            p.FillRoundedRect(new Rect(88, 0, 24, 200), 12, Color.FromHex("#8E9AA8"));
            p.FillRoundedRect(new Rect(66, 0, 68, 30), 15, Palette.Plum);
            p.FillRoundedRect(new Rect(50, 120, 100, 150), 40, Paint.Linear(new Vector2(0, 120), new Vector2(0, 270), Palette.Mint, Palette.DeepMint));
            p.FillRoundedRect(new Rect(70, 150, 60, 70), 24, Color.white.WithAlpha(0.5f));
            p.FillRoundedRect(new Rect(10, 290, 180, 56), 22, Paint.Linear(new Vector2(0, 290), new Vector2(0, 346), Palette.Rose, Palette.DeepRose));
            p.FillRoundedRect(new Rect(90, 262, 20, 34), 8, Color.FromHex("#8E9AA8"));
            p.FillRect(new Rect(24, 336, 152, 8), Palette.Plum.WithAlpha(0.6f));
            p.DropShadow(new Vector2(0, 6), 6, Palette.Plum.WithAlpha(0.3f));
        }, pixelsPerUnit: VacuumPixelsPerUnit);

    /// <summary>The suction: pale swirls drawn into the nozzle.</summary>
    public static Sprite Suction() =>
        Art.Get("Suction", 200, 120, p =>
        {
            for (int i = 0; i < 3; i++)
                p.StrokeQuadratic(new Vector2(20 + i * 20, 110), new Vector2(100, 10 + i * 20), new Vector2(180 - i * 20, 110), 6, Color.white.WithAlpha(0.6f - i * 0.15f));
        }, pixelsPerUnit: PixelsPerUnit);

    /// <summary>The skip's sweep: a wide roller of foam that clears the carpet as it passes.</summary>
    public static Sprite FoamRoller() =>
        Art.Get("FoamRoller", 600, 140, p =>
        {
            p.FillRoundedRect(new Rect(10, 30, 580, 80), 40, Paint.Linear(new Vector2(0, 30), new Vector2(0, 110), Color.FromHex("#EAF6FB"), Palette.Sky));
            for (int i = 0; i < 14; i++) p.FillCircle(new Vector2(30 + i * 42, 34 + (i % 2) * 10), 26, Color.white.WithAlpha(0.9f));
            p.FillRoundedRect(new Rect(40, 56, 520, 14), 7, Color.white.WithAlpha(0.7f));
        }, pixelsPerUnit: PixelsPerUnit);

    public static Sprite Bubbles() =>
        Art.Get("Bubbles", 600, 160, p =>
        {
            var random = new Random(5);
            for (int i = 0; i < 26; i++)
            {
                var c = new Vector2((float)random.NextDouble() * 580 + 10, (float)random.NextDouble() * 140 + 10);
                float r = 6 + (float)random.NextDouble() * 12;
                p.FillCircle(c, r, Color.white.WithAlpha(0.35f));
                p.StrokeEllipse(c, new Vector2(r, r), 2, Color.white.WithAlpha(0.9f));
            }
        }, pixelsPerUnit: PixelsPerUnit);

    /// <summary>A pointing hand for the hints.</summary>
    public static Sprite Hand() =>
        Art.Get("Hand", 120, 150, p =>
        {
            p.FillRoundedRect(new Rect(46, 4, 28, 80), 14, Palette.Skin);
            p.FillRoundedRect(new Rect(22, 60, 80, 80), 30, Palette.Skin);
            p.StrokeRoundedRect(new Rect(22, 60, 80, 80), 30, 4, Palette.SkinShade);
            p.StrokeRoundedRect(new Rect(46, 4, 28, 80), 14, 4, Palette.SkinShade);
            p.DropShadow(new Vector2(0, 4), 4, Palette.Plum.WithAlpha(0.3f));
        }, pixelsPerUnit: PixelsPerUnit);

    /// <summary>The turn's arrow: a page-turn curve from the carpet's left edge over to its right, white edged in plum.</summary>
    public static Sprite TurnArrow() =>
        Art.Get("TurnArrow", 900, 220, p =>
        {
            foreach (var (width, colour) in new[] { (34f, Palette.Plum), (20f, Color.white) })
            {
                p.StrokeQuadratic(new Vector2(40, 190), new Vector2(430, -40), new Vector2(800, 150), width, colour);
                float grow = width - 20;
                p.FillPolygon([new(880 + grow, 196 + grow / 2), new(760 - grow, 196 + grow / 2), new(838, 96 - grow)], colour);
            }
        }, pixelsPerUnit: PixelsPerUnit);

    /// <summary>A tool's card icon: the tool on a soft disc; unknown names get a generic brush.</summary>
    public static Sprite Icon(string name) =>
        Art.Get("Icon/" + name, 200, 200, p =>
        {
            p.FillCircle(new Vector2(100, 100), 92, Paint.Radial(new Vector2(90, 80), 120, Palette.Cream, Palette.Blush));
            var tool = name.Contains("pazi", StringComparison.Ordinal) ? Tongs() : name.Contains("xichengqi", StringComparison.Ordinal) ? VacuumBody() : Level8ToolArt.IconPicture(name);
            if (tool is not null) Blit(p, tool, new Rect(40, 14, 120, 172));
            else IconGlyph(p, name);
        }, pixelsPerUnit: 100);

    /// <summary>The selection card's picture of a carpet still dirty: the front with its stains and some rubbish.</summary>
    public static Sprite DirtyCarpetPicture(int carpet) =>
        Art.Get("DirtyPicture/" + carpet, 260, 360, p =>
        {
            var area = new Rect(0, 0, 260, 360);
            Blit(p, Level8CarpetArt.Front(carpet), area);
            Blit(p, Level8CarpetArt.Dust(carpet, false), area);
            Blit(p, Level8CarpetArt.Blotches(carpet, false), area);
            for (int i = 0; i < 6; i++) Blit(p, Rubbish(RubbishKinds[i % RubbishKinds.Length]), new Rect(40 + i * 31 % 150, 70 + i * 47 % 220, 34, 34));
        }, pixelsPerUnit: 100);

    private static void IconGlyph(PixelPainter p, string name)
    {
        var colour = (name.Length % 4) switch { 0 => Palette.DeepMint, 1 => Palette.DeepRose, 2 => Palette.Sky, _ => Palette.Gold };
        p.FillRoundedRect(new Rect(84, 30, 32, 90), 14, Color.FromHex("#8E9AA8"));
        p.FillRoundedRect(new Rect(46, 110, 108, 60), 24, colour);
        for (int i = 0; i < 6; i++) p.StrokePolyline([new Vector2(58 + i * 17, 168), new Vector2(58 + i * 17, 186)], 6, Palette.Plum);
    }

    /// <summary>Copies a sprite's pixels into an area of the picture being painted, blending over what is there.</summary>
    private static void Blit(PixelPainter p, Sprite sprite, Rect area)
    {
        var source = sprite.texture;
        var target = p.target;
        for (int y = 0; y < (int)area.height; y++)
            for (int x = 0; x < (int)area.width; x++)
            {
                int tx = (int)area.x + x, ty = (int)area.y + y;
                if (tx < 0 || ty < 0 || tx >= target.width || ty >= target.height) continue;
                var s = source.GetPixel((int)(x * source.width / area.width), (int)(y * source.height / area.height));
                if (s.a <= 0) continue;
                var d = target.GetPixel(tx, ty);
                float a = s.a + d.a * (1 - s.a);
                var c = a <= 0 ? s : new Color((s.r * s.a + d.r * d.a * (1 - s.a)) / a, (s.g * s.a + d.g * d.a * (1 - s.a)) / a, (s.b * s.a + d.b * d.a * (1 - s.a)) / a, a);
                target.SetPixel(tx, ty, c);
            }
    }
}
