namespace Engine;

/// <summary>
/// What one camera draws into a picture of a given size: the clear, and every quad that reaches the picture with its
/// texture's pixels and sampling, its material's colour and its shader's state. The same again draws the same pixels,
/// so a picture taken anew of a scene that still matches the record would be the picture already taken.
/// </summary>
public sealed class CameraDrawRecord
{
    private readonly record struct Drawn(DrawCommand command, int version, FilterMode filter, TextureWrapMode wrap, Color materialColor, ShaderState shader);

    private readonly List<Drawn> _drawn = new();
    private readonly DrawList _scratch = new();
    private int _width, _height;
    private Color? _clear;
    private bool _known;

    /// <summary>Notes what <paramref name="camera"/> would draw now into a <paramref name="width"/> x <paramref name="height"/> picture.</summary>
    public void Record(Camera camera, int width, int height)
    {
        Collect(camera, width, height);
        _drawn.Clear();
        foreach (ref readonly var c in _scratch.Commands) _drawn.Add(Of(c));
        _scratch.Clear();
        (_width, _height, _clear, _known) = (width, height, Clear(camera), true);
    }

    /// <summary>Whether <paramref name="camera"/> would draw now exactly what was recorded, into a picture of the same size.</summary>
    public bool Matches(Camera camera, int width, int height)
    {
        if (!_known || width != _width || height != _height || Clear(camera) != _clear) return false;
        Collect(camera, width, height);
        bool same = _scratch.Count == _drawn.Count;
        for (int i = 0; same && i < _drawn.Count; i++) same = Of(_scratch[i]) == _drawn[i];
        _scratch.Clear();
        return same;
    }

    /// <summary>Nothing is known any more: the next <see cref="Matches"/> is false.</summary>
    public void Forget()
    {
        _known = false;
        _drawn.Clear();
    }

    private void Collect(Camera camera, int width, int height)
    {
        _scratch.Clear();
        RenderPass.Collect(camera, width, height, _scratch);
        _scratch.CullOutside(width, height);
    }

    private static Color? Clear(Camera camera) => camera.clearFlags == CameraClearFlags.SolidColor ? camera.backgroundColor : null;

    // a quad's tint reaches the GPU as 8-bit vertex channels, so the tail of a fade that stays within one step draws the same pixels
    private static Drawn Of(in DrawCommand c) =>
        new(c with { tint = (Color32)c.tint }, c.texture.Version, c.texture.filterMode, c.texture.wrapMode, c.material?.color ?? Color.white, ShaderState.Of(c.material));
}
