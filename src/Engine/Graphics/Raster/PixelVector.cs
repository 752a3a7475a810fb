using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Engine;

/// <summary>Packed RGBA pixels as 16-bit lanes, so that the four channels are blended in one go.</summary>
internal static class PixelVector
{
    /// <summary>One packed pixel in lanes 0..3 (two in lanes 0..7 when given a ulong).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector128<ushort> Widen(ulong pixels) => Vector128.WidenLower(Vector128.CreateScalarUnsafe(pixels).AsByte());

    /// <summary>Lanes 0..3 back to one packed pixel; lanes must hold 0..255.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Narrow(Vector128<ushort> lanes) => Vector128.Narrow(lanes, lanes).AsUInt32().ToScalar();

    /// <summary>round(x / 255) in every lane, for x up to 65280.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector128<ushort> Div255(Vector128<ushort> x)
    {
        x += Vector128.Create((ushort)128);
        return (x + (x >>> 8)) >>> 8;
    }

    /// <summary>round(a * b / 255) in every lane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector128<ushort> Mul255(Vector128<ushort> a, Vector128<ushort> b) => Div255(a * b);
}
