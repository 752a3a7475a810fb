/*
 * Counts the bytes above 10 in a span as a yardstick for mask measurements, with 256-bit or
 * 512-bit vectors. Both methods count matches per byte lane in an inner loop, empty the lanes into
 * the total in an outer one, and finish the tail byte by byte. They share no state and give equal
 * counts for equal input.
 */
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Painting.Bench;

/// <summary>
/// The floor of measuring a mask by reading it back: counting its bytes above 10/255 with vector compares, as fast as
/// memory delivers them. Byte lanes count up to 255 before they are summed.
/// </summary>
internal static class ByteScan
{
    public static int Count256(ReadOnlySpan<byte> values)
    {
        ref byte first = ref MemoryMarshal.GetReference(values);
        var threshold = Vector256.Create((byte)10);
        int total = 0, i = 0;
        while (i + Vector256<byte>.Count <= values.Length)
        {
            var lanes = Vector256<byte>.Zero;
            // At most 255 steps run, from i to i + 254 * 32, so a lane that matches every time
            // ends at 255; one more would wrap it to 0.
            int end = Math.Min(values.Length - Vector256<byte>.Count, i + 254 * Vector256<byte>.Count);
            // A matching lane compares to 0xFF, which is -1 as a byte, so subtracting it adds 1.
            for (; i <= end; i += Vector256<byte>.Count)
                lanes -= Vector256.GreaterThan(Vector256.LoadUnsafe(ref first, (nuint)i), threshold);
            // Widened to 16 bits, 16 lanes of at most 510 sum to 8,160, which fits.
            var (low, high) = Vector256.Widen(lanes);
            total += Vector256.Sum(low + high);
        }
        for (; i < values.Length; i++) if (values[i] > 10) total++;
        return total;
    }

    public static int Count512(ReadOnlySpan<byte> values)
    {
        ref byte first = ref MemoryMarshal.GetReference(values);
        var threshold = Vector512.Create((byte)10);
        int total = 0, i = 0;
        while (i + Vector512<byte>.Count <= values.Length)
        {
            var lanes = Vector512<byte>.Zero;
            int end = Math.Min(values.Length - Vector512<byte>.Count, i + 254 * Vector512<byte>.Count);
            for (; i <= end; i += Vector512<byte>.Count)
                lanes -= Vector512.GreaterThan(Vector512.LoadUnsafe(ref first, (nuint)i), threshold);
            // Here 32 lanes of at most 510 sum to 16,320, still within 16 bits.
            var (low, high) = Vector512.Widen(lanes);
            total += Vector512.Sum(low + high);
        }
        for (; i < values.Length; i++) if (values[i] > 10) total++;
        return total;
    }
}
