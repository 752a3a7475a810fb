/*
 * Checks textures and alpha masks at the pixel level: image files in and out, block reads and
 * writes, change tracking, copies from the active render target, and the alpha operations. Most
 * expected values are worked out by hand or by a plain loop beside the call under test. The active
 * render target is static state, so the tests that set it put it back in a finally block, which
 * keeps a failed assertion from leaving it set for later tests.
 */
using System.Runtime.InteropServices;
using StbImageSharp;

namespace Engine.Tests.Graphics;

public class TextureTests
{
    /// <summary>
    /// Red encodes the column and green the row, so each pixel differs from the others and a
    /// swapped or shifted one shows. The factors fit a byte at the sizes used here: at 6 x 5 red
    /// reaches 200, green 120, and alpha falls to 75.
    /// </summary>
    private static Texture2D Checker(int width, int height, TextureFormat format = TextureFormat.RGBA32)
    {
        var texture = new Texture2D(width, height, format);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                texture.SetPixel32(x, y, new Color32((byte)(x * 40), (byte)(y * 30), (byte)(x ^ y), (byte)(255 - x * y * 9)));
        return texture;
    }

    [Theory]
    [InlineData(TextureFormat.RGBA32)]
    [InlineData(TextureFormat.RGB24)]
    public void PngRoundTripKeepsPixelsFormatAndTopRowFirst(TextureFormat format)
    {
        var original = Checker(5, 3, format);
        byte[] png = original.EncodeToPNG();

        // Starts at another size on purpose: loading has to replace the size and format, not fill
        // the old ones.
        var loaded = new Texture2D(2, 2);
        Assert.True(loaded.LoadImage(png));
        Assert.Equal((5, 3, format), (loaded.width, loaded.height, loaded.format));
        Assert.Equal(original.GetPixels32(), loaded.GetPixels32());

        // The file's first pixel is our (0, 0): rows are stored from the top.
        var decoded = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        var topLeft = original.GetPixel32(0, 0);
        Assert.Equal(new[] { topLeft.r, topLeft.g, topLeft.b, topLeft.a }, decoded.Data[..4]);
    }

    [Fact]
    public void JpegDecodesToAnOpaqueTextureOfTheSameSize()
    {
        var original = new Texture2D(16, 8);
        SoftwareRasterizer.Clear(original, new Color(0.2f, 0.6f, 0.4f, 0.5f));
        var loaded = new Texture2D(2, 2);

        Assert.True(loaded.LoadImage(original.EncodeToJPG(90)));

        Assert.Equal((16, 8, TextureFormat.RGB24), (loaded.width, loaded.height, loaded.format));
        var pixel = loaded.GetPixel32(7, 3);
        // Green 0.6 is 153 of 255, and JPEG is lossy, so 3 levels either way are allowed. The half
        // alpha isn't stored, hence the opaque result.
        Assert.InRange(pixel.g, 150, 156);
        Assert.Equal(255, pixel.a);
    }

    /// <summary>
    /// A tall picture's JPEG is coded in bands side by side and joined with restart markers; it must decode to exactly
    /// the pixels of the same writer's file coded in one piece (a band that read past its rows, a wrong restart
    /// interval or a lost byte at a join shows as other pixels or no picture). Busy content, so every block codes.
    /// </summary>
    [Theory]
    [InlineData(1300, 2100, 90)]
    [InlineData(301, 437, 90)]
    [InlineData(301, 437, 95)]
    public void A_tall_jpeg_coded_in_bands_decodes_to_the_pixels_of_one_coded_whole(int width, int height, int quality)
    {
        // The seed is fixed, so each run codes the same picture. Green takes its high four bits
        // from x ^ y and its low four from noise. The widths and heights aren't multiples of 8, so
        // the blocks at the right and bottom edges are only partly filled.
        var pixels = new Color32[width * height];
        var random = new Random(7);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                pixels[y * width + x] = new Color32((byte)(x * 3 + y), (byte)((x ^ y) & 0xF0 | random.Next(16)), (byte)(y / 5 * 17), 255);

        byte[] banded = ImageCodec.EncodeJpg(pixels, width, height, quality);
        using var output = new MemoryStream();
        // Viewing the pixels as bytes works because a Color32 lies in memory as r, g, b, a, the
        // order the writer is told to expect.
        new StbImageWriteSharp.ImageWriter().WriteJpg(MemoryMarshal.AsBytes(pixels.AsSpan()).ToArray(), width, height,
            StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, output, quality);
        byte[] whole = output.ToArray();

        // 0xFF 0xDD is the JPEG marker that defines a restart interval. Without this check, a
        // picture coded in one piece would pass the comparison below and the bands would go
        // untested. A JPEG ends in 0xFF 0xD9, so the last byte isn't 0xFF and i + 1 stays inside
        // the array.
        Assert.Contains(banded.Select((b, i) => (b, i)), m => m.b == 0xFF && banded[m.i + 1] == 0xDD);
        var fromBands = ImageResult.FromMemory(banded, ColorComponents.RedGreenBlueAlpha);
        var fromWhole = ImageResult.FromMemory(whole, ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((width, height), (fromBands.Width, fromBands.Height));
        Assert.True(fromWhole.Data.AsSpan().SequenceEqual(fromBands.Data), "the banded file decodes to other pixels");
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 })]
    public void NonImageBytesFailToLoadAndLeaveTheTextureAlone(byte[] data)
    {
        // Size and pixels are compared afterwards, so a load that resizes first and fails later is
        // caught too.
        var texture = Checker(3, 2);
        var before = texture.GetPixels32();

        Assert.False(texture.LoadImage(data));

        Assert.Equal((3, 2), (texture.width, texture.height));
        Assert.Equal(before, texture.GetPixels32());
    }

    [Fact]
    public void DirtyRectIsTheUnionOfWritesUntilTaken()
    {
        var texture = new Texture2D(16, 16);
        // Taking the rectangle also empties it, so what follows counts only the writes below.
        texture.TakeDirtyRect();
        texture.SetPixel(2, 3, Color.red);
        texture.SetPixels32(new RectInt(8, 1, 3, 2), new Color32[6]);
        texture.SetPixel(40, 40, Color.red);

        // The pixel at (2, 3) and the block over columns 8 to 10 and rows 1 to 2 join into columns
        // 2 to 10 and rows 1 to 3, which is 9 x 3. The write at (40, 40) lies outside the texture
        // and adds nothing.
        Assert.Equal(new RectInt(2, 1, 9, 3), texture.DirtyRect);
        Assert.Equal(new RectInt(2, 1, 9, 3), texture.TakeDirtyRect());
        Assert.True(texture.DirtyRect.IsEmpty);

        SoftwareRasterizer.FillRect(texture, new RectInt(-4, 14, 6, 10), Color.blue);
        // The fill is clipped before it is recorded: columns -4 to 1 leave 0 and 1, and rows 14 to
        // 23 leave 14 and 15.
        Assert.Equal(new RectInt(0, 14, 2, 2), texture.TakeDirtyRect());
    }

    [Fact]
    public void VersionMovesOnApplyAndDrawsButNotOnPlainWrites()
    {
        var texture = new Texture2D(4, 4);
        int start = texture.Version;

        texture.SetPixel(1, 1, Color.red);
        // A plain write marks pixels dirty but leaves the version alone until Apply, while a
        // rasterizer draw raises it by itself.
        Assert.Equal(start, texture.Version);
        texture.Apply();
        Assert.Equal(start + 1, texture.Version);
        SoftwareRasterizer.FillRect(texture, new RectInt(0, 0, 2, 2), Color.blue);
        Assert.Equal(start + 2, texture.Version);
    }

    [Fact]
    public void BlocksReadAndWriteRowByRowFromTheTop()
    {
        var texture = Checker(6, 5);
        var block = new RectInt(1, 2, 3, 2);

        var colors = texture.GetPixels(block);

        Assert.Equal((Color)texture.GetPixel32(1, 2), colors[0]);
        // Index 5 is the second row's third pixel, 1 * 3 + 2, so it comes from (1 + 2, 2 + 1).
        Assert.Equal((Color)texture.GetPixel32(3, 3), colors[5]);
        var copy = new Texture2D(6, 5);
        copy.SetPixels(block, colors);
        Assert.Equal(texture.GetPixel32(2, 3), copy.GetPixel32(2, 3));
        // Columns 4 to 6 pass the last column, 5. A block read throws here instead of clipping.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixels(new RectInt(4, 0, 3, 1)));
    }

    [Fact]
    public void Rgb24KeepsAlphaOpaqueAndReadPixelsCopiesFromTheActiveTarget()
    {
        var target = new RenderTexture(8, 8);
        SoftwareRasterizer.Clear(target, new Color(1, 0, 0, 0));
        // The fill blends rather than replaces: half green over red gives 127 red and 128 green.
        SoftwareRasterizer.FillRect(target, new RectInt(2, 2, 2, 2), new Color(0, 1, 0, 0.5f));
        var snapshot = new Texture2D(4, 4, TextureFormat.RGB24);

        RenderTarget.active = target;
        try
        {
            Assert.True(snapshot.ReadPixels(new Rect(1, 1, 4, 4), 0, 0));
        }
        finally
        {
            RenderTarget.Reset();
        }

        // The read starts at (1, 1), so snapshot (0, 0) is target (1, 1), still red, and snapshot
        // (1, 1) is target (2, 2), inside the green square. The target's alpha of 0 becomes 255 in
        // RGB24.
        Assert.Equal(new Color32(255, 0, 0, 255), snapshot.GetPixel32(0, 0));
        Assert.Equal(new Color32(127, 128, 0, 255), snapshot.GetPixel32(1, 1));
        // With no active target there is nothing to read, and the call returns false.
        Assert.False(snapshot.ReadPixels(new Rect(0, 0, 4, 4), 0, 0));
    }

    [Theory]
    [InlineData(TextureFormat.RGBA32)]
    [InlineData(TextureFormat.RGB24)]
    public void A_photo_sized_clear_and_copy_reach_every_pixel_once_where_it_belongs(TextureFormat format)
    {
        // large enough to be cleared and copied in parts side by side
        const int width = 1300, height = 2100;
        var target = new RenderTexture(width, height);
        var cleared = new Color32(10, 20, 30, 40);
        SoftwareRasterizer.Clear(target, cleared);
        Assert.All(target.colorBuffer.GetPixels32(), p => Assert.Equal(cleared, p));
        var pattern = new Color32[width * height];
        // The channels repeat at different lengths, so a row or part copied to the wrong place is
        // unlikely to match by chance.
        for (int i = 0; i < pattern.Length; i++) pattern[i] = new Color32((byte)(i % 251), (byte)(i / width % 253), (byte)(i / 7 % 255), (byte)(i % 127));
        target.colorBuffer.SetPixels32(target.Bounds, pattern);
        var photo = new Texture2D(width, height, format);

        RenderTarget.active = target;
        try
        {
            // The source rectangle runs 7 columns and 5 rows past the target. The read still
            // succeeds and copies only the part that exists.
            Assert.True(photo.ReadPixels(new Rect(7, 5, width, height), 3, 2));
        }
        finally
        {
            RenderTarget.Reset();
        }

        var copied = photo.GetPixels32();
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Photo pixel (x, y) comes from target (x + 4, y + 3). So columns 3 to 1295 and
                // rows 2 to 2096 are copied, and the border around them keeps a new texture's
                // colour: black, opaque in RGB24 and clear in RGBA32.
                bool inside = x >= 3 && y >= 2 && x - 3 + 7 < width && y - 2 + 5 < height;
                var want = inside ? pattern[(y - 2 + 5) * width + x - 3 + 7] : new Color32(0, 0, 0, format == TextureFormat.RGB24 ? (byte)255 : (byte)0);
                if (inside && format == TextureFormat.RGB24) want.a = 255;
                // The message is built only on a mismatch, which matters over 2.7 million pixels.
                if (!copied[y * width + x].Equals(want)) Assert.Fail($"({x}, {y}) is {copied[y * width + x]}, not {want}");
            }
    }

    [Fact]
    public void AlphaMaskTracksWritesLikeATexture()
    {
        var mask = new AlphaMask(8, 4);
        mask.TakeDirtyRect();
        mask.SetValue(1, 1, 200);
        mask.SetValue(6, 2, 10);

        Assert.Equal(new RectInt(1, 1, 6, 2), mask.TakeDirtyRect());
        Assert.Equal(200, mask.GetValue(1, 1));
        Assert.Equal(10, mask.GetValue(6, 2));
    }

    [Theory]
    [InlineData(100, 100, 100, 128, 199, 199, 199)] // half covered: doubled back, rounded to the nearest
    [InlineData(64, 0, 32, 64, 255, 0, 128)]
    [InlineData(255, 255, 255, 1, 255, 255, 255)] // a colour above its cover (a blend's rounding) stays in range
    [InlineData(90, 80, 70, 255, 90, 80, 70)] // opaque: as it was
    [InlineData(90, 80, 70, 0, 90, 80, 70)] // transparent: as it was, nothing to divide by
    public void UnpremultiplyDividesAHalfCoveredColourByItsCover(byte r, byte g, byte b, byte a, byte er, byte eg, byte eb)
    {
        var texture = new Texture2D(3, 2);
        texture.SetPixel32(2, 1, new Color32(r, g, b, a));
        // Clears the mark left by the write above, so the last check sees only what the division
        // did.
        texture.TakeDirtyRect();

        texture.UnpremultiplyAlpha();

        Assert.Equal(new Color32(er, eg, eb, a), texture.GetPixel32(2, 1));
        // only a change reaches the GPU
        Assert.Equal(a is 0 or 255, texture.DirtyRect.IsEmpty);
    }

    [Fact]
    public void UnpremultiplyReachesHalfCoveredPixelsAmongClearAndOpaqueOnesInEveryBlockAndAfterTheLast()
    {
        // 13 pixels: a block of eight read together and five after it
        var texture = new Texture2D(13, 1);
        var pixels = Enumerable.Repeat(new Color32(10, 20, 30, 255), 13).ToArray();
        pixels[1] = new Color32(0, 0, 0, 0);
        pixels[3] = new Color32(64, 32, 0, 128);
        pixels[7] = new Color32(1, 2, 3, 3);
        pixels[10] = new Color32(200, 100, 0, 200);
        texture.SetPixels32(pixels);

        texture.UnpremultiplyAlpha();

        var expected = (Color32[])pixels.Clone();
        // Each channel is c * 255 / a, rounded: 64 * 255 / 128 = 127.5 gives 128, and at index 7,
        // 2 * 255 / 3 = 170. Index 3 lies inside the block of eight, 7 is its last pixel and 10 is
        // in the tail.
        expected[3] = new Color32(128, 64, 0, 128);
        expected[7] = new Color32(85, 170, 255, 3);
        expected[10] = new Color32(255, 128, 0, 200);
        Assert.Equal(expected, texture.GetPixels32());
    }

    [Theory]
    [InlineData(0, 0, 4, 2, 200, 3)] // 201, 255 and 254 are above 200; 200 itself is not
    [InlineData(1, 0, 2, 2, 200, 2)] // only the block counts
    [InlineData(1, 1, 9, 9, 200, 1)] // a block over the edge counts what lies inside
    [InlineData(0, 0, 4, 2, 0, 5)]
    [InlineData(5, 5, 2, 2, 0, 0)]
    [InlineData(0, 0, 4, 2, 254, 1)]
    public void CountAlphaAboveCountsTheBlocksPixelsMoreCoveredThanTheGivenAlpha(int x, int y, int width, int height, byte alpha, int expected)
    {
        var texture = new Texture2D(4, 2);
        // Two rows of four: 0, 201, 200, 255 above 10, 254, 0, 0. The block at (1, 0) of 2 x 2
        // holds 201, 200, 254 and 0, so two are above 200.
        byte[] alphas = [0, 201, 200, 255, 10, 254, 0, 0];
        texture.SetPixels32(alphas.Select(a => new Color32(255, 255, 255, a)).ToArray());

        Assert.Equal(expected, texture.CountAlphaAbove(new RectInt(x, y, width, height), alpha));
    }

    [Fact]
    public void CountAlphaAboveCountsRowsLongerThanABlockOfEightAndTheirTails()
    {
        var texture = new Texture2D(21, 3);
        // Green and blue are 255 throughout, so counting by the wrong channel gives another total.
        // The step of 37 scatters the alphas on both sides of 130.
        var pixels = Enumerable.Range(0, 63).Select(i => new Color32((byte)i, 255, 255, (byte)(i * 37 % 256))).ToArray();
        texture.SetPixels32(pixels);
        // Each row is 19 pixels, two eights and a tail of three, and starts at column 2, so a
        // count that strays outside the block can show.
        var block = new RectInt(2, 1, 19, 2);

        int expected = 0;
        for (int y = 1; y < 3; y++)
            for (int x = 2; x < 21; x++)
                if (pixels[y * 21 + x].a > 130) expected++;
        Assert.Equal(expected, texture.CountAlphaAbove(block, 130));
    }
}
