namespace Game.Care.Engine.Painting;

/// <summary>
/// Lands brush stamps in a painting mask and keeps its coverage count right. A stamp's rectangle (mask pixels) is
/// placed to the nearest texture pixel, 1/S of a mask texel; only the samples under it are counted again.
/// Nothing is allocated per stamp once the brush is prepared.
/// </summary>
internal sealed class MaskStamper
{
    /// <summary>Stamps further than this from the mask are dropped before any arithmetic can overflow.</summary>
    private const float FarAway = 1 << 20;

    private readonly BrushFootprints _footprints = new();
    private readonly FootprintSamples _samples = new();

    /// <summary>Draws <paramref name="brush"/> through <paramref name="pen"/> into <paramref name="stamp"/> of the mask.</summary>
    public void Stamp(AlphaMask mask, MaskCoverage coverage, Rect stamp, Texture brush, Material pen, int scale)
    {
        if (!(stamp.width > 0) || !(stamp.height > 0) || !(MathF.Abs(stamp.x) < FarAway) || !(MathF.Abs(stamp.y) < FarAway) ||
            !(stamp.width < FarAway) || !(stamp.height < FarAway))
            return;
        int left = (int)MathF.Round(stamp.x * scale), top = (int)MathF.Round(stamp.y * scale);
        int x = FloorDiv(left, scale), y = FloorDiv(top, scale);
        int phaseX = left - x * scale, phaseY = top - y * scale;

        if (!BrushFootprints.Fits(stamp.width, stamp.height, scale))
        {
            var placed = new Rect(x + phaseX / (float)scale, y + phaseY / (float)scale, stamp.width, stamp.height);
            var reach = new RectInt(x, y, (int)MathF.Ceiling(stamp.width) + 1, (int)MathF.Ceiling(stamp.height) + 1);
            int coveredBefore = coverage.CountIn(mask, reach);
            SoftwareRasterizer.DrawTexture(mask, placed, brush, pen);
            coverage.Add(coverage.CountIn(mask, reach) - coveredBefore);
            return;
        }

        if (_footprints.Prepare(brush, stamp.width, stamp.height, pen, scale) || _samples.Widths != (coverage.Area.width, mask.width))
            _samples.Build(_footprints, coverage.Area.width, mask.width);
        var footprint = _footprints.At(phaseX, phaseY);
        coverage.Add(coverage.CountNewlyPainted(mask, footprint, _footprints.Width, x, y, _samples));
        MaskBlend.Over(mask, footprint, _footprints.Width, x, y);
    }

    private static int FloorDiv(int value, int divisor) => value >= 0 ? value / divisor : -((-value + divisor - 1) / divisor);
}
