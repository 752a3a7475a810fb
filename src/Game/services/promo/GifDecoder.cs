using System.Runtime.InteropServices;
using StbImageSharp;

namespace Game.Services;

/// <summary>Decodes every frame of an animated GIF with its delay.</summary>
public static class GifDecoder
{
    /// <summary>A downloaded GIF is outside input: a tiny file can claim a huge picture or endless frames.</summary>
    public const long MaxTotalPixels = 64L * 1024 * 1024;

    /// <summary>Below this a frame's delay means "as fast as possible", which viewers show at the usual 0.1 s.</summary>
    private const int ShortestDelayMs = 20;
    private const float UsualDelaySeconds = 0.1f;

    /// <summary>The frames in order; null when the bytes are not a whole GIF (a cut-off file decodes to fewer frames), or too large.</summary>
    public static List<GifFrame>? Decode(byte[] data)
    {
        if (data.Length == 0 || FrameCount(data) is not { } expected) return null;
        try
        {
            using (var probe = new MemoryStream(data, writable: false))
            {
                var info = ImageInfo.FromStream(probe);
                if (info is not { } i || i.Width < 1 || i.Height < 1 || i.Width > Texture.MaxSize || i.Height > Texture.MaxSize)
                    return null;
            }
            using var stream = new MemoryStream(data, writable: false);
            var frames = new List<GifFrame>();
            long pixels = 0;
            foreach (var frame in ImageResult.AnimatedGifFramesFromStream(stream, ColorComponents.RedGreenBlueAlpha))
            {
                pixels += (long)frame.Width * frame.Height;
                if (pixels > MaxTotalPixels || frame.Data.Length < frame.Width * frame.Height * 4) return null;
                var texture = new Texture2D(frame.Width, frame.Height) { name = $"gif frame {frames.Count}" };
                // the decoder reuses its frame buffer, so each frame's pixels are copied out
                texture.SetPixels32(MemoryMarshal.Cast<byte, Color32>(frame.Data.AsSpan(0, frame.Width * frame.Height * 4)).ToArray());
                texture.Apply();
                frames.Add(new GifFrame(texture, frame.DelayInMs < ShortestDelayMs ? UsualDelaySeconds : frame.DelayInMs / 1000f));
            }
            return frames.Count > 0 && frames.Count == expected ? frames : null;
        }
        catch (Exception)
        {
            // the decoder reports a broken file by throwing; to the banner that is simply "not a GIF"
            return null;
        }
    }

    /// <summary>The number of images a GIF's blocks hold when they run whole to its trailer; null when the file ends before it.</summary>
    public static int? FrameCount(ReadOnlySpan<byte> gif)
    {
        const int HeaderAndScreen = 13;
        if (gif.Length < HeaderAndScreen || !gif[..3].SequenceEqual("GIF"u8)) return null;
        int at = HeaderAndScreen + ColourTableSize(gif[10]);
        int images = 0;
        while (at < gif.Length)
        {
            switch (gif[at])
            {
                case 0x3B:
                    return images;
                case 0x21:
                    at = SkipSubBlocks(gif, at + 2);
                    break;
                case 0x2C:
                    const int Descriptor = 10;
                    if (at + Descriptor > gif.Length) return null;
                    at = SkipSubBlocks(gif, at + Descriptor + ColourTableSize(gif[at + 9]) + 1);
                    images++;
                    break;
                default:
                    return null;
            }
            if (at < 0) return null;
        }
        return null;
    }

    private static int ColourTableSize(byte packed) => (packed & 0x80) != 0 ? 3 << ((packed & 0x07) + 1) : 0;

    /// <summary>The position after the sub-blocks that start at <paramref name="at"/>, ended by a zero length; -1 when they run past the end.</summary>
    private static int SkipSubBlocks(ReadOnlySpan<byte> gif, int at)
    {
        while (at < gif.Length)
        {
            int length = gif[at];
            if (length == 0) return at + 1;
            at += length + 1;
        }
        return -1;
    }
}
