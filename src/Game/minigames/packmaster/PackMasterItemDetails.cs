/*
 * Paints a fixed set of details for an item, chosen by its kind, through a caller's painter. Paint
 * first measures the item's outline and mixes a darker and a lighter shade from the given colour,
 * then runs the one case that matches. Book and shoe take sizes from the outline's bounds, while
 * the other kinds use fixed coordinates around the item's centre, so their outlines in the level
 * data must suit those numbers. Within a case the order of calls is the stacking order, as later
 * shapes cover earlier ones.
 */
namespace Game.MiniGames.PackMaster;

/// <summary>
/// What makes each kind of item read as itself, painted over its filled outline: the details stay inside the outline,
/// so what the player sees is what collides. Points are given in the item's own units and placed by <c>px</c>.
/// </summary>
public static class PackMasterItemDetails
{
    /// <summary>
    /// These strings must match the case labels in Paint exactly: a kind without a case falls
    /// through the switch and gets no details, without an error.
    /// </summary>
    public static readonly string[] Kinds = ["book", "lamp", "shoe", "plant", "car", "star", "lipstick", "perfume", "compact"];

    public static void Paint(PixelPainter p, PackMasterItemData item, Func<Vector2, Vector2> px, Color colour)
    {
        // Points builds a new array on each read, so it is read once here. The outline must have
        // at least one point for every kind, as Min and Max throw on an empty sequence.
        var points = item.Points;
        float minX = points.Min(q => q.x), maxX = points.Max(q => q.x), minY = points.Min(q => q.y), maxY = points.Max(q => q.y);
        var dark = Color.Lerp(colour, Palette.Plum, 0.35f);
        var light = Color.Lerp(colour, Color.white, 0.6f);
        float unit = PackMasterArt.PixelsPerUnit;
        void Poly(Color c, params Vector2[] local) => p.FillPolygon(local.Select(px).ToArray(), c);
        // The width goes to the painter unscaled, unlike Dot's radius, which is in item units and
        // multiplied by PixelsPerUnit.
        void Line(Color c, float width, params Vector2[] local) => p.StrokePolyline(local.Select(px).ToArray(), width, c);
        void Dot(Color c, float x, float y, float r) => p.FillCircle(px(new Vector2(x, y)), r * unit, c);
        switch (item.kind)
        {
            case "book":
                float spine = minX + (maxX - minX) * 0.16f;
                Poly(dark, new(minX, minY), new(spine, minY), new(spine, maxY), new(minX, maxY));
                // The label is centred between spine and right edge, and vertically on y = 0. With
                // x from -1 to 1, spine is -0.68, cx 0.16 and w 0.504, so it spans -0.344 to
                // 0.664.
                float cx = (spine + maxX) / 2, w = (maxX - spine) * 0.3f, h = (maxY - minY) * 0.12f;
                Poly(light, new(cx - w, -h), new(cx + w, -h), new(cx + w, h), new(cx - w, h));
                Line(light, 4, new(spine + 0.08f, maxY - 0.12f), new(maxX - 0.1f, maxY - 0.12f));
                break;
            case "lamp":
                Poly(Palette.Butter.WithAlpha(0.8f), new(-0.55f, 0.25f), new(0.55f, 0.25f), new(0.35f, 1.0f), new(-0.35f, 1.0f));
                Line(dark, 4, new(-0.82f, 0.38f), new(0.82f, 0.38f));
                Line(dark, 4, new(-0.62f, 0.9f), new(0.62f, 0.9f));
                Poly(dark, new(-0.7f, -1.1f), new(0.7f, -1.1f), new(0.7f, -0.95f), new(-0.7f, -0.95f));
                break;
            case "shoe":
                Poly(dark, new(minX, minY), new(maxX, minY), new(maxX, minY + 0.16f), new(minX, minY + 0.16f));
                // Each stroke is shifted 0.28 to the right: the first starts at x = -0.2, the last
                // at 0.36.
                for (int i = 0; i < 3; i++) Line(light, 5, new(-0.2f + i * 0.28f, -0.12f), new(-0.05f + i * 0.28f, -0.3f));
                Dot(light, -0.75f, 0.25f, 0.12f);
                break;
            case "plant":
                Poly(Color.Lerp(Palette.Peach, Palette.Mud, 0.35f), new(-0.4f, -1.0f), new(0.4f, -1.0f), new(0.55f, -0.35f), new(-0.55f, -0.35f));
                Line(Palette.Peach, 5, new(-0.5f, -0.5f), new(0.5f, -0.5f));
                foreach (var (x, y) in new[] { (-0.45f, 0.2f), (0.45f, 0.2f), (0f, 0.5f), (-0.25f, 0.75f), (0.28f, 0.75f) })
                    p.FillEllipse(px(new Vector2(x, y)), new Vector2(0.2f, 0.13f) * unit, Palette.DeepMint);
                // Drawn after the leaves so that it runs over them, starting at the pot's top
                // edge, y = -0.35.
                Line(Palette.DeepMint, 5, new(0, -0.35f), new(0, 0.45f));
                break;
            case "car":
                Poly(Palette.PaleSky, new(-0.5f, 0.15f), new(0.5f, 0.15f), new(0.3f, 0.47f), new(-0.3f, 0.47f));
                Line(dark, 4, new(0, 0.15f), new(0, 0.47f));
                Dot(Palette.DeepInk, -0.55f, -0.3f, 0.17f);
                Dot(Palette.DeepInk, 0.55f, -0.3f, 0.17f);
                // The hubs share the wheels' centres, so they must come after them or be hidden.
                Dot(Palette.Pearl, -0.55f, -0.3f, 0.07f);
                Dot(Palette.Pearl, 0.55f, -0.3f, 0.07f);
                Dot(Palette.Butter, 0.88f, -0.05f, 0.07f);
                break;
            case "star":
                Dot(Palette.DeepInk, -0.13f, 0.05f, 0.06f);
                Dot(Palette.DeepInk, 0.13f, 0.05f, 0.06f);
                // The middle point only pulls the curve: its lowest point is y = -0.18, halfway
                // between the ends at -0.12 and the control at -0.24.
                p.StrokeQuadratic(px(new Vector2(-0.12f, -0.12f)), px(new Vector2(0, -0.24f)), px(new Vector2(0.12f, -0.12f)), 4, Palette.DeepInk);
                Dot(Palette.Cheek.WithAlpha(0.7f), -0.24f, -0.08f, 0.05f);
                Dot(Palette.Cheek.WithAlpha(0.7f), 0.24f, -0.08f, 0.05f);
                break;
            case "lipstick":
                Poly(Palette.Metal, new(-0.28f, 0.05f), new(0.28f, 0.05f), new(0.28f, 0.3f), new(-0.28f, 0.3f));
                Poly(Palette.Berry, new(-0.18f, 0.3f), new(0.18f, 0.3f), new(0.18f, 0.55f), new(-0.18f, 0.8f));
                Line(light, 4, new(-0.15f, -0.7f), new(-0.15f, -0.05f));
                break;
            case "perfume":
                Poly(Palette.Metal, new(-0.3f, 0.45f), new(0.3f, 0.45f), new(0.3f, 0.8f), new(-0.3f, 0.8f));
                Poly(light.WithAlpha(0.7f), new(-0.45f, -0.5f), new(0.45f, -0.5f), new(0.45f, -0.1f), new(-0.45f, -0.1f));
                Line(Color.white.WithAlpha(0.8f), 5, new(-0.38f, 0.15f), new(-0.38f, -0.35f));
                break;
            case "compact":
                // Largest disc first: the 0.34 disc leaves a rim 0.1 wide showing.
                Dot(Palette.Metal, 0, 0, 0.44f);
                Dot(Palette.Pearl, 0, 0, 0.34f);
                Dot(Color.white.WithAlpha(0.8f), -0.12f, 0.12f, 0.08f);
                break;
        }
    }
}
