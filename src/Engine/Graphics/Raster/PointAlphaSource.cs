using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Nearest-texel sampling of an 8-bit mask, read as white with that alpha.</summary>
internal readonly struct PointAlphaSource(byte[] values, int width, int height, bool repeat) : ITexelSource
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint Sample(long u, long v)
    {
        int x = TexelAddress.Wrap((int)(u >> 32), width, repeat);
        int y = TexelAddress.Wrap((int)(v >> 32), height, repeat);
        return 0x00FFFFFFu | (uint)Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(values), y * width + x) << 24;
    }
}
