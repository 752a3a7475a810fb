namespace Game.Care.Engine.Painting;

/// <summary>
/// How much of a painting mask is covered, measured as the game has always measured it: the sprite's rectangle
/// in the mask is read row by row from its top-left, every 50th entry of that reading is a sample, and a sample is
/// painted when its alpha is above 10/255. The count is kept up to date as stamps land (only the samples under a
/// stamp are looked at), so a measurement costs nothing; <see cref="FullScan"/> is the plain reading that it must
/// always equal. Stamps never lower a mask value, so a painted sample stays painted until the mask is cleared.
/// </summary>
internal sealed class MaskCoverage
{
    public const int SampleStride = 50;

    /// <summary>Alphas up to 10/255 read as unpainted.</summary>
    public const byte UnpaintedMax = 10;

    /// <summary>The sprite's rectangle in the mask, inside the mask.</summary>
    public RectInt Area { get; private set; }

    public int SampleCount { get; private set; }
    public int PaintedCount { get; private set; }

    /// <summary>Starts measuring <paramref name="area"/> of the mask (clipped to it) from what the mask holds now.</summary>
    public void Reset(AlphaMask mask, RectInt area)
    {
        Area = area.Intersect(new RectInt(0, 0, mask.width, mask.height));
        int entries = Area.width * Area.height;
        SampleCount = (entries + SampleStride - 1) / SampleStride;
        Recount(mask);
    }

    /// <summary>Counts again from scratch, after the whole mask changed.</summary>
    public void Recount(AlphaMask mask) => PaintedCount = FullScan(mask.RawValues, mask.width, Area);

    /// <summary>Takes in samples that a change of the mask has painted.</summary>
    public void Add(int newlyPainted) => PaintedCount += newlyPainted;

    /// <summary>The painted samples inside <paramref name="region"/> of the mask, in mask texels.</summary>
    public int CountIn(AlphaMask mask, RectInt region)
    {
        var r = region.Intersect(Area);
        if (r.IsEmpty) return 0;
        var values = mask.RawValues;
        int painted = 0, maskWidth = mask.width, step = Area.width % SampleStride, lead = FirstLead(r);
        for (int rowStart = r.y * maskWidth + r.x, end = r.yMax * maskWidth; rowStart < end; rowStart += maskWidth)
        {
            for (int column = lead; column < r.width; column += SampleStride)
                if (values[rowStart + column] > UnpaintedMax) painted++;
            lead = NextLead(lead, step);
        }
        return painted;
    }

    /// <summary>
    /// The samples that a footprint laid with <see cref="MaskBlend.Over"/> at (x, y) will turn from unpainted to
    /// painted, worked out from the footprint and the mask before it lands; only its listed samples are looked at.
    /// </summary>
    public int CountNewlyPainted(AlphaMask mask, ReadOnlySpan<byte> footprint, int footprintWidth, int x, int y, FootprintSamples samples)
    {
        var area = Area;
        int left = x - area.x, top = y - area.y;
        long firstEntry = left + (long)top * area.width;
        int offset = (int)((firstEntry % SampleStride + SampleStride) % SampleStride);
        var values = mask.RawValues;
        int newly = 0, maskWidth = mask.width, origin = y * maskWidth + x;
        int footprintHeight = footprint.Length / footprintWidth;
        if (left >= 0 && top >= 0 && left + footprintWidth <= area.width && top + footprintHeight <= area.height)
        {
            // the whole footprint lies inside the area: every listed texel is a sample
            var inMask = samples.MaskOffsetsAt(offset);
            var inFootprint = samples.FootprintOffsetsAt(offset);
            var under = values.Slice(origin);
            for (int i = 0; i < inMask.Length; i++)
            {
                int before = under[inMask[i]];
                int after = MaskBlend.Apply(footprint[inFootprint[i]], before);
                newly += ((before - UnpaintedMax - 1) >>> 31) & ((UnpaintedMax - after) >>> 31);
            }
            return newly;
        }
        foreach (int texel in samples.At(offset))
        {
            int column = texel & 0xFFFF, row = texel >> 16;
            if ((uint)(left + column) >= (uint)area.width || (uint)(top + row) >= (uint)area.height) continue;
            int before = values[origin + row * maskWidth + column];
            int after = MaskBlend.Apply(footprint[row * footprintWidth + column], before);
            newly += ((before - UnpaintedMax - 1) >>> 31) & ((UnpaintedMax - after) >>> 31);
        }
        return newly;
    }

    /// <summary>The reference measurement: every 50th entry of the area's reading, in reading order.</summary>
    public static int FullScan(ReadOnlySpan<byte> values, int maskWidth, RectInt area)
    {
        int entries = area.width * area.height, painted = 0;
        for (int i = 0; i < entries; i += SampleStride)
        {
            int row = i / area.width, column = i - row * area.width;
            if (values[(area.y + row) * maskWidth + area.x + column] > UnpaintedMax) painted++;
        }
        return painted;
    }

    /// <summary>How far into the first row of a region (inside the area) its first sample lies.</summary>
    private int FirstLead(RectInt region)
    {
        int firstEntry = (region.y - Area.y) * Area.width + region.x - Area.x;
        return (SampleStride - firstEntry % SampleStride) % SampleStride;
    }

    /// <summary>The next row's entries start a whole area width further on, which moves its first sample back by that much.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int NextLead(int lead, int step)
    {
        lead -= step;
        return lead < 0 ? lead + SampleStride : lead;
    }
}
