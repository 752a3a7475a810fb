/*
 * Paints the wearable part of a look from style tables: a painting method takes one table row, or
 * its name and colours, and hands the art set a named paint callback. Headwear, earrings and
 * glasses go through the shared face frame, so their shapes are placed in face units, while tops
 * and necklaces are painted in plain picture pixels. Hairstyles are only listed here; their fields
 * fit the name-based HairBack and Fringe of MakeUpFaceArt. In both kinds of picture y grows
 * downward.
 */
using Game.Care.Engine.Art;

namespace Game.MakeUp.Art;

/// <summary>
/// The looks a client can be given: hairstyles (a back and a fringe each), tops, headwear, earrings, necklaces and
/// glasses. Tops leave her neck to its own layer, so one top fits every client.
/// </summary>
public static class MakeUpLookArt
{
    public static readonly (string name, HairTone tone, float fringe, bool locks, bool longHair)[] Hairstyles =
    [
        ("Honey", HairTone.Gold, 0.9f, true, true), ("Rose", MakeUpClients.RoseHair, 0.5f, false, false), ("Ink", HairTone.Dark, 1f, true, true), ("Lilac", MakeUpClients.LilacHair, 0.2f, false, true),
    ];

    public static readonly (string name, Color light, Color dark)[] Tops =
    [
        ("Sky", Palette.PaleSky, Palette.Sky), ("Butter", Palette.Butter, Palette.Gold), ("Lilac", Palette.Lilac, Palette.Violet), ("Mint", Palette.Mint, Palette.DeepMint),
    ];

    /// <summary>
    /// For 0, 1 and 2, points is a shape code that Headwear switches on, not a count; any other
    /// value is passed to Motif, where 5 gives five petals.
    /// </summary>
    public static readonly (string name, Color color, int points)[] HeadwearStyles =
    [
        ("Bow", Palette.DeepRose, 0), ("Flower", Palette.Butter, 5), ("Star", Palette.Gold, 1), ("Band", Palette.Sky, 2),
    ];

    public static readonly (string name, Color color, bool drop)[] EarringStyles =
    [
        ("Pearl", Palette.Pearl, false), ("Gold", Palette.Metal, true), ("Rose", Palette.DeepRose, true), ("Sky", Palette.Sky, false),
    ];

    public static readonly (string name, Color color, bool pendant)[] Necklaces =
    [
        ("Pearl", Palette.Pearl, false), ("Gold", Palette.Metal, true), ("Berry", Palette.Berry, true), ("Mint", Palette.DeepMint, false),
    ];

    public static readonly (string name, Color color, bool round)[] GlassesStyles =
    [
        ("Round", Palette.Plum, true), ("Rose", Palette.DeepRose, false), ("Gold", Palette.Metal, true), ("Sky", Palette.Sky, false),
    ];

    /// <summary>
    /// Headwear uses this point twice, to place the layer and to centre the drawing inside it, so
    /// moving it moves both together.
    /// </summary>
    public static readonly Vector2 HeadwearAt = new(0.5f, -1.02f);
    /// <summary>
    /// One picture holds both ears, hence x 0; y lies below the lobes at 0.2 because the drops hang
    /// down from them.
    /// </summary>
    public static readonly Vector2 EarringAt = new(0, 0.28f);
    public static readonly Vector2 GlassesAt = new(0, MakeUpArt.Eye.y);

    /// <summary>Where the top's picture and the necklace's sit on the client's root.</summary>
    public static readonly Vector3 TopPosition = new(0, -17.2f, 0), NeckPosition = new(0, -0.8f, 0), NecklacePosition = new(0, -4.1f, 0);

    private const float BodyPixelsPerUnit = 18;
    private const int TopWidth = 470, TopHeight = 540;

    /// <summary>A top from the collar down past the view's bottom: rounded shoulders and a collar band for her neck.</summary>
    public static Sprite Top(string name, Color light, Color dark) => MakeUpArt.Art.Get("Top_" + name, TopWidth, TopHeight, p =>
    {
        // The body starts at y 12 and is 740 high, so it ends at 752 in a picture 540 high. The
        // lower rounded corners, which begin at 632, are cut off and only the shoulders look
        // round.
        p.FillRoundedRect(new Rect(18, 12, TopWidth - 36, TopHeight + 200), 120, Paint.Linear(new Vector2(0, 12), new Vector2(0, TopHeight), light, dark));
        p.FillEllipse(new Vector2(TopWidth / 2f, 14), new Vector2(44, 20), dark);
        p.StrokeQuadratic(new Vector2(110, 150), new Vector2(130, 300), new Vector2(120, TopHeight), 3, dark.WithAlpha(0.5f));
        p.StrokeQuadratic(new Vector2(TopWidth - 110, 150), new Vector2(TopWidth - 130, 300), new Vector2(TopWidth - 120, TopHeight), 3, dark.WithAlpha(0.5f));
    }, BodyPixelsPerUnit);

    public static Sprite Headwear((string name, Color color, int points) style) => MakeUpArt.Face.Layer("Headwear_" + style.name, HeadwearAt, 170, 130, (p, face) =>
    {
        var c = face.P(HeadwearAt);
        float r = face.L(0.14f);
        switch (style.points)
        {
            case 0:
                // The two triangles meet tip to tip at the centre; the knot is filled after them
                // to cover the joint.
                p.FillPolygon([c, c + new Vector2(-r * 1.1f, -r * 0.6f), c + new Vector2(-r * 1.1f, r * 0.6f)], style.color);
                p.FillPolygon([c, c + new Vector2(r * 1.1f, -r * 0.6f), c + new Vector2(r * 1.1f, r * 0.6f)], style.color);
                p.FillCircle(c, r * 0.3f, Color.Lerp(style.color, Palette.Plum, 0.3f));
                break;
            case 1:
                Star(p, c, r, style.color);
                break;
            case 2:
                // The curve only bends toward its control point: with ends at 0.5r and control at
                // -0.5r, its middle lies at y 0, so the pearl at -0.05r sits on the crest.
                p.StrokeQuadratic(c + new Vector2(-r * 1.2f, r * 0.5f), c + new Vector2(0, -r * 0.5f), c + new Vector2(r * 1.2f, r * 0.5f), r * 0.35f, style.color);
                p.FillCircle(c + new Vector2(0, -r * 0.05f), r * 0.28f, Palette.Pearl);
                break;
            default:
                MakeUpFaceArt.Motif(p, c, r, style.color, style.points);
                break;
        }
    });

    /// <summary>A pair of earrings under her ear lobes: studs, or drops on a short wire.</summary>
    public static Sprite Earrings((string name, Color color, bool drop) style) => MakeUpArt.Face.Layer("Earrings_" + style.name, EarringAt, 470, 120, (p, face) =>
    {
        foreach (int side in (int[])[-1, 1])
        {
            var lobe = face.P(side * 1.03f, 0.2f);
            if (style.drop)
            {
                p.StrokePolyline([lobe, lobe + new Vector2(0, face.L(0.08f))], face.L(0.012f), Palette.Metal);
                p.FillEllipse(lobe + new Vector2(0, face.L(0.14f)), face.R(0.045f, 0.065f), style.color);
            }
            else p.FillCircle(lobe + new Vector2(0, face.L(0.02f)), face.L(0.045f), style.color);
            // The glint is shifted left on both ears instead of being mirrored, so the pair looks
            // lit from one side. It must come last or the stud or drop would cover it.
            p.FillCircle(lobe + new Vector2(-face.L(0.012f), face.L(style.drop ? 0.12f : 0.005f)), face.L(0.012f), Color.white.WithAlpha(0.8f));
        }
    });

    /// <summary>Glasses over both eyes: two rims and the bridge.</summary>
    public static Sprite Glasses((string name, Color color, bool round) style) => MakeUpArt.Face.Layer("Glasses_" + style.name, GlassesAt, 430, 140, (p, face) =>
    {
        foreach (int side in (int[])[-1, 1])
        {
            var c = face.P(side * MakeUpArt.Eye.x, MakeUpArt.Eye.y);
            var r = face.R(0.25f, 0.17f);
            if (style.round) p.StrokeEllipse(c, r, face.L(0.025f), style.color);
            else p.StrokeRoundedRect(new Rect(c.x - r.x, c.y - r.y, r.x * 2, r.y * 2), face.L(0.06f), face.L(0.025f), style.color);
            p.FillEllipse(c, r * 0.95f, Palette.Glass.WithAlpha(0.18f));
        }
        // Drawn once, outside the loop, since both rims share it. Its middle rises to 0.045 above
        // eye level, not to the control point's 0.07.
        p.StrokeQuadratic(face.P(-0.18f, MakeUpArt.Eye.y - 0.02f), face.P(0, MakeUpArt.Eye.y - 0.07f), face.P(0.18f, MakeUpArt.Eye.y - 0.02f), face.L(0.022f), style.color);
    });

    /// <summary>A necklace lying on the collar: a string of beads, with a pendant on some.</summary>
    public static Sprite Necklace((string name, Color color, bool pendant) style) => MakeUpArt.Art.Get("Necklace_" + style.name, 260, 160, p =>
    {
        // Seventeen beads follow a half ellipse: i = 0 lands at (30, 20), i = 8 at the lowest
        // point (130, 110) and i = 16 at (230, 20). The inclusive bound keeps the two ends level.
        for (int i = 0; i <= 16; i++)
        {
            float t = i / 16f, a = MathF.PI * t;
            p.FillCircle(new Vector2(130 - MathF.Cos(a) * 100, 20 + MathF.Sin(a) * 90), 9, style.color);
        }
        // With radius 24 the star's upper tip reaches y 106, inside the lowest bead, so the
        // pendant looks attached.
        if (style.pendant) Star(p, new Vector2(130, 130), 24, style.color);
    }, MakeUpArt.PixelsPerUnit);

    private static void Star(PixelPainter p, Vector2 c, float r, Color color)
    {
        // Corners alternate between the full radius and 0.45 of it in steps of 36 degrees, which
        // makes five tips. Starting at minus 90 degrees points the first tip up, as y runs down.
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5 - MathF.PI / 2, length = i % 2 == 0 ? r : r * 0.45f;
            points[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * length;
        }
        p.FillPolygon(points, color);
    }
}
