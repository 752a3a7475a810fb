/*
 * Checks MaskBlend against slower but plainer results. The first test blends one large stamp that
 * pairs each of the 256 stamp values with each of the 256 mask values, and takes the expected
 * pixels from one-pixel Pen draws by SoftwareRasterizer. The second places a small stamp partly
 * outside an empty mask and works out the expected pixels from the stamp itself.
 */
namespace Engine.Tests.Graphics;

public class MaskBlendTests
{
    [Fact]
    public void A_blended_block_equals_the_pen_drawing_each_value_over_the_mask()
    {
        // every stamp value over every mask value, through the vector paths and the scalar tail alike
        var target = new AlphaMask(256, 256);
        var reference = new AlphaMask(256, 256);
        var stamp = new byte[256 * 256];
        for (int d = 0; d < 256; d++)
            for (int s = 0; s < 256; s++)
            {
                target.SetValue(s, d, (byte)d);
                reference.SetValue(s, d, (byte)d);
                stamp[d * 256 + s] = (byte)s;
            }
        var pen = new Material(ShaderKind.Pen);
        var one = new AlphaMask(1, 1);

        MaskBlend.Over(target, stamp, 256, 0, 0);
        for (int d = 0; d < 256; d++)
            for (int s = 0; s < 256; s++)
            {
                one.SetValue(0, 0, (byte)s);
                reference.SetValue(s, d, (byte)d);
                SoftwareRasterizer.DrawQuad(reference, one, new RectInt(0, 0, 1, 1), new Matrix2D(1, 0, 0, 1, s, d), Vector2.one, Color.white, pen);
                Assert.Equal(reference.GetValue(s, d), target.GetValue(s, d));
                Assert.Equal(reference.GetValue(s, d), MaskBlend.Apply(s, d));
            }
    }

    /// <summary>
    /// The 13 by 7 stamp keeps 8 by 4 pixels at (-5, -3), 10 by 4 at (30, 20) and 3 by 7 at (37,
    /// 1).
    /// </summary>
    [Theory]
    [InlineData(-5, -3)]
    [InlineData(30, 20)]
    [InlineData(37, 1)]
    public void A_block_over_the_edge_is_clipped_and_reports_what_it_wrote(int x, int y)
    {
        var target = new AlphaMask(40, 24);
        var stamp = Enumerable.Range(0, 13 * 7).Select(i => (byte)(i * 3 % 256)).ToArray();
        int version = target.Version;
        var written = MaskBlend.Over(target, stamp, 13, x, y);

        Assert.Equal(new RectInt(x, y, 13, 7).Intersect(new RectInt(0, 0, 40, 24)), written);
        Assert.NotEqual(version, target.Version);
        for (int ty = 0; ty < 24; ty++)
            for (int tx = 0; tx < 40; tx++)
            {
                int sx = tx - x, sy = ty - y;
                // Over an empty mask a blend gives back the stamp value itself, so the stamp can
                // be compared directly without the formula.
                byte expected = sx is >= 0 and < 13 && sy is >= 0 and < 7 ? stamp[sy * 13 + sx] : (byte)0;
                Assert.Equal(expected, target.GetValue(tx, ty));
            }
    }
}
