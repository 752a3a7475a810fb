using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The 2x2 texels a bilinear sample reads, after wrapping, and the 8-bit weights of the right column and the
/// bottom row. Both sources filter in two steps, down the columns and then across, each rounded to nearest.
/// </summary>
internal readonly struct BilinearFootprint(int top, int bottom, int left, int right, int fx, int fy)
{
    /// <summary>Offsets of the two rows (y * width).</summary>
    public readonly int top = top, bottom = bottom;

    /// <summary>The two columns.</summary>
    public readonly int left = left, right = right;

    public readonly int fx = fx, fy = fy;

    public bool IsAdjacent => right == left + 1;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static BilinearFootprint At(long u, long v, int width, int height, bool repeat)
    {
        long uu = u - TexelAddress.Half, vv = v - TexelAddress.Half;
        int x0 = (int)(uu >> 32), y0 = (int)(vv >> 32);
        int fx = (int)(uu >> 24) & 0xFF, fy = (int)(vv >> 24) & 0xFF;
        if ((uint)x0 < (uint)(width - 1) && (uint)y0 < (uint)(height - 1))
            return new BilinearFootprint(y0 * width, y0 * width + width, x0, x0 + 1, fx, fy);
        return new BilinearFootprint(TexelAddress.Wrap(y0, height, repeat) * width, TexelAddress.Wrap(y0 + 1, height, repeat) * width,
            TexelAddress.Wrap(x0, width, repeat), TexelAddress.Wrap(x0 + 1, width, repeat), fx, fy);
    }

    /// <summary>One channel filtered from its four texel values.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Filter(int topLeft, int topRight, int bottomLeft, int bottomRight)
    {
        int leftColumn = (topLeft * (256 - fy) + bottomLeft * fy + 128) >> 8;
        int rightColumn = (topRight * (256 - fy) + bottomRight * fy + 128) >> 8;
        return (leftColumn * (256 - fx) + rightColumn * fx + 128) >> 8;
    }
}
