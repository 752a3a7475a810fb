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

    /// <summary>JPEG has no alpha: the writer drops it.</summary>
    public static unsafe byte[] EncodeJpg(ReadOnlySpan<Color32> pixels, int width, int height, int quality)
    {
        using var output = new MemoryStream();
        fixed (Color32* p = pixels)
            new ImageWriter().WriteJpg(p, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, output, Math.Clamp(quality, 1, 100));
        return output.ToArray();
    }
}
