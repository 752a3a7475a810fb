namespace Engine;

/// <summary>
/// Text shown in the world at its transform. Sizes are in pixels at <see cref="pixelsPerUnit"/> pixels per world
/// unit (the sprites' 100). The text's anchor point sits on the object's origin: <see cref="TextAnchor.MiddleCenter"/>
/// centres the block on it. With a <see cref="width"/> (world units) the text wraps to it and aligns inside it.
/// The layout is kept until the text, the style or the bake size it needs changes.
/// </summary>
public sealed class TextRenderer : Renderer
{
    private TextBlock? _block;
    private float _pixelScale = 1f;
    private (string text, TextStyle style, float width, int bakeSize) _laidOutFor;

    public string text { get; set; } = "";
    public Font? font { get; set; }
    public float fontSize { get; set; } = 48f;
    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;
    public Color color { get; set; } = Color.white;
    public float lineSpacing { get; set; } = 1f;
    public float letterSpacing { get; set; }
    public bool richText { get; set; } = true;

    /// <summary>Width of the text box in world units; 0 for a single unbounded line per line break.</summary>
    public float width { get; set; }

    public float pixelsPerUnit { get; set; } = 100f;

    public override Bounds bounds
    {
        get
        {
            var t = transform;
            if (font is null || text.Length == 0) return new Bounds(t.position, Vector3.zero);
            var block = LaidOut(_pixelScale);
            var e = block.extent;
            var corner = LayoutToLocal;
            var a = corner.MultiplyPoint(new Vector2(e.xMin, e.yMin));
            var b = corner.MultiplyPoint(new Vector2(e.xMax, e.yMax));
            var local = Rect.MinMax(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));
            return Bounds.Around(local, t.localToWorldMatrix, t.position.z);
        }
    }

    internal override bool HasContent => font is not null && text.Length > 0 && color.a > 0;

    internal override void Emit(DrawList list, in Matrix2D worldToTarget)
    {
        var layoutToTarget = worldToTarget * transform.localToWorldMatrix * LayoutToLocal;
        _pixelScale = MathF.Sqrt(MathF.Abs(layoutToTarget.Determinant));
        LaidOut(_pixelScale).Emit(list, layoutToTarget, sharedMaterial);
    }

    /// <summary>Layout pixels (y down, box from the anchor) to local units (y up, anchor at the origin).</summary>
    private Matrix2D LayoutToLocal
    {
        get
        {
            float inv = 1f / pixelsPerUnit, boxWidth = width * pixelsPerUnit;
            return new Matrix2D(inv, 0, 0, -inv, -boxWidth * alignment.Horizontal() * inv, 0);
        }
    }

    private TextBlock LaidOut(float pixelScale)
    {
        var style = new TextStyle(font!, fontSize, alignment, color, lineSpacing, letterSpacing, wrap: width > 0, richText);
        var key = (text, style, width, Font.BakeSizeFor(fontSize * pixelScale));
        if (_block is null || _laidOutFor != key)
        {
            _block = TextLayout.Layout(text, style, new Vector2(width * pixelsPerUnit, 0), pixelScale);
            _laidOutFor = key;
        }
        return _block;
    }
}
