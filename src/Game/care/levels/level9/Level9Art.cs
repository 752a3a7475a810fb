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

    /// <summary>
    /// The paintbrush, pointing up: its bristle tip is the pivot, the handle runs down 4.5 units. Not named "Brush":
    /// that is the set's soft stamp the lids are painted with.
    /// </summary>
    public static Sprite Brush() =>
        Art.Get("PaintBrush", 48, 190, p =>
        {
            p.FillRoundedRect(new Rect(14, 70, 20, 120), 10, Paint.Linear(new Vector2(14, 0), new Vector2(34, 0), Palette.DeepRose, Palette.Rose));
            p.FillRoundedRect(new Rect(12, 48, 24, 30), 6, Paint.Linear(new Vector2(12, 0), new Vector2(36, 0), Palette.Metal, Palette.MetalLight));
            p.FillPolygon([new Vector2(12, 50), new Vector2(36, 50), new Vector2(28, 6), new Vector2(24, 0), new Vector2(20, 6)], Palette.Butter);
            p.StrokePolyline([new Vector2(24, 44), new Vector2(24, 8)], 2, Palette.Gold);
        }, PixelsPerUnit, pivot: new Vector2(0.5f, 1));

    /// <summary>The palette's white board.</summary>
    public static Sprite PaletteBoard(Vector2 size) =>
        Art.Get("PaletteBoard", (int)(size.x * PixelsPerUnit), (int)(size.y * PixelsPerUnit), p =>
        {
            float w = size.x * PixelsPerUnit, h = size.y * PixelsPerUnit;
            p.FillRoundedRect(new Rect(0, 0, w, h), 40, Palette.Lilac);
            p.FillRoundedRect(new Rect(10, 10, w - 20, h - 20), 32, Palette.White);
        }, PixelsPerUnit);

    /// <summary>
    /// The well under a sample area, which goes with the samples once the colours are mixed. The four wells meet edge
    /// to edge, so their corners are only slightly rounded, like the square of paint that fills each. It is white
    /// inside its rose rim, as the board the colours are mixed on, so even a photo's palest colour shows on it.
    /// </summary>
    public static Sprite SampleWell(float size) =>
        Art.Get("SampleWell", (int)(size * PixelsPerUnit), (int)(size * PixelsPerUnit), p =>
        {
            float s = size * PixelsPerUnit;
            p.FillRoundedRect(new Rect(0, 0, s, s), 8, Palette.White);
            p.StrokeRoundedRect(new Rect(1.5f, 1.5f, s - 3, s - 3), 8, 3, Palette.Rose);
        }, PixelsPerUnit);

    /// <summary>The hard round stamp the palette's areas are painted with.</summary>
    public static Texture2D Stamp() => Art.Get("Stamp", 64, 64, p => p.FillCircle(new Vector2(32, 32), 31, Color.white), 100).texture;

    /// <summary>
    /// The dab of paint on the bristles that shows the colour the brush holds (tinted by its renderer). It sits just
    /// behind the tip, which it leaves showing: a disc further up the handle read as a loupe that picks where it lies.
    /// </summary>
    public static Sprite ColourDab() =>
        Art.Get("ColourDab", DabPixels, DabPixels, p =>
        {
            p.FillCircle(new Vector2(DabPixels / 2f, DabPixels / 2f), DabPixels / 2f - 1, Palette.White);
            p.FillCircle(new Vector2(DabPixels / 2f, DabPixels / 2f), DabPixels / 2f - 4, Color.white);
        }, PixelsPerUnit);

    /// <summary>The dab's size in pixels, and how far its centre lies behind the bristle tip, in the brush's units.</summary>
    public const int DabPixels = 36;
    public const float DabBelowTip = 0.8f;

    /// <summary>A dotted rounded frame around the samples: where the brush paints.</summary>
    public static Sprite DotLine(Vector2 size) =>
        Art.Get("DotLine", (int)(size.x * PixelsPerUnit), (int)(size.y * PixelsPerUnit), p =>
        {
            float w = size.x * PixelsPerUnit, h = size.y * PixelsPerUnit, inset = 6, gap = 18;
            for (float x = inset + gap / 2; x < w - inset; x += gap)
            {
                p.FillCircle(new Vector2(x, inset), 3.5f, Palette.DeepRose);
                p.FillCircle(new Vector2(x, h - inset), 3.5f, Palette.DeepRose);
            }
            for (float y = inset + gap / 2; y < h - inset; y += gap)
            {
                p.FillCircle(new Vector2(inset, y), 3.5f, Palette.DeepRose);
                p.FillCircle(new Vector2(w - inset, y), 3.5f, Palette.DeepRose);
            }
        }, PixelsPerUnit);

    /// <summary>A round swatch with a soft rim and a gloss, tinted by its renderer to the finished colour.</summary>
    public static Sprite ColourCell() =>
        Art.Get("ColourCell", 68, 68, p =>
        {
            p.FillCircle(new Vector2(34, 35), 33, Color.white.WithAlpha(0.35f));
            p.FillCircle(new Vector2(34, 34), 30, Color.white);
            p.FillEllipse(new Vector2(24, 22), new Vector2(9, 6), Color.white.WithAlpha(0.55f));
        }, PixelsPerUnit);

    /// <summary>The ring around the colour picked last.</summary>
    public static Sprite CellHighlight() =>
        Art.Get("CellHighlight", 90, 90, p =>
        {
            p.StrokeEllipse(new Vector2(45, 45), new Vector2(40, 40), 6, Palette.Gold);
            p.StrokeEllipse(new Vector2(45, 45), new Vector2(44, 44), 2, Palette.White);
        }, PixelsPerUnit);

    /// <summary>A picture icon: a frame with a sun and hills, for the gallery photo.</summary>
    public static Sprite GalleryIcon() =>
        Art.Get("GalleryIcon", 80, 80, p =>
        {
            p.FillRoundedRect(new Rect(6, 12, 68, 56), 10, Palette.Plum);
            p.FillRoundedRect(new Rect(12, 18, 56, 44), 6, Palette.Sky);
            p.FillCircle(new Vector2(52, 30), 7, Palette.Butter);
            p.FillPolygon([new Vector2(12, 62), new Vector2(32, 36), new Vector2(48, 62)], Palette.Jade);
            p.FillPolygon([new Vector2(34, 62), new Vector2(52, 44), new Vector2(68, 62)], Palette.DeepMint);
        }, PixelsPerUnit);

    /// <summary>A curled arrow back: return to the level's own photo.</summary>
    public static Sprite BackToPhotoIcon() =>
        Art.Get("BackToPhotoIcon", 80, 80, p =>
        {
            p.StrokeQuadratic(new Vector2(62, 54), new Vector2(60, 16), new Vector2(24, 24), 9, Color.white);
            p.FillPolygon([new Vector2(8, 26), new Vector2(30, 10), new Vector2(30, 40)], Color.white);
        }, PixelsPerUnit);

    /// <summary>Two mirrored eye-shadow wings either side of a dashed line: copy the right eye onto the left.</summary>
    public static Sprite MirrorIcon() =>
        Art.Get("MirrorIcon", 80, 80, p =>
        {
            p.FillPolygon([new Vector2(36, 24), new Vector2(8, 36), new Vector2(14, 52), new Vector2(36, 54)], Color.white);
            p.FillPolygon([new Vector2(44, 24), new Vector2(72, 36), new Vector2(66, 52), new Vector2(44, 54)], Color.white.WithAlpha(0.7f));
            for (int y = 10; y < 72; y += 12) p.FillRect(new Rect(38.5f, y, 3, 6), Color.white);
        }, PixelsPerUnit);

    /// <summary>The guide's pointing hand, its fingertip at the pivot so the hand points where it stands.</summary>
    public static Sprite GuideHand() =>
        Art.Get("GuideHand", 120, 150, p =>
        {
            p.FillCircle(new Vector2(22, 18), 20, Palette.Butter.WithAlpha(0.55f));
            p.FillRoundedRect(new Rect(12, 8, 26, 80), 13, Color.white);
            p.FillRoundedRect(new Rect(10, 62, 92, 80), 34, Color.white);
            p.FillRoundedRect(new Rect(40, 52, 22, 40), 11, Color.white);
            p.FillRoundedRect(new Rect(62, 58, 22, 38), 11, Color.white);
            p.StrokeRoundedRect(new Rect(12, 8, 26, 80), 13, 4, Palette.Plum);
            p.StrokeRoundedRect(new Rect(10, 62, 92, 80), 34, 4, Palette.Plum);
            p.StrokeRoundedRect(new Rect(40, 52, 22, 40), 11, 4, Palette.Plum);
            p.StrokeRoundedRect(new Rect(62, 58, 22, 38), 11, 4, Palette.Plum);
        }, PixelsPerUnit, pivot: new Vector2(25 / 120f, 1 - 10 / 150f));

    /// <summary>The soft round stamp the eye-shadow brush paints with.</summary>
    public static Texture2D SoftStamp() => Art.SoftBrush();

    /// <summary>The eye-shadow brush: a fluffy rose-tipped head on a short gold ferrule and a plum handle, its head's middle at the pivot.</summary>
    public static Sprite ShadowBrush() =>
        Art.Get("ShadowBrush", (int)ShadowBrushPixels.x, (int)ShadowBrushPixels.y, p =>
        {
            p.FillRoundedRect(new Rect(33, 120, 24, 136), 12, Paint.Linear(new Vector2(33, 0), new Vector2(57, 0), Palette.Plum, Palette.Mauve));
            p.FillRoundedRect(new Rect(28, 78, 34, 50), 8, Paint.Linear(new Vector2(28, 0), new Vector2(62, 0), Palette.Gold, Palette.Butter));
            p.FillEllipse(ShadowBrushHead, new Vector2(36, 42), Paint.Radial(new Vector2(38, 30), 50, Palette.Blush, Palette.DeepRose));
            p.FillEllipse(new Vector2(36, 30), new Vector2(10, 14), Color.white.WithAlpha(0.35f));
        }, PixelsPerUnit, pivot: new Vector2(ShadowBrushHead.x / ShadowBrushPixels.x, 1 - ShadowBrushHead.y / ShadowBrushPixels.y));

    /// <summary>The eye-shadow brush picture's size, and the middle of its head (the part that paints), in its pixels from the top left.</summary>
    public static readonly Vector2 ShadowBrushPixels = new(90, 260);
    public static readonly Vector2 ShadowBrushHead = new(45, 44);

    /// <summary>
    /// Where the brush picture's middle lies from its head's, in world units with y up: a skeleton's region is drawn
    /// about its middle, so the region is moved by this to put the head on the bone the tool paints at.
    /// </summary>
    public static Vector2 ShadowBrushMiddleFromHead =>
        new((ShadowBrushPixels.x / 2 - ShadowBrushHead.x) / PixelsPerUnit, (ShadowBrushHead.y - ShadowBrushPixels.y / 2) / PixelsPerUnit);
}
