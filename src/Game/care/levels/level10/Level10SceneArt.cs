/*
 * Paints the level's tall backdrops and its small overlay pictures in code, each method handing
 * the shared art set a name, a pixel size and a painting callback whose y runs down.
 */
using Game.Care.Engine.Art;

namespace Logic.Level10;

/// <summary>The level's backdrops and markers: the salon wall, the washing place, the stroke hint and the black cover.</summary>
public static class Level10SceneArt
{
    private static readonly ArtSet Art = new("Level10Scene");

    public static Sprite Salon() => Art.Get("salon", 540, 960, p =>
    {
        p.FillRect(new Rect(0, 0, 540, 960), Paint.Linear(new Vector2(0, 0), new Vector2(0, 960), Palette.Blush, Palette.Cream));
        // The sixth stripe starts at 5 * 96 + 30 = 510, so its last 6 pixels fall past the
        // 540-pixel edge.
        for (int i = 0; i < 6; i++) p.FillRect(new Rect(i * 96 + 30, 0, 36, 960), Palette.Rose.WithAlpha(0.12f));
        p.FillRoundedRect(new Rect(110, 90, 320, 260), 40, Palette.PaleSky.WithAlpha(0.8f));
        p.StrokeRoundedRect(new Rect(110, 90, 320, 260), 40, 14, Palette.Metal);
    }, pixelsPerUnit: 25);

    public static Sprite WashPlace() => Art.Get("wash place", 540, 960, p =>
    {
        p.FillRect(new Rect(0, 0, 540, 960), Palette.Tile);
        // A 60-pixel step divides 540 by 960 evenly, giving 9 by 16 whole tiles.
        for (int y = 0; y < 960; y += 60) p.FillRect(new Rect(0, y, 540, 3), Palette.Teal.WithAlpha(0.5f));
        for (int x = 0; x < 540; x += 60) p.FillRect(new Rect(x, 0, 3, 960), Palette.Teal.WithAlpha(0.5f));
        p.FillRoundedRect(new Rect(60, 640, 420, 200), 80, Palette.Steel);
    }, pixelsPerUnit: 25);

    /// <summary>The stroke hint: a dotted track ending in an arrow head, pointing up.</summary>
    public static Sprite StrokeGuide() => Art.Get("stroke guide", 120, 420, p =>
    {
        // Seven dots, from y = 380 to 116; the limit of 90 keeps the top one, reaching 103, clear
        // of the arrow head's base at 84.
        for (int y = 380; y > 90; y -= 44) p.FillCircle(new Vector2(60, y), 13, Color.white.WithAlpha(0.9f));
        p.FillPolygon([new(60, 8), new(112, 84), new(8, 84)], Color.white.WithAlpha(0.95f));
    });

    public static Sprite Cover() => Art.Get("cover", 8, 8, p => p.Clear(Color.white));
}
