/*
 * Paints three holiday sprites in code, with no image files behind them. Each property hands a
 * key, a pixel size and a painting callback to ProceduralSpriteCache. Coordinates are pixels with
 * y growing downward, and later calls paint over earlier ones, so the order of calls in a callback
 * is the layering from back to front.
 */
namespace Game.Screens.Art;

/// <summary>The two holiday pop-ups' pictures: a football under a gold cup, and a decorated tree.</summary>
public static class HolidayArt
{
    private const int Size = 480;

    public static Sprite Football => ProceduralSpriteCache.Get("Holiday/Football", Size, Size, p =>
    {
        p.FillPolygon([new Vector2(150, 40), new Vector2(330, 40), new Vector2(300, 170), new Vector2(180, 170)],
            Paint.Linear(new Vector2(150, 40), new Vector2(330, 170), Palette.Butter, Palette.Gold));
        p.StrokeEllipse(new Vector2(130, 90), new Vector2(34, 40), 14, Palette.Gold);
        p.StrokeEllipse(new Vector2(350, 90), new Vector2(34, 40), 14, Palette.Gold);
        p.FillRect(new Rect(222, 170, 36, 50), Palette.Gold);
        p.FillRoundedRect(new Rect(170, 214, 140, 30), 10, Palette.Mauve);
        var centre = new Vector2(240, 360);
        p.FillCircle(centre, 104, Color.white);
        p.StrokeEllipse(centre, new Vector2(104, 104), 8, Palette.Plum);
        var patch = new Vector2[5];
        for (int i = 0; i < 5; i++)
        {
            // Starting at minus a quarter turn puts the first corner straight up, at (240, 324);
            // the others follow in steps of 72 degrees.
            float a = -MathF.PI / 2 + i * MathF.PI * 2 / 5;
            patch[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 36;
        }
        p.FillPolygon(patch, Palette.Plum);
        // Each seam runs outward from a corner to 36 * 2.6 = 93.6 pixels from the centre, so it
        // stops inside the 104 radius.
        foreach (var corner in patch) p.StrokePolyline([corner, centre + (corner - centre) * 2.6f], 7, Palette.Plum);
    });

    public static Sprite Tree => ProceduralSpriteCache.Get("Holiday/Tree", Size, Size, p =>
    {
        // One gradient over the full height serves all three tiers, so the shading runs on from
        // tier to tier.
        var green = Paint.Linear(new Vector2(240, 40), new Vector2(240, 420), Palette.Mint, Palette.DeepMint);
        p.FillPolygon([new Vector2(240, 40), new Vector2(330, 170), new Vector2(150, 170)], green);
        p.FillPolygon([new Vector2(240, 110), new Vector2(370, 290), new Vector2(110, 290)], green);
        p.FillPolygon([new Vector2(240, 200), new Vector2(410, 410), new Vector2(70, 410)], green);
        p.FillRoundedRect(new Rect(210, 410, 60, 56), 8, Palette.Mud);
        foreach (var (x, y, colour) in new[] { (200f, 190f, Palette.Berry), (290f, 250f, Palette.Gold), (170f, 330f, Palette.Sky), (300f, 370f, Palette.Berry), (240f, 300f, Palette.Violet) })
            p.FillCircle(new Vector2(x, y), 16, colour);
        var star = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            // Even points lie at radius 36 and odd ones at 15, which gives five tips, the first at
            // (240, 8).
            star[i] = new Vector2(240, 44) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? 36 : 15);
        }
        p.FillPolygon(star, Palette.Gold);
    });

    /// <summary>The winter holiday's garland along the bottom menu's top edge: a sagging string of baubles and stars.</summary>
    public static Sprite Garland => ProceduralSpriteCache.Get("Holiday/Garland", 1040, 90, p =>
    {
        var rope = new Vector2[41];
        for (int i = 0; i < rope.Length; i++)
        {
            float x = 10 + i * 1020f / (rope.Length - 1);
            // The absolute sine repeats every 255 pixels, so the rope hangs in four sags between y
            // 18 and 40.
            rope[i] = new Vector2(x, 18 + 22 * MathF.Abs(MathF.Sin(x / 1020 * MathF.PI * 4)));
        }
        p.StrokePolyline(rope, 5, Palette.DeepMint);
        Color[] baubles = [Palette.Berry, Palette.Gold, Palette.Sky, Palette.Violet];
        for (int i = 0; i < 16; i++)
        {
            // Multiplying before the integer division spreads the baubles over indices 1 to 39,
            // clear of both rope ends; the lowest ends at y 70 of 90.
            var at = rope[1 + i * (rope.Length - 3) / 15] + new Vector2(0, 18);
            p.FillRect(new Rect(at.x - 2, at.y - 18, 4, 10), Palette.Gold);
            p.FillCircle(at, 12, baubles[i % baubles.Length]);
            p.FillCircle(at + new Vector2(-4, -4), 4, Color.white.WithAlpha(0.7f));
        }
    });
}
