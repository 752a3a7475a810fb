using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Bilinear sampling of an 8-bit mask (weights as in <see cref="BilinearColorSource"/>), read as white with that alpha.</summary>
internal readonly struct BilinearAlphaSource(byte[] values, int width, int height, bool repeat) : ITexelSource
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint Sample(long u, long v)
    {
        var f = BilinearFootprint.At(u, v, width, height, repeat);
        ref byte first = ref MemoryMarshal.GetArrayDataReference(values);
        int a = f.Filter(Unsafe.Add(ref first, f.top + f.left), Unsafe.Add(ref first, f.top + f.right),
            Unsafe.Add(ref first, f.bottom + f.left), Unsafe.Add(ref first, f.bottom + f.right));
        return 0x00FFFFFFu | (uint)a << 24;
    }
}
