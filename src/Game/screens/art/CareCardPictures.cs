/*
 * Turns a table of picture numbers, backdrop tones and paint methods into sprite recipes, and
 * packs the sprites into one atlas. BuildAtlas passes Recipes to the sprite cache; each recipe
 * runs its paint method on a 400 by 400 canvas and then adds the shadow. SpriteName and
 * PictureNumber convert between a number and its sprite name, and ToneOf looks up the backdrop. In
 * the paint methods y grows downward and later calls cover earlier ones, so the order of calls is
 * the depth order. Helpers such as Face, Cheeks and Smile are shared, so a change to one alters
 * several cards.
 */
using System.Globalization;

namespace Game.Screens.Art;

/// <summary>
/// The home page's card pictures, one per care level, painted once in the house ink style: the subject alone on a
/// transparent ground with a soft shadow, so the card's own backdrop shows behind it. They form the atlas
/// "UISpriteAtlas/HomePageUI.spriteatlas", named "HomePageUI_{NN}" by the level's picture number.
/// </summary>
public static class CareCardPictures
{
    /// <summary>
    /// A constant because the AssetBuilder attribute on BuildAtlas takes it as an argument.
    /// </summary>
    public const string AtlasKey = "UISpriteAtlas/HomePageUI.spriteatlas";
    /// <summary>
    /// Side of the square canvas. The paint methods use literal coordinates within it, for instance
    /// y = 400 for shapes that run off the bottom edge, and those numbers do not follow a change of
    /// this value.
    /// </summary>
    public const int Size = 400;

    /// <summary>The picture number of each care level's card, and what it shows.</summary>
    private static readonly (int picture, Color tone, Action<InkPainter> paint)[] Pictures =
    [
        (2, Palette.Mint, FaceCare),
        (5, Palette.PaleSky, Dog),
        (6, Palette.Peach, Lips),
        (7, Palette.Lilac, MakeOver),
        (10, Palette.Rose, MakeUp),
        (14, Palette.Water, Foot),
        (11, Palette.Butter, Ear),
        (15, Palette.Mint, Carpet),
        (17, Palette.Lilac, Eyes),
        (16, Palette.PaleSky, Hair),
    ];

    /// <summary>
    /// Pads to at least two digits, so 2 gives "HomePageUI_02" and 14 gives "HomePageUI_14".
    /// PictureNumber undoes this, so the prefix has to stay the same in both.
    /// </summary>
    public static string SpriteName(int rolePictureIndex) => string.Format(CultureInfo.InvariantCulture, "HomePageUI_{0:00}", rolePictureIndex);

    /// <summary>The picture number in a sprite name "HomePageUI_{NN}" (a copy's "(Clone)" aside); -1 for another name.</summary>
    public static int PictureNumber(string spriteName)
    {
        // The suffix is removed first, because the digits-only parse below would otherwise reject
        // "HomePageUI_02(Clone)" instead of returning 2.
        var name = spriteName.Replace("(Clone)", "", StringComparison.Ordinal);
        // NumberStyles.None admits digits only: a sign, a space, an empty tail or a number too
        // large for an int fails the parse and gives -1. The prefix test is case-sensitive.
        return name.StartsWith("HomePageUI_", StringComparison.Ordinal) && int.TryParse(name["HomePageUI_".Length..], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1;
    }

    /// <summary>The backdrop tone of a picture; a soft pink for a number without a picture.</summary>
    public static Color ToneOf(int rolePictureIndex)
    {
        // Searches by picture number, not by position: the table follows the care levels, so 14
        // stands before 11 and 17 before 16.
        foreach (var (picture, tone, _) in Pictures)
            if (picture == rolePictureIndex) return tone;
        // Also reached with the -1 that PictureNumber returns for a foreign name. Picture 10 has
        // this same tone, so the result alone does not tell whether a picture was found.
        return Palette.Rose;
    }

    /// <summary>
    /// Ties the builder to the atlas key. The sprites keep the order of the table, since Recipes
    /// maps it row by row.
    /// </summary>
    [AssetBuilder(AtlasKey)]
    private static SpriteAtlas BuildAtlas() => new("HomePageUI", ProceduralSpriteCache.GetAll(Recipes));

    /// <summary>The card pictures' recipes, in the atlas' order.</summary>
    public static IReadOnlyList<SpriteRecipe> Recipes => Pictures.Select(p => Picture(p.picture, p.paint)).ToList();

    /// <summary>
    /// Defers the painting: the recipe holds only the name, the size and a callback that captures
    /// the paint method, so nothing is drawn when the list of recipes is built.
    /// </summary>
    private static SpriteRecipe Picture(int number, Action<InkPainter> paint) =>
        new(SpriteName(number), Size, Size, painter =>
        {
            // The InkPainter draws onto the same painter that receives the shadow next. The shadow
            // call is given no shape of its own, so it has to come after the subject is complete.
            paint(new InkPainter(painter, Size));
            painter.DropShadow(new Vector2(0, 8), 10, Palette.Plum.WithAlpha(0.28f));
        });

    /// <summary>
    /// Draws the ears first so that the head covers their inner part. They sit 4 inside the head's
    /// edge with a half-width of 18, so 14 shows on each side whatever rx is. The skin darkens only
    /// halfway to the shade tone at the chin.
    /// </summary>
    private static void Face(InkPainter p, Vector2 c, float rx, float ry)
    {
        p.Ellipse(c + new Vector2(-rx + 4, 10), 18, 26, Palette.Skin);
        p.Ellipse(c + new Vector2(rx - 4, 10), 18, 26, Palette.Skin);
        p.Ellipse(c, rx, ry, p.Vertical(c.y - ry, c.y + ry, Palette.Skin, Color.Lerp(Palette.Skin, Palette.SkinShade, 0.5f)));
    }

    /// <summary>
    /// Two translucent ovals mirrored about c, so the skin gradient shows through; call it after
    /// Face, or the head would cover them.
    /// </summary>
    private static void Cheeks(InkPainter p, Vector2 c, float spread)
    {
        p.Ellipse(c + new Vector2(-spread, 0), 22, 13, Palette.Cheek.WithAlpha(0.7f), 0);
        p.Ellipse(c + new Vector2(spread, 0), 22, 13, Palette.Cheek.WithAlpha(0.7f), 0);
    }

    /// <summary>
    /// The middle point lies lower than the ends by 0.55 of the half-width, and as y grows downward
    /// that turns the corners up. A width of 20 spans 40 and dips by 11.
    /// </summary>
    private static void Smile(InkPainter p, Vector2 c, float width) =>
        p.InkLine(InkPainter.Curve(c + new Vector2(-width, 0), c + new Vector2(0, width * 0.55f), c + new Vector2(width, 0)), 6);

    /// <summary>
    /// The ends lie 4 above c and the middle 7 below it, so the lid sags like that of a resting
    /// eye.
    /// </summary>
    private static void ClosedEye(InkPainter p, Vector2 c) =>
        p.InkLine(InkPainter.Curve(c + new Vector2(-18, -4), c + new Vector2(0, 7), c + new Vector2(18, -4)), 6);

    /// <summary>
    /// The highlight sits up and to the left of the pupil's centre. Neither it nor the lash is
    /// mirrored, so both eyes of a face catch the light from the same side and their lashes lean to
    /// the right.
    /// </summary>
    private static void OpenEye(InkPainter p, Vector2 c, bool lash = true)
    {
        p.Ellipse(c, 12, 16, Palette.Plum, 0);
        p.Circle(c + new Vector2(-4, -6), 4.5f, Color.white, 0);
        if (lash) p.InkLine([c + new Vector2(10, -12), c + new Vector2(20, -20)], 5);
    }

    /// <summary>Face care: a relaxed client with a towel on her hair and cucumber slices on her eyes.</summary>
    private static void FaceCare(InkPainter p)
    {
        // Neck and shoulder towel come before the face, so the chin overlaps them.
        p.Shape([new(150, 330), new(250, 330), new(262, 400), new(138, 400)], Palette.Skin);
        p.Shape(InkPainter.Blob(new(60, 400), new(120, 352), new(200, 372), new(280, 352), new(340, 400)), Color.white);
        Face(p, new Vector2(200, 235), 108, 122);
        Cheeks(p, new Vector2(200, 282), 62);
        Smile(p, new Vector2(200, 305), 20);
        foreach (var eye in new Vector2[] { new(155, 238), new(245, 238) })
        {
            p.Circle(eye, 34, Palette.DeepMint);
            p.Circle(eye, 26, Color.FromHex("#E4F5D9"), 0);
            // Six seeds, 60 degrees apart, on a ring of radius 14 inside the slice's pale disc of
            // radius 26.
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.PI / 3;
                // The angle is turned back into degrees for the ellipse's rotation, so each seed's
                // long axis points away from the middle. For i = 1 the seed lies about (7, 12)
                // from the centre, turned by 60 degrees.
                p.Ellipse(eye + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 14, 3.5f, 2.2f, Color.FromHex("#A9D79A"), 0, a * 180 / MathF.PI);
            }
        }
        // The hair towel follows the face because it has to cover the forehead: the head's top
        // edge is at y = 113, while the towel reaches down to about 160 in the middle and 200 at
        // the left.
        p.Shape(InkPainter.Blob(new(82, 200), new(92, 120), new(150, 72), new(230, 66), new(300, 100), new(322, 175), new(300, 190), new(200, 160), new(100, 200)),
            p.Vertical(66, 200, Color.white, Palette.Mint));
        p.InkLine(InkPainter.Curve(new(112, 160), new(200, 130), new(292, 158)), 5);
        p.Bubble(new Vector2(330, 90), 20);
        p.Bubble(new Vector2(355, 140), 11);
        p.Bubble(new Vector2(62, 110), 14);
        p.Sparkle(new Vector2(340, 270), 16, Color.white);
    }

    /// <summary>Dog grooming: a happy puppy with foam on its head.</summary>
    private static void Dog(InkPainter p)
    {
        var fur = Color.FromHex("#F3D3A4");
        var ear = Color.FromHex("#B9784E");
        // The ears are mirrored about x = 200 with opposite tilts, so their lower ends swing
        // outward; the head, painted next, hides their inner sides.
        p.Ellipse(new Vector2(98, 230), 42, 88, ear, degrees: 18);
        p.Ellipse(new Vector2(302, 230), 42, 88, ear, degrees: -18);
        p.Shape(InkPainter.Blob(new(200, 105), new(290, 140), new(318, 235), new(280, 330), new(200, 355), new(120, 330), new(82, 235), new(110, 140)),
            p.Vertical(105, 355, Color.FromHex("#FBE4C2"), fur));
        p.Ellipse(new Vector2(200, 285), 72, 54, Color.FromHex("#FFF4E4"), 0);
        // The darker patch precedes the eyes, as the right eye lies partly on it.
        p.Ellipse(new Vector2(245, 185), 34, 30, Color.FromHex("#E7B47E"), 0);
        OpenEye(p, new Vector2(158, 215), lash: false);
        OpenEye(p, new Vector2(242, 215), lash: false);
        p.Ellipse(new Vector2(200, 262), 25, 17, Palette.Plum);
        p.Ellipse(new Vector2(193, 256), 8, 4, Color.white.WithAlpha(0.8f), 0);
        // The tongue goes under the two mouth lines, which both start at (200, 278) below the nose
        // and curve out to either side.
        p.Shape(InkPainter.Blob(new(186, 300), new(214, 300), new(218, 325), new(200, 336), new(182, 325)), Palette.DeepRose, 5);
        p.InkLine(InkPainter.Curve(new(200, 278), new(188, 298), new(168, 294)), 6);
        p.InkLine(InkPainter.Curve(new(200, 278), new(212, 298), new(232, 294)), 6);
        // Foam is painted after the head so that it sits on the crown; the puffs overlap in list
        // order, later ones on top.
        foreach (var (c, r) in new (Vector2, float)[] { (new(150, 118), 26), (new(190, 100), 32), (new(235, 106), 28), (new(268, 126), 20), (new(122, 138), 18) })
            p.Circle(c, r, Color.white, 5);
        p.Bubble(new Vector2(320, 80), 18);
        p.Bubble(new Vector2(72, 90), 13);
        p.Bubble(new Vector2(345, 120), 9);
    }

    /// <summary>Lip care: glossy lips and a balm stick.</summary>
    private static void Lips(InkPainter p)
    {
        // One gradient spans both lips, from y = 150 to 280, so the colour runs on from the upper
        // lip into the lower one.
        var lip = p.Vertical(150, 280, Palette.Rose, Palette.Berry);
        // Lower lip first, then the upper. They share the corners (70, 205) and (330, 205), and
        // their facing edges lie 4 to 6 apart (226 against 220 at x = 200), which forms the line
        // of the mouth. Move a shared corner in both shapes.
        p.Shape(InkPainter.Blob(new(70, 205), new(150, 218), new(200, 226), new(250, 218), new(330, 205), new(290, 262), new(200, 285), new(110, 262)), lip);
        p.Shape(InkPainter.Blob(new(70, 205), new(110, 170), new(160, 152), new(200, 172), new(240, 152), new(290, 170), new(330, 205), new(250, 214), new(200, 220), new(150, 214)), lip);
        p.Ellipse(new Vector2(222, 248), 38, 10, Color.white.WithAlpha(0.75f), 0, -6);
        p.Ellipse(new Vector2(150, 178), 18, 6, Color.white.WithAlpha(0.6f), 0, -20);
        // Tube and base share the edge from (328, 364) to (366, 340), and the tip shares the
        // tube's other end, so the stick has to be moved as a whole.
        p.Shape([new(282, 292), new(320, 268), new(366, 340), new(328, 364)], Color.white);
        p.Shape([new(328, 364), new(366, 340), new(384, 368), new(346, 392)], Palette.DeepRose);
        p.Shape(InkPainter.Blob(new(282, 292), new(300, 260), new(320, 268)), Palette.Rose, 5);
        p.Sparkle(new Vector2(90, 120), 18, Color.white);
        p.Sparkle(new Vector2(322, 110), 12, Color.white);
        p.Sparkle(new Vector2(120, 320), 10, Color.white);
    }

    /// <summary>Face and hair make-over: a fresh hairstyle with scissors.</summary>
    private static void MakeOver(InkPainter p)
    {
        // Shared by the hair behind the face and the fringe over it, so both have the same colour
        // at the same height.
        var hair = p.Vertical(60, 360, Palette.HairGold, Palette.HairGoldShade);
        p.Shape(InkPainter.Blob(new(200, 62), new(298, 96), new(338, 200), new(330, 320), new(270, 350), new(200, 300), new(130, 350), new(70, 320), new(62, 200), new(102, 96)), hair);
        Face(p, new Vector2(200, 222), 94, 112);
        p.Shape(InkPainter.Blob(new(100, 190), new(108, 112), new(190, 84), new(290, 112), new(302, 180), new(250, 150), new(180, 138), new(130, 168)), hair);
        p.InkLine(InkPainter.Curve(new(150, 110), new(205, 120), new(250, 150)), 4);
        OpenEye(p, new Vector2(162, 225));
        OpenEye(p, new Vector2(238, 225));
        Cheeks(p, new Vector2(200, 262), 58);
        Smile(p, new Vector2(200, 285), 22);
        var pivot = new Vector2(318, 318);
        // Both blades start at the pivot; the handles, the finger rings and the rivet are layered
        // over them in that order, so the rivet hides the point where the parts meet.
        Blade(p, pivot, new Vector2(384, 232), 15);
        Blade(p, pivot, new Vector2(392, 282), 15);
        p.Line([pivot, new Vector2(290, 356)], 10, Palette.Plum);
        p.Line([pivot, new Vector2(272, 330)], 10, Palette.Plum);
        foreach (var ring in new Vector2[] { new(280, 368), new(258, 334) })
        {
            p.Circle(ring, 20, Palette.DeepRose, 6);
            // The ring's hole is painted, not transparent: it uses the backdrop tone the table
            // gives this card, so that it looks open. If that tone changes, change this too.
            p.Circle(ring, 9, Palette.Lilac, 5);
        }
        p.Circle(pivot, 6, Palette.Butter, 4);
        p.Sparkle(new Vector2(70, 80), 18, Color.white);
        p.Sparkle(new Vector2(345, 70), 13, Color.white);
    }

    /// <summary>
    /// A triangle whose base of the given width is centred on from and whose point is at to. For
    /// (318, 318) to (384, 232) at width 15 the base corners lie about (5.9, 4.6) to either side of
    /// the pivot.
    /// </summary>
    private static void Blade(InkPainter p, Vector2 from, Vector2 to, float width)
    {
        var along = (to - from).normalized;
        var side = new Vector2(-along.y, along.x) * (width / 2);
        // The gradient runs from the point's height down to the base's, which takes for granted
        // that the blade points upward, as both calls do.
        p.Shape([from + side, to, from - side], p.Vertical(to.y, from.y, Color.white, Color.FromHex("#C9D8F0")), 5);
    }

    /// <summary>Make-up: an open palette of colours and a brush.</summary>
    internal static void MakeUp(InkPainter p)
    {
        // The lid ends at y = 196 and the tray starts at 204, leaving a gap of 8 for the hinge.
        p.Shape(RoundedRect(new Rect(60, 56, 280, 140), 30), p.Vertical(56, 196, Color.FromHex("#F1F6FF"), Color.FromHex("#C9D8F0")));
        p.Line([new(110, 90), new(150, 70)], 10, Color.white.WithAlpha(0.8f));
        p.Line([new(128, 120), new(196, 84)], 10, Color.white.WithAlpha(0.6f));
        p.Shape(RoundedRect(new Rect(60, 204, 280, 150), 30), p.Vertical(204, 354, Palette.DeepRose, Palette.Berry));
        var pans = new[] { Palette.Violet, Palette.Rose, Palette.Gold, Palette.DeepMint, Palette.Peach, Color.FromHex("#8C5BB5") };
        for (int i = 0; i < pans.Length; i++)
        {
            // Three columns by two rows: the remainder picks the column and the integer division
            // the row, so i = 4 lands at (200, 312).
            var c = new Vector2(112 + i % 3 * 88, 246 + i / 3 * 66);
            p.Circle(c, 27, pans[i], 5);
            p.Ellipse(c + new Vector2(-8, -9), 9, 5, Color.white.WithAlpha(0.55f), 0, -30);
        }
        // Handle, metal collar and bristles are separate shapes that meet at shared points such as
        // (250, 150) and (228, 172). They come last, so the brush lies across the open palette.
        p.Shape([new(250, 150), new(262, 138), new(372, 24), new(384, 36), new(274, 162)], Palette.Plum, 0);
        p.Shape([new(228, 172), new(250, 150), new(274, 162), new(252, 190)], Color.FromHex("#E8E8F0"), 5);
        p.Shape(InkPainter.Blob(new(228, 172), new(252, 190), new(226, 224), new(196, 226), new(200, 196)), p.Vertical(170, 226, Palette.Cream, Palette.DeepRose), 5);
        p.Sparkle(new Vector2(48, 40), 14, Color.white);
        p.Sparkle(new Vector2(360, 200), 12, Color.white);
    }

    /// <summary>Foot care: a foot with painted nails in a foamy foot bath.</summary>
    private static void Foot(InkPainter p)
    {
        p.Shape(InkPainter.Blob(new(170, 360), new(148, 300), new(146, 240), new(136, 184), new(156, 146), new(204, 128), new(254, 140), new(274, 178), new(264, 236), new(248, 290), new(244, 340), new(216, 372)),
            p.Vertical(128, 370, Palette.Skin, Palette.SkinShade));
        // Centre and radius of each toe, from the big toe on the left to the smallest; painted
        // after the foot so that they overlap its upper edge.
        var toes = new (Vector2 c, float r)[] { (new(152, 120), 28), (new(197, 106), 20), (new(230, 112), 18), (new(256, 128), 16), (new(273, 152), 14) };
        foreach (var (c, r) in toes)
        {
            p.Circle(c, r, Palette.Skin);
            // The nail scales with its toe and sits above its centre: for the radius of 28 it is 7
            // higher, with half-axes of 15.4 and 12.6.
            p.Ellipse(c + new Vector2(0, -r * 0.25f), r * 0.55f, r * 0.45f, Palette.DeepRose, 4);
        }
        // The water is translucent and follows the foot, so the submerged part shows through. It
        // is filled without an outline, and the ink line below marks just the surface, stopping
        // short of the canvas edges.
        p.Fill(InkPainter.Blob(new(0, 318), new(80, 298), new(160, 314), new(240, 296), new(320, 312), new(400, 300), new(400, 400), new(0, 400)), Palette.Water.WithAlpha(0.78f));
        p.InkLine(InkPainter.Curve(new(20, 314), new(80, 298), new(160, 314), new(240, 296), new(320, 312), new(385, 302)), 5);
        foreach (var (c, r) in new (Vector2, float)[] { (new(70, 300), 20), (new(112, 292), 14), (new(290, 296), 18), (new(330, 288), 12), (new(250, 372), 10) })
            p.Bubble(c, r);
        p.Sparkle(new Vector2(70, 110), 16, Color.white);
        p.Sparkle(new Vector2(336, 210), 12, Color.white);
    }

    /// <summary>Ear care: an ear and a cotton swab.</summary>
    private static void Ear(InkPainter p)
    {
        p.Shape(InkPainter.Blob(new(168, 82), new(246, 66), new(304, 118), new(310, 200), new(274, 262), new(246, 300), new(238, 344), new(200, 366), new(164, 340), new(176, 290), new(200, 244), new(186, 184), new(150, 142)),
            p.Vertical(66, 366, Palette.Skin, Palette.SkinShade));
        // The hollow is a plain fill, so its edge stays soft; the ink line after it follows only
        // the outer side of the fold.
        p.Fill(InkPainter.Blob(new(194, 122), new(248, 110), new(276, 160), new(266, 216), new(238, 250), new(214, 262), new(222, 212), new(212, 160)), Palette.SkinShade.WithAlpha(0.7f));
        p.InkLine(InkPainter.Curve(new(192, 120), new(248, 108), new(278, 160), new(266, 220), new(236, 254)), 6);
        p.Ellipse(new Vector2(232, 222), 13, 18, Palette.Plum.WithAlpha(0.55f), 0);
        // The stick runs at 45 degrees, and the cotton tips, turned by the same angle, are painted
        // later to hide its square ends.
        p.Shape([new(246, 250), new(254, 242), new(372, 360), new(364, 368)], Color.FromHex("#9FD1F2"), 4);
        p.Ellipse(new Vector2(244, 240), 22, 14, Color.white, 5, 45);
        p.Ellipse(new Vector2(374, 370), 22, 14, Color.white, 5, 45);
        p.Sparkle(new Vector2(90, 120), 16, Color.white);
        p.Sparkle(new Vector2(120, 300), 11, Color.white);
        p.Sparkle(new Vector2(340, 100), 12, Color.white);
    }

    /// <summary>Carpet cleaning: a patterned rug, dirty on one side and sparkling on the other.</summary>
    internal static void Carpet(InkPainter p)
    {
        // Nine fringe threads on each side, at y = 110 to 302, within the rug's height of 90 to
        // 318. They start on its side edges and are drawn first, so the rug's border covers where
        // they join.
        for (int i = 0; i < 9; i++)
        {
            float y = 110 + i * 24;
            p.InkLine([new(56, y), new(30, y)], 5);
            p.InkLine([new(344, y), new(370, y)], 5);
        }
        p.Shape(RoundedRect(new Rect(56, 90, 288, 228), 14), Palette.DeepRose);
        p.Fill(RoundedRect(new Rect(78, 112, 244, 184), 8), Palette.Butter);
        p.Fill(RoundedRect(new Rect(96, 130, 208, 148), 6), Palette.Rose);
        p.Shape([new(200, 140), new(284, 204), new(200, 268), new(116, 204)], Palette.Violet, 5);
        p.Shape([new(200, 172), new(242, 204), new(200, 236), new(158, 204)], Palette.Butter, 4);
        for (int i = 0; i < 4; i++)
        {
            // Even i goes left and odd i right, the first two in the upper row: 0 to 3 give (116,
            // 148), (284, 148), (116, 260) and (284, 260).
            var c = new Vector2(i % 2 == 0 ? 116 : 284, i < 2 ? 148 : 260);
            p.Fill([c + new Vector2(0, -12), c + new Vector2(12, 0), c + new Vector2(0, 12), c + new Vector2(-12, 0)], Palette.DeepMint);
        }
        // The dirt stays on the left half: the blots' centres have x of at most 176, short of the
        // middle at 200. It is translucent and painted over the pattern, which therefore still
        // shows, while the right half is left to the sparkles.
        foreach (var (c, rx, ry) in new (Vector2, float, float)[] { (new(104, 150), 30, 22), (new(146, 228), 36, 26), (new(92, 262), 22, 30), (new(176, 160), 18, 14), (new(126, 294), 18, 12) })
            p.Fill(InkPainter.EllipsePoints(c, rx, ry, 25), Palette.Dirt.WithAlpha(0.55f));
        p.Bubble(new Vector2(196, 300), 18);
        p.Bubble(new Vector2(220, 330), 12);
        p.Bubble(new Vector2(172, 336), 10);
        p.Sparkle(new Vector2(300, 120), 18, Color.white);
        p.Sparkle(new Vector2(262, 290), 12, Color.white);
        p.Sparkle(new Vector2(336, 340), 14, Color.white);
    }

    /// <summary>Eye-shadow painting: an eye under a gradient lid and colour swatches.</summary>
    private static void Eyes(InkPainter p)
    {
        // The eye-shadow is painted before the eyeball, whose white then cuts off its lower part
        // along the lid.
        p.Fill(InkPainter.Blob(new(76, 226), new(120, 150), new(200, 116), new(280, 150), new(324, 226), new(200, 168)), p.Vertical(116, 226, Palette.Violet.WithAlpha(0.9f), Palette.Rose.WithAlpha(0.85f)));
        p.Line(InkPainter.Curve(new(110, 104), new(200, 74), new(296, 100)), 14, Palette.Hair);
        // Kept in a variable because the same contour is used twice: filled here, then outlined
        // again once the iris is in place.
        var eye = InkPainter.Blob(new(86, 232), new(200, 166), new(314, 232), new(200, 290));
        p.Shape(eye, Color.white);
        p.Circle(new Vector2(200, 230), 46, p.Radial(new Vector2(200, 230), 46, Color.FromHex("#C9A8F5"), Color.FromHex("#6F45B8")), 5);
        p.Circle(new Vector2(200, 230), 20, Palette.Plum, 0);
        p.Circle(new Vector2(184, 212), 10, Color.white, 0);
        p.Circle(new Vector2(216, 246), 5, Color.white, 0);
        // Drawn after the iris and the highlights so that the rim of the eye stays unbroken on top
        // of them.
        p.Outline(eye, 8);
        for (int i = 0; i < 5; i++)
        {
            // Places the lash roots on a parabola approximating the upper lid: y is 232 at the
            // eye's corners, 114 from the middle, and 170 at x = 200. For i = 0, x = 120 gives y
            // of about 200.5.
            float x = 120 + i * 40, y = 232 - 62 * (1 - MathF.Pow((x - 200) / 114, 2));
            // Each lash rises 26 and leans outward by a quarter of its distance from the middle:
            // the one at x = 120 ends at x = 100, while the one at 200 stands upright.
            p.InkLine([new(x, y), new(x + (x - 200) * 0.25f, y - 26)], 6);
        }
        var swatches = new[] { Palette.Violet, Palette.DeepRose, Palette.Gold, Palette.DeepMint };
        for (int i = 0; i < swatches.Length; i++) p.Circle(new Vector2(110 + i * 60, 345), 22, swatches[i], 5);
        p.Sparkle(new Vector2(340, 80), 16, Color.white);
        p.Sparkle(new Vector2(60, 300), 12, Color.white);
    }

    /// <summary>Hair washing: long hair with a crown of foam and falling drops.</summary>
    private static void Hair(InkPainter p)
    {
        // Used for the long hair and again for the fringe, so the two blend although the face is
        // painted between them.
        var hair = p.Vertical(120, 400, Palette.HairLight, Palette.Hair);
        p.Shape(InkPainter.Blob(new(200, 120), new(300, 150), new(330, 260), new(340, 400), new(60, 400), new(70, 260), new(100, 150)), hair);
        Face(p, new Vector2(200, 250), 86, 100);
        // The fringe has to follow Face to cover the top of the forehead; the foam comes later
        // still and sits over the hairline.
        p.Shape(InkPainter.Blob(new(114, 230), new(120, 170), new(200, 146), new(280, 170), new(286, 230), new(250, 196), new(150, 196)), hair);
        ClosedEye(p, new Vector2(164, 256));
        ClosedEye(p, new Vector2(236, 256));
        Cheeks(p, new Vector2(200, 286), 54);
        Smile(p, new Vector2(200, 305), 16);
        foreach (var (c, r) in new (Vector2, float)[] { (new(118, 168), 24), (new(152, 140), 30), (new(200, 128), 34), (new(248, 140), 30), (new(282, 168), 24), (new(176, 112), 20), (new(228, 110), 22) })
            p.Circle(c, r, Color.white, 5);
        // Each drop is built around its centre with its top 18 above, its bottom 14 below and its
        // widest points 10 to either side and a little low, which gives it a pointed upper end.
        foreach (var c in new Vector2[] { new(70, 100), new(330, 90), new(350, 170) })
            p.Shape(InkPainter.Blob(c + new Vector2(0, -18), c + new Vector2(10, 4), c + new Vector2(0, 14), c + new Vector2(-10, 4)), Palette.Water, 4);
        p.Bubble(new Vector2(110, 70), 14);
        p.Bubble(new Vector2(292, 60), 18);
    }

    /// <summary>
    /// Returns the outline as 36 points, nine per corner, with the straight sides left to the join
    /// between one corner's last point and the next one's first. The radius must not exceed half
    /// the shorter side, or the corner centres would cross and the outline would fold over itself.
    /// </summary>
    internal static Vector2[] RoundedRect(Rect r, float radius)
    {
        var points = new List<Vector2>();
        // Arc centres with their starting angles, clockwise on screen from the upper right. Each
        // arc ends at the angle where the next begins, so order and angles belong together.
        var corners = new (Vector2 c, float start)[]
        {
            (new(r.xMax - radius, r.yMin + radius), -90), (new(r.xMax - radius, r.yMax - radius), 0),
            (new(r.xMin + radius, r.yMax - radius), 90), (new(r.xMin + radius, r.yMin + radius), 180),
        };
        foreach (var (c, start) in corners)
            for (int i = 0; i <= 8; i++)
            {
                // Steps of 11.25 degrees, both ends included. For the rectangle (60, 56, 280, 140)
                // with radius 30, the first arc has its centre at (310, 86) and runs from (310,
                // 56) to (340, 86); the next starts at (340, 166).
                float a = (start + i * 90 / 8f) * MathF.PI / 180;
                points.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
            }
        return [.. points];
    }
}
