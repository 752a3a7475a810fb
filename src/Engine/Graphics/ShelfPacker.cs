namespace Engine;

/// <summary>
/// Packs rectangles into rows ("shelves"): tallest first, left to right, a new shelf when a row is full.
/// Good enough for a few hundred procedural sprites, and deterministic.
/// </summary>
public static class ShelfPacker
{
    /// <summary>
    /// Places rectangles of the given sizes with <paramref name="padding"/> pixels around each, in rows at most
    /// <paramref name="maxWidth"/> wide (wider when one rectangle needs it). Returns the placements in input
    /// order and the size of the whole.
    /// </summary>
    public static (RectInt[] placements, int width, int height) Pack(IReadOnlyList<(int width, int height)> sizes, int maxWidth, int padding)
    {
        if (padding < 0) throw new ArgumentOutOfRangeException(nameof(padding), padding, "Padding cannot be negative.");
        int widest = sizes.Count == 0 ? 0 : sizes.Max(s => s.width);
        int rowWidth = Math.Max(maxWidth, widest + 2 * padding);
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].height).ThenBy(i => i).ToArray();

        var placements = new RectInt[sizes.Count];
        int x = padding, y = padding, shelfHeight = 0, usedWidth = 0;
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            if (w < 0 || h < 0) throw new ArgumentOutOfRangeException(nameof(sizes), sizes[i], "Sizes cannot be negative.");
            if (x > padding && x + w + padding > rowWidth)
            {
                y += shelfHeight + padding;
                x = padding;
                shelfHeight = 0;
            }
            placements[i] = new RectInt(x, y, w, h);
            x += w + padding;
            usedWidth = Math.Max(usedWidth, x);
            shelfHeight = Math.Max(shelfHeight, h);
        }
        return (placements, usedWidth, y + shelfHeight + padding);
    }
}
