using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine;

/// <summary>
/// Bilinear sampling of RGBA pixels with 8-bit weights (as GPUs filter), each channel on its own: straight
/// colours, as a GPU filters an uploaded texture. Four transparent texels give transparent black at once, four equal
/// ones their colour.
/// </summary>
internal readonly struct BilinearColorSource(Color32[] pixels, int width, int height, bool repeat) : ITexelSource
{
    private const ulong Alphas = 0xFF000000_FF000000;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint Sample(long u, long v)
    {
        var f = BilinearFootprint.At(u, v, width, height, repeat);
        ref uint first = ref Unsafe.As<Color32, uint>(ref MemoryMarshal.GetArrayDataReference(pixels));
        ulong top, bottom;
        if (f.IsAdjacent)
        {
            top = Unsafe.ReadUnaligned<ulong>(ref Unsafe.As<uint, byte>(ref Unsafe.Add(ref first, f.top + f.left)));
            bottom = Unsafe.ReadUnaligned<ulong>(ref Unsafe.As<uint, byte>(ref Unsafe.Add(ref first, f.bottom + f.left)));
        }
        else
        {
            top = Unsafe.Add(ref first, f.top + f.left) | (ulong)Unsafe.Add(ref first, f.top + f.right) << 32;
            bottom = Unsafe.Add(ref first, f.bottom + f.left) | (ulong)Unsafe.Add(ref first, f.bottom + f.right) << 32;
        }
        if (((top | bottom) & Alphas) == 0) return 0;
        return Filter(top, bottom, f.fx, f.fy);
    }

    /// <summary>
    /// The filtered colour of two texels side by side on the top row (left in the low half) and the two below them,
    /// with the weights of the right column and the bottom row.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Filter(ulong top, ulong bottom, int fx, int fy)
    {
        // four equal texels filter to themselves at any weights: the inside of a plain shape
        if ((fx | fy) == 0 || (top == bottom && (uint)top == (uint)(top >> 32))) return (uint)top;

        // Lanes 0..3 are the left texels and 4..7 the right ones: filter down, then across.
        var columns = (PixelVector.Widen(top) * Vector128.Create((ushort)(256 - fy)) + PixelVector.Widen(bottom) * Vector128.Create((ushort)fy)
                       + Vector128.Create((ushort)128)) >>> 8;
        var right = Vector128.Shuffle(columns, Vector128.Create((ushort)4, 5, 6, 7, 4, 5, 6, 7));
        var filtered = (columns * Vector128.Create((ushort)(256 - fx)) + right * Vector128.Create((ushort)fx) + Vector128.Create((ushort)128)) >>> 8;
        return PixelVector.Narrow(filtered);
    }
}
