namespace Game.Care.Engine.Painting;

/// <summary>
/// Which texels of a brush footprint are coverage samples, for each way the footprint can sit on the sample
/// lattice. Samples are every 50th entry of the sprite's area read row by row, so a texel (i, j) of a footprint
/// whose top-left lies at entry e is a sample exactly when e + i + j * areaWidth is a multiple of 50: what
/// matters is e modulo 50. Only texels that some footprint paints are listed, so a stamp looks at its own
/// samples and nothing else.
/// </summary>
internal sealed class FootprintSamples
{
    private int[] _texels = [];
    private int[] _maskOffsets = [];
    private int[] _footprintOffsets = [];
    private readonly int[] _starts = new int[MaskCoverage.SampleStride + 1];

    /// <summary>The area and mask widths the lists were made for.</summary>
    public (int area, int mask) Widths { get; private set; } = (-1, -1);

    /// <summary>
    /// Lists the reached texels of the footprints by lattice offset: packed as row &lt;&lt; 16 | column, and as offsets
    /// from the footprint's top-left in the mask and in the footprint.
    /// </summary>
    public void Build(BrushFootprints footprints, int areaWidth, int maskWidth)
    {
        Widths = (areaWidth, maskWidth);
        const int stride = MaskCoverage.SampleStride;
        int width = footprints.Width, height = footprints.Height;
        var offsets = new int[width * height];
        var counts = new int[stride];
        int reached = 0;
        for (int row = 0; row < height; row++)
            for (int column = 0; column < width; column++)
            {
                int at = row * width + column;
                if (!footprints.Reaches(column, row))
                {
                    offsets[at] = -1;
                    continue;
                }
                // the entry offset e (mod 50) for which this texel lands on a sample
                int offset = (int)(((-(column + (long)row * areaWidth)) % stride + stride) % stride);
                offsets[at] = offset;
                counts[offset]++;
                reached++;
            }
        _texels = new int[reached];
        _maskOffsets = new int[reached];
        _footprintOffsets = new int[reached];
        _starts[0] = 0;
        for (int c = 0; c < stride; c++) _starts[c + 1] = _starts[c] + counts[c];
        Array.Clear(counts);
        for (int row = 0; row < height; row++)
            for (int column = 0; column < width; column++)
            {
                int offset = offsets[row * width + column];
                if (offset < 0) continue;
                int at = _starts[offset] + counts[offset]++;
                _texels[at] = row << 16 | column;
                _maskOffsets[at] = row * maskWidth + column;
                _footprintOffsets[at] = row * width + column;
            }
    }

    /// <summary>The reached texels that are samples when the footprint's top-left lies at an entry ≡ offset (mod 50).</summary>
    public ReadOnlySpan<int> At(int offset) => _texels.AsSpan(_starts[offset], _starts[offset + 1] - _starts[offset]);

    /// <summary>The same texels' offsets from the footprint's top-left in the mask.</summary>
    public ReadOnlySpan<int> MaskOffsetsAt(int offset) => _maskOffsets.AsSpan(_starts[offset], _starts[offset + 1] - _starts[offset]);

    /// <summary>The same texels' offsets in the footprint.</summary>
    public ReadOnlySpan<int> FootprintOffsetsAt(int offset) => _footprintOffsets.AsSpan(_starts[offset], _starts[offset + 1] - _starts[offset]);
}
