namespace Game.Care.Engine.Painting;

/// <summary>
/// A brush drawn once through the pen material at one stamp size, at each whole texture pixel inside a mask texel
/// (S x S positions for a mask of 1/S resolution). A stamp then lands the footprint of its position with
/// <see cref="MaskBlend.Over"/>, which gives the same texels as drawing the brush into the mask there, at the
/// price of a blend. Stamps thus land to the nearest texture pixel, the finest step the layer itself shows.
/// The footprints are rebuilt only when the brush, its size, its pixels or the pen's opacity change.
/// </summary>
internal sealed class BrushFootprints
{
    /// <summary>Larger stamps are drawn directly: their footprints would take too much memory.</summary>
    private const int MaxBytes = 8 << 20;

    private byte[] _values = [];
    private Texture? _brush;
    private int _brushVersion, _brushWidth, _brushHeight, _scale;
    private float _width, _height, _penAlpha;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Whether a stamp of this size can use footprints at all.</summary>
    public static bool Fits(float width, float height, int scale) =>
        (float)PaddedWidth(width) * (MathF.Ceiling(height) + 1) * scale * scale <= MaxBytes;

    /// <summary>
    /// Wide enough for the stamp at any phase, rounded up to whole 16-texel vectors: the extra columns are zero, which
    /// the blend leaves as it finds, and they spare it a slow tail on every row.
    /// </summary>
    private static int PaddedWidth(float width) => ((int)MathF.Ceiling(width) + 1 + 15) & ~15;

    /// <summary>
    /// Makes the footprints right for this brush, size and pen, rebuilding them only when something changed; true
    /// when they were rebuilt.
    /// </summary>
    public bool Prepare(Texture brush, float width, float height, Material pen, int scale)
    {
        float penAlpha = pen.color.a * pen.GetFloat(ShaderProperties.Alpha);
        if (ReferenceEquals(brush, _brush) && brush.Version == _brushVersion && brush.width == _brushWidth &&
            brush.height == _brushHeight && width == _width && height == _height && penAlpha == _penAlpha && scale == _scale)
            return false;
        (_brush, _brushVersion, _brushWidth, _brushHeight) = (brush, brush.Version, brush.width, brush.height);
        (_width, _height, _penAlpha, _scale) = (width, height, penAlpha, scale);
        Width = PaddedWidth(width);
        Height = (int)MathF.Ceiling(height) + 1;
        int size = Width * Height;
        if (_values.Length != size * scale * scale) _values = new byte[size * scale * scale];
        var scratch = new AlphaMask(Width, Height);
        for (int phaseY = 0; phaseY < scale; phaseY++)
            for (int phaseX = 0; phaseX < scale; phaseX++)
            {
                scratch.Clear(0);
                SoftwareRasterizer.DrawTexture(scratch, new Rect(phaseX / (float)scale, phaseY / (float)scale, width, height), brush, pen);
                scratch.RawValues.CopyTo(_values.AsSpan((phaseY * scale + phaseX) * size, size));
            }
        return true;
    }

    /// <summary>Whether any footprint paints the texel at (column, row): elsewhere a stamp changes nothing.</summary>
    public bool Reaches(int column, int row)
    {
        int size = Width * Height, at = row * Width + column;
        for (int phase = 0; phase < _scale * _scale; phase++)
            if (_values[phase * size + at] != 0) return true;
        return false;
    }

    /// <summary>The footprint whose top-left lies phaseX / S and phaseY / S of a texel into its first texel.</summary>
    public ReadOnlySpan<byte> At(int phaseX, int phaseY)
    {
        int size = Width * Height;
        return _values.AsSpan((phaseY * _scale + phaseX) * size, size);
    }
}
