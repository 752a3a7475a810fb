using Game.Care.Engine.MakeUpBases;
using Game.Care.Engine.Art;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>
/// The fixture client's eye pictures: the eye itself, her lids in the half-open and closed poses, and every style of
/// eye shadow, eyeliner, false lashes and coloured lens. Each is drawn for the right eye (the viewer's left) in one
/// frame centred on the eye, so the scene mirrors it for the left eye; the outer corner is at the frame's left.
/// </summary>
public static class MakeUpFixtureEyeArt
{
    private static readonly ArtSet Art = new("MakeUpEyes");

    public const int FrameWidth = 120;
    public const int FrameHeight = 80;

    public static readonly Color LashColor = Color.FromHex("#2B1A14");

    /// <summary>The eye-shadow styles; the themed ones sit in the middle, so the filters show each card keeps its own layer.</summary>
    public static readonly (string name, Color color)[] Shadows =
    [
        ("YanYing_Peach", Color.FromHex("#F08F6E")),
        ("YanYing_sjb_Lilac", Color.FromHex("#A77BD6")),
        ("YanYing_sd_Gold", Palette.Gold),
        ("YanYing_Rose", Palette.DeepRose),
    ];

    /// <summary>The eyeliner styles: colour, line width and how far the wing reaches out.</summary>
    public static readonly (string name, Color color, float width, float wing)[] Liners =
    [
        ("YanXian_Classic", LashColor, 3, 10),
        ("YanXian_Plum", Palette.Plum, 3.5f, 14),
        ("YanXian_Cat", Color.FromHex("#140C0A"), 5, 20),
    ];

    /// <summary>The false-lash styles: lash length, how many, and how far they sweep outwards.</summary>
    public static readonly (string name, float length, int count, float sweep)[] Lashes =
    [
        ("JieMao_Natural", 9, 9, 0.25f),
        ("JieMao_Doll", 15, 13, 0.15f),
        ("JieMao_Wing", 13, 10, 0.6f),
    ];

    /// <summary>The lens colours.</summary>
    public static readonly (string name, Color color)[] Lenses =
    [
        ("MeiTong_Sky", Color.FromHex("#4F9BE0")),
        ("MeiTong_Jade", Color.FromHex("#4FA36E")),
        ("MeiTong_Violet", Color.FromHex("#8A5CC8")),
    ];

    private static readonly Vector2 Centre = new(60, 40);
    private static readonly Vector2 White = new(40, 24);

    /// <summary>The open eye as the face shows it; the lenses are judged against it.</summary>
    public static Sprite Eye() => Frame("Eye", p =>
    {
        p.FillEllipse(Centre, White, Color.white);
        p.FillCircle(new Vector2(60, 42), 19, Paint.Radial(new Vector2(60, 46), 19, Palette.Iris, Palette.Hair));
        Pupil(p);
        p.StrokeQuadratic(new Vector2(18, 40), new Vector2(60, 6), new Vector2(102, 40), 5, Palette.Plum);
    });

    /// <summary>The lid lowered to the middle of the eye.</summary>
    public static Sprite HalfLid() => Frame("HalfLid", p =>
    {
        p.FillPolygon(Band(u => Top(u, 27) - 3, u => HalfEdge(u)), Paint.Linear(new Vector2(0, 8), new Vector2(0, 44), Palette.Skin, Palette.SkinShade));
        p.StrokePolyline(Curve(u => HalfEdge(u)), 3.5f, LashColor);
        p.StrokePolyline(Curve(u => Top(u, 27) - 2, 0.8f), 2, Palette.SkinShade);
    });

    /// <summary>The eye shut: the lid over all of it and the lash line curving down.</summary>
    public static Sprite ClosedLid() => Frame("ClosedLid", p =>
    {
        p.FillEllipse(Centre, new Vector2(44, 28), Paint.Linear(new Vector2(0, 12), new Vector2(0, 68), Palette.Skin, Palette.SkinShade));
        p.StrokePolyline(Curve(ClosedEdge), 3.5f, LashColor);
        for (int i = 1; i < 8; i++)
        {
            float u = -1 + i / 4f;
            var root = At(u, ClosedEdge(u));
            p.StrokePolyline([root, root + new Vector2(u * 4, 6)], 2, LashColor);
        }
    });

    /// <summary>Shadow in the crease above the open eye, deepest at the outer corner.</summary>
    public static Sprite ShadowOpen((string name, Color color) style) => Frame(style.name + "_open", p =>
    {
        for (int i = 0; i <= 12; i++)
        {
            float u = -1 + i / 6f;
            var at = At(u * 0.95f, Top(u * 0.95f, 24) - 7);
            p.SoftBrush(at, 11 - 3 * u, style.color.WithAlpha(0.45f - 0.1f * u), 0.2f);
        }
    });

    /// <summary>Shadow over the lowered lid.</summary>
    public static Sprite ShadowHalf((string name, Color color) style) => Frame(style.name + "_half", p => LidShadow(p, style.color, u => HalfEdge(u)));

    /// <summary>Shadow over the shut lid.</summary>
    public static Sprite ShadowClosed((string name, Color color) style) => Frame(style.name + "_closed", p => LidShadow(p, style.color, ClosedEdge));

    /// <summary>Liner along the lowered lid's edge, with its wing at the outer corner.</summary>
    public static Sprite LinerHalf((string name, Color color, float width, float wing) style) =>
        Frame(style.name + "_half", p => Liner(p, style, u => HalfEdge(u) - 1));

    /// <summary>Liner along the top of the open eye.</summary>
    public static Sprite LinerOpen((string name, Color color, float width, float wing) style) =>
        Frame(style.name + "_open", p => Liner(p, style, u => Top(u, 24) - 1));

    /// <summary>Upper false lashes hanging from the lowered lid.</summary>
    public static Sprite LashesHalf((string name, float length, int count, float sweep) style) =>
        Frame(style.name + "_half", p => LashRow(p, style, u => HalfEdge(u), down: true, style.length * 0.55f));

    /// <summary>Upper false lashes curling up from the open eye.</summary>
    public static Sprite LashesOpen((string name, float length, int count, float sweep) style) =>
        Frame(style.name + "_open", p => LashRow(p, style, u => Top(u, 24), down: false, style.length));

    /// <summary>Lower lashes along the bottom of the eye.</summary>
    public static Sprite LashesLower((string name, float length, int count, float sweep) style) =>
        Frame(style.name + "_lower", p => LashRow(p, style, u => Bottom(u, 24), down: true, style.length * 0.4f, thin: true));

    /// <summary>A coloured lens: the iris in the lens colour with a darker rim, the pupil and a catch light.</summary>
    public static Sprite Lens((string name, Color color) colour) =>
        Art.Get(colour.name, 44, 44, p =>
        {
            var c = new Vector2(22, 22);
            p.FillCircle(c, 19, Paint.Radial(new Vector2(22, 26), 19, colour.color, colour.color * 0.55f + Color.black * 0.45f));
            for (int i = 0; i < 12; i++)
            {
                float a = i * MathF.PI / 6;
                p.StrokePolyline([c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 10, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 17], 1.5f, Color.white.WithAlpha(0.25f));
            }
            p.StrokeEllipse(c, new Vector2(18, 18), 2, colour.color * 0.5f + Color.black * 0.5f);
            p.FillCircle(c, 8, Color.FromHex("#1E1412"));
            p.FillCircle(new Vector2(16, 16), 4, Color.white.WithAlpha(0.9f));
        });

    public static Sprite ShadowIcon((string name, Color color) style) => MakeUpToolArt.Icon(style.name, p =>
    {
        p.FillEllipse(new Vector2(80, 84), new Vector2(46, 30), style.color);
        p.SoftBrush(new Vector2(66, 74), 12, Color.white.WithAlpha(0.35f));
    });

    public static Sprite LinerIcon((string name, Color color, float width, float wing) style) => MakeUpToolArt.Icon(style.name, p =>
    {
        p.StrokeQuadratic(new Vector2(44, 92), new Vector2(84, 70), new Vector2(118, 88), style.width * 2, style.color);
        p.StrokePolyline([new Vector2(46, 92), new Vector2(46 - style.wing * 0.8f, 80 - style.wing * 0.4f)], style.width * 1.6f, style.color);
    });

    public static Sprite LashIcon((string name, float length, int count, float sweep) style) => MakeUpToolArt.Icon(style.name, p =>
    {
        p.StrokeQuadratic(new Vector2(40, 96), new Vector2(80, 76), new Vector2(120, 96), 5, LashColor);
        for (int i = 0; i < style.count; i++)
        {
            float t = (i + 0.5f) / style.count;
            var root = new Vector2(40 + t * 80, 96 - 40 * t * (1 - t));
            p.StrokePolyline([root, root + new Vector2((0.5f - t) * -style.length * style.sweep * 2, -style.length * 1.6f)], 2.5f, LashColor);
        }
    });

    public static Sprite LensIcon((string name, Color color) colour) => MakeUpToolArt.Icon(colour.name, p =>
    {
        p.FillCircle(new Vector2(80, 80), 34, colour.color);
        p.FillCircle(new Vector2(80, 80), 14, Color.FromHex("#1E1412"));
        p.FillCircle(new Vector2(68, 68), 7, Color.white.WithAlpha(0.9f));
    });

    /// <summary>A slim liquid-liner pen, the felt tip down at the bottom centre.</summary>
    public static Sprite LinerPen() =>
        Art.Get("LinerPen", 40, 300, p =>
        {
            p.FillRoundedRect(new Rect(8, 0, 24, 236), 10, Paint.Linear(new Vector2(8, 0), new Vector2(32, 0), Color.FromHex("#3A3340"), Color.FromHex("#16121A")));
            p.FillRect(new Rect(8, 150, 24, 10), Palette.Gold);
            p.FillPolygon([new Vector2(12, 236), new Vector2(28, 236), new Vector2(21, 298), new Vector2(19, 298)], LashColor);
        });

    /// <summary>Lash tweezers, the tips down at the bottom centre.</summary>
    public static Sprite Tweezers() =>
        Art.Get("Tweezers", 60, 300, p =>
        {
            var steel = Paint.Linear(new Vector2(0, 0), new Vector2(60, 0), Color.FromHex("#E4E8EE"), Color.FromHex("#9AA2AE"));
            p.FillPolygon([new Vector2(18, 0), new Vector2(42, 0), new Vector2(33, 296), new Vector2(27, 296)], steel);
            p.FillPolygon([new Vector2(14, 40), new Vector2(24, 40), new Vector2(29, 292), new Vector2(26, 292)], Palette.Rose);
            p.FillPolygon([new Vector2(36, 40), new Vector2(46, 40), new Vector2(34, 292), new Vector2(31, 292)], Palette.Rose);
        });

    /// <summary>A spiral lash brush, the bristles down at the bottom centre.</summary>
    public static Sprite LashBrush() =>
        Art.Get("LashBrush", 50, 300, p =>
        {
            p.FillRoundedRect(new Rect(17, 0, 16, 200), 8, Paint.Linear(new Vector2(17, 0), new Vector2(33, 0), Palette.Mint, Palette.DeepMint));
            p.FillRect(new Rect(23, 200, 4, 96), Color.FromHex("#5A4A4A"));
            for (int i = 0; i < 14; i++) p.StrokePolyline([new Vector2(12, 214 + i * 6), new Vector2(38, 210 + i * 6)], 2, LashColor);
        });

    /// <summary>An open two-cup lens case, seen from above.</summary>
    public static Sprite LensCase() =>
        Art.Get("LensCase", 240, 120, p =>
        {
            p.FillRoundedRect(new Rect(10, 30, 220, 80), 38, Paint.Linear(new Vector2(0, 30), new Vector2(0, 110), Palette.Mint, Palette.DeepMint));
            foreach (float x in new[] { 65f, 175f })
            {
                p.FillCircle(new Vector2(x, 70), 34, Color.white);
                p.FillCircle(new Vector2(x, 70), 28, Paint.Radial(new Vector2(x, 64), 28, Color.FromHex("#E8F6FF"), Color.FromHex("#B7DCEF")));
            }
            p.FillRoundedRect(new Rect(100, 4, 40, 30), 8, Palette.DeepMint);
            p.DropShadow(new Vector2(0, 5), 6, Palette.Plum.WithAlpha(0.25f));
        });

    private static void Pupil(PixelPainter p)
    {
        p.FillCircle(new Vector2(60, 43), 9, Color.FromHex("#2B1A14"));
        p.FillCircle(new Vector2(54, 36), 5, Color.white.WithAlpha(0.9f));
    }

    private static void LidShadow(PixelPainter p, Color color, Func<float, float> edge)
    {
        for (int i = 0; i <= 10; i++)
        {
            float u = -0.9f + i * 0.18f;
            float top = Top(u, 27), bottom = edge(u);
            p.SoftBrush(At(u, top + (bottom - top) * 0.35f), 11, color.WithAlpha(0.42f - 0.08f * u), 0.2f);
            p.SoftBrush(At(u, bottom - 5), 5, color.WithAlpha(0.35f), 0.3f);
        }
    }

    private static void Liner(PixelPainter p, (string name, Color color, float width, float wing) style, Func<float, float> edge)
    {
        p.StrokePolyline(Curve(edge), style.width, style.color);
        var corner = At(-0.97f, edge(-0.97f));
        p.FillPolygon([corner + new Vector2(2, -style.width * 0.7f), corner + new Vector2(-style.wing, -style.wing * 0.55f), corner + new Vector2(4, style.width * 0.4f)], style.color);
        if (style.name.Contains("Plum", StringComparison.Ordinal))
            for (int i = 0; i < 6; i++) p.FillCircle(At(-0.8f + i * 0.3f, edge(-0.8f + i * 0.3f) - 2), 1.2f, Color.white.WithAlpha(0.8f));
    }

    private static void LashRow(PixelPainter p, (string name, float length, int count, float sweep) style, Func<float, float> edge, bool down, float length, bool thin = false)
    {
        p.StrokePolyline(Curve(edge), thin ? 1.5f : 3, LashColor);
        for (int i = 0; i < style.count; i++)
        {
            float u = -0.95f + 1.9f * (i + 0.5f) / style.count;
            var root = At(u, edge(u));
            // longer at the outer corner (the frame's left), sweeping out towards it
            float l = length * (1 + 0.35f * (-u) * (thin ? 0 : 1));
            var dir = new Vector2(u * 0.55f - style.sweep * (1 - u) * 0.6f, down ? 1 : -1);
            var tip = root + dir * l;
            var bend = root + new Vector2(dir.x * l * 0.3f, dir.y * l * 0.7f);
            p.StrokeQuadratic(root, bend, tip, thin ? 1.2f : 1.8f, LashColor);
        }
    }

    /// <summary>The top of an eye-shaped outline of half height <paramref name="ry"/>, at <paramref name="u"/> from -1 (outer corner) to 1.</summary>
    private static float Top(float u, float ry) => Centre.y - ry * MathF.Sqrt(MathF.Max(0, 1 - u * u));

    private static float Bottom(float u, float ry) => Centre.y + ry * MathF.Sqrt(MathF.Max(0, 1 - u * u));

    private static float HalfEdge(float u) => 38 + 7 * MathF.Sqrt(MathF.Max(0, 1 - u * u));

    private static float ClosedEdge(float u) => 40 + 9 * MathF.Sqrt(MathF.Max(0, 1 - u * u));

    private static Vector2 At(float u, float y) => new(Centre.x + u * 43, y);

    private static Vector2[] Curve(Func<float, float> y, float reach = 1)
    {
        var points = new Vector2[17];
        for (int i = 0; i < points.Length; i++)
        {
            float u = (-1 + 2f * i / (points.Length - 1)) * reach;
            points[i] = At(u, y(u));
        }
        return points;
    }

    /// <summary>The closed shape between two curves across the eye: along the upper one, then back along the lower.</summary>
    private static Vector2[] Band(Func<float, float> upper, Func<float, float> lower)
    {
        var top = Curve(upper);
        var bottom = Curve(lower);
        Array.Reverse(bottom);
        return [.. top, .. bottom];
    }

    private static Sprite Frame(string name, Action<PixelPainter> draw) =>
        Art.Get("" + name, FrameWidth, FrameHeight, draw);
}
