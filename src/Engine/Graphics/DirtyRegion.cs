namespace Engine;

/// <summary>The dirty rectangle and version of one pixel buffer (see <see cref="Texture"/> for the protocol).</summary>
internal sealed class DirtyRegion
{
    private RectInt _rect;

    public int Version { get; private set; }
    public RectInt Rect => _rect;

    // the bands of a large target are drawn on several threads at once, each marking what it wrote
    public void Mark(RectInt written)
    {
        lock (this) _rect = _rect.Union(written);
    }

    public void Publish()
    {
        lock (this) Version++;
    }

    public void MarkAndPublish(RectInt written)
    {
        lock (this)
        {
            _rect = _rect.Union(written);
            Version++;
        }
    }

    public RectInt Take()
    {
        lock (this)
        {
            var taken = _rect;
            _rect = default;
            return taken;
        }
    }
}
