using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Where a picture's visible texels lie: a few boxes, in texels, holding every texel whose alpha is above 0, each
/// grown by the one texel round it that a filtered read reaches. A quad's transparent texels leave the screen as it
/// was, so a quad that moves or fades changes the screen only within these boxes (a layer of a few scattered marks
/// damages the marks, not the whole layer). Kept per picture and worked out again when its pixels change.
/// </summary>
internal static class TextureContent
{
    /// <summary>Texels a side of the cells the picture is looked at in.</summary>
    private const int Cell = 16;

    /// <summary>Boxes kept apart at most; a picture with more has one box round all its content.</summary>
    private const int MaxBoxes = 8;

    private sealed record Known(int version, RectInt[] boxes);

    private static readonly ConditionalWeakTable<Texture, Known> ByTexture = new();

    /// <summary>
    /// The boxes of <paramref name="texture"/>'s content as its pixels are now; null when they cannot be told: pixels
    /// written but not yet taken to the screen, a render target (its pixels are on the GPU), a repeating picture.
    /// </summary>
    public static IReadOnlyList<RectInt>? Of(Texture texture)
    {
        if (texture is RenderTexture || texture.wrapMode == TextureWrapMode.Repeat || !texture.DirtyRect.IsEmpty) return null;
        if (ByTexture.TryGetValue(texture, out var known) && known.version == texture.Version) return known.boxes;
        var boxes = Find(texture);
        ByTexture.AddOrUpdate(texture, new Known(texture.Version, boxes));
        return boxes;
    }

    private static RectInt[] Find(Texture texture)
    {
        int width = texture.width, height = texture.height;
        int columns = (width + Cell - 1) / Cell, rows = (height + Cell - 1) / Cell;
        var occupied = new bool[columns * rows];
        var row = new Color32[width];
        for (int y = 0; y < height; y++)
        {
            ReadOnlySpan<Color32> pixels = texture is Texture2D t ? t.RawPixels.Slice(y * width, width) : Read(texture, y, row);
            int cellRow = y / Cell * columns;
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

    private static ReadOnlySpan<Color32> Read(Texture texture, int y, Color32[] row)
    {
        texture.CopyRow(0, y, row);
        return row;
    }
}
