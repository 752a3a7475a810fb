using Game.Care.Engine.Art;

namespace Logic.Level9;

/// <summary>The level's scenery and brush: the photo's frame, the paintbrush with its tip at its pivot, its colour dab.</summary>
public static class Level9Art
{
    public const float PixelsPerUnit = 40;

    private static readonly ArtSet Art = new("Level9");

    /// <summary>A soft white card the photo sits on, a little larger than the photo.</summary>
    public static Sprite PhotoFrame(Vector2 photoSize) =>
        Art.Get("PhotoFrame", (int)((photoSize.x + 0.8f) * PixelsPerUnit), (int)((photoSize.y + 0.8f) * PixelsPerUnit), p =>
        {
            var all = new Rect(0, 0, (photoSize.x + 0.8f) * PixelsPerUnit, (photoSize.y + 0.8f) * PixelsPerUnit);
            p.FillRoundedRect(all, 18, Palette.Shade);
            p.FillRoundedRect(new Rect(4, 8, all.width - 8, all.height - 10), 16, Palette.White);
        }, PixelsPerUnit);

    /// <summary>The paintbrush, pointing up: its bristle tip is the pivot, the handle runs down 4.5 units.</summary>
    public static Sprite Brush() =>
        Art.Get("Brush", 48, 190, p =>
        {
            p.FillRoundedRect(new Rect(14, 70, 20, 120), 10, Paint.Linear(new Vector2(14, 0), new Vector2(34, 0), Palette.DeepRose, Palette.Rose));
            p.FillRoundedRect(new Rect(12, 48, 24, 30), 6, Paint.Linear(new Vector2(12, 0), new Vector2(36, 0), Palette.Metal, Palette.MetalLight));
            p.FillPolygon([new Vector2(12, 50), new Vector2(36, 50), new Vector2(28, 6), new Vector2(24, 0), new Vector2(20, 6)], Palette.Butter);
            p.StrokePolyline([new Vector2(24, 44), new Vector2(24, 8)], 2, Palette.Gold);
        }, PixelsPerUnit, pivot: new Vector2(0.5f, 1));

    /// <summary>The palette's white board with a soft well under each sample area (area centres in board units, y up).</summary>
    public static Sprite PaletteBoard(Vector2 size, IReadOnlyList<Vector2> wells, float wellSize) =>
        Art.Get("PaletteBoard", (int)(size.x * PixelsPerUnit), (int)(size.y * PixelsPerUnit), p =>
        {
            float w = size.x * PixelsPerUnit, h = size.y * PixelsPerUnit, well = wellSize * PixelsPerUnit;
            p.FillRoundedRect(new Rect(0, 0, w, h), 40, Palette.Lilac);
            p.FillRoundedRect(new Rect(10, 10, w - 20, h - 20), 32, Palette.White);
            foreach (var c in wells)
            {
                var at = new Vector2(w / 2 + c.x * PixelsPerUnit, h / 2 - c.y * PixelsPerUnit);
                p.FillRoundedRect(new Rect(at.x - well / 2, at.y - well / 2, well, well), 22, Palette.Blush);
                p.StrokeRoundedRect(new Rect(at.x - well / 2, at.y - well / 2, well, well), 22, 3, Palette.Rose);
            }
        }, PixelsPerUnit);

    /// <summary>The hard round stamp the palette's areas are painted with.</summary>
    public static Texture2D Stamp() => Art.Get("Stamp", 64, 64, p => p.FillCircle(new Vector2(32, 32), 31, Color.white), 100).texture;

    /// <summary>The round dab on the handle that shows the colour the brush holds (tinted by its renderer).</summary>
    public static Sprite ColourDab() =>
        Art.Get("ColourDab", 64, 64, p =>
        {
            p.FillCircle(new Vector2(32, 32), 31, Palette.White);
            p.FillCircle(new Vector2(32, 32), 26, Color.white);
        }, PixelsPerUnit);
}
