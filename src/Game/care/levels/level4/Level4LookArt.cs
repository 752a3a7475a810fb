/*
 * Holds the style tables for the end looks and paints both the worn picture and the card icon from
 * a table row. Level4ClientLooks walks the tables to place the worn pictures, and Level4IconAtlas
 * walks the same tables for the icons, so a new row reaches both. Row order matters, because the
 * placed sprites are stored in that order. Worn pictures are painted through Level4Art at the
 * level's scale, icons through MakeUpToolArt.
 */
using Game.Care.Engine.Art;
using Game.Care.Engine.MakeUpBases;

namespace Logic.Level4;

/// <summary>
/// The looks she can choose at the end: hairstyles (a back and a fringe each), clothes, head accessories and face
/// patterns, each with its card icon. Themed clothes carry "sjb" or "sd" in their names and sit amid the others.
/// </summary>
public static class Level4LookArt
{
    /// <summary>
    /// The number is handed to ClientParts.Fringe when the front is painted; the name gains "_back"
    /// or "_front" for the two pictures.
    /// </summary>
    public static readonly (string name, HairTone tone, float fringe)[] Hairstyles =
    [
        ("L4_Hair_Gold", HairTone.Gold, 0.9f),
        ("L4_Hair_Dark", HairTone.Dark, 0.6f),
        ("L4_Hair_Brown", HairTone.Brown, 1f),
    ];

    public static readonly (string name, Color light, Color dark)[] Clothes =
    [
        ("L4_YiFu_Rose", Palette.Rose, Palette.DeepRose),
        ("L4_YiFu_sjb_Sky", Palette.PaleSky, Palette.Sky),
        ("L4_YiFu_Lilac", Palette.Lilac, Palette.Violet),
        ("L4_YiFu_sd_Gold", Palette.Butter, Palette.Gold),
    ];

    public static readonly (string name, Color color)[] Accessories =
    [
        ("L4_TouShi_Bow", Palette.DeepRose),
        ("L4_TouShi_Flower", Palette.Butter),
        ("L4_TouShi_sd_Star", Palette.Gold),
    ];

    public static readonly (string name, Color color)[] Patterns =
    [
        ("L4_MianWen_Heart", Palette.DeepRose),
        ("L4_MianWen_Star", Palette.Gold),
        ("L4_MianWen_sd_Petal", Palette.Lilac),
    ];

    /// <summary>Where an accessory sits: the crown of her head, to her left.</summary>
    public static readonly Vector2 AccessoryAt = new(0.5f, -1.05f);

    /// <summary>Where a face pattern sits: high on her left cheek.</summary>
    public static readonly Vector2 PatternAt = new(0.55f, 0.12f);

    /// <summary>
    /// The size is given twice, to the picture and to the painter, and the two must agree. At 35
    /// pixels a unit, 700 x 820 is 20 units wide and about 23.4 high.
    /// </summary>
    public static Sprite HairBack((string name, HairTone tone, float fringe) style) =>
        Level4Art.Get(style.name + "_back", 700, 820, p => ClientParts.HairBack(p, 700, 820, style.tone));

    /// <summary>The style's fringe, painted over her face picture's own.</summary>
    public static Sprite HairFront((string name, HairTone tone, float fringe) style) => Level4Art.Layer(style.name + "_front", new Vector2(0, -0.8f), 520, 300, (p, face) =>
        ClientParts.Fringe(p, face, style.tone, style.fringe));

    /// <summary>
    /// Repaints the whole body with the same size and skin tone as Level4Art.Body, so it lines up
    /// when placed at her body's position.
    /// </summary>
    public static Sprite Top((string name, Color light, Color dark) style) =>
        Level4Art.Get(style.name, 900, 520, p => ClientParts.Body(p, 900, 520, SkinTone.Peach, style.light, style.dark));

    /// <summary>
    /// Centred on the same AccessoryAt that Level4ClientLooks places it at, so moving that one
    /// constant moves painting and placement together.
    /// </summary>
    public static Sprite Accessory((string name, Color color) style) => Level4Art.Layer(style.name, AccessoryAt, 150, 120, (p, face) =>
    {
        var c = face.P(AccessoryAt);
        for (int i = 0; i < 5; i++)
        {
            // Five petals, 72 degrees apart, starting at -90: i = 0 gives the offset (0, -1) and i
            // = 1 turns to -18 degrees.
            float a = i * MathF.PI * 2 / 5 - MathF.PI / 2;
            p.FillEllipse(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * face.L(0.1f), face.R(0.08f, 0.07f), style.color);
        }
        // Painted last so that it covers the inner ends of the petals.
        p.FillCircle(c, face.L(0.05f), Color.white);
    });

    public static Sprite Pattern((string name, Color color) style) => Level4Art.Layer(style.name, PatternAt, 60, 60, (p, face) =>
    {
        var c = face.P(PatternAt);
        p.FillCircle(c + new Vector2(-face.L(0.025f), 0), face.L(0.03f), style.color);
        p.FillCircle(c + new Vector2(face.L(0.025f), 0), face.L(0.03f), style.color);
        // The upper corners reach 0.055 to each side, which is where the circles end (0.025 +
        // 0.03), so the three shapes join into one outline that narrows to a point.
        p.FillPolygon([c + new Vector2(-face.L(0.055f), face.L(0.01f)), c + new Vector2(face.L(0.055f), face.L(0.01f)), c + new Vector2(0, face.L(0.07f))], style.color);
    });

    /// <summary>
    /// The hair goes down first and the skin over it, leaving hair showing round the face.
    /// </summary>
    public static Sprite HairIcon((string name, HairTone tone, float fringe) style) =>
        MakeUpToolArt.Icon(style.name, p => { p.FillEllipse(new Vector2(80, 70), new Vector2(46, 36), style.tone.Base); p.FillEllipse(new Vector2(80, 96), new Vector2(30, 26), Palette.Skin); });

    public static Sprite TopIcon((string name, Color light, Color dark) style) =>
        MakeUpToolArt.Icon(style.name, p => p.FillRoundedRect(new Rect(44, 56, 72, 60), 20, style.light));

    /// <summary>
    /// Serves both accessories and patterns, since their rows have the same shape; the card shows
    /// only the colour.
    /// </summary>
    public static Sprite ColourIcon((string name, Color color) style) =>
        MakeUpToolArt.Icon(style.name, p => p.FillCircle(new Vector2(80, 80), 30, style.color));
}
