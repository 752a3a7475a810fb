/*
 * Draws one small object, chosen by a kind string, onto the painter it is given. Paint handles
 * most kinds in its own switch and passes the long-handled ones to Stick and the spectacles to
 * Glasses; Star and Heart only compute outlines for them. Nearly all positions are fractions of
 * the width and height, with y running downwards, so a picture scales with its size while stroke
 * widths and corner radii mostly stay in pixels. Parts are painted from back to front, so the
 * order of calls decides what covers what. No state is kept between calls.
 */
using Game.Screens.Art;

namespace Game.MiniGames;

/// <summary>
/// What each kind of small object the mini-games scatter looks like (cosmetics, accessories, sewing things, tools), painted into a picture of <c>w</c> by <c>h</c> pixels: flat pastel shapes with
/// the plum ink outline, a shine where light would catch, so an earring reads as an earring and a spool as a spool at a glance.
/// </summary>
public static class AccessoryPictures
{
    /// <summary>
    /// The kind is matched exactly, including case, and an unknown one gives a star instead of an
    /// error. A new kind handled by Stick or Glasses needs a label here as well as a branch there,
    /// or it falls through to that star.
    /// </summary>
    public static void Paint(InkPainter p, string kind, Color colour, float w, float h)
    {
        // Goes 55% of the way to white: a channel of 0.4 becomes 0.4 + 0.6 * 0.55 = 0.73. Most
        // bodies fade from this tint at the top to the plain colour at the bottom.
        var light = Color.Lerp(colour, Color.white, 0.55f);
        var dark = Color.Lerp(colour, Palette.Plum, 0.3f);
        float cx = w / 2;
        // Takes four numbers instead of a Rect, to keep the calls below short.
        Vector2[] Rounded(float x, float y, float width, float height, float r) => CareCardPictures.RoundedRect(new Rect(x, y, width, height), r);
        switch (kind)
        {
            case "hoop":
                var hoop = InkPainter.EllipsePoints(new Vector2(cx, h * 0.55f), w * 0.38f, h * 0.34f);
                // The first point is repeated at the end because the ring is drawn as a line,
                // which would otherwise leave a gap between the last point and the first.
                Vector2[] loop = [.. hoop, hoop[0]];
                // The wider plum stroke goes under the coloured one, so (26 - 16) / 2 = 5 pixels
                // of it show on each side as the outline.
                p.Line(loop, 26, Palette.Plum);
                p.Line(loop, 16, colour);
                p.Circle(new Vector2(cx, h * 0.88f), w * 0.13f, Palette.DeepRose, 5);
                p.Circle(new Vector2(cx, h * 0.12f), w * 0.08f, colour, 5);
                break;
            case "pearl":
                p.Circle(new Vector2(cx, h * 0.1f), w * 0.12f, Palette.Metal, 5);
                p.Line([new(cx, h * 0.18f), new(cx, h * 0.52f)], 8, Palette.Metal);
                // The gradient's centre lies up and to the left of the pearl's own, close to the
                // white shine painted next, so both suggest the same light.
                p.Circle(new Vector2(cx, h * 0.72f), w * 0.36f, p.Radial(new Vector2(cx - w * 0.1f, h * 0.66f), w * 0.4f, Color.white, Palette.Blush));
                p.Ellipse(new Vector2(cx - w * 0.12f, h * 0.66f), w * 0.08f, w * 0.05f, Color.white, 0, -30);
                break;
            case "starDrop":
                p.Circle(new Vector2(cx, h * 0.09f), w * 0.11f, Palette.Metal, 5);
                p.Line([new(cx, h * 0.16f), new(cx, h * 0.38f)], 8, Palette.Metal);
                // Painted after the wire, which ends at 0.38 of the height, below the star's top
                // point when the picture is not much taller than wide.
                p.Shape(Star(new Vector2(cx, h * 0.66f), w * 0.46f, w * 0.2f), p.Vertical(h * 0.4f, h * 0.95f, light, colour));
                p.Sparkle(new Vector2(cx - w * 0.1f, h * 0.6f), w * 0.08f, Color.white);
                break;
            case "tassel":
                p.Circle(new Vector2(cx, h * 0.07f), w * 0.12f, Palette.Metal, 5);
                p.Shape(Rounded(cx - w * 0.18f, h * 0.13f, w * 0.36f, h * 0.12f, 10), Palette.Metal);
                // Five strands fan out from 0.07 of the width apart at the top to 0.12 at the
                // bottom. Strands -2, 0 and 2 take the colour; -1 and 1 take the light tint, since
                // -1 % 2 is -1 in C# and so not 0.
                for (int i = -2; i <= 2; i++)
                    p.Line([new(cx + i * w * 0.07f, h * 0.26f), new(cx + i * w * 0.12f, h * 0.95f)], 12, i % 2 == 0 ? colour : light);
                p.InkLine([new(cx - w * 0.3f, h * 0.96f), new(cx + w * 0.3f, h * 0.96f)], 5);
                break;
            case "lipstick":
                p.Shape(Rounded(w * 0.12f, h * 0.5f, w * 0.76f, h * 0.46f, 14), p.Vertical(h * 0.5f, h, Palette.Plum, Palette.DeepInk));
                // The metal collar reaches from 0.36 to 0.52 of the height, over the top of the
                // case at 0.5, so no gap shows between them.
                p.Shape(Rounded(w * 0.18f, h * 0.36f, w * 0.64f, h * 0.16f, 8), Palette.Metal);
                // The slanted tip: its left edge starts at 0.14 of the height and its right edge
                // at 0.04.
                p.Shape([new(w * 0.26f, h * 0.37f), new(w * 0.26f, h * 0.14f), new(w * 0.74f, h * 0.04f), new(w * 0.74f, h * 0.37f)], p.Vertical(0, h * 0.37f, light, colour));
                p.Line([new(w * 0.25f, h * 0.56f), new(w * 0.25f, h * 0.9f)], 8, Color.white.WithAlpha(0.4f));
                break;
            case "blotting":
                // The margin is 8 pixels whatever the picture's size, so the packet nearly fills
                // it.
                p.Shape(Rounded(8, 8, w - 16, h - 16, 24), p.Vertical(0, h, light, colour));
                p.Shape(Rounded(w * 0.2f, h * 0.3f, w * 0.6f, h * 0.4f, 14), Palette.Cream, 5);
                p.Sparkle(new Vector2(cx, h / 2), h * 0.12f, colour);
                break;
            case "cushion":
            case "compact":
                // Both kinds share the round case and differ in the inner disc, a mirror or a
                // skin-toned pad, and in the ellipse laid on it.
                p.Circle(new Vector2(cx, h / 2), w * 0.46f, p.Vertical(0, h, light, colour));
                p.Circle(new Vector2(cx, h / 2), w * 0.34f, kind == "compact" ? p.Radial(new Vector2(cx - 20, h / 2 - 20), w * 0.4f, Color.white, Palette.PaleSky) : Palette.Skin, 5);
                if (kind == "cushion") p.Ellipse(new Vector2(cx, h / 2), w * 0.22f, w * 0.14f, Palette.Blush, 5);
                else p.Ellipse(new Vector2(cx - w * 0.12f, h * 0.38f), w * 0.1f, w * 0.05f, Color.white, 0, -35);
                break;
            case "blush":
                p.Shape(Rounded(8, 8, w - 16, h - 16, 30), p.Vertical(0, h, Palette.Cream, Palette.Blush));
                // The pan is sized from the height alone, so it stays a circle and keeps clear of
                // the top and bottom edges in a wide picture.
                p.Circle(new Vector2(cx, h / 2), h * 0.32f, p.Radial(new Vector2(cx, h / 2), h * 0.32f, light, colour), 5);
                p.Shape(Heart(new Vector2(cx, h / 2), h * 0.14f), Palette.DeepRose.WithAlpha(0.7f), 0);
                break;
            case "shaver":
                p.Shape(Rounded(w * 0.14f, h * 0.22f, w * 0.72f, h * 0.74f, 40), p.Vertical(h * 0.2f, h, light, colour));
                // Painted after the body and reaching 0.02 of the height into it, so the head sits
                // on top without a seam.
                p.Shape(Rounded(w * 0.08f, h * 0.04f, w * 0.84f, h * 0.2f, 20), Palette.Steel);
                // The slots stand at 0.24, 0.41, 0.58 and 0.75 of the width, within the head.
                for (int i = 0; i < 4; i++) p.InkLine([new(w * (0.24f + i * 0.17f), h * 0.08f), new(w * (0.24f + i * 0.17f), h * 0.2f)], 4);
                p.Circle(new Vector2(cx, h * 0.55f), w * 0.14f, Palette.Cream, 5);
                break;
            case "foundation":
                p.Shape(Rounded(w * 0.1f, h * 0.32f, w * 0.8f, h * 0.64f, 30), p.Vertical(h * 0.3f, h, light, colour));
                p.Shape(Rounded(w * 0.28f, h * 0.16f, w * 0.44f, h * 0.18f, 8), Palette.Plum);
                p.Shape(Rounded(w * 0.4f, h * 0.02f, w * 0.52f, h * 0.1f, 8), Palette.Plum);
                p.Shape(Rounded(w * 0.24f, h * 0.5f, w * 0.52f, h * 0.26f, 10), Palette.Cream, 5);
                break;
            case "razor":
            case "nailFile":
            case "brush":
                Stick(p, kind, colour, light, dark, w, h);
                break;
            case "roundGlasses":
            case "catGlasses":
            case "heartGlasses":
                Glasses(p, kind, colour, w, h);
                break;
            case "clawClip":
                // The teeth start at 0.12, 0.32, 0.52 and 0.72 of the width. They come before the
                // bar, which reaches down to 0.38 of the height and hides their tops at 0.3.
                for (int i = 0; i < 4; i++)
                    p.Shape(Rounded(w * (0.12f + i * 0.2f), h * 0.3f, w * 0.14f, h * 0.62f, 16), p.Vertical(h * 0.3f, h, light, colour), 5);
                p.Shape(Rounded(w * 0.06f, h * 0.08f, w * 0.88f, h * 0.3f, 28), p.Vertical(0, h * 0.4f, light, colour));
                p.Line([new(w * 0.16f, h * 0.16f), new(w * 0.5f, h * 0.16f)], 8, Color.white.WithAlpha(0.5f));
                break;
            case "nailPolish":
                p.Shape(Rounded(w * 0.3f, h * 0.03f, w * 0.4f, h * 0.38f, 12), p.Vertical(0, h * 0.4f, Palette.Plum, Palette.DeepInk));
                // The bottle is painted over the lower end of the cap, which reaches 0.41 of the
                // height while the bottle starts at 0.38.
                p.Shape(Rounded(w * 0.08f, h * 0.38f, w * 0.84f, h * 0.58f, 36), p.Vertical(h * 0.38f, h, light, colour));
                p.Line([new(w * 0.24f, h * 0.5f), new(w * 0.24f, h * 0.84f)], 10, Color.white.WithAlpha(0.45f));
                break;
            case "spool":
                p.Shape(Rounded(w * 0.08f, h * 0.02f, w * 0.84f, h * 0.14f, 10), Palette.Mud);
                p.Shape(Rounded(w * 0.16f, h * 0.16f, w * 0.68f, h * 0.68f, 8), p.Vertical(h * 0.16f, h * 0.84f, light, colour));
                // Five threads at 0.273, 0.386 and so on to 0.725 of the height split the wound
                // part, 0.16 to 0.84, into six nearly equal bands.
                for (int i = 1; i < 6; i++) p.Line([new(w * 0.18f, h * (0.16f + i * 0.113f)), new(w * 0.82f, h * (0.16f + i * 0.113f))], 4, dark.WithAlpha(0.5f));
                p.Shape(Rounded(w * 0.08f, h * 0.84f, w * 0.84f, h * 0.14f, 10), Palette.Mud);
                break;
            case "scissors":
                // This blade and the next mirror each other about the centre line and cross; the
                // pivot, painted last, covers the crossing.
                p.Shape([new(cx - w * 0.08f, h * 0.02f), new(cx + w * 0.06f, h * 0.02f), new(cx + w * 0.14f, h * 0.56f), new(cx, h * 0.6f)], Palette.Steel);
                p.Shape([new(cx + w * 0.08f, h * 0.02f), new(cx - w * 0.06f, h * 0.02f), new(cx - w * 0.14f, h * 0.56f), new(cx, h * 0.6f)], Palette.Steel);
                // The var pattern matches any value, so it only names the points within the
                // expression to let the first be repeated and close the handle's ring; the empty
                // branch is not taken.
                p.Line(InkPainter.EllipsePoints(new Vector2(cx - w * 0.22f, h * 0.8f), w * 0.18f, h * 0.14f) is var a ? [.. a, a[0]] : [], 16, colour);
                p.Line(InkPainter.EllipsePoints(new Vector2(cx + w * 0.22f, h * 0.8f), w * 0.18f, h * 0.14f) is var b ? [.. b, b[0]] : [], 16, colour);
                p.Circle(new Vector2(cx, h * 0.56f), w * 0.06f, Palette.Metal, 4);
                break;
            case "thimble":
                p.Shape(InkPainter.Blob(new(cx, h * 0.06f), new(w * 0.86f, h * 0.3f), new(w * 0.92f, h * 0.94f), new(w * 0.08f, h * 0.94f), new(w * 0.14f, h * 0.3f)), p.Vertical(0, h, light, colour));
                // Nine dimples in a grid: columns at 0.32, 0.5 and 0.68 of the width, rows at
                // 0.36, 0.54 and 0.72 of the height.
                for (int i = 0; i < 3; i++) for (int j = 0; j < 3; j++) p.Circle(new Vector2(w * (0.32f + j * 0.18f), h * (0.36f + i * 0.18f)), w * 0.04f, dark, 0);
                break;
            case "button":
                p.Circle(new Vector2(cx, h / 2), w * 0.46f, p.Vertical(0, h, light, colour));
                p.Circle(new Vector2(cx, h / 2), w * 0.34f, colour, 4);
                // Both offsets use the width, so the four holes form a square even when the
                // picture is not one.
                foreach (var (x, y) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) }) p.Circle(new Vector2(cx + x * w * 0.1f, h / 2 + y * w * 0.1f), w * 0.05f, Palette.Cream, 3);
                break;
            case "pincushion":
                p.Shape(Rounded(w * 0.14f, h * 0.58f, w * 0.72f, h * 0.36f, 12), Palette.Mud);
                p.Ellipse(new Vector2(cx, h * 0.52f), w * 0.44f, h * 0.3f, p.Vertical(h * 0.2f, h * 0.8f, light, colour));
                // Each entry gives a pin head's position as fractions of width and height, and its
                // colour. The shafts end at 0.46 of the height, within the cushion, and the head
                // goes on after its shaft to cover the end.
                foreach (var (x, y, c) in new[] { (0.3f, 0.18f, Palette.Gold), (0.52f, 0.1f, Palette.Sky), (0.7f, 0.2f, Palette.DeepMint) })
                {
                    p.Line([new(w * x, h * y), new(w * x + w * 0.04f, h * 0.46f)], 4, Palette.SteelDeep);
                    p.Circle(new Vector2(w * x, h * y), w * 0.06f, c, 4);
                }
                break;
            case "hammer":
                p.Shape(Rounded(w * 0.42f, h * 0.26f, w * 0.16f, h * 0.72f, 10), p.Vertical(h * 0.26f, h, Palette.Peach, Palette.Mud));
                p.Shape(Rounded(w * 0.06f, h * 0.04f, w * 0.88f, h * 0.24f, 12), Palette.SteelDeep);
                break;
            case "screwdriver":
                p.Shape(Rounded(w * 0.2f, h * 0.5f, w * 0.6f, h * 0.48f, 24), p.Vertical(h * 0.5f, h, light, colour));
                p.Shape(Rounded(w * 0.42f, h * 0.06f, w * 0.16f, h * 0.46f, 4), Palette.Steel);
                // The tip narrows from 0.24 of the width where it meets the shaft to 0.12 at the
                // top.
                p.Shape([new(w * 0.38f, h * 0.08f), new(w * 0.62f, h * 0.08f), new(w * 0.56f, h * 0.02f), new(w * 0.44f, h * 0.02f)], Palette.SteelDeep, 4);
                break;
            case "wrench":
                p.Shape(Rounded(w * 0.36f, h * 0.24f, w * 0.28f, h * 0.7f, 14), Palette.Steel);
                // The dip between the points at 0.36 and 0.64 of the width forms the open jaw; the
                // head is painted over the handle's upper end.
                p.Shape(InkPainter.Blob(new(w * 0.1f, h * 0.04f), new(w * 0.36f, h * 0.16f), new(w * 0.64f, h * 0.16f), new(w * 0.9f, h * 0.04f), new(w * 0.84f, h * 0.26f), new(cx, h * 0.34f), new(w * 0.16f, h * 0.26f)), Palette.Steel);
                p.Circle(new Vector2(cx, h * 0.88f), w * 0.1f, Palette.Cream, 4);
                break;
            case "tape":
                p.Shape(Rounded(w * 0.04f, h * 0.06f, w * 0.92f, h * 0.88f, 30), p.Vertical(0, h, light, colour));
                p.Circle(new Vector2(cx, h / 2), w * 0.24f, Palette.Cream, 5);
                // The loose end runs to 0.98 of the width, just past the roll's edge at 0.96, so
                // it seems to stick out.
                p.Shape(Rounded(w * 0.7f, h * 0.78f, w * 0.28f, h * 0.12f, 4), Palette.Butter);
                break;
            default:
                p.Shape(Star(new Vector2(cx, h / 2), w * 0.46f, w * 0.2f), p.Vertical(0, h, light, colour));
                break;
        }
    }

    /// <summary>
    /// Paints the kinds with a long upright handle. Anything but "razor" and "nailFile" is drawn as
    /// a brush, which from Paint can only be "brush".
    /// </summary>
    private static void Stick(InkPainter p, string kind, Color colour, Color light, Color dark, float w, float h)
    {
        float cx = w / 2;
        switch (kind)
        {
            case "razor":
                p.Shape(CareCardPictures.RoundedRect(new Rect(w * 0.25f, h * 0.28f, w * 0.5f, h * 0.68f), 16), p.Vertical(h * 0.3f, h, light, colour));
                p.Shape([new(w * 0.32f, h * 0.3f), new(w * 0.32f, h * 0.06f), new(w * 0.68f, h * 0.02f), new(w * 0.68f, h * 0.3f)], Palette.Steel);
                p.InkLine([new(w * 0.5f, h * 0.06f), new(w * 0.5f, h * 0.28f)], 3);
                break;
            case "nailFile":
                // The corner radius is half the file's width, 0.72 / 2 = 0.36, which makes the
                // ends fully round.
                p.Shape(CareCardPictures.RoundedRect(new Rect(w * 0.14f, h * 0.02f, w * 0.72f, h * 0.96f), w * 0.36f), p.Vertical(0, h, light, colour));
                // Seven scratches from 0.07 to 0.49 of the height, all above the grip that starts
                // at 0.6.
                for (int i = 1; i < 8; i++) p.Line([new(w * 0.3f, h * i * 0.07f), new(w * 0.7f, h * i * 0.07f)], 3, dark.WithAlpha(0.5f));
                p.Shape(CareCardPictures.RoundedRect(new Rect(w * 0.14f, h * 0.6f, w * 0.72f, h * 0.38f), w * 0.3f), dark);
                break;
            default:
                p.Shape(CareCardPictures.RoundedRect(new Rect(w * 0.3f, h * 0.42f, w * 0.4f, h * 0.56f), 14), p.Vertical(h * 0.4f, h, light, colour));
                p.Shape(CareCardPictures.RoundedRect(new Rect(w * 0.22f, h * 0.32f, w * 0.56f, h * 0.12f), 6), Palette.Metal);
                // Bristles come last: their lower edge at 0.33 overlaps the metal band, which
                // begins at 0.32 and in turn covers the handle's top.
                p.Shape(InkPainter.Blob(new(cx, h * 0.02f), new(w * 0.86f, h * 0.16f), new(w * 0.74f, h * 0.33f), new(w * 0.26f, h * 0.33f), new(w * 0.14f, h * 0.16f)),
                    p.Vertical(0, h * 0.33f, Palette.Peach, Palette.Mud));
                break;
        }
    }

    /// <summary>
    /// Paints both lenses with one loop; any kind but "catGlasses" and "heartGlasses" gets oval
    /// ones.
    /// </summary>
    private static void Glasses(InkPainter p, string kind, Color colour, float w, float h)
    {
        var lens = p.Vertical(0, h, Palette.DeepInk.WithAlpha(0.85f), Palette.Violet.WithAlpha(0.8f));
        // The bridge goes first, so that the rims painted later lie over its ends.
        p.Line([new(w * 0.4f, h * 0.4f), new(w * 0.5f, h * 0.3f), new(w * 0.6f, h * 0.4f)], 14, colour);
        // -1 is the left lens, centred at 0.26 of the width, and 1 the right, at 0.74. Multiplying
        // x offsets by the side mirrors the cat-eye shape: its raised outer corner lies at 0.06 on
        // the left and 0.94 on the right.
        foreach (var side in new[] { -1f, 1f })
        {
            var centre = new Vector2(w / 2 + side * w * 0.24f, h * 0.52f);
            var shape = kind switch
            {
                "catGlasses" => InkPainter.Blob(centre + new Vector2(-side * w * 0.17f, -h * 0.12f), centre + new Vector2(side * w * 0.2f, -h * 0.4f),
                    centre + new Vector2(side * w * 0.16f, h * 0.3f), centre + new Vector2(-side * w * 0.12f, h * 0.34f)),
                "heartGlasses" => Heart(centre, h * 0.34f),
                _ => InkPainter.EllipsePoints(centre, w * 0.18f, h * 0.4f),
            };
            Vector2[] ring = [.. shape, shape[0]];
            // The order matters: the plum stroke, then the translucent lens over its inner half,
            // then the narrower coloured rim over the lens's edge. Outside the rim (18 - 10) / 2 =
            // 4 pixels of plum remain as the outline.
            p.Line(ring, 18, Palette.Plum);
            p.Shape(shape, lens, 0);
            p.Line(ring, 10, colour);
            // Not mirrored by the side, so both shines sit at the upper left, as if from one
            // light.
            p.Ellipse(centre + new Vector2(-w * 0.06f, -h * 0.14f), w * 0.04f, h * 0.07f, Color.white.WithAlpha(0.7f), 0, -30);
        }
    }

    /// <summary>
    /// Returns ten points that alternate between the outer and inner radius, 36 degrees apart,
    /// without repeating the first.
    /// </summary>
    private static Vector2[] Star(Vector2 centre, float outer, float inner) =>
        [.. Enumerable.Range(0, 10).Select(i =>
        {
            // Point 0 is at -90 degrees, straight up as y runs downwards; point 1 follows at -54
            // degrees on the inner radius.
            float angle = MathF.PI * (i / 5f - 0.5f);
            float r = i % 2 == 0 ? outer : inner;
            return centre + new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        })];

    /// <summary>
    /// Six points starting at the bottom tip. The notch at -0.4 lies between lobes at -0.8, so by
    /// its points the heart is 2 sizes wide and 1.7 high, reaching slightly further below the
    /// centre than above.
    /// </summary>
    private static Vector2[] Heart(Vector2 centre, float size) => InkPainter.Blob(
        centre + new Vector2(0, size * 0.9f), centre + new Vector2(size, 0), centre + new Vector2(size * 0.8f, -size * 0.8f),
        centre + new Vector2(0, -size * 0.4f), centre + new Vector2(-size * 0.8f, -size * 0.8f), centre + new Vector2(-size, 0));
}
