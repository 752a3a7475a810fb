namespace Engine;

/// <summary>The dirty rectangle and version of one pixel buffer (see <see cref="Texture"/> for the protocol).</summary>
internal sealed class DirtyRegion
{
    private RectInt _rect;

    public int Version { get; private set; }
    public RectInt Rect => _rect;

    public void Mark(RectInt written) => _rect = _rect.Union(written);

    public void Publish() => Version++;

    public void MarkAndPublish(RectInt written)
    {
        Mark(written);
        Publish();
    }

    public RectInt Take()
    {
        var taken = _rect;
        _rect = default;
        return taken;
    }
}
