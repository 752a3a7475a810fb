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

    public void Add(in DrawCommand command)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = command;
    }

    public void Clear()
    {
        // drop references to textures and materials so the list does not keep them alive
        Array.Clear(_items, 0, Count);
        Count = 0;
    }
}
