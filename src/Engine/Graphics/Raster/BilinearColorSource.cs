using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine;

/// <summary>
/// Bilinear sampling of RGBA pixels with 8-bit weights (as GPUs filter), each channel on its own: straight
/// colours, as a GPU filters an uploaded texture. Four transparent texels give transparent black at once.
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
        if ((f.fx | f.fy) == 0) return (uint)top;

        // Lanes 0..3 are the left texels and 4..7 the right ones: filter down, then across.
        var columns = (PixelVector.Widen(top) * Vector128.Create((ushort)(256 - f.fy)) + PixelVector.Widen(bottom) * Vector128.Create((ushort)f.fy)
                       + Vector128.Create((ushort)128)) >>> 8;
        var right = Vector128.Shuffle(columns, Vector128.Create((ushort)4, 5, 6, 7, 4, 5, 6, 7));
        var filtered = (columns * Vector128.Create((ushort)(256 - f.fx)) + right * Vector128.Create((ushort)f.fx) + Vector128.Create((ushort)128)) >>> 8;
        return PixelVector.Narrow(filtered);
    }
}
