using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Bilinear sampling of RGBA pixels with 8-bit sub-texel weights (as GPUs filter), each channel filtered on
/// its own (straight colours, as a GPU filters an uploaded texture).
/// </summary>
internal readonly struct BilinearColorSource(Color32[] pixels, int width, int height, bool repeat) : ITexelSource
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Color32 Sample(long u, long v)
    {
        long uu = u - TexelAddress.Half, vv = v - TexelAddress.Half;
        int x0 = (int)(uu >> 32), y0 = (int)(vv >> 32);
        int fx = (int)(uu >> 24) & 0xFF, fy = (int)(vv >> 24) & 0xFF;
        ref Color32 first = ref MemoryMarshal.GetArrayDataReference(pixels);
        Color32 c00, c10, c01, c11;
        if ((uint)x0 < (uint)(width - 1) && (uint)y0 < (uint)(height - 1))
        {
            ref Color32 corner = ref Unsafe.Add(ref first, y0 * width + x0);
            if ((fx | fy) == 0) return corner;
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
        return new Color32(
            (byte)((c00.r * w00 + c10.r * w10 + c01.r * w01 + c11.r * w11 + 32768) >> 16),
            (byte)((c00.g * w00 + c10.g * w10 + c01.g * w01 + c11.g * w11 + 32768) >> 16),
            (byte)((c00.b * w00 + c10.b * w10 + c01.b * w01 + c11.b * w11 + 32768) >> 16),
            (byte)((c00.a * w00 + c10.a * w10 + c01.a * w01 + c11.a * w11 + 32768) >> 16));
    }
}
