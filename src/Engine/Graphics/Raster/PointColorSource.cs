/*
 * Floors each 32.32 coordinate to a texel index by shifting, wraps or clamps it, and reads the
 * pixel's four bytes as one uint. The read skips bounds checks, so the array must hold width *
 * height pixels.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Nearest-texel sampling of RGBA pixels.</summary>
internal readonly struct PointColorSource(Color32[] pixels, int width, int height, bool repeat) : ITexelSource
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint Sample(long u, long v)
    {
        int x = TexelAddress.Wrap((int)(u >> 32), width, repeat);
        int y = TexelAddress.Wrap((int)(v >> 32), height, repeat);
        return Unsafe.As<Color32, uint>(ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(pixels), y * width + x));
    }
}
