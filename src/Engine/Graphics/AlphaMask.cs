namespace Engine;

/// <summary>
/// A single-channel 8-bit texture: the painting masks. The bytes are the source of truth (the GPU copy is
/// uploaded from them), so coverage can be read without a GPU read-back. Rows run from the top, as in
/// <see cref="Texture2D"/>. Sampled as a colour, a value v reads as white with alpha v.
/// </summary>
public sealed class AlphaMask : Texture
{
    private byte[] _values;
    private int _width;
    private int _height;

    public AlphaMask(int width, int height)
    {
        CheckSize(width, height);
        _width = width;
        _height = height;
        _values = new byte[width * height];
    }

    public override int width => _width;
    public override int height => _height;
    internal override DirtyRegion dirtyRegion { get; } = new();

    /// <summary>All values, top row first.</summary>
    public ReadOnlySpan<byte> RawValues => _values;

    internal byte[] ValueArray => _values;

    /// <summary>The value at (x, y); outside the mask the wrap mode applies.</summary>
    public byte GetValue(int x, int y)
    {
        bool repeat = wrapMode == TextureWrapMode.Repeat;
        int cx = repeat ? ((x % _width) + _width) % _width : Math.Clamp(x, 0, _width - 1);
        int cy = repeat ? ((y % _height) + _height) % _height : Math.Clamp(y, 0, _height - 1);
        return _values[cy * _width + cx];
    }

    /// <summary>Sets one value; coordinates outside the mask are ignored. Visible on the GPU after <see cref="Apply"/>.</summary>
    public void SetValue(int x, int y, byte value)
    {
        if ((uint)x >= (uint)_width || (uint)y >= (uint)_height) return;
        _values[y * _width + x] = value;
        dirtyRegion.Mark(new RectInt(x, y, 1, 1));
    }

    /// <summary>Sets every value, visible at once.</summary>
    public void Clear(byte value)
    {
        _values.AsSpan().Fill(value);
        MarkDrawn(Bounds);
    }

    public void Apply() => dirtyRegion.Publish();

    /// <summary>Gives the mask a new size, all zero.</summary>
    public void Reinitialize(int width, int height)
    {
        CheckSize(width, height);
        _width = width;
        _height = height;
        _values = new byte[width * height];
        MarkReplaced();
    }

    internal override void CopyRow(int x, int y, Span<Color32> destination)
    {
        var source = _values.AsSpan(y * _width + x, destination.Length);
        for (int i = 0; i < destination.Length; i++) destination[i] = new Color32(255, 255, 255, source[i]);
    }
}
