using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Where a picture's visible texels lie: a few boxes, in texels, holding every texel whose alpha is above 0, each
/// grown by the one texel round it that a filtered read reaches. A quad's transparent texels leave the screen as it
/// was, so a quad that moves or fades changes the screen only within these boxes (a layer of a few scattered marks
/// damages the marks, not the whole layer); and whether that content lies within the ellipse that fits in the picture
/// (a turning fan of rays changes only that ellipse's box). Kept per picture and worked out again when its pixels change.
/// </summary>
internal static class TextureContent
{
    /// <summary>Texels a side of the cells the picture is looked at in.</summary>
    private const int Cell = 16;

    /// <summary>Boxes kept apart at most; a picture with more has one box round all its content.</summary>
    private const int MaxBoxes = 8;

    private sealed record Known(int version, RectInt[] boxes, bool round);

    private static readonly ConditionalWeakTable<Texture, Known> ByTexture = new();

    /// <summary>
    /// The boxes of <paramref name="texture"/>'s content as its pixels are now; null when they cannot be told: pixels
    /// written but not yet taken to the screen, a render target (its pixels are on the GPU), a repeating picture.
    /// </summary>
    public static IReadOnlyList<RectInt>? Of(Texture texture)
    {
        return Known_(texture)?.boxes;
    }

    /// <summary>
    /// Whether every visible texel of <paramref name="texture"/>, and the round a filtered read reaches, lies inside
    /// the ellipse that fits in it (rays, a glow, a disc): turned, it still changes only that ellipse's box. False
    /// when that cannot be told, as for <see cref="Of"/>.
    /// </summary>
    public static bool IsRound(Texture texture) => Known_(texture)?.round ?? false;

    private static Known? Known_(Texture texture)
    {
        if (texture is RenderTexture || texture.wrapMode == TextureWrapMode.Repeat || !texture.DirtyRect.IsEmpty) return null;
        if (ByTexture.TryGetValue(texture, out var known) && known.version == texture.Version) return known;
        known = new Known(texture.Version, Find(texture, out bool round), round);
        ByTexture.AddOrUpdate(texture, known);
        return known;
    }

    private static RectInt[] Find(Texture texture, out bool round)
    {
        int width = texture.width, height = texture.height;
        // a texel counts inside when its centre lies a texel and a half within the ellipse, for the filter's reach
        float midX = width / 2f, midY = height / 2f, rx = midX - 1.5f, ry = midY - 1.5f;
        round = rx > 0 && ry > 0;
        int columns = (width + Cell - 1) / Cell, rows = (height + Cell - 1) / Cell;
        var occupied = new bool[columns * rows];
        var row = new Color32[width];
        for (int y = 0; y < height; y++)
        {
            ReadOnlySpan<Color32> pixels = texture is Texture2D t ? t.RawPixels.Slice(y * width, width) : Read(texture, y, row);
            int cellRow = y / Cell * columns;
            if (round) round = ClearOutside(pixels, (y + 0.5f - midY) / ry, midX, rx);
            for (int x = 0; x < width; x++)
            {
                if (pixels[x].a == 0) continue;
                // the rest of this cell's row is known to be occupied
                occupied[cellRow + x / Cell] = true;
                x = (x / Cell + 1) * Cell - 1;
            }
        }
        var boxes = new List<RectInt>();
        var stack = new Stack<int>();
        for (int start = 0; start < occupied.Length; start++)
        {
            if (!occupied[start]) continue;
            occupied[start] = false;
            stack.Push(start);
            int x0 = columns, y0 = rows, x1 = -1, y1 = -1;
            while (stack.TryPop(out var cell))
            {
                int cx = cell % columns, cy = cell / columns;
                (x0, y0, x1, y1) = (Math.Min(x0, cx), Math.Min(y0, cy), Math.Max(x1, cx), Math.Max(y1, cy));
                for (int ny = Math.Max(0, cy - 1); ny <= Math.Min(rows - 1, cy + 1); ny++)
                    for (int nx = Math.Max(0, cx - 1); nx <= Math.Min(columns - 1, cx + 1); nx++)
                        if (occupied[ny * columns + nx])
                        {
                            occupied[ny * columns + nx] = false;
                            stack.Push(ny * columns + nx);
                        }
            }
            boxes.Add(new RectInt(x0 * Cell - 1, y0 * Cell - 1, (x1 - x0 + 1) * Cell + 2, (y1 - y0 + 1) * Cell + 2));
        }
        if (boxes.Count <= MaxBoxes) return boxes.ToArray();
        var all = boxes[0];
        foreach (var box in boxes) all = all.Union(box);
        return [all];
    }

    /// <summary>Whether a row of texels, <paramref name="dy"/> of the ellipse's half height from its middle, is clear outside the ellipse.</summary>
    private static bool ClearOutside(ReadOnlySpan<Color32> pixels, float dy, float cx, float rx)
    {
        float half = MathF.Abs(dy) < 1 ? rx * MathF.Sqrt(1 - dy * dy) : -1;
        for (int x = 0; x < pixels.Length && x + 0.5f < cx - half; x++)
            if (pixels[x].a != 0) return false;
        for (int x = pixels.Length - 1; x >= 0 && x + 0.5f > cx + half; x--)
            if (pixels[x].a != 0) return false;
        return true;
    }

    private static ReadOnlySpan<Color32> Read(Texture texture, int y, Color32[] row)
    {
        texture.CopyRow(0, y, row);
        return row;
    }
}
