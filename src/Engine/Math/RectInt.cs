namespace Engine;

/// <summary>A rectangle of whole pixels; used for dirty regions and read-backs.</summary>
public readonly record struct RectInt(int x, int y, int width, int height)
{
    public int xMax => x + width;
    public int yMax => y + height;
    public bool IsEmpty => width <= 0 || height <= 0;

    public RectInt Union(RectInt o)
    {
        if (IsEmpty) return o;
        if (o.IsEmpty) return this;
        int x0 = Math.Min(x, o.x), y0 = Math.Min(y, o.y);
        return new RectInt(x0, y0, Math.Max(xMax, o.xMax) - x0, Math.Max(yMax, o.yMax) - y0);
    }

    public RectInt Intersect(RectInt o)
    {
        int x0 = Math.Max(x, o.x), y0 = Math.Max(y, o.y);
        int x1 = Math.Min(xMax, o.xMax), y1 = Math.Min(yMax, o.yMax);
        return x1 <= x0 || y1 <= y0 ? default : new RectInt(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>The same area on a grid scaled by (<paramref name="sx"/>, <paramref name="sy"/>), edges rounded to whole pixels.</summary>
    public RectInt Scaled(float sx, float sy)
    {
        int x0 = (int)MathF.Round(x * sx), y0 = (int)MathF.Round(y * sy);
        int x1 = (int)MathF.Round(xMax * sx), y1 = (int)MathF.Round(yMax * sy);
        return new RectInt(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
