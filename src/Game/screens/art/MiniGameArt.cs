namespace Game.Screens.Art;

/// <summary>
/// The mini-game screens' white icons for the round buttons (restart, level list, hint, pass, close, settings), the lock and the
/// win screen's dial; painted once and kept by key.
/// </summary>
public static class MiniGameArt
{
    private const int IconSize = 96;

    /// <summary>The dial's band radii, in its picture's pixels from the pointer's pivot.</summary>
    public const float DialInner = 230, DialOuter = 440;

    /// <summary>A circular arrow: play the level again.</summary>
    public static Sprite RestartIcon => ProceduralSpriteCache.Get("MiniGame/Icon/Restart", IconSize, IconSize, p =>
    {
        var arc = new Vector2[28];
        for (int i = 0; i < arc.Length; i++)
        {
            float angle = MathF.PI * (0.35f + 1.55f * i / (arc.Length - 1));
            arc[i] = new Vector2(48 + 30 * MathF.Cos(angle), 50 - 30 * MathF.Sin(angle));
        }
        p.StrokePolyline(arc, 12, Color.white);
        var tip = arc[0];
        p.FillPolygon([tip + new Vector2(-20, -8), tip + new Vector2(10, -18), tip + new Vector2(4, 14)], Color.white);
    });

    /// <summary>Four rounded squares: the level list.</summary>
    public static Sprite LevelsIcon => ProceduralSpriteCache.Get("MiniGame/Icon/Levels", IconSize, IconSize, p =>
    {
        foreach (var (x, y) in new[] { (14f, 14f), (52f, 14f), (14f, 52f), (52f, 52f) })
            p.FillRoundedRect(new Rect(x, y, 30, 30), 8, Color.white);
    });

    /// <summary>A light bulb: the hint.</summary>
    public static Sprite HintIcon => ProceduralSpriteCache.Get("MiniGame/Icon/Hint", IconSize, IconSize, p =>
    {
        p.FillCircle(new Vector2(48, 38), 26, Color.white);
        p.FillPolygon([new Vector2(32, 52), new Vector2(64, 52), new Vector2(58, 70), new Vector2(38, 70)], Color.white);
        p.FillRoundedRect(new Rect(36, 72, 24, 8), 4, Color.white);
        p.FillRoundedRect(new Rect(40, 82, 16, 6), 3, Color.white);
        p.StrokePolyline([new Vector2(40, 40), new Vector2(46, 30)], 5, Palette.Gold);
    });

    /// <summary>A cross: close.</summary>
    public static Sprite CloseIcon => ProceduralSpriteCache.Get("MiniGame/Icon/Close", IconSize, IconSize, p =>
    {
        p.StrokePolyline([new Vector2(26, 26), new Vector2(70, 70)], 14, Color.white);
        p.StrokePolyline([new Vector2(70, 26), new Vector2(26, 70)], 14, Color.white);
    });

    /// <summary>A cog: the settings.</summary>
    public static Sprite SettingsIcon => ProceduralSpriteCache.Get("MiniGame/Icon/Settings", IconSize, IconSize, p =>
    {
        var centre = new Vector2(48, 48);
        p.StrokeEllipse(centre, new Vector2(22, 22), 14, Color.white);
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.PI * 2 * i / 8;
            var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var across = new Vector2(-along.y, along.x);
            p.FillPolygon([centre + along * 26 - across * 8, centre + along * 40 - across * 6, centre + along * 40 + across * 6, centre + along * 26 + across * 8], Color.white);
        }
    });

    /// <summary>A padlock in plum on a pale body, for a level not open yet.</summary>
    public static Sprite LockIcon => ProceduralSpriteCache.Get("MiniGame/Icon/Lock", IconSize, IconSize, p =>
    {
        p.StrokeEllipse(new Vector2(48, 36), new Vector2(18, 20), 9, Palette.Mauve);
        p.FillRoundedRect(new Rect(20, 40, 56, 44), 12, Paint.Linear(new Vector2(0, 40), new Vector2(0, 84), Palette.Lilac, Palette.Violet));
        p.FillCircle(new Vector2(48, 58), 6, Palette.Plum);
        p.FillRect(new Rect(45, 58, 6, 14), Palette.Plum);
    });

    /// <summary>
    /// The multiplier dial: a half ring of five coloured bands from one edge to the other, the middle band the
    /// richest, drawn so its centre is the pointer's pivot (the bottom middle).
    /// </summary>
    public static Sprite Dial => ProceduralSpriteCache.Get("MiniGame/Dial", 500, 460, p =>
    {
        var centre = new Vector2(250, 445);
        Color[] bands = [Palette.Rose, Palette.Peach, Palette.Gold, Palette.Peach, Palette.Rose];
        // the bands' edges, clockwise from the upright: the pointer's zones, its angle turned the other way
        float[] edges = [-31, -23, -10, 8, 21.5f, 31];
        for (int b = 0; b < bands.Length; b++)
        {
            var ring = new List<Vector2>();
            const int steps = 12;
            for (int i = 0; i <= steps; i++) ring.Add(Around(centre, DialOuter, edges[b] + (edges[b + 1] - edges[b]) * i / steps));
            for (int i = steps; i >= 0; i--) ring.Add(Around(centre, DialInner, edges[b] + (edges[b + 1] - edges[b]) * i / steps));
            p.FillPolygon(ring.ToArray(), bands[b]);
        }
        for (int e = 0; e < edges.Length; e++)
            p.StrokePolyline([Around(centre, DialInner, edges[e]), Around(centre, DialOuter, edges[e])], 5, Color.white);
        p.DropShadow(new Vector2(0, 5), 6, Palette.Plum.WithAlpha(0.3f));
    });

    /// <summary>The dial's pointer: a slim plum needle with a round hub at its foot.</summary>
    public static Sprite Pointer => ProceduralSpriteCache.Get("MiniGame/Pointer", 60, 300, p =>
    {
        p.FillPolygon([new Vector2(30, 6), new Vector2(42, 262), new Vector2(18, 262)], Palette.Plum);
        p.FillCircle(new Vector2(30, 268), 26, Palette.Plum);
        p.FillCircle(new Vector2(30, 268), 12, Palette.Butter);
    });

    /// <summary>A point at <paramref name="radius"/> from <paramref name="centre"/>, <paramref name="degrees"/> clockwise from straight up (picture rows run down).</summary>
    private static Vector2 Around(Vector2 centre, float radius, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(centre.x + radius * MathF.Sin(r), centre.y - radius * MathF.Cos(r));
    }
}
