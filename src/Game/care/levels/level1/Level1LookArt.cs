/*
 * Paints the hairstyles, face patterns, head accessories and outfits of the make-over, together
 * with the card icon for each. A public method asks the shared art set for a sprite by key and
 * hands it a painting callback, which picks a frame and runs one of the private painters. The
 * painters work only in head or body units through the frame they are given, so the same code
 * draws both the full-size piece and the small icon. The index passed in ties everything together:
 * it selects the card name, the hair colours, the pattern centre and the switch branch, so these
 * must stay in the same order.
 */
using Game.Care.Engine.Art;

namespace Logic.Level1;

/// <summary>
/// The make-over pieces of the second phase, each painted once in its bone's units so the card icon is the same
/// painting small: four hairstyles (back and front), four face patterns, four head accessories and four outfits.
/// Hair, patterns and accessories are in the head's units, outfits in the body's.
/// </summary>
public static class Level1LookArt
{
    /// <summary>
    /// Sprites are asked for by a key made of a kind and an index, such as "back hair 2", so a new
    /// kind of picture needs a key prefix of its own.
    /// </summary>
    private static readonly ArtSet Art = new("Level1Look");

    /// <summary>
    /// Shared by all four kinds of piece; the scene and the icon atlas loop up to it. Raising it
    /// needs a new entry in each name array, in HairColours and in PatternCentres, and a new switch
    /// branch in each painter, since index 3 is drawn by the default branch and a higher one would
    /// land there too.
    /// </summary>
    public const int Count = 4;

    /// <summary>Tall enough for the buns on top of her head and the longest locks below her shoulders.</summary>
    public const int BackHairWidth = 940, BackHairHeight = 1200;
    /// <summary>
    /// Used twice for one purpose: the picture's frame is centred on this point when painting, and
    /// the scene places the sprite at the same point under the head. Both must use the same value,
    /// or the hair shifts against the face. The front hair and accessory centres work the same way.
    /// </summary>
    public static readonly Vector2 BackHairCentre = new(0, -0.9f);
    public const int FrontHairWidth = 760, FrontHairHeight = 760;
    public static readonly Vector2 FrontHairCentre = new(0, 0.9f);
    public const int AccessoryWidth = 700, AccessoryHeight = 400;
    public static readonly Vector2 AccessoryCentre = new(0, 3.0f);
    public const int OutfitWidth = 1000, OutfitHeight = 800;

    /// <summary>The card names; the themed ones carry "sjb" or "sd", so the configuration's switches can leave them out.</summary>
    public static readonly string[] HairIcons = ["01_toufa_01", "01_toufa_02", "01_toufa_03", "01_toufa_04"];
    /// <summary>
    /// The position in the array is the index the painters switch on, so moving a name without its
    /// branch would put it on another piece's card. Here the themed name belongs to index 3, the
    /// default branch of PaintPattern.
    /// </summary>
    public static readonly string[] PatternIcons = ["01_mianwen_01", "01_mianwen_02", "01_mianwen_03", "01_mianwen_sjb_04"];
    public static readonly string[] AccessoryIcons = ["01_toushi_01", "01_toushi_02", "01_toushi_03", "01_toushi_sd_04"];
    public static readonly string[] OutfitIcons = ["01_yifu_01", "01_yifu_02", "01_yifu_sjb_03", "01_yifu_sd_04"];

    /// <summary>
    /// Indexed by hairstyle and read by both the back and front painters, so the two halves of a
    /// style match in colour. An index past the end throws while the picture is being painted.
    /// </summary>
    private static readonly (Color Dark, Color Mid, Color Light)[] HairColours =
    [
        (Color.FromHex("#5E2F1E"), Color.FromHex("#8A4B2F"), Color.FromHex("#BE7C50")),
        (Color.FromHex("#1E1B33"), Color.FromHex("#34305A"), Color.FromHex("#615C9A")),
        (Color.FromHex("#B9689A"), Color.FromHex("#E39AC3"), Color.FromHex("#F8D3E6")),
        (Color.FromHex("#B07C2E"), Color.FromHex("#E2B15A"), Color.FromHex("#FFE09C")),
    ];

    public static Sprite BackHair(int style) => Art.Get("back hair " + style, BackHairWidth, BackHairHeight,
        p => PaintBackHair(p, style, PictureFrame.Picture(BackHairWidth, BackHairHeight, BackHairCentre)));

    public static Sprite FrontHair(int style) => Art.Get("front hair " + style, FrontHairWidth, FrontHairHeight,
        p => PaintFrontHair(p, style, PictureFrame.Picture(FrontHairWidth, FrontHairHeight, FrontHairCentre)));

    /// <summary>
    /// The name lookup in HairIcons runs on each call, before the art set is asked, so an index
    /// outside the array throws at once.
    /// </summary>
    public static Sprite HairIcon(int style) => Art.Get("hair icon " + style, 170, 170, p =>
    {
        // At 15 pixels a unit with the origin at row 96, the 170-pixel card reaches down to about
        // -4.9 units, so the longest locks of style 0, which end near -6.4, run off the bottom
        // edge.
        var f = IconBackground(p, new Vector2(85, 96), 15);
        // The order is the layering: back hair, then the face over it, then the fringe and side
        // locks over the face. It repeats on the card what the sorting orders do in the scene.
        PaintBackHair(p, style, f);
        PaintMiniFace(p, f);
        PaintFrontHair(p, style, f);
    }, spriteName: HairIcons[style]);

    /// <summary>
    /// Painted at the size of the face picture and centred on the head's origin, so pattern
    /// coordinates are face positions and the scene can place the sprite at zero.
    /// </summary>
    public static Sprite Pattern(int kind) => Art.Get("pattern " + kind, Level1Art.FaceWidth, Level1Art.FaceHeight,
        p => PaintPattern(p, kind, PictureFrame.Picture(Level1Art.FaceWidth, Level1Art.FaceHeight, Vector2.zero)));

    /// <summary>Where each pattern sits on her face, in the head's units: its icon leans the little face that way so the pattern shows.</summary>
    private static readonly Vector2[] PatternCentres = [new(1.5f, -0.7f), new(-1.9f, -0.1f), new(1.95f, 0.3f), new(-1.45f, -0.75f)];

    /// <summary>The pattern is painted larger than life on its icon's little face, about its own centre, so it reads on a card.</summary>
    public static Sprite PatternIcon(int kind) => Art.Get("pattern icon " + kind, 170, 170, p =>
    {
        const float scale = 26, enlarge = 1.8f;
        // These centres are kept by hand beside the coordinates in PaintPattern; if a pattern
        // moves there, its centre must move too, or the icon grows it about the wrong point.
        var centre = PatternCentres[kind];
        // The face slides back by 35% of the pattern's offset, which brings the pattern nearer the
        // card's middle. For kind 0 at (1.5, -0.7) that is (13.65, -6.37) pixels, so the origin
        // becomes (71.35, 78.63); the y sign flips because units go up and pixel rows go down.
        var towards = centre * (scale * 0.35f);
        var f = IconBackground(p, new Vector2(85 - towards.x, 85 + towards.y), scale);
        PaintMiniFace(p, f);
        float grown = scale * enlarge;
        // The origin is moved so that the pattern's centre lands on the same pixel at both scales.
        // For kind 0 the face frame puts (1.5, -0.7) at 71.35 + 39 = 110.35 across; the enlarged
        // frame starts at 40.15 and adds 1.5 * 46.8 = 70.2, which is 110.35 again.
        PaintPattern(p, kind, new PictureFrame(f.Origin + new Vector2(centre.x * (scale - grown), -centre.y * (scale - grown)), grown));
    }, spriteName: PatternIcons[kind]);

    public static Sprite Accessory(int kind) => Art.Get("accessory " + kind, AccessoryWidth, AccessoryHeight,
        p => PaintAccessory(p, kind, PictureFrame.Picture(AccessoryWidth, AccessoryHeight, AccessoryCentre)));

    public static Sprite AccessoryIcon(int kind) => Art.Get("accessory icon " + kind, 170, 170, p =>
    {
        // The origin sits low, at row 120, to leave room above the head: the crown's tip at 4.35
        // units comes out near row 46, while the chin at -3 falls just past the bottom edge.
        var f = IconBackground(p, new Vector2(85, 120), 17);
        // Style 0 is the model for all the accessory cards, so a change to that hairstyle also
        // changes these icons.
        PaintBackHair(p, 0, f);
        PaintMiniFace(p, f);
        PaintFrontHair(p, 0, f);
        PaintAccessory(p, kind, f);
    }, spriteName: AccessoryIcons[kind]);

    public static Sprite Outfit(int kind) => Art.Get("outfit " + kind, OutfitWidth, OutfitHeight,
        p => PaintOutfit(p, kind, PictureFrame.Picture(OutfitWidth, OutfitHeight, Vector2.zero)));

    public static Sprite OutfitIcon(int kind) => Art.Get("outfit icon " + kind, 170, 170, p =>
    {
        var f = IconBackground(p, new Vector2(85, 72), 15);
        // The neck and shoulders go on before the outfit because the low necklines leave skin
        // showing. In the scene the client's own body does this job.
        p.FillRoundedRect(f.Box(-0.9f, 4.4f, 1.8f, 2.4f), f.L(0.7f), Palette.FairSkin);
        // The top corners follow the same curve as ShoulderTop: half-width 4.6, top 3.0 and corner
        // radius 2.6 put the corner's centre at (2.0, 0.4). Change one and the other must follow,
        // or clothes will float above the skin or cut into it.
        p.FillRoundedRect(f.Box(-4.6f, 3.0f, 9.2f, 9), f.L(2.6f), Palette.FairSkin);
        PaintOutfit(p, kind, f);
    }, spriteName: OutfitIcons[kind]);

    /// <summary>
    /// Must be called before anything else is painted on a card, as it fills the disc that the rest
    /// lies on. The disc is centred for a 170-pixel card and leaves a 5-pixel margin, so another
    /// card size needs new numbers here.
    /// </summary>
    private static PictureFrame IconBackground(PixelPainter p, Vector2 origin, float scale)
    {
        p.FillCircle(new Vector2(85, 85), 80, Paint.Radial(new Vector2(70, 70), 110, Palette.Cream, Palette.Blush));
        return new PictureFrame(origin, scale);
    }

    private static void PaintMiniFace(PixelPainter p, PictureFrame f)
    {
        // The oval has half-width 2.36 and half-height 3.0 in head units, the space that the hair,
        // patterns and accessories are drawn around.
        ClientParts.Face(p, PictureFrame.Oval(f.P(0, 0), f.R(2.36f, 3.0f)), SkinTone.Fair, earSpread: 1.01f);
        foreach (int side in new[] { -1, 1 })
        {
            p.FillCircle(f.P(side * 1.05f, 0.3f), f.L(0.26f), Palette.DeepInk);
            // The offset is not multiplied by side, so both highlights sit to the same side of
            // their eyes, as if lit by one light.
            p.FillCircle(f.P(side * 1.05f + 0.08f, 0.4f), f.L(0.09f), Color.white);
            p.SoftBrush(f.P(side * 1.5f, -0.9f), f.L(0.5f), Palette.Rose.WithAlpha(0.6f));
        }
        p.StrokeQuadratic(f.P(-0.5f, -1.65f), f.P(0, -2.05f), f.P(0.5f, -1.65f), f.L(0.12f), Palette.DeepRose);
    }

    private static void PaintBackHair(PixelPainter p, int style, PictureFrame f)
    {
        var (dark, mid, light) = HairColours[style];
        // Within a branch, later shapes cover earlier ones, so the order of the calls matters.
        // Heights are in head units with up positive, and f.Down shades between two of those
        // heights.
        switch (style)
        {
            case 0:
                p.FillEllipse(f.P(0, 0.7f), f.R(3.2f, 3.1f), f.Down(3.8f, -2.4f, light, mid));
                p.FillRoundedRect(f.Box(-3.4f, 1.0f, 6.8f, 7.1f), f.L(1.2f), f.Down(1, -6.1f, mid, dark));
                // Circles of radius 0.5 set 0.75 apart overlap, giving the straight bottom edge at
                // -6.1 a scalloped hem that reaches -6.45.
                for (float x = -3.0f; x <= 3.01f; x += 0.75f) p.FillCircle(f.P(x, -5.95f), f.L(0.5f), dark);
                for (int i = 0; i < 6; i++)
                {
                    float x = -2.8f + i * 1.1f;
                    p.StrokeCubic(f.P(x, 0.5f), f.P(x - 0.4f, -1.8f), f.P(x + 0.4f, -3.6f), f.P(x - 0.1f, -5.8f), f.L(0.08f), light.WithAlpha(0.45f));
                }
                break;
            case 1:
                p.FillRoundedRect(f.Box(-3.2f, 3.4f, 6.4f, 6.3f), f.L(2.4f), f.Down(3.4f, -2.9f, mid, dark));
                p.FillEllipse(f.P(0, -2.6f), f.R(3.05f, 0.45f), dark);
                break;
            case 2:
                // The buns come before the head's mass of hair, which then hides their inner edges
                // so they seem to grow out of it.
                foreach (int side in new[] { -1, 1 })
                {
                    p.FillCircle(f.P(side * 2.0f, 3.5f), f.L(1.15f), Paint.Radial(f.P(side * 1.8f, 3.8f), f.L(1.4f), light, mid));
                    p.StrokeEllipse(f.P(side * 2.0f, 3.5f), f.R(0.62f, 0.62f), f.L(0.08f), dark.WithAlpha(0.45f));
                    p.StrokeQuadratic(f.P(side * 1.2f, 3.2f), f.P(side * 2.0f, 4.4f), f.P(side * 2.9f, 3.4f), f.L(0.07f), light);
                }
                p.FillEllipse(f.P(0, 0.9f), f.R(3.0f, 2.9f), f.Down(3.8f, -2, light, mid));
                p.FillEllipse(f.P(0, -1.7f), f.R(2.7f, 1.2f), mid);
                break;
            default:
                // A tail on the positive-x side only, not mirrored. The ellipse painted last in
                // this branch covers its root, and the flower tie in PaintFrontHair sits over the
                // place where it leaves the head.
                p.FillPolygon([f.P(1.0f, 3.4f), f.P(2.2f, 3.8f), f.P(3.5f, 2.7f), f.P(4.0f, 0.6f), f.P(3.8f, -1.6f), f.P(3.3f, -3.4f), f.P(2.6f, -4.5f),
                    f.P(2.9f, -2.6f), f.P(2.75f, -0.6f), f.P(2.45f, 1.0f), f.P(1.6f, 2.6f)], Paint.Linear(f.P(2, 3.8f), f.P(3, -4.5f), light, dark));
                for (int i = 0; i < 3; i++)
                    p.StrokeCubic(f.P(2.1f + i * 0.3f, 3.3f), f.P(3.5f + i * 0.1f, 1.6f), f.P(3.4f, -1.5f), f.P(2.8f + i * 0.1f, -3.8f + i * 0.3f), f.L(0.07f), light.WithAlpha(0.6f));
                p.FillEllipse(f.P(0, 0.9f), f.R(2.95f, 2.8f), f.Down(3.7f, -1.9f, light, mid));
                break;
        }
    }

    private static void PaintFrontHair(PixelPainter p, int style, PictureFrame f)
    {
        var (dark, mid, light) = HairColours[style];
        // One gradient spans the height of the side locks, so locks of different shape shade alike
        // at the same height.
        var hair = f.Down(3.6f, -2.6f, mid, dark);
        switch (style)
        {
            case 0:
                p.FillEllipse(f.P(0, 2.35f), f.R(2.75f, 1.15f), f.Down(3.5f, 1.2f, light, mid));
                p.FillPolygon([f.P(0.7f, 3.45f), f.P(-1.2f, 3.2f), f.P(-2.6f, 2.0f), f.P(-2.75f, 0.9f), f.P(-2.1f, 1.35f), f.P(-1.0f, 1.6f), f.P(0.4f, 1.75f), f.P(1.6f, 2.0f)], mid);
                p.FillPolygon([f.P(1.1f, 3.35f), f.P(2.6f, 2.4f), f.P(2.85f, 1.2f), f.P(2.15f, 1.6f), f.P(1.3f, 2.05f)], mid);
                foreach (int side in new[] { -1, 1 })
                    p.FillPolygon([f.P(side * 2.25f, 2.0f), f.P(side * 2.95f, 1.0f), f.P(side * 3.15f, -0.4f), f.P(side * 2.85f, -1.4f), f.P(side * 3.05f, -2.5f),
                        f.P(side * 2.6f, -2.85f), f.P(side * 2.45f, -1.6f), f.P(side * 2.55f, -0.3f), f.P(side * 2.3f, 0.8f)], hair);
                p.StrokeQuadratic(f.P(-1.8f, 2.9f), f.P(-0.4f, 3.5f), f.P(1.2f, 3.1f), f.L(0.13f), light.WithAlpha(0.75f));
                p.StrokeQuadratic(f.P(-0.4f, 2.9f), f.P(-1.6f, 2.3f), f.P(-2.3f, 1.3f), f.L(0.07f), light.WithAlpha(0.6f));
                break;
            case 1:
                p.FillEllipse(f.P(0, 2.3f), f.R(2.8f, 1.2f), f.Down(3.5f, 1.1f, light, mid));
                p.FillRect(f.Box(-2.35f, 2.4f, 4.7f, 1.15f), mid);
                for (float x = -2.0f; x <= 2.01f; x += 0.5f) p.StrokePolyline([f.P(x, 2.3f), f.P(x + 0.05f, 1.35f)], f.L(0.05f), light.WithAlpha(0.35f));
                foreach (int side in new[] { -1, 1 })
                {
                    // A box is given by its left edge, so mirroring needs two values and not a
                    // change of sign: the strips cover -3.05 to -2.1 and 2.1 to 3.05.
                    p.FillRoundedRect(f.Box(side < 0 ? -3.05f : 2.1f, 2.2f, 0.95f, 4.7f), f.L(0.45f), hair);
                    p.FillEllipse(f.P(side * 2.45f, -2.45f), f.R(0.62f, 0.3f), dark);
                }
                p.StrokeQuadratic(f.P(-1.6f, 3.0f), f.P(0, 3.5f), f.P(1.6f, 3.0f), f.L(0.16f), light.WithAlpha(0.8f));
                break;
            case 2:
                p.FillEllipse(f.P(0, 2.4f), f.R(2.7f, 1.05f), f.Down(3.45f, 1.35f, light, mid));
                foreach (int side in new[] { -1, 1 })
                {
                    p.FillPolygon([f.P(0, 3.1f), f.P(side * 1.1f, 2.65f), f.P(side * 2.3f, 1.4f), f.P(side * 2.5f, 0.2f), f.P(side * 2.15f, 0.6f), f.P(side * 1.4f, 1.5f), f.P(side * 0.3f, 2.2f)], mid);
                    p.StrokeCubic(f.P(side * 2.4f, 1.2f), f.P(side * 2.8f, 0.2f), f.P(side * 2.4f, -0.5f), f.P(side * 2.7f, -1.3f), f.L(0.12f), mid);
                    // Already a point in the picture, so the loops are added through f.R, which
                    // only scales; passing them through f.P would add the origin a second time.
                    var bow = f.P(side * 1.35f, 3.35f);
                    p.FillPolygon([bow, bow + f.R(-0.45f, -0.3f), bow + f.R(-0.45f, 0.3f)], Palette.DeepMint);
                    p.FillPolygon([bow, bow + f.R(0.45f, -0.3f), bow + f.R(0.45f, 0.3f)], Palette.DeepMint);
                    p.FillCircle(bow, f.L(0.13f), Palette.Mint);
                }
                p.StrokeQuadratic(f.P(-1.4f, 3.1f), f.P(0, 3.4f), f.P(1.4f, 3.1f), f.L(0.1f), Color.white.WithAlpha(0.6f));
                break;
            default:
                p.FillEllipse(f.P(0, 2.3f), f.R(2.75f, 1.2f), f.Down(3.5f, 1.1f, light, mid));
                p.FillPolygon([f.P(-0.5f, 3.3f), f.P(-2.0f, 2.6f), f.P(-2.7f, 1.2f), f.P(-2.6f, 0.2f), f.P(-2.2f, 0.9f), f.P(-1.3f, 1.7f)], mid);
                p.FillPolygon([f.P(1.6f, 3.0f), f.P(2.7f, 1.6f), f.P(2.6f, 0.6f), f.P(2.2f, 1.3f)], mid);
                for (int i = 0; i < 4; i++)
                    p.StrokeQuadratic(f.P(-1.6f + i * 0.9f, 1.5f), f.P(-1.0f + i * 0.8f, 2.8f), f.P(1.2f + i * 0.1f, 3.3f), f.L(0.06f), light.WithAlpha(0.55f));
                var tie = f.P(1.75f, 3.25f);
                for (int i = 0; i < 8; i++)
                {
                    // Eight petals 45 degrees apart on a ring of radius 0.32; the larger centre
                    // circle is painted afterwards to cover their inner ends.
                    float a = i * MathF.PI / 4;
                    p.FillCircle(tie + f.R(MathF.Cos(a) * 0.32f, MathF.Sin(a) * 0.32f), f.L(0.17f), Palette.Mint);
                }
                p.FillCircle(tie, f.L(0.26f), Palette.DeepMint);
                break;
        }
    }

    private static void PaintPattern(PixelPainter p, int kind, PictureFrame f)
    {
        // Positions are absolute places on the face, not offsets from a centre, which is why
        // PatternIcon has to shift its frame to enlarge them.
        switch (kind)
        {
            case 0:
                Heart(p, f, new Vector2(1.5f, -0.7f), 0.34f, Palette.DeepRose);
                Heart(p, f, new Vector2(1.98f, -0.2f), 0.21f, Palette.Rose);
                Heart(p, f, new Vector2(1.15f, -1.22f), 0.16f, Palette.Rose);
                foreach (var (x, y) in new[] { (2.05f, -0.85f), (1.1f, -0.3f), (1.7f, -1.3f) }) p.FillCircle(f.P(x, y), f.L(0.05f), Palette.Gold);
                break;
            case 1:
                Star(p, f, new Vector2(-2.0f, 0.5f), 0.3f, Palette.Gold);
                Star(p, f, new Vector2(-1.72f, -0.18f), 0.19f, Palette.Gold);
                Star(p, f, new Vector2(-2.05f, -0.75f), 0.13f, Palette.Gold);
                foreach (var (x, y) in new[] { (-1.55f, 0.15f), (-2.2f, -0.3f), (-1.6f, -0.6f) }) p.FillCircle(f.P(x, y), f.L(0.05f), Palette.Butter);
                break;
            case 2:
                p.StrokeCubic(f.P(2.0f, 1.7f), f.P(1.6f, 1.0f), f.P(2.2f, 0.2f), f.P(1.75f, -0.8f), f.L(0.05f), Palette.DeepMint);
                // The third number pushes each leaf sideways off the stem, alternating in sign so
                // the leaves fall on both sides.
                foreach (var (x, y, dx) in new[] { (1.85f, 1.3f, -0.2f), (1.95f, 0.6f, 0.22f), (1.95f, -0.2f, -0.2f), (1.85f, -0.55f, 0.2f) })
                    p.FillEllipse(f.P(x + dx, y), f.R(0.16f, 0.08f), Palette.DeepMint);
                Flower(p, f, new Vector2(1.95f, 1.05f), 0.22f, Palette.Rose);
                Flower(p, f, new Vector2(1.85f, 0.05f), 0.16f, Palette.Peach);
                Flower(p, f, new Vector2(2.1f, -0.65f), 0.12f, Palette.Rose);
                break;
            default:
                // Wings and body are drawn relative to this point, which must equal
                // PatternCentres[3]; the gold dots at the end have fixed positions and would not
                // move with it.
                var c = new Vector2(-1.45f, -0.75f);
                foreach (int side in new[] { -1, 1 })
                {
                    var wing = Paint.Linear(f.P(c.x, c.y), f.P(c.x + side * 0.6f, c.y + 0.5f), Palette.Mauve, Palette.Rose);
                    p.FillPolygon([f.P(c.x, c.y + 0.05f), f.P(c.x + side * 0.5f, c.y + 0.55f), f.P(c.x + side * 0.72f, c.y + 0.3f), f.P(c.x + side * 0.55f, c.y)], wing);
                    p.FillPolygon([f.P(c.x, c.y - 0.02f), f.P(c.x + side * 0.45f, c.y - 0.05f), f.P(c.x + side * 0.42f, c.y - 0.38f), f.P(c.x + side * 0.15f, c.y - 0.35f)], wing);
                    p.FillCircle(f.P(c.x + side * 0.42f, c.y + 0.27f), f.L(0.07f), Color.white.WithAlpha(0.85f));
                    p.StrokeQuadratic(f.P(c.x, c.y + 0.2f), f.P(c.x + side * 0.1f, c.y + 0.45f), f.P(c.x + side * 0.25f, c.y + 0.55f), f.L(0.025f), Palette.Plum);
                }
                p.StrokePolyline([f.P(c.x, c.y + 0.22f), f.P(c.x, c.y - 0.3f)], f.L(0.06f), Palette.Plum);
                foreach (var (x, y) in new[] { (-0.8f, -0.4f), (-2.0f, -1.2f), (-0.95f, -1.15f) }) p.FillCircle(f.P(x, y), f.L(0.04f), Palette.Gold);
                break;
        }
    }

    /// <summary>
    /// Two circles form the lobes and a triangle the point, with all offsets multiplied by s. The
    /// heart therefore reaches 0.95 * s to each side, 0.75 * s up and 0.95 * s down from c: about
    /// 0.32 either way across for s = 0.34.
    /// </summary>
    private static void Heart(PixelPainter p, PictureFrame f, Vector2 c, float s, Color colour)
    {
        p.FillCircle(f.P(c.x - 0.45f * s, c.y + 0.25f * s), f.L(0.5f * s), colour);
        p.FillCircle(f.P(c.x + 0.45f * s, c.y + 0.25f * s), f.L(0.5f * s), colour);
        p.FillPolygon([f.P(c.x - 0.93f * s, c.y + 0.1f * s), f.P(c.x + 0.93f * s, c.y + 0.1f * s), f.P(c.x, c.y - 0.95f * s)], colour);
        p.FillCircle(f.P(c.x - 0.5f * s, c.y + 0.35f * s), f.L(0.15f * s), Color.white.WithAlpha(0.7f));
    }

    private static void Star(PixelPainter p, PictureFrame f, Vector2 c, float r, Color colour)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and steps 36 degrees, with even points at radius r and odd ones
            // at 0.45 * r, which makes five tips with five notches between them.
            float a = MathF.PI / 2 + i * MathF.PI / 5;
            float radius = i % 2 == 0 ? r : r * 0.45f;
            points[i] = f.P(c.x + MathF.Cos(a) * radius, c.y + MathF.Sin(a) * radius);
        }
        p.FillPolygon(points, colour);
        p.FillCircle(f.P(c.x, c.y), f.L(r * 0.22f), Palette.Butter);
    }

    /// <summary>
    /// Petals of radius 0.5 * r sit 0.6 * r from the centre, so the flower reaches 1.1 * r, a
    /// little more than the r passed in.
    /// </summary>
    private static void Flower(PixelPainter p, PictureFrame f, Vector2 c, float r, Color colour)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.PI / 2 + i * MathF.PI * 2 / 5;
            p.FillCircle(f.P(c.x + MathF.Cos(a) * r * 0.6f, c.y + MathF.Sin(a) * r * 0.6f), f.L(r * 0.5f), colour);
        }
        p.FillCircle(f.P(c.x, c.y), f.L(r * 0.35f), Palette.Gold);
    }

    private static void PaintAccessory(PixelPainter p, int kind, PictureFrame f)
    {
        switch (kind)
        {
            case 0:
                p.StrokeQuadratic(f.P(-2.75f, 1.7f), f.P(0, 4.7f), f.P(2.75f, 1.7f), f.L(0.24f), Palette.Cream);
                p.StrokeQuadratic(f.P(-2.75f, 1.7f), f.P(0, 4.7f), f.P(2.75f, 1.7f), f.L(0.06f), Palette.Gold);
                for (int i = 1; i < 10; i++)
                {
                    // Repeats the three points of the band's strokes so the pearls lie on it; they
                    // must change together. The counter runs from 1 to 9, leaving both ends bare,
                    // and the middle pearl, at t = 0.5, lands at (0, 3.2).
                    var at = Quadratic(new Vector2(-2.75f, 1.7f), new Vector2(0, 4.7f), new Vector2(2.75f, 1.7f), i / 10f);
                    p.FillCircle(f.P(at.x, at.y), f.L(0.16f), Paint.Radial(f.P(at.x - 0.05f, at.y + 0.05f), f.L(0.2f), Palette.Pearl, Color.FromHex("#E6D3E6")));
                    p.FillCircle(f.P(at.x - 0.05f, at.y + 0.05f), f.L(0.045f), Color.white);
                }
                break;
            case 1:
                // The loops, tails and dots are offsets from the knot, so this one point moves the
                // whole bow.
                var knot = new Vector2(1.7f, 3.05f);
                var bow = Paint.Linear(f.P(knot.x - 1, knot.y + 0.6f), f.P(knot.x + 1, knot.y - 0.6f), Palette.Rose, Palette.DeepRose);
                foreach (int side in new[] { -1, 1 })
                {
                    p.FillPolygon([f.P(knot.x, knot.y), f.P(knot.x + side * 0.55f, knot.y + 0.65f), f.P(knot.x + side * 1.05f, knot.y + 0.45f),
                        f.P(knot.x + side * 1.1f, knot.y - 0.35f), f.P(knot.x + side * 0.6f, knot.y - 0.5f)], bow);
                    p.FillPolygon([f.P(knot.x, knot.y), f.P(knot.x + side * 0.35f, knot.y - 1.0f), f.P(knot.x + side * 0.15f, knot.y - 1.1f), f.P(knot.x + side * 0.1f, knot.y - 0.3f)], Palette.DeepRose);
                    p.FillCircle(f.P(knot.x + side * 0.65f, knot.y + 0.15f), f.L(0.09f), Palette.Cream);
                    p.FillCircle(f.P(knot.x + side * 0.85f, knot.y - 0.2f), f.L(0.07f), Palette.Cream);
                }
                p.FillCircle(f.P(knot.x, knot.y), f.L(0.24f), Palette.DeepRose);
                p.FillCircle(f.P(knot.x - 0.06f, knot.y + 0.06f), f.L(0.08f), Color.white.WithAlpha(0.6f));
                break;
            case 2:
                var gold = f.Down(4.3f, 2.6f, Palette.Butter, Palette.Gold);
                p.FillPolygon([f.P(-1.5f, 2.75f), f.P(-1.4f, 3.5f), f.P(-0.9f, 3.2f), f.P(-0.5f, 3.9f), f.P(0, 3.45f), f.P(0, 4.35f),
                    f.P(0, 3.45f), f.P(0.5f, 3.9f), f.P(0.9f, 3.2f), f.P(1.4f, 3.5f), f.P(1.5f, 2.75f)], gold);
                // The outline above goes up to (0, 4.35) and back along the same line, which
                // encloses no area; this triangle gives the middle point its width.
                p.FillPolygon([f.P(-0.3f, 3.3f), f.P(0, 4.35f), f.P(0.3f, 3.3f)], gold);
                p.StrokeQuadratic(f.P(-1.55f, 2.75f), f.P(0, 2.45f), f.P(1.55f, 2.75f), f.L(0.16f), Palette.Gold);
                p.FillCircle(f.P(0, 3.05f), f.L(0.2f), Palette.DeepRose);
                p.FillCircle(f.P(-0.05f, 3.1f), f.L(0.06f), Color.white);
                foreach (int side in new[] { -1, 1 })
                {
                    p.FillCircle(f.P(side * 0.8f, 2.95f), f.L(0.13f), Palette.DeepMint);
                    p.FillCircle(f.P(side * 0.5f, 3.85f), f.L(0.08f), Palette.Pearl);
                }
                p.FillCircle(f.P(0, 4.35f), f.L(0.1f), Palette.Pearl);
                break;
            default:
                // One curve carries both the leaves and the flowers, sampled 13 and 9 times. The
                // flowers are painted second, so they cover the leaves beneath.
                var (a, control, b) = (new Vector2(-2.75f, 1.9f), new Vector2(0, 4.6f), new Vector2(2.75f, 1.9f));
                for (int i = 0; i <= 12; i++)
                {
                    var at = Quadratic(a, control, b, i / 12f);
                    p.FillEllipse(f.P(at.x + (i % 2 == 0 ? 0.2f : -0.2f), at.y + 0.05f), f.R(0.22f, 0.11f), i % 2 == 0 ? Palette.DeepMint : Palette.Mint);
                }
                Color[] petals = [Palette.Rose, Palette.Butter, Palette.Peach];
                for (int i = 0; i <= 8; i++)
                {
                    var at = Quadratic(a, control, b, i / 8f);
                    // Size alternates every second flower and colour every third, so the same pair
                    // of size and colour returns only after six.
                    Flower(p, f, at, i % 2 == 0 ? 0.32f : 0.24f, petals[i % petals.Length]);
                }
                break;
        }
    }

    /// <summary>
    /// A quadratic Bezier point for t from 0 to 1. The curve is pulled towards the control point
    /// without reaching it: with ends at height 1.7 and control at 4.7, the top is 0.25 * 1.7 + 0.5
    /// * 4.7 + 0.25 * 1.7 = 3.2.
    /// </summary>
    private static Vector2 Quadratic(Vector2 a, Vector2 control, Vector2 b, float t) =>
        (1 - t) * (1 - t) * a + 2 * (1 - t) * t * control + t * t * b;

    /// <summary>The top of her shoulders at <paramref name="x"/>, in the body's units, less <paramref name="drop"/>.</summary>
    private static float ShoulderTop(float x, float drop)
    {
        // Up to 2.0 from the middle the shoulder is flat at 3.0; beyond that it follows a circle
        // of radius 2.6 centred at height 0.4. At x = 3, side is 1 and the top is 0.4 + 2.4 = 2.8.
        // The Max keeps the root from going negative at or past the edge, 4.6, where the height
        // settles at 0.4.
        float side = MathF.Abs(x) - 2.0f;
        float top = side <= 0 ? 3.0f : 0.4f + MathF.Sqrt(MathF.Max(0, 2.6f * 2.6f - side * side));
        return top - drop;
    }

    /// <summary>An outfit's outline: along her shoulders (no higher than <paramref name="ceiling"/>), into the neckline's points, and down to the bottom.</summary>
    private static Vector2[] OutfitOutline(PictureFrame f, float drop, float ceiling, float neckHalfWidth, IEnumerable<Vector2> neckline)
    {
        var points = new List<Vector2>();
        // The outline must run in one direction round the shape: left shoulder inwards, neckline,
        // right shoulder outwards, then the two bottom corners. The neckline's points therefore
        // have to be listed from left to right, or the polygon crosses itself.
        for (float x = -4.6f; x < -neckHalfWidth; x += 0.2f) points.Add(f.P(x, MathF.Min(ceiling, ShoulderTop(x, drop))));
        points.AddRange(neckline.Select(n => f.P(n.x, n.y)));
        for (float x = neckHalfWidth; x <= 4.6f; x += 0.2f) points.Add(f.P(x, MathF.Min(ceiling, ShoulderTop(x, drop))));
        points.Add(f.P(4.6f, -4.0f));
        points.Add(f.P(-4.6f, -4.0f));
        return points.ToArray();
    }

    private static void PaintOutfit(PixelPainter p, int kind, PictureFrame f)
    {
        switch (kind)
        {
            case 0:
                float top0 = ShoulderTop(0, 0.15f);
                // A ceiling of 9 is above any shoulder height, so nothing is cut off. The neckline
                // starts at top0 = 3.0 - 0.15 = 2.85, level with the shoulders' flat part, and
                // dips to (0, 0.9), where the collar halves meet.
                p.FillPolygon(OutfitOutline(f, 0.15f, 9, 1.0f, [new(-1.0f, top0), new(0, 0.9f), new(1.0f, top0)]), f.Down(3, -4, Color.FromHex("#D9F0E8"), Palette.Mint));
                foreach (int side in new[] { -1, 1 })
                {
                    p.FillPolygon([f.P(side * 1.0f, top0), f.P(side * 2.7f, 2.45f), f.P(side * 2.45f, 0.75f), f.P(0, 0.9f)], Palette.Cream);
                    p.StrokePolyline([f.P(side * 1.2f, top0 - 0.2f), f.P(side * 2.5f, 2.3f), f.P(side * 2.3f, 0.95f), f.P(side * 0.4f, 1.05f)], f.L(0.08f), Palette.DeepMint);
                    p.FillPolygon([f.P(0, 0.85f), f.P(side * 0.55f, 1.15f), f.P(side * 0.5f, 0.45f)], Palette.DeepRose);
                    p.FillPolygon([f.P(0, 0.8f), f.P(side * 0.3f, -0.2f), f.P(side * 0.1f, -0.25f)], Palette.DeepRose);
                }
                p.FillCircle(f.P(0, 0.82f), f.L(0.16f), Palette.Rose);
                break;
            case 1:
                // With no neckline points and a neck half-width of 0 the top edge runs straight
                // across, and the ceiling of 1.0 drops it below the shoulders, leaving them bare.
                p.FillPolygon(OutfitOutline(f, 0.2f, 1.0f, 0, []), f.Down(1, -4, Palette.Peach, Palette.Rose));
                // Circles 0.55 apart with radius 0.36 overlap into a ruffle along the top edge.
                // The limit is slightly over 4.4 so that rounding in the repeated additions does
                // not lose the last one.
                for (float x = -4.4f; x <= 4.41f; x += 0.55f)
                    if (ShoulderTop(x, 0.2f) > 0.6f) p.FillCircle(f.P(x, MathF.Min(1.0f, ShoulderTop(x, 0.2f))), f.L(0.36f), Palette.Cream);
                for (float x = -4.15f; x <= 4.16f; x += 0.55f)
                    if (ShoulderTop(x, 0.2f) > 0.4f) p.FillCircle(f.P(x, MathF.Min(0.75f, ShoulderTop(x, 0.2f))), f.L(0.3f), Color.FromHex("#FFE6D6"));
                p.FillEllipse(f.P(-0.28f, 0.7f), f.R(0.3f, 0.2f), Palette.DeepRose);
                p.FillEllipse(f.P(0.28f, 0.7f), f.R(0.3f, 0.2f), Palette.DeepRose);
                p.FillCircle(f.P(0, 0.7f), f.L(0.13f), Palette.Gold);
                break;
            case 2:
                p.FillPolygon(OutfitOutline(f, 0.2f, 1.3f, 1.0f, [new(-1.0f, 1.55f), new(-0.5f, 1.55f), new(0, 1.15f), new(0.5f, 1.55f), new(1.0f, 1.55f)]),
                    f.Down(1.6f, -4, Palette.Mauve, Palette.Plum));
                // The bodice stops well below the shoulders, so these straps join its top edge to
                // shoulder height.
                foreach (int side in new[] { -1, 1 }) p.StrokePolyline([f.P(side * 0.7f, 1.5f), f.P(side * 0.45f, 3.0f)], f.L(0.22f), Palette.Plum);
                // The fixed seed gives the same scatter on each painting, so the sequins on the
                // card match those on the dress. Adding or removing a draw in the loop would
                // rearrange all the later ones.
                var random = new System.Random(5);
                for (int i = 0; i < 70; i++)
                {
                    float x = (float)(random.NextDouble() * 8.4 - 4.2), y = (float)(random.NextDouble() * 5.0 - 4.0);
                    if (y > MathF.Min(1.1f, ShoulderTop(x, 0.4f))) continue;
                    p.FillCircle(f.P(x, y), f.L(0.05f + (float)random.NextDouble() * 0.05f), i % 3 == 0 ? Palette.Butter : Palette.Gold);
                }
                // Painted after the sequins so the belt lies over them; the buckle at -1.42 is
                // centred on its height, from -1.25 to -1.6.
                p.FillRect(f.Box(-4.6f, -1.25f, 9.2f, 0.35f), Palette.Gold);
                p.FillCircle(f.P(0, -1.42f), f.L(0.28f), Palette.Butter);
                break;
            default:
                float top3 = ShoulderTop(0, 0.1f);
                var neck = new List<Vector2>();
                for (int i = 0; i <= 8; i++)
                {
                    float a = MathF.PI * i / 8;
                    // Half an ellipse in nine points, from x = -1.1 to 1.1 as OutfitOutline needs,
                    // starting at height 2.9 and dipping to 2.1 in the middle. The list is used
                    // again below to string the white trim along the same edge.
                    neck.Add(new Vector2(-MathF.Cos(a) * 1.1f, top3 - MathF.Sin(a) * 0.8f));
                }
                p.FillPolygon(OutfitOutline(f, 0.1f, 9, 1.1f, neck), f.Down(3, -4, Palette.DeepRose, Color.FromHex("#B8506E")));
                for (int row = 0; row < 2; row++)
                {
                    float y = -0.3f - row * 0.8f;
                    var zig = new List<Vector2>();
                    // The step number is recovered from x and rounded before its parity is tested,
                    // so small errors in the repeated additions cannot swap a peak with a dip. In
                    // the first row, x = -4.4 is step 0 and gives -0.15; the next, step 1, gives
                    // -0.45.
                    for (float x = -4.4f; x <= 4.4f; x += 0.4f) zig.Add(f.P(x, y + ((int)MathF.Round((x + 4.4f) / 0.4f) % 2 == 0 ? 0.15f : -0.15f)));
                    p.StrokePolyline(zig.ToArray(), f.L(0.1f), Palette.Cream);
                }
                Star(p, f, new Vector2(0, 0.95f), 0.45f, Palette.Butter);
                foreach (var n in neck) p.FillCircle(f.P(n.x, n.y), f.L(0.24f), Color.white);
                break;
        }
    }
}
