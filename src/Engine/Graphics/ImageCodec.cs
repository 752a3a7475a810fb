using System.Runtime.InteropServices;
using StbImageSharp;
using StbImageWriteSharp;

namespace Engine;

/// <summary>PNG and JPEG in and out of RGBA pixels, rows from the top (the order both file formats use).</summary>
internal static class ImageCodec
{
    /// <summary>Refuse decodes above this many pixels: a tiny hostile file can claim a huge image.</summary>
    public const long MaxPixels = 64L * 1024 * 1024;

    public readonly record struct Decoded(Color32[] Pixels, int Width, int Height, bool HasAlpha);

    /// <summary>Decodes a PNG or JPEG; null when the bytes are not a supported image or it is too large.</summary>
    public static Decoded? Decode(byte[] data)
    {
        if (data.Length == 0) return null;
        try
        {
            using (var probe = new MemoryStream(data, writable: false))
            {
                var info = ImageInfo.FromStream(probe);
                if (info is not { } i || i.Width < 1 || i.Height < 1 || i.Width > Texture.MaxSize || i.Height > Texture.MaxSize
                    || (long)i.Width * i.Height > MaxPixels)
                    return null;
            }
            var image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            if (image?.Data is not { } bytes || bytes.Length != image.Width * image.Height * 4) return null;
            var pixels = MemoryMarshal.Cast<byte, Color32>(bytes).ToArray();
            bool hasAlpha = image.SourceComp is StbImageSharp.ColorComponents.GreyAlpha or StbImageSharp.ColorComponents.RedGreenBlueAlpha;
            return new Decoded(pixels, image.Width, image.Height, hasAlpha);
        }
        catch (Exception)
        {
            // The decoder reports broken files by throwing; to the caller that is simply "not an image".
            return null;
        }
    }

    public static unsafe byte[] EncodePng(ReadOnlySpan<Color32> pixels, int width, int height, bool withAlpha)
    {
        using var output = new MemoryStream();
        var writer = new ImageWriter();
        if (withAlpha)
        {
            fixed (Color32* p = pixels) writer.WritePng(p, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, output);
        }
        else
        {
            var rgb = new byte[pixels.Length * 3];
            for (int i = 0, o = 0; i < pixels.Length; i++, o += 3)
            {
                rgb[o] = pixels[i].r;
                rgb[o + 1] = pixels[i].g;
                rgb[o + 2] = pixels[i].b;
            }
            writer.WritePng(rgb, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlue, output);
        }
        return output.ToArray();
    }

    /// <summary>Rows of a band of a tall picture's JPEG: a whole number of the largest block row (16, chroma halved).</summary>
    public const int JpgBandRows = 144;

    /// <summary>
    /// JPEG has no alpha: the writer drops it. A picture of several bands of <see cref="JpgBandRows"/> (a photo: about
    /// 90 ms in one piece) is encoded band by band side by side and the bands' coded data joined under one header with
    /// restart markers between them: every block is coded from the same pixels as in one piece (no band's block reads
    /// past its band), and a restart only sets the colour predictors back to zero, which is where each band's writer
    /// starts them, so the file decodes to the same pixels.
    /// </summary>
    public static unsafe byte[] EncodeJpg(ReadOnlySpan<Color32> pixels, int width, int height, int quality)
    {
        quality = Math.Clamp(quality, 1, 100);
        int bands = (height + JpgBandRows - 1) / JpgBandRows;
        // the restart interval counts a band's blocks in 16 bits (8 x 8 blocks when the chroma is kept whole)
        if (bands < 2 || (width + 7) / 8 * (JpgBandRows / 8) > ushort.MaxValue) return EncodeJpgPiece(pixels, width, height, quality);
        var coded = new byte[bands][];
        fixed (Color32* p = pixels)
        {
            var start = (nint)p;
            Parallel.For(0, bands, band =>
            {
                int top = band * JpgBandRows, rows = Math.Min(JpgBandRows, height - top);
                coded[band] = EncodeJpgPiece(new ReadOnlySpan<Color32>((Color32*)start + top * width, rows * width), width, rows, quality);
            });
        }
        return JoinJpgBands(coded, height, quality);
    }

    private static unsafe byte[] EncodeJpgPiece(ReadOnlySpan<Color32> pixels, int width, int height, int quality)
    {
        using var output = new MemoryStream();
        fixed (Color32* p = pixels)
            new ImageWriter().WriteJpg(p, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, output, quality);
        return output.ToArray();
    }

    private const byte Marker = 0xFF, StartOfFrame = 0xC0, StartOfScan = 0xDA, EndOfImage = 0xD9, FirstRestart = 0xD0, RestartInterval = 0xDD;

    /// <summary>
    /// The first band's header with the whole picture's height and a restart interval of one band's blocks, then each
    /// band's coded data (each ends padded to a whole byte, as a restart needs), restart markers numbered 0 to 7 round
    /// between them.
    /// </summary>
    private static byte[] JoinJpgBands(byte[][] coded, int height, int quality)
    {
        var first = coded[0];
        int frame = -1, scan = 2;
        while (first[scan] == Marker && first[scan + 1] != StartOfScan)
        {
            if (first[scan + 1] == StartOfFrame) frame = scan;
            scan += 2 + (first[scan + 2] << 8 | first[scan + 3]);
        }
        int data = scan + 2 + (first[scan + 2] << 8 | first[scan + 3]);
        if (frame < 0 || first[scan + 1] != StartOfScan) throw new InvalidDataException("the JPEG writer's header has no frame or no scan");
        // the largest block is 16 rows when the writer halves the chroma (quality 90 or less), else 8
        int block = quality <= 90 ? 16 : 8;
        int width = first[frame + 7] << 8 | first[frame + 8];
        int interval = (width + block - 1) / block * (JpgBandRows / block);
        using var output = new MemoryStream();
        output.Write(first, 0, scan);
        output.Write([Marker, RestartInterval, 0, 4, (byte)(interval >> 8), (byte)interval]);
        output.Write(first, scan, data - scan);
        for (int band = 0; band < coded.Length; band++)
        {
            var piece = coded[band];
            int from = band == 0 ? data : CodedDataStart(piece);
            if (piece[^2] != Marker || piece[^1] != EndOfImage) throw new InvalidDataException("a JPEG band does not end its image");
            output.Write(piece, from, piece.Length - 2 - from);
            if (band < coded.Length - 1) output.Write([Marker, (byte)(FirstRestart + band % 8)]);
        }
        output.Write([Marker, EndOfImage]);
        var joined = output.ToArray();
        joined[frame + 5] = (byte)(height >> 8);
        joined[frame + 6] = (byte)height;
        return joined;
    }

    private static int CodedDataStart(byte[] piece)
    {
        int at = 2;
        while (piece[at + 1] != StartOfScan) at += 2 + (piece[at + 2] << 8 | piece[at + 3]);
        return at + 2 + (piece[at + 2] << 8 | piece[at + 3]);
    }
}
