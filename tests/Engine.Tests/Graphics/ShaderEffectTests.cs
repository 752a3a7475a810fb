/*
 * Draws through materials with the software rasterizer and checks the pixels that the dot line and
 * screen warp shaders produce. No draw call takes a time, so a test steps the host before the draw
 * that should see the later moment.
 */
namespace Engine.Tests.Graphics;

public sealed class ShaderEffectTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Texture2D White(int width, int height)
    {
        var texture = new Texture2D(width, height);
        SoftwareRasterizer.Clear(texture, Color.white);
        return texture;
    }

    /// <summary>Alphas along the middle row after drawing a 1024 x 1 strip over a 200 x 8 target.</summary>
    private static int[] Dashes(Material material)
    {
        // Ten dashes over 200 pixels are 20 pixels apart. The source is solid white, so the
        // differences in alpha come from the material.
        var target = new Texture2D(200, 8);
        SoftwareRasterizer.DrawTexture(target, new Rect(0, 0, 200, 8), White(1024, 1), material);
        return Enumerable.Range(0, 200).Select(x => (int)target.GetPixel32(x, 4).a).ToArray();
    }

    [Fact]
    public void The_dot_line_draws_its_density_of_dashes_along_u_and_marches_them_with_time()
    {
        var material = new Material(ShaderKind.DotLine);
        material.SetFloat(ShaderProperties.DotDensity, 10);
        material.SetFloat(ShaderProperties.ScrollingSpeed, 10);
        var alphas = Dashes(material);

        // ten dashes of 20 pixels: solid in the middle of each, clear between, soft at the ends
        for (int dash = 0; dash < 10; dash++)
        {
            Assert.Equal(255, alphas[dash * 20 + 10]);
            Assert.Equal(0, alphas[dash * 20]);
        }
        Assert.Contains(alphas, a => a is > 20 and < 235);

        // at _ScrollingSpeed 10 the dashes move one spacing a second: a quarter second moves them 5 pixels
        _host.StepSeconds(0.25f);
        var later = Dashes(material);
        // The dash centred on pixel 10 is now centred on 15 and the gap at 0 is at 5, so the
        // dashes move towards higher u.
        Assert.Equal(255, later[15]);
        Assert.Equal(0, later[5]);
    }

    [Fact]
    public void The_screen_warp_shifts_the_picture_only_where_its_range_allows()
    {
        // Red rises by 4 a column and green by 4 a row, so a change in a channel tells how far the
        // picture has shifted.
        var picture = new Texture2D(64, 64);
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                picture.SetPixel32(x, y, new Color32((byte)(x * 4), (byte)(y * 4), 128, 255));
        picture.Apply();
        _host.StepSeconds(0.4f);

        Texture2D Draw(Material material)
        {
            var target = new Texture2D(64, 64);
            SoftwareRasterizer.DrawTexture(target, new Rect(0, 0, 64, 64), picture, material);
            return target;
        }

        var plain = Draw(new Material(ShaderKind.Default));
        var still = new Material(ShaderKind.ScreenWarp);
        still.SetFloat(ShaderProperties.NoiseScaleX, 0);
        still.SetFloat(ShaderProperties.NoiseScaleY, 0);
        Assert.Equal(plain.RawPixels.ToArray(), Draw(still).RawPixels.ToArray());

        var warp = new Material(ShaderKind.ScreenWarp);
        warp.SetFloat(ShaderProperties.NoiseScaleX, 0.08f);
        warp.SetFloat(ShaderProperties.NoiseScaleY, 0.08f);
        var warped = Draw(warp).RawPixels.ToArray();
        int moved = warped.Zip(plain.RawPixels.ToArray()).Count(p => p.First != p.Second);
        Assert.InRange(moved, 64 * 64 / 4, 64 * 64);
        // At 4 levels of red a column, 24 levels allow a sideways shift of 6 pixels; 0.08 of the
        // 64-pixel width is 5.12.
        Assert.All(warped.Zip(plain.RawPixels.ToArray()), p => Assert.InRange(Math.Abs(p.First.r - p.Second.r), 0, 4 * 6));

        // Only columns 32 to 63 are filled. Columns 30 and 31, beside the edge, are left out of
        // the comparison below.
        var range = new AlphaMask(64, 64);
        SoftwareRasterizer.FillRect(range, new RectInt(32, 0, 32, 64), Color.white);
        warp.SetTexture(ShaderProperties.RangeTex, range);
        var half = Draw(warp);
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 30; x++)
                Assert.Equal(plain.GetPixel32(x, y), half.GetPixel32(x, y));
    }
}
