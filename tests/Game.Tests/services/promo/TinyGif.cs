/*
 * Builds an animated GIF in memory for decoder tests, without real compression, so the output
 * follows directly from the input. Encode writes the header, palette and loop extension once, then
 * a control block, an image descriptor and pixel data per frame, and last the trailer. PixelCodes
 * packs the pixels into LZW codes and AddSubBlocks cuts those into GIF's length-prefixed pieces.
 */
namespace Game.Tests.Services.Promo;

/// <summary>Writes small animated GIFs: a four-colour palette, one palette index per pixel, a delay per frame in hundredths.</summary>
public static class TinyGif
{
    public sealed record Frame(byte[] Indices, int DelayHundredths);

    public static byte[] Encode(int width, int height, Color32[] palette, params Frame[] frames)
    {
        var gif = new List<byte>();
        gif.AddRange("GIF89a"u8.ToArray());
        AddShort(gif, width);
        AddShort(gif, height);
        // The top bit of 0x91 announces a global palette and its low three bits, 1, give the size
        // as 2 to the power 1 + 1 = 4, which the loop below must match.
        gif.AddRange([0x91, 0, 0]);
        for (int i = 0; i < 4; i++) gif.AddRange([palette[i].r, palette[i].g, palette[i].b]);
        gif.AddRange([0x21, 0xFF, 0x0B, .. "NETSCAPE2.0"u8.ToArray(), 0x03, 0x01, 0x00, 0x00, 0x00]);
        foreach (var frame in frames)
        {
            gif.AddRange([0x21, 0xF9, 0x04, 0x04]);
            AddShort(gif, frame.DelayHundredths);
            gif.AddRange([0x00, 0x00, 0x2C]);
            AddShort(gif, 0);
            AddShort(gif, 0);
            AddShort(gif, width);
            AddShort(gif, height);
            gif.Add(0x00);
            // A minimum code size of 2 makes 4 the clear code and 5 the end code, as PixelCodes
            // assumes.
            gif.Add(0x02);
            AddSubBlocks(gif, PixelCodes(frame.Indices));
        }
        gif.Add(0x3B);
        return [.. gif];
    }

    /// <summary>A clear code before every pixel keeps the codes at three bits: no table to build.</summary>
    private static byte[] PixelCodes(byte[] indices)
    {
        const int clear = 4, end = 5;
        var bits = new List<bool>();
        void Code(int code)
        {
            for (int b = 0; b < 3; b++) bits.Add(((code >> b) & 1) == 1);
        }
        foreach (var index in indices)
        {
            Code(clear);
            Code(index);
        }
        Code(end);
        // Rounds up to whole bytes: six pixels give 13 codes, 39 bits, 5 bytes.
        var bytes = new byte[(bits.Count + 7) / 8];
        for (int i = 0; i < bits.Count; i++)
            if (bits[i]) bytes[i / 8] |= (byte)(1 << (i % 8));
        return bytes;
    }

    private static void AddSubBlocks(List<byte> gif, byte[] data)
    {
        // One length byte can state at most 255, so 300 bytes go out as 255 and 45, and the zero
        // length after them ends the data.
        for (int at = 0; at < data.Length; at += 255)
        {
            var length = Math.Min(255, data.Length - at);
            gif.Add((byte)length);
            gif.AddRange(data.AsSpan(at, length).ToArray());
        }
        gif.Add(0x00);
    }

    private static void AddShort(List<byte> gif, int value)
    {
        gif.Add((byte)(value & 0xFF));
        gif.Add((byte)(value >> 8));
    }
}
