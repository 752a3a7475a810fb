namespace Engine;

/// <summary>The draw commands of one pass, in drawing order. Reused frame after frame, so a steady scene allocates nothing.</summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[256];

    public int Count { get; private set; }

    public ref readonly DrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _items[index];
        }
    }

    public ReadOnlySpan<DrawCommand> Commands => _items.AsSpan(0, Count);

    /// <summary>The sweeping camera these commands are of, while one moves; null otherwise.</summary>
    public SweptView? view { get; set; }

    public void Add(in DrawCommand command)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = command;
    }

    /// <summary>
    /// Drops, keeping the order of the rest, every quad that cannot change a pixel of a <paramref name="width"/> x
    /// <paramref name="height"/> target: those wholly outside it or outside their own clip.
    /// </summary>
    public void CullOutside(int width, int height) => CullOutside(new Rect(0, 0, width, height));

    /// <summary>The same for the box <paramref name="area"/> of target pixels.</summary>
    public void CullOutside(Rect area)
    {
        int kept = 0;
        for (int i = 0; i < Count; i++)
        {
            ref readonly var command = ref _items[i];
            if (!Touches(command, area)) continue;
            if (kept != i) _items[kept] = command;
            kept++;
        }
        Array.Clear(_items, kept, Count - kept);
        Count = kept;
    }

    private static bool Touches(in DrawCommand command, Rect area)
    {
        var box = command.TargetBox;
        return box.width > 0 && box.height > 0 && box.xMax > area.xMin && box.xMin < area.xMax && box.yMax > area.yMin && box.yMin < area.yMax;
    }

    public void Clear()
    {
        // drop references to textures and materials so the list does not keep them alive
        Array.Clear(_items, 0, Count);
        Count = 0;
        view = null;
    }
}
