namespace Game.MakeUp.Art;

/// <summary>
/// The eye pictures, each drawn for her right eye (the viewer's left) in the face's frame, so the left eye is its
/// mirror image: her eye and her half-lowered lid (per client), and every card's eye shadow, liner and lashes for
/// open and for half-open eyes, the lower lashes and the coloured lenses. The outer corner is at u = -1.
/// </summary>
public static class MakeUpEyeArt
{
    public static readonly Color LashColor = Color.FromHex("#2B1A14");

    public static readonly (string name, Color color)[] Shadows =
    [
        ("Peach", Color.FromHex("#F08F6E")), ("Lilac", Palette.Violet), ("Gold", Palette.Gold), ("Rose", Palette.DeepRose),
    ];

    /// <summary>Liner colour, line width (in face units) and how far the wing reaches.</summary>
    public static readonly (string name, Color color, float width, float wing)[] Liners =
    [
        ("Classic", LashColor, 0.016f, 0.05f), ("Plum", Palette.Plum, 0.018f, 0.07f), ("Cat", Color.FromHex("#140C0A"), 0.024f, 0.11f), ("Sky", Color.Lerp(Palette.Sky, Palette.DeepInk, 0.4f), 0.016f, 0.04f),
    ];

    /// <summary>Lash length (in face units), how many and how far they sweep outwards.</summary>
    public static readonly (string name, float length, int count, float sweep)[] Lashes =
    [
        ("Natural", 0.045f, 9, 0.25f), ("Doll", 0.07f, 13, 0.15f), ("Wing", 0.065f, 10, 0.6f), ("Soft", 0.05f, 15, 0.35f),
    ];

    public static readonly (string name, Color color)[] Lenses =
    [
        ("Sky", Color.FromHex("#4F9BE0")), ("Jade", Color.FromHex("#4FA36E")), ("Violet", Color.FromHex("#8A5CC8")), ("Honey", Color.FromHex("#C98A2E")),
    ];

    private const int Width = 130, Height = 100;
    private static Vector2 Centre => new(-MakeUpArt.Eye.x, MakeUpArt.Eye.y);

    /// <summary>Her open eye: the white, her iris and pupil with its shine, and the lid line.</summary>
    public static Sprite OwnEye(MakeUpClientLook look) => Frame(look.Role + "/Eye", (p, f) =>
    {
        var r = MakeUpArt.EyeRadii;
        p.FillEllipse(f.P(Centre), f.R(r.x, r.y), Color.white);
        var iris = f.P(Centre.x, Centre.y + 0.008f);
        p.FillCircle(iris, f.L(0.093f), Paint.Radial(iris + new Vector2(0, f.L(0.02f)), f.L(0.093f), look.Iris, Color.Lerp(look.Iris, Palette.DeepInk, 0.5f)));
        p.FillCircle(iris, f.L(0.044f), Palette.DeepInk);
        p.FillCircle(iris + new Vector2(-f.L(0.03f), -f.L(0.024f)), f.L(0.024f), Color.white.WithAlpha(0.9f));
        p.StrokePolyline(Curve(f, u => Top(u)), f.L(0.022f), Palette.Plum);
    });

    /// <summary>Her lid lowered to the middle of the eye, in her skin, with its lash line.</summary>
    public static Sprite HalfLid(MakeUpClientLook look) => Frame(look.Role + "/HalfLid", (p, f) =>
    {
        p.FillPolygon(Band(f, u => Top(u) - 0.02f, HalfEdge), Paint.Linear(f.P(0, Centre.y - 0.12f), f.P(0, Centre.y + 0.03f), look.Skin.Light, look.Skin.Shade));
        p.StrokePolyline(Curve(f, HalfEdge), f.L(0.018f), LashColor);
        p.StrokePolyline(Curve(f, u => Top(u) - 0.02f, 0.8f), f.L(0.01f), look.Skin.Deep.WithAlpha(0.6f));
    });

    public static Sprite ShadowOpen((string name, Color color) style) => Frame("ShadowOpen_" + style.name, (p, f) =>
    {
        for (int i = 0; i <= 12; i++)
        {
            float u = -1 + i / 6f;
            p.SoftBrush(At(f, u * 0.95f, Top(u * 0.95f) - 0.035f), f.L(0.055f - 0.015f * u), style.color.WithAlpha(0.45f - 0.1f * u), 0.2f);
        }
    });

    public static Sprite ShadowHalf((string name, Color color) style) => Frame("ShadowHalf_" + style.name, (p, f) =>
    {
        for (int i = 0; i <= 10; i++)
        {
            float u = -0.9f + i * 0.18f;
            float top = Top(u), bottom = HalfEdge(u);
            p.SoftBrush(At(f, u, top + (bottom - top) * 0.4f), f.L(0.055f), style.color.WithAlpha(0.42f - 0.08f * u), 0.2f);
        }
    });

    public static Sprite LinerOpen((string name, Color color, float width, float wing) style) => Frame("LinerOpen_" + style.name, (p, f) => Liner(p, f, style, Top));

    public static Sprite LinerHalf((string name, Color color, float width, float wing) style) => Frame("LinerHalf_" + style.name, (p, f) => Liner(p, f, style, HalfEdge));

    public static Sprite LashesOpen((string name, float length, int count, float sweep) style) => Frame("LashesOpen_" + style.name, (p, f) => LashRow(p, f, style, Top, -1, style.length));

    public static Sprite LashesHalf((string name, float length, int count, float sweep) style) => Frame("LashesHalf_" + style.name, (p, f) => LashRow(p, f, style, HalfEdge, 1, style.length * 0.55f));

    public static Sprite LashesLower((string name, float length, int count, float sweep) style) => Frame("LashesLower_" + style.name, (p, f) => LashRow(p, f, style, Bottom, 1, style.length * 0.4f, thin: true));

    /// <summary>A coloured lens over her iris, with a darker rim, the pupil and a catch light.</summary>
    public static Sprite Lens((string name, Color color) style) => Frame("Lens_" + style.name, (p, f) =>
    {
        var c = f.P(Centre.x, Centre.y + 0.008f);
        float r = f.L(0.095f);
        p.FillCircle(c, r, Paint.Radial(c + new Vector2(0, f.L(0.02f)), r, style.color, Color.Lerp(style.color, Palette.DeepInk, 0.45f)));
        p.StrokeEllipse(c, new Vector2(r, r) * 0.95f, f.L(0.01f), Color.Lerp(style.color, Palette.DeepInk, 0.55f));
        p.FillCircle(c, f.L(0.04f), Palette.DeepInk);
        p.FillCircle(c + new Vector2(-f.L(0.03f), -f.L(0.026f)), f.L(0.022f), Color.white.WithAlpha(0.9f));
    });

    private static void Liner(PixelPainter p, PictureFrame f, (string name, Color color, float width, float wing) style, Func<float, float> edge)
    {
        p.StrokePolyline(Curve(f, u => edge(u) - 0.005f), f.L(style.width), style.color);
        var corner = At(f, -0.97f, edge(-0.97f));
        p.FillPolygon([corner + new Vector2(f.L(0.01f), -f.L(style.width * 0.7f)), corner + new Vector2(-f.L(style.wing), -f.L(style.wing * 0.55f)), corner + new Vector2(f.L(0.02f), f.L(style.width * 0.4f))], style.color);
    }

    /// <summary>A row of lashes along an edge, pointing up (-1) or down (1), longer and sweeping out at the outer corner.</summary>
    private static void LashRow(PixelPainter p, PictureFrame f, (string name, float length, int count, float sweep) style, Func<float, float> edge, int direction, float length, bool thin = false)
    {
        p.StrokePolyline(Curve(f, edge), f.L(thin ? 0.007f : 0.014f), LashColor);
        for (int i = 0; i < style.count; i++)
        {
            float u = -0.95f + 1.9f * (i + 0.5f) / style.count;
            var root = At(f, u, edge(u));
            float l = f.L(length) * (1 + 0.35f * -u * (thin ? 0 : 1));
            var dir = new Vector2(u * 0.55f - style.sweep * (1 - u) * 0.6f, direction);
            p.StrokeQuadratic(root, root + new Vector2(dir.x * l * 0.3f, dir.y * l * 0.7f), root + dir * l, f.L(thin ? 0.006f : 0.009f), LashColor);
        }
    }

    private static float Top(float u) => Centre.y - MakeUpArt.EyeRadii.y * MathF.Sqrt(MathF.Max(0, 1 - u * u));

    private static float Bottom(float u) => Centre.y + MakeUpArt.EyeRadii.y * MathF.Sqrt(MathF.Max(0, 1 - u * u));

    private static float HalfEdge(float u) => Centre.y + MakeUpArt.EyeRadii.y * (-0.08f + 0.3f * MathF.Sqrt(MathF.Max(0, 1 - u * u)));

    private static Vector2 At(PictureFrame f, float u, float y) => f.P(Centre.x + u * MakeUpArt.EyeRadii.x * 1.05f, y);

    private static Vector2[] Curve(PictureFrame f, Func<float, float> y, float reach = 1)
    {
        var points = new Vector2[17];
        for (int i = 0; i < points.Length; i++)
        {
            float u = (-1 + 2f * i / (points.Length - 1)) * reach;
            points[i] = At(f, u, y(u));
        }
        return points;
    }

    private static Vector2[] Band(PictureFrame f, Func<float, float> upper, Func<float, float> lower)
    {
        var bottom = Curve(f, lower);
        Array.Reverse(bottom);
        return [.. Curve(f, upper), .. bottom];
    }

    private static Sprite Frame(string name, Action<PixelPainter, PictureFrame> paint) => MakeUpArt.Face.Layer("Eyes/" + name, Centre, Width, Height, paint);
}
