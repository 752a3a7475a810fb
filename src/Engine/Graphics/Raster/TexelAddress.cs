using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Brings a texel index inside a texture side by clamping or tiling.</summary>
internal static class TexelAddress
{
    public const long Half = 1L << 31;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Wrap(int i, int size, bool repeat)
    {
        if ((uint)i < (uint)size) return i;
        if (repeat) return ((i % size) + size) % size;
        return i < 0 ? 0 : size - 1;
    }
}
