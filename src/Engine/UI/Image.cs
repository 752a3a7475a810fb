namespace Engine;

/// <summary>
/// A sprite in a rectangle, tinted by its colour: stretched (simple), nine-sliced by the sprite's border, or filled
/// part of the way by <see cref="fillAmount"/>. Without a sprite it is a plain rectangle of its colour. Sprite pixels
/// count as canvas units at 100 pixels per unit (a sprite made at 100 shows pixel for unit).
/// </summary>
public sealed class Image : Graphic
{
    private const float ReferencePixelsPerUnit = 100f;

    private readonly List<Rect> _parts = new();
    private float _fillAmount = 1f;

    public Sprite? sprite { get; set; }
    public ImageType type { get; set; }
    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where a fill starts; see <see cref="FillMethod"/> for what each value means.</summary>
    public int fillOrigin { get; set; }

    /// <summary>Whether a radial fill sweeps clockwise.</summary>
    public bool fillClockwise { get; set; } = true;

    public float fillAmount { get => _fillAmount; set => _fillAmount = float.IsNaN(value) ? 0f : Mathf.Clamp01(value); }

    /// <summary>Shows a simple or filled sprite at its own shape, as large as fits, placed in the rectangle by its pivot.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (sprite is null) return;
        float scale = ReferencePixelsPerUnit / sprite.pixelsPerUnit;
        rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, sprite.rect.width * scale);
        rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, sprite.rect.height * scale);
    }

    protected internal override void Populate(in UIDrawContext context)
    {
        var area = rectTransform.rect;
        switch (type)
        {
            case ImageType.Sliced when sprite is { border.IsZero: false }:
                AddSliced(context, area, sprite);
                break;
            case ImageType.Filled:
                AddFilled(context, Fitted(area));
                break;
            default:
                AddPart(context, Fitted(area), new Rect(0, 0, 1, 1));
                break;
        }
    }

    private void AddFilled(in UIDrawContext context, Rect area)
    {
        float f = _fillAmount;
        if (f <= 0) return;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                AddPart(context, area, fillOrigin == 1 ? new Rect(1 - f, 0, f, 1) : new Rect(0, 0, f, 1));
                break;
            case FillMethod.Vertical:
                AddPart(context, area, fillOrigin == 1 ? new Rect(0, 1 - f, 1, f) : new Rect(0, 0, 1, f));
                break;
            default:
                RadialFill.Parts(f, fillOrigin, fillClockwise, _parts);
                foreach (var part in _parts) AddPart(context, area, part);
                break;
        }
    }

    /// <summary>
    /// Draws the part of the image given as a rectangle of its unit square (y up). With a sprite the part is first
    /// snapped to whole texels, and the drawn rectangle follows the snapped one, so texels never stretch.
    /// </summary>
    private void AddPart(in UIDrawContext context, Rect area, Rect unit)
    {
        if (sprite is null)
        {
            var white = BuiltinTextures.White;
            AddQuad(context, white, new RectInt(0, 0, white.width, white.height), area, unit);
            return;
        }
        var px = sprite.pixelRect;
        int x0 = px.x + (int)MathF.Round(unit.xMin * px.width), x1 = px.x + (int)MathF.Round(unit.xMax * px.width);
        int top = px.y + (int)MathF.Round((1 - unit.yMax) * px.height), bottom = px.y + (int)MathF.Round((1 - unit.yMin) * px.height);
        if (x1 <= x0 || bottom <= top) return;
        var snapped = Rect.MinMax((x0 - px.x) / (float)px.width, 1 - (bottom - px.y) / (float)px.height,
            (x1 - px.x) / (float)px.width, 1 - (top - px.y) / (float)px.height);
        AddQuad(context, sprite.texture, new RectInt(x0, top, x1 - x0, bottom - top), area, snapped);
    }

    private void AddQuad(in UIDrawContext context, Texture texture, RectInt source, Rect area, Rect unit) =>
        context.AddQuad(texture, source,
            Rect.MinMax(area.x + unit.xMin * area.width, area.y + unit.yMin * area.height, area.x + unit.xMax * area.width, area.y + unit.yMax * area.height),
            color, material);

    /// <summary>Nine quads: the border edges at their size (shrunk together when the rectangle is smaller), the rest stretched.</summary>
    private void AddSliced(in UIDrawContext context, Rect area, Sprite s)
    {
        var px = s.pixelRect;
        var b = s.border;
        float scale = ReferencePixelsPerUnit / s.pixelsPerUnit;
        float left = b.left * scale, right = b.right * scale, bottom = b.bottom * scale, top = b.top * scale;
        if (left + right > area.width && left + right > 0) { float k = area.width / (left + right); left *= k; right *= k; }
        if (bottom + top > area.height && bottom + top > 0) { float k = area.height / (bottom + top); bottom *= k; top *= k; }

        Span<float> xs = stackalloc float[] { area.xMin, area.xMin + left, area.xMax - right, area.xMax };
        Span<float> ys = stackalloc float[] { area.yMin, area.yMin + bottom, area.yMax - top, area.yMax };
        Span<int> us = stackalloc int[] { px.x, px.x + (int)MathF.Round(b.left), px.xMax - (int)MathF.Round(b.right), px.xMax };
        // texel rows run down: the top border is first
        Span<int> vs = stackalloc int[] { px.yMax, px.yMax - (int)MathF.Round(b.bottom), px.y + (int)MathF.Round(b.top), px.y };
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 3; column++)
            {
                var source = new RectInt(us[column], vs[row + 1], us[column + 1] - us[column], vs[row] - vs[row + 1]);
                context.AddQuad(s.texture, source, Rect.MinMax(xs[column], ys[row], xs[column + 1], ys[row + 1]), color, material);
            }
    }

    /// <summary>The rectangle shrunk to the sprite's shape when <see cref="preserveAspect"/> asks, placed by the pivot.</summary>
    private Rect Fitted(Rect area)
    {
        if (!preserveAspect || sprite is null || sprite.rect.height <= 0 || area.height <= 0) return area;
        float spriteRatio = sprite.rect.width / sprite.rect.height, areaRatio = area.width / area.height;
        var pivot = rectTransform.pivot;
        if (areaRatio > spriteRatio)
        {
            float w = area.height * spriteRatio;
            return new Rect(area.x + (area.width - w) * pivot.x, area.y, w, area.height);
        }
        float h = area.width / spriteRatio;
        return new Rect(area.x, area.y + (area.height - h) * pivot.y, area.width, h);
    }
}
