namespace Engine;

/// <summary>
/// A polyline drawn as one quad per segment, each as wide as the line at its middle and lengthened by half a width at
/// both ends so that corners close. Points are world positions, or local to the transform without
/// <see cref="useWorldSpace"/>; <see cref="loop"/> joins the last point to the first. The texture coordinate u runs
/// along the whole line from 0 to 1, which the DotLine material scrolls its dots along.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = [];

    public bool useWorldSpace { get; set; } = true;
    public bool loop { get; set; }
    public float startWidth { get; set; } = 1f;
    public float endWidth { get; set; } = 1f;
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = Color.white;

    public float widthMultiplier
    {
        get => startWidth;
        set => startWidth = endWidth = value;
    }

    public int positionCount
    {
        get => _positions.Length;
        set => Array.Resize(ref _positions, Math.Max(0, value));
    }

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;
    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPositions(Vector3[] positions) => _positions = (Vector3[])positions.Clone();

    public int GetPositions(Vector3[] into)
    {
        int n = Math.Min(into.Length, _positions.Length);
        Array.Copy(_positions, into, n);
        return n;
    }

    public override Bounds bounds
    {
        get
        {
            if (_positions.Length == 0) return new Bounds(transform.position, Vector3.zero);
            var first = WorldPoint(0);
            var box = new Bounds(new Vector3(first.x, first.y, transform.position.z), Vector3.zero);
            for (int i = 1; i < _positions.Length; i++)
            {
                var p = WorldPoint(i);
                box = box.Encapsulate(new Vector3(p.x, p.y, box.center.z));
            }
            float pad = MathF.Max(startWidth, endWidth) * WidthScale / 2f;
            return new Bounds(box.center, new Vector3(box.size.x + 2 * pad, box.size.y + 2 * pad, 0));
        }
    }

    internal override bool HasContent => _positions.Length >= 2 && (startWidth > 0 || endWidth > 0);

    internal override bool IsCollapsed => !useWorldSpace && base.IsCollapsed;

    internal override void Emit(DrawList list, in Matrix2D worldToTarget)
    {
        int segments = loop ? _positions.Length : _positions.Length - 1;
        float total = 0;
        for (int i = 0; i < segments; i++) total += Vector2.Distance(WorldPoint(i), WorldPoint((i + 1) % _positions.Length));
        if (total <= 0) return;

        var texture = BuiltinTextures.LineStrip;
        float along = 0, widthScale = WidthScale;
        for (int i = 0; i < segments; i++)
        {
            var a = WorldPoint(i);
            var b = WorldPoint((i + 1) % _positions.Length);
            float length = Vector2.Distance(a, b);
            if (length <= 0) continue;
            float middle = (along + length / 2) / total;
            float width = Mathf.LerpUnclamped(startWidth, endWidth, middle) * widthScale;
            int u0 = (int)MathF.Round(along / total * BuiltinTextures.LineStripLength);
            along += length;
            int u1 = Math.Max(u0 + 1, (int)MathF.Round(along / total * BuiltinTextures.LineStripLength));
            if (width <= 0) continue;

            var dir = (b - a) / length;
            var normal = new Vector2(-dir.y, dir.x);
            float drawn = length + width;
            // quad space: x along the segment from half a width before a, y across it from its left edge
            var start = a - dir * (width / 2) + normal * (width / 2);
            var segmentToWorld = new Matrix2D(dir.x * drawn, dir.y * drawn, -normal.x * width, -normal.y * width, start.x, start.y);
            var unitQuad = new Matrix2D(1f / (u1 - u0), 0, 0, 1, 0, 0);
            list.Add(new DrawCommand(texture, new RectInt(u0, 0, u1 - u0, 1), worldToTarget * segmentToWorld * unitQuad,
                new Vector2(u1 - u0, 1), Color.Lerp(startColor, endColor, middle), sharedMaterial));
        }
    }

    /// <summary>Local points are scaled with their transform, and so is their width.</summary>
    private float WidthScale => useWorldSpace ? 1f : MathF.Sqrt(MathF.Abs(transform.localToWorldMatrix.Determinant));

    private Vector2 WorldPoint(int i)
    {
        var p = _positions[i];
        return useWorldSpace ? new Vector2(p.x, p.y) : transform.localToWorldMatrix.MultiplyPoint(new Vector2(p.x, p.y));
    }
}
