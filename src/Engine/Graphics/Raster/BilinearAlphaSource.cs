using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Bilinear sampling of an 8-bit mask (weights as in <see cref="BilinearColorSource"/>), read as white with that alpha.</summary>
internal readonly struct BilinearAlphaSource(byte[] values, int width, int height, bool repeat) : ITexelSource
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Color32 Sample(long u, long v)
    {
        long uu = u - TexelAddress.Half, vv = v - TexelAddress.Half;
        int x0 = (int)(uu >> 32), y0 = (int)(vv >> 32);
        int fx = (int)(uu >> 24) & 0xFF, fy = (int)(vv >> 24) & 0xFF;
        ref byte first = ref MemoryMarshal.GetArrayDataReference(values);
        int c00, c10, c01, c11;
        if ((uint)x0 < (uint)(width - 1) && (uint)y0 < (uint)(height - 1))
        {
            ref byte corner = ref Unsafe.Add(ref first, y0 * width + x0);
            if ((fx | fy) == 0) return new Color32(255, 255, 255, corner);
            c00 = corner;
            c10 = Unsafe.Add(ref corner, 1);
            c01 = Unsafe.Add(ref corner, width);
            c11 = Unsafe.Add(ref corner, width + 1);
        }
        else
        {
            int xa = TexelAddress.Wrap(x0, width, repeat), ya = TexelAddress.Wrap(y0, height, repeat);
            int xb = TexelAddress.Wrap(x0 + 1, width, repeat), yb = TexelAddress.Wrap(y0 + 1, height, repeat);
            c00 = Unsafe.Add(ref first, ya * width + xa);
            c10 = Unsafe.Add(ref first, ya * width + xb);
            c01 = Unsafe.Add(ref first, yb * width + xa);
            c11 = Unsafe.Add(ref first, yb * width + xb);
        }
        int w11 = fx * fy, w10 = (fx << 8) - w11, w01 = (fy << 8) - w11, w00 = 65536 - w10 - w01 - w11;
        int a = (c00 * w00 + c10 * w10 + c01 * w01 + c11 * w11 + 32768) >> 16;
        return new Color32(255, 255, 255, (byte)a);
    }
}
