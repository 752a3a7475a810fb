using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine;

/// <summary>
/// Scales a picture (four 8-bit channels a pixel) into another, axis-aligned, each target pixel filtered bilinearly
/// from the four source pixels round its centre as a GPU samples a clamped texture, in 8-bit fixed point. A software
/// GL rasteriser fills a screen from a texture at about ten times the cost of this on the CPU, so a camera's zoom
/// over a kept picture is scaled here and only copied to the screen.
/// </summary>
public sealed class BilinearScale
{
    private ushort[] _rows = [];
    private int[] _columns = [];
    // per target column: the weights of its tap's pixel (first four lanes) and the next's
    private Vector256<uint>[] _weights = [];

    /// <summary>
    /// Fills <paramref name="target"/> (<paramref name="targetWidth"/> x <paramref name="targetHeight"/>) from
    /// <paramref name="source"/>: target pixel (i, j) shows the source at (<paramref name="scaleX"/> (i + ½) +
    /// <paramref name="offsetX"/>, <paramref name="scaleY"/> (j + ½) + <paramref name="offsetY"/>), in source pixels
    /// from its corner, rows in the same order in both.
    /// </summary>
    public void Scale(ReadOnlySpan<uint> source, int sourceWidth, int sourceHeight, Span<uint> target, int targetWidth, int targetHeight,
        float scaleX, float offsetX, float scaleY, float offsetY)
    {
        if (sourceWidth <= 0 || sourceHeight <= 0 || source.Length < sourceWidth * sourceHeight)
            throw new ArgumentException("The source is smaller than its size.", nameof(source));
        if (targetWidth <= 0 || targetHeight <= 0 || target.Length < targetWidth * targetHeight)
            throw new ArgumentException("The target is smaller than its size.", nameof(target));
        if (_columns.Length < targetWidth)
        {
            _columns = new int[targetWidth];
            _weights = new Vector256<uint>[targetWidth];
        }
        int first = int.MaxValue, last = int.MinValue;
        for (int i = 0; i < targetWidth; i++)
        {
            var (x, w) = Tap(scaleX * (i + 0.5f) + offsetX, sourceWidth);
            _columns[i] = x;
            _weights[i] = Vector256.Create((uint)(256 - w), (uint)(256 - w), (uint)(256 - w), (uint)(256 - w), (uint)w, (uint)w, (uint)w, (uint)w);
            first = Math.Min(first, x);
            last = Math.Max(last, x);
        }
        // the columns the target reads: each tap reads its column and the next
        int span = Math.Min(last + 1, sourceWidth - 1) - first + 1;
        // one pixel more than the span: a clamped tap reads it at no weight
        if (_rows.Length < span * 4 + 4) _rows = new ushort[span * 4 + 4];
        var sourceBytes = MemoryMarshal.AsBytes(source);
        for (int j = 0; j < targetHeight; j++)
        {
            var (y, wy) = Tap(scaleY * (j + 0.5f) + offsetY, sourceHeight);
            int below = Math.Min(y + 1, sourceHeight - 1);
            BlendRows(sourceBytes.Slice((y * sourceWidth + first) * 4, span * 4), sourceBytes.Slice((below * sourceWidth + first) * 4, span * 4), wy, _rows);
            ref ushort rows = ref MemoryMarshal.GetArrayDataReference(_rows);
            ref uint into = ref Unsafe.Add(ref MemoryMarshal.GetReference(target), j * targetWidth);
            for (int i = 0; i < targetWidth; i++)
            {
                // a tap's pixel and the next side by side (the next weighs nothing where the edge clamps it)
                var pair = Vector256.WidenLower(Vector128.LoadUnsafe(ref rows, (nuint)((_columns[i] - first) * 4)).ToVector256Unsafe());
                var weighted = pair * _weights[i];
                var mixed = (weighted.GetLower() + weighted.GetUpper() + Vector128.Create(32768u)) >> 16;
                var bytes = Vector128.Narrow(Vector128.Narrow(mixed, mixed), Vector128<ushort>.Zero);
                Unsafe.Add(ref into, i) = bytes.AsUInt32().ToScalar();
            }
        }
    }

    /// <summary>The first source pixel a sample at <paramref name="position"/> reads, clamped, and the next one's weight in 256ths.</summary>
    private static (int pixel, int weight) Tap(float position, int size)
    {
        // texel centres lie at half pixels
        float texel = position - 0.5f;
        int pixel = (int)MathF.Floor(texel);
        int weight = (int)MathF.Round((texel - pixel) * 256);
        if (weight == 256)
        {
            pixel++;
            weight = 0;
        }
        if (pixel < 0) return (0, 0);
        if (pixel >= size - 1) return (size - 1, 0);
        return (pixel, weight);
    }

    /// <summary>Each channel of <paramref name="upper"/> and <paramref name="lower"/> mixed by <paramref name="weight"/> (256ths of the lower), times 256.</summary>
    private static void BlendRows(ReadOnlySpan<byte> upper, ReadOnlySpan<byte> lower, int weight, Span<ushort> into)
    {
        int n = upper.Length, k = 0;
        ushort wu = (ushort)(256 - weight), wl = (ushort)weight;
        ref byte u = ref MemoryMarshal.GetReference(upper);
        ref byte l = ref MemoryMarshal.GetReference(lower);
        ref ushort o = ref MemoryMarshal.GetReference(into);
        if (Vector256.IsHardwareAccelerated)
        {
            var vu = Vector256.Create(wu);
            var vl = Vector256.Create(wl);
            for (; k + 32 <= n; k += 32)
            {
                var (uLow, uHigh) = Vector256.Widen(Vector256.LoadUnsafe(ref u, (nuint)k));
                var (lLow, lHigh) = Vector256.Widen(Vector256.LoadUnsafe(ref l, (nuint)k));
                (uLow * vu + lLow * vl).StoreUnsafe(ref o, (nuint)k);
                (uHigh * vu + lHigh * vl).StoreUnsafe(ref o, (nuint)(k + 16));
            }
        }
        for (; k < n; k++) Unsafe.Add(ref o, k) = (ushort)(Unsafe.Add(ref u, k) * wu + Unsafe.Add(ref l, k) * wl);
    }
}
