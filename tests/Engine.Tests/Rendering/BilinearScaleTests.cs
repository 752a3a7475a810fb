namespace Engine.Tests.Rendering;

public class BilinearScaleTests
{
    /// <summary>A picture with sharp edges and soft gradients in every channel, so a misplaced tap or weight shows.</summary>
    private static uint[] Picture(int width, int height)
    {
        var pixels = new uint[width * height];
        var random = new Random(7);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                uint r = (uint)(x * 255 / Math.Max(1, width - 1)), g = (uint)((x / 3 + y / 5) % 2 * 255), b = (uint)random.Next(256), a = (uint)(y * 255 / Math.Max(1, height - 1));
                pixels[y * width + x] = r | g << 8 | b << 16 | a << 24;
            }
        return pixels;
    }

    /// <summary>What a GPU's bilinear sampling of a clamped texture gives at a pixel's centre, in floating point.</summary>
    private static byte Expected(uint[] source, int width, int height, float x, float y, int channel)
    {
        float u = x - 0.5f, v = y - 0.5f;
        int x0 = (int)MathF.Floor(u), y0 = (int)MathF.Floor(v);
        float fx = u - x0, fy = v - y0;
        float At(int px, int py) => source[Math.Clamp(py, 0, height - 1) * width + Math.Clamp(px, 0, width - 1)] >> (8 * channel) & 0xFF;
        float top = At(x0, y0) * (1 - fx) + At(x0 + 1, y0) * fx, bottom = At(x0, y0 + 1) * (1 - fx) + At(x0 + 1, y0 + 1) * fx;
        return (byte)MathF.Round(top * (1 - fy) + bottom * fy, MidpointRounding.AwayFromZero);
    }

    [Theory]
    // a zoom's first frame: the picture at 2.77 times the screen's scale, shown shrunk
    [InlineData(150, 260, 54, 96, 2.77f, 0.3f, 2.71f, 0.9f)]
    // growing, off the picture's pixel grid
    [InlineData(40, 30, 64, 50, 0.61f, 3.2f, 0.55f, 1.7f)]
    // one to one, half a pixel off: every pixel halfway between two
    [InlineData(33, 21, 30, 20, 1f, 1.5f, 1f, 0.5f)]
    // reaching past every edge: the edge pixels are repeated
    [InlineData(20, 16, 40, 30, 0.7f, -4f, 0.8f, -3f)]
    public void Each_pixel_is_the_bilinear_sample_at_its_centre_to_within_one_step(int sourceWidth, int sourceHeight, int width, int height,
        float scaleX, float offsetX, float scaleY, float offsetY)
    {
        var source = Picture(sourceWidth, sourceHeight);
        var target = new uint[width * height];
        new BilinearScale().Scale(source, sourceWidth, sourceHeight, target, width, height, scaleX, offsetX, scaleY, offsetY);
        long total = 0;
        for (int j = 0; j < height; j++)
            for (int i = 0; i < width; i++)
                for (int channel = 0; channel < 4; channel++)
                {
                    int expected = Expected(source, sourceWidth, sourceHeight, scaleX * (i + 0.5f) + offsetX, scaleY * (j + 0.5f) + offsetY, channel);
                    int actual = (int)(target[j * width + i] >> (8 * channel) & 0xFF);
                    Assert.True(Math.Abs(actual - expected) <= 1, $"pixel ({i}, {j}) channel {channel}: {actual}, expected {expected}");
                    total += Math.Abs(actual - expected);
                }
        // the fixed point's rounding is off by a step only now and then
        Assert.True(total < 0.1 * width * height * 4, $"{total} steps off over {width * height} pixels");
    }

    [Fact]
    public void A_target_or_source_smaller_than_its_size_is_refused()
    {
        var scale = new BilinearScale();
        Assert.Throws<ArgumentException>(() => scale.Scale(new uint[10], 4, 4, new uint[16], 4, 4, 1, 0, 1, 0));
        Assert.Throws<ArgumentException>(() => scale.Scale(new uint[16], 4, 4, new uint[10], 4, 4, 1, 0, 1, 0));
    }
}
