using Game.Care.Engine.Art;

namespace Game.MakeUp.Art;

/// <summary>
/// The face pictures: each client's bare face (no eyes, the eye layers bring them), her own hair and neck, and the
/// cards' brows, blush, lipstick and face patterns, soft-edged so they sit on the skin like make-up.
/// </summary>
public static class MakeUpFaceArt
{
    public static readonly (string name, Color color, float arch, float width)[] Brows =
    [
        ("Soft", Palette.HairLight, 0.05f, 0.035f), ("Arched", Palette.Hair, 0.1f, 0.04f), ("Straight", Palette.DarkHair, 0.015f, 0.045f), ("Plum", Palette.Plum, 0.07f, 0.03f),
    ];

    public static readonly (string name, Color color)[] Blushes =
    [
        ("Peach", Color.FromHex("#F4A08A")), ("Rose", Palette.Rose), ("Berry", Palette.Mauve), ("Coral", Color.FromHex("#F27A5E")),
    ];

    public static readonly (string name, Color color)[] Lipsticks =
    [
        ("Rose", Palette.DeepRose), ("Coral", Color.FromHex("#F27A5E")), ("Berry", Palette.Berry), ("Nude", Color.Lerp(Palette.LipRose, Palette.Peach, 0.4f)),
    ];

    public static readonly (string name, Color color, int points)[] Patterns =
    [
        ("Heart", Palette.DeepRose, 0), ("Star", Palette.Gold, 5), ("Flower", Palette.Violet, 6), ("Dots", Palette.Sky, 3),
    ];

    /// <summary>Where a face pattern sits: high on her left cheek.</summary>
    public static readonly Vector2 PatternAt = new(0.6f, 0.1f);

    /// <summary>Her bare face: ears, the lit oval, thin brows of her hair, her nose and lips.</summary>
    public static Sprite Face(MakeUpClientLook look) => MakeUpArt.Art.Get(look.Role + "/Face", ClientFace.Width, ClientFace.Height, p =>
    {
        var face = ClientFace.Frame;
        ClientParts.Face(p, face, look.Skin, earHollows: true);
        ClientParts.Brows(p, face, Color.Lerp(look.Hair.Base, look.Skin.Shade, 0.35f), MakeUpArt.Brow.x, MakeUpArt.Brow.y, 0.022f);
        ClientParts.Cheeks(p, face, Palette.Cheek.WithAlpha(0.18f), MakeUpArt.CheekSpread, MakeUpArt.CheekLevel, 0.2f);
        ClientParts.Nose(p, face, look.Skin.Shade, MakeUpArt.NoseLevel, 0.024f);
        ClientParts.Mouth(p, face, look.Lips, Color.Lerp(look.Lips, Color.white, 0.35f), MakeUpArt.MouthLevel, new Vector2(0.22f, 0.085f), look.Skin.Deep);
    }, MakeUpArt.PixelsPerUnit);

    /// <summary>Her own hair behind her head: long past the shoulders, or a shorter cut.</summary>
    public static Sprite HairBack(MakeUpClientLook look) => HairBack(look.Role + "/HairBack", look.Hair, look.LongHair);

    public static Sprite HairBack(string name, HairTone hair, bool longHair) =>
        MakeUpArt.Art.Get(name, 660, longHair ? 820 : 620, p => ClientParts.HairBack(p, 660, longHair ? 820 : 620, hair), MakeUpArt.PixelsPerUnit);

    /// <summary>Her fringe over the forehead.</summary>
    public static Sprite Fringe(MakeUpClientLook look) => Fringe(look.Role + "/Fringe", look.Hair, look.Fringe, look.LockFringe);

    public static Sprite Fringe(string name, HairTone hair, float length, bool locks) => MakeUpArt.Face.Layer(name, new Vector2(0, -0.8f), 520, 300, (p, face) =>
    {
        if (locks) ClientParts.LockFringe(p, face, hair, length);
        else ClientParts.Fringe(p, face, hair, length);
    });

    /// <summary>Her neck, running down behind the chin into the top's collar.</summary>
    public static Sprite Neck(MakeUpClientLook look) => MakeUpArt.Art.Get(look.Role + "/Neck", 130, 200, p =>
    {
        p.FillRoundedRect(new Rect(5, 0, 120, 196), 50, Paint.Linear(new Vector2(0, 0), new Vector2(0, 200), look.Skin.Shade, look.Skin.Light));
        p.SoftBrush(new Vector2(65, 30), 50, look.Skin.Deep.WithAlpha(0.35f));
    }, MakeUpArt.PixelsPerUnit);

    public static Sprite Brow((string name, Color color, float arch, float width) style) => MakeUpArt.Face.Layer("Brow_" + style.name, new Vector2(-MakeUpArt.Brow.x, MakeUpArt.Brow.y), 120, 60, (p, face) =>
    {
        float x = -MakeUpArt.Brow.x, y = MakeUpArt.Brow.y;
        for (int i = 0; i <= 14; i++)
        {
            float t = i / 14f;
            var at = face.P(x - 0.22f + t * 0.44f, y + 0.03f - style.arch * MathF.Sin(MathF.PI * MathF.Min(1, (1 - t) * 1.25f)) + t * 0.01f);
            p.SoftBrush(at, face.L(style.width * (0.6f + 0.6f * t)), style.color.WithAlpha(0.6f), 0.4f);
        }
    });

    /// <summary>Blush on both cheeks, the picture no wider than the two soft patches, so its outline stays clear of the step strip and the photo button.</summary>
    public static Sprite Blush((string name, Color color) style) => MakeUpArt.Face.Layer("Blush_" + style.name, new Vector2(0, MakeUpArt.CheekLevel), BlushWidth, BlushHeight, (p, face) =>
    {
        foreach (int side in (int[])[-1, 1]) p.SoftBrush(face.P(side * MakeUpArt.CheekSpread, MakeUpArt.CheekLevel), face.L(0.26f), style.color.WithAlpha(0.5f));
    });

    public const int BlushWidth = 360, BlushHeight = 124;

    /// <summary>Lipstick on her closed lips, as it is painted on.</summary>
    public static Sprite Lipstick((string name, Color color) style) => MakeUpArt.Face.Layer("Lipstick_" + style.name, new Vector2(0, MakeUpArt.MouthLevel), 130, 70, (p, face) =>
        ClientParts.Mouth(p, face, style.color, Color.Lerp(style.color, Color.white, 0.3f), MakeUpArt.MouthLevel, new Vector2(0.23f, 0.09f), Palette.Plum.WithAlpha(0.6f)));

    /// <summary>The finished look: the same colour on a smile with a glint of teeth.</summary>
    public static Sprite LipstickSmile((string name, Color color) style) => MakeUpArt.Face.Layer("LipstickSmile_" + style.name, new Vector2(0, MakeUpArt.MouthLevel), 130, 70, (p, face) =>
    {
        var c = face.P(0, MakeUpArt.MouthLevel);
        p.FillEllipse(c, face.R(0.25f, 0.1f), style.color);
        p.FillEllipse(c + new Vector2(0, face.L(0.005f)), face.R(0.18f, 0.045f), Color.FromHex("#5A2232"));
        p.FillRoundedRect(new Rect(c.x - face.L(0.15f), c.y - face.L(0.03f), face.L(0.3f), face.L(0.035f)), face.L(0.015f), Color.white);
        p.SoftBrush(c + new Vector2(-face.L(0.08f), face.L(0.06f)), face.L(0.04f), Color.white.WithAlpha(0.45f));
    });

    public static Sprite Pattern((string name, Color color, int points) style) => MakeUpArt.Face.Layer("Pattern_" + style.name, PatternAt, 70, 70, (p, face) =>
        Motif(p, face.P(PatternAt), face.L(0.07f), style.color, style.points));

    /// <summary>A small motif of radius <paramref name="r"/>: a heart (0 points), petals around a centre, or a cluster of dots (3).</summary>
    public static void Motif(PixelPainter p, Vector2 c, float r, Color color, int points)
    {
        if (points == 0)
        {
            p.FillCircle(c + new Vector2(-r * 0.45f, -r * 0.2f), r * 0.5f, color);
            p.FillCircle(c + new Vector2(r * 0.45f, -r * 0.2f), r * 0.5f, color);
            p.FillPolygon([c + new Vector2(-r * 0.92f, 0), c + new Vector2(r * 0.92f, 0), c + new Vector2(0, r)], color);
            return;
        }
        if (points == 3)
        {
            for (int i = 0; i < 3; i++) p.FillCircle(c + new Vector2(MathF.Cos(i * 2.1f), MathF.Sin(i * 2.1f)) * r * 0.6f, r * 0.3f, color);
            return;
        }
        for (int i = 0; i < points; i++)
        {
            float a = i * MathF.PI * 2 / points - MathF.PI / 2;
            p.FillEllipse(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.55f, new Vector2(r * 0.42f, r * 0.42f), color);
        }
        p.FillCircle(c, r * 0.3f, Color.white);
    }
}
