using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Engine;

/// <summary>
/// Lays a prepared block of alpha values over an <see cref="AlphaMask"/> with the pen's rule
/// (out = s + d * (1 - s), in bytes exactly as <see cref="SoftwareRasterizer"/> blends into a mask), many texels
/// at a time. Painting prepares its brush once at the stamp's size and then lands stamps through this, so a
/// stamp costs a few vector operations per row instead of a filtered sample per texel.
/// </summary>
public static class MaskBlend
{
    /// <summary>
    /// Blends <paramref name="stamp"/> (rows of <paramref name="stampWidth"/> values, top row first) over the
    /// mask with its top-left texel at (x, y); the part outside the mask is skipped. Returns the texels written,
    /// which are marked for upload.
    /// </summary>
    public static RectInt Over(AlphaMask target, ReadOnlySpan<byte> stamp, int stampWidth, int x, int y)
    {
        if (stampWidth <= 0 || stamp.Length < stampWidth) return default;
        int stampHeight = stamp.Length / stampWidth;
        var placed = new RectInt(x, y, stampWidth, stampHeight);
        var area = placed.Intersect(new RectInt(0, 0, target.width, target.height));
        if (area.IsEmpty) return default;

        ref byte d = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(target.ValueArray), area.y * target.width + area.x);
        ref byte s = ref Unsafe.Add(ref MemoryMarshal.GetReference(stamp), (area.y - y) * stampWidth + area.x - x);
        for (int row = 0; row < area.height; row++)
        {
            BlendRow(ref d, ref s, area.width);
            d = ref Unsafe.Add(ref d, target.width);
            s = ref Unsafe.Add(ref s, stampWidth);
        }
        target.MarkDrawn(area);
        return area;
    }

    /// <summary>Compiles the row's loop now (see <see cref="SoftwareRasterizer.CompileAhead"/>).</summary>
    internal static void CompileAhead() => SoftwareRasterizer.Prepare(typeof(MaskBlend).GetMethod(nameof(BlendRow), BindingFlags.Static | BindingFlags.NonPublic)!);

    /// <summary>What the blend makes of one mask value under one stamp value; never less than the mask value.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Apply(int stamp, int mask) => stamp + PixelMath.Div255(mask * (255 - stamp));

    // its wide vectors keep it out of the ahead-of-time code, so it is compiled optimised at its first call instead
    // of running unoptimised over the first stamps' rows; not inlined, so the stamp's loop keeps its ahead-of-time code
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    private static void BlendRow(ref byte d, ref byte s, int count)
    {
        int i = 0;
        if (Vector512.IsHardwareAccelerated)
            for (; i + Vector512<byte>.Count <= count; i += Vector512<byte>.Count)
                Blend(Vector512.LoadUnsafe(ref s, (nuint)i), Vector512.LoadUnsafe(ref d, (nuint)i)).StoreUnsafe(ref d, (nuint)i);
        if (Vector256.IsHardwareAccelerated)
            for (; i + Vector256<byte>.Count <= count; i += Vector256<byte>.Count)
                Blend(Vector256.LoadUnsafe(ref s, (nuint)i), Vector256.LoadUnsafe(ref d, (nuint)i)).StoreUnsafe(ref d, (nuint)i);
        if (Vector128.IsHardwareAccelerated)
            for (; i + Vector128<byte>.Count <= count; i += Vector128<byte>.Count)
                Blend(Vector128.LoadUnsafe(ref s, (nuint)i), Vector128.LoadUnsafe(ref d, (nuint)i)).StoreUnsafe(ref d, (nuint)i);
        for (; i < count; i++)
        {
            ref byte t = ref Unsafe.Add(ref d, i);
            t = (byte)Apply(Unsafe.Add(ref s, i), t);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector512<byte> Blend(Vector512<byte> s, Vector512<byte> d)
    {
        var (sLow, sHigh) = Vector512.Widen(s);
        var (dLow, dHigh) = Vector512.Widen(d);
        return Vector512.Narrow(Blend(sLow, dLow), Blend(sHigh, dHigh));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<byte> Blend(Vector256<byte> s, Vector256<byte> d)
    {
        var (sLow, sHigh) = Vector256.Widen(s);
        var (dLow, dHigh) = Vector256.Widen(d);
        return Vector256.Narrow(Blend(sLow, dLow), Blend(sHigh, dHigh));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<byte> Blend(Vector128<byte> s, Vector128<byte> d)
    {
        var (sLow, sHigh) = Vector128.Widen(s);
        var (dLow, dHigh) = Vector128.Widen(d);
        return Vector128.Narrow(Blend(sLow, dLow), Blend(sHigh, dHigh));
    }

    // s + round(d * (255 - s) / 255) per lane, rounded as PixelMath.Div255 rounds: for v = d * (255 - s) + 128,
    // (v + (v >> 8)) >> 8 equals (v * 257) >> 16 over the whole range, which is one high multiply where there is one.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector512<ushort> Blend(Vector512<ushort> s, Vector512<ushort> d)
    {
        var v = d * (Vector512.Create((ushort)255) - s) + Vector512.Create((ushort)128);
        return s + (Avx512BW.IsSupported ? Avx512BW.MultiplyHigh(v, Vector512.Create((ushort)257)) : (v + (v >>> 8)) >>> 8);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Blend(Vector256<ushort> s, Vector256<ushort> d)
    {
        var v = d * (Vector256.Create((ushort)255) - s) + Vector256.Create((ushort)128);
        return s + (Avx2.IsSupported ? Avx2.MultiplyHigh(v, Vector256.Create((ushort)257)) : (v + (v >>> 8)) >>> 8);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Blend(Vector128<ushort> s, Vector128<ushort> d)
    {
        var v = d * (Vector128.Create((ushort)255) - s) + Vector128.Create((ushort)128);
        return s + (Sse2.IsSupported ? Sse2.MultiplyHigh(v, Vector128.Create((ushort)257)) : (v + (v >>> 8)) >>> 8);
    }
}
