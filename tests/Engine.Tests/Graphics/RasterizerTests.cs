/*
 * Draws small textures with SoftwareRasterizer and checks which pixels were touched and what value
 * they got. Solid and Numbered build the inputs, while Covered and AssertClose judge the result.
 * Geometry tests come first, followed by blending, filtering, and mask and pen materials, and near
 * the end the RenderTarget matrix stack, which draws through shared static state. Expected colours
 * come from the blend equation written out in the test, from known texels, or from a second draw
 * along another path.
 */
namespace Engine.Tests.Graphics;

public class RasterizerTests
{
    private static Texture2D Solid(int width, int height, Color color, FilterMode filter = FilterMode.Point)
    {
        var texture = new Texture2D(width, height) { filterMode = filter };
        SoftwareRasterizer.Clear(texture, color);
        return texture;
    }

    /// <summary>Texel (x, y) has red 10 * x + 1 and green 10 * y + 1, so a pixel tells where it was sampled.</summary>
    private static Texture2D Numbered(int width, int height)
    {
        // Values fit a byte up to index 25, where 10 * 25 + 1 = 251; index 26 would wrap to 5.
        var texture = new Texture2D(width, height) { filterMode = FilterMode.Point };
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                texture.SetPixel32(x, y, new Color32((byte)(10 * x + 1), (byte)(10 * y + 1), 0, 255));
        return texture;
    }

    /// <summary>
    /// Returns the box around the pixels with any alpha, and fails if there is a gap inside it by
    /// comparing the box's area with the count. It suits only a target that began transparent and
    /// shapes that fill a rectangle; with nothing drawn the box is empty.
    /// </summary>
    private static RectInt Covered(Texture2D target)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1, count = 0;
        for (int y = 0; y < target.height; y++)
            for (int x = 0; x < target.width; x++)
            {
                if (target.GetPixel32(x, y).a == 0) continue;
                count++;
                (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x), Math.Max(maxY, y));
            }
        var box = count == 0 ? default : new RectInt(minX, minY, maxX - minX + 1, maxY - minY + 1);
        Assert.Equal(box.width * box.height, count);
        return box;
    }

    /// <summary>
    /// A pixel is drawn by its centre: from x = 2.6 the centre of column 2, at 2.5, is outside, so
    /// drawing starts at column 3. Scale -1 from (10, 9) reaches back to (6, 4). Starting at (-2,
    /// -1) loses two columns and one row to the target's edge, leaving 2 by 4.
    /// </summary>
    [Theory]
    [InlineData(2f, 3f, 1f, 1f, 2, 3, 4, 5)]
    [InlineData(2.5f, 3.5f, 1f, 1f, 2, 3, 4, 5)]
    [InlineData(2.6f, 3.4f, 1f, 1f, 3, 3, 4, 5)]
    [InlineData(1f, 1f, 2f, 1.5f, 1, 1, 8, 8)]
    [InlineData(10f, 9f, -1f, -1f, 6, 4, 4, 5)]
    [InlineData(-2f, -1f, 1f, 1f, 0, 0, 2, 4)]
    public void AxisAlignedQuadCoversThePixelsWhoseCentresItContains(float x, float y, float sx, float sy,
                                                                     int ex, int ey, int ew, int eh)
    {
        var target = new Texture2D(16, 16);
        var source = Solid(4, 5, Color.white);

        var touched = SoftwareRasterizer.DrawQuad(target, source, new RectInt(0, 0, 4, 5),
            Matrix2D.TRS(new Vector2(x, y), 0, new Vector2(sx, sy)), new Vector2(4, 5), Color.white);

        Assert.Equal(new RectInt(ex, ey, ew, eh), Covered(target));
        Assert.Equal(new RectInt(ex, ey, ew, eh), touched);
    }

    [Fact]
    public void ClipKeepsTheDrawInsideItsRectangle()
    {
        var target = new Texture2D(16, 16);

        // The quad spans 2 to 10 both ways and the clip allows x from 5 and y below 7, which
        // leaves 5 by 5. The clip may reach past the target's right edge.
        var touched = SoftwareRasterizer.DrawQuad(target, Solid(8, 8, Color.white), new RectInt(0, 0, 8, 8),
            Matrix2D.TRS(new Vector2(2, 2), 0, Vector2.one), new Vector2(8, 8), Color.white, clip: new RectInt(5, 0, 20, 7));

        Assert.Equal(new RectInt(5, 2, 5, 5), touched);
        Assert.Equal(touched, Covered(target));
    }

    [Fact]
    public void QuarterTurnMapsEveryTexelToItsRotatedPixel()
    {
        var target = new Texture2D(10, 10);
        var source = Numbered(3, 4);

        SoftwareRasterizer.DrawQuad(target, source, new RectInt(0, 0, 3, 4),
            Matrix2D.TRS(new Vector2(6, 2), 90, Vector2.one), new Vector2(3, 4), Color.white);

        // Local (x, y) goes to (6 - y, 2 + x): texel (i, j) lands on pixel (5 - j, 2 + i).
        Assert.Equal(new RectInt(2, 2, 4, 3), Covered(target));
        for (int j = 0; j < 4; j++)
            for (int i = 0; i < 3; i++)
                Assert.Equal(source.GetPixel32(i, j), target.GetPixel32(5 - j, 2 + i));
    }

    [Fact]
    public void SourceRectOfAnAtlasIsSampledWithoutItsNeighbours()
    {
        var target = new Texture2D(8, 8);
        var atlas = Numbered(6, 6);

        SoftwareRasterizer.DrawQuad(target, atlas, new RectInt(2, 1, 2, 3), Matrix2D.TRS(new Vector2(1, 1), 0, new Vector2(2, 2)),
            new Vector2(2, 3), Color.white);

        Assert.Equal(new RectInt(1, 1, 4, 6), Covered(target));
        Assert.Equal(atlas.GetPixel32(2, 1), target.GetPixel32(1, 1));
        // The centre of pixel (4, 6) is (1.75, 2.75) in local units, so it falls in texel (1, 2)
        // of the source rectangle, which is texel (3, 3) of the atlas.
        Assert.Equal(atlas.GetPixel32(3, 3), target.GetPixel32(4, 6));
    }

    /// <summary>
    /// The rows hold source, tint and destination. The fourth draws over a fully clear target: red
    /// 0.8 at alpha 0.7 is stored as about 0.56, since the equation does not divide the colour by
    /// the resulting alpha.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 0f, 0f, 1f, 1f)]
    [InlineData(1f, 0f, 0f, 0.5f, 1f, 1f, 1f, 1f, 0f, 0f, 1f, 1f)]
    [InlineData(1f, 1f, 1f, 1f, 0.5f, 0.2f, 1f, 0.6f, 0.2f, 0.8f, 0.4f, 1f)]
    [InlineData(0.8f, 0.4f, 0.2f, 0.7f, 1f, 1f, 1f, 1f, 0f, 0f, 0f, 0f)]
    [InlineData(0.3f, 0.9f, 0.5f, 0.4f, 0.9f, 0.5f, 0.7f, 0.8f, 0.6f, 0.1f, 0.3f, 0.5f)]
    public void TintAndSourceOverFollowTheDocumentedEquation(float sr, float sg, float sb, float sa,
                                                             float tr, float tg, float tb, float ta,
                                                             float dr, float dg, float db, float da)
    {
        var destination = new Color(dr, dg, db, da);
        var target = Solid(2, 2, destination);
        var source = Solid(1, 1, new Color(sr, sg, sb, sa));
        var tint = new Color(tr, tg, tb, ta);

        SoftwareRasterizer.DrawQuad(target, source, new RectInt(0, 0, 1, 1), Matrix2D.Identity, Vector2.one, tint);

        // Both colours go through Color32 first because the textures hold bytes; otherwise the
        // expectation would start from values the textures do not contain.
        Color s = (Color32)(new Color(sr, sg, sb, sa)), d = (Color32)destination;
        float a = s.a * ta;
        var expected = new Color(s.r * tr * a + d.r * (1 - a), s.g * tg * a + d.g * (1 - a), s.b * tb * a + d.b * (1 - a), a + d.a * (1 - a));
        AssertClose(expected, target.GetPixel32(0, 0), 1);
        // The quad is one pixel in size, so the opposite corner must be untouched.
        AssertClose(d, target.GetPixel32(1, 1), 0);
    }

    [Theory]
    [InlineData(FilterMode.Point, 1f)]
    [InlineData(FilterMode.Bilinear, 1f)]
    [InlineData(FilterMode.Point, 0.3f)] // a layer fading in or out
    [InlineData(FilterMode.Bilinear, 0.76f)]
    public void OneToOneDrawsBlendEveryTexelByTheEquation(FilterMode filter, float fade)
    {
        var source = new Texture2D(13, 3) { filterMode = filter };
        // Columns 0 to 3 are opaque, 4 to 7 clear and 8 to 12 partly clear, with alpha from 146 to
        // 240, so one row meets the three cases side by side.
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 13; x++)
                source.SetPixel32(x, y, new Color32((byte)(x * 19), (byte)(200 - y * 60), 90, (byte)(x < 4 ? 255 : x < 8 ? 0 : x * 20 - y * 7)));
        var background = new Color(0.1f, 0.5f, 0.9f, 0.6f);
        var target = Solid(16, 4, background);

        SoftwareRasterizer.DrawQuad(target, source, new RectInt(0, 0, 13, 3), Matrix2D.TRS(new Vector2(2, 1), 0, Vector2.one), new Vector2(13, 3), Color.white.WithAlpha(fade));

        Color d = (Color32)background;
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 13; x++)
            {
                Color s = source.GetPixel32(x, y);
                float a = s.a * fade;
                var expected = new Color(s.r * a + d.r * (1 - a), s.g * a + d.g * (1 - a), s.b * a + d.b * (1 - a), a + d.a * (1 - a));
                AssertClose(expected, target.GetPixel32(x + 2, y + 1), fade < 1 ? 2 : 1);
            }
        Assert.Equal((Color32)background, target.GetPixel32(15, 3));
    }

    [Fact]
    public void BilinearSamplingBlendsNeighboursAtHalfTexelOffsets()
    {
        var source = new Texture2D(2, 1) { filterMode = FilterMode.Bilinear };
        source.SetPixels32(new[] { new Color32(0, 0, 0, 255), new Color32(200, 100, 40, 255) });
        var target = new Texture2D(4, 1);

        SoftwareRasterizer.DrawQuad(target, source, new RectInt(0, 0, 2, 1), Matrix2D.TRS(Vector2.zero, 0, new Vector2(2, 1)),
            new Vector2(2, 1), Color.white);

        // Pixel centres 0.5..3.5 sample u = 0.25, 0.75, 1.25, 1.75: clamped, 1/4 and 3/4 between, clamped.
        Assert.Equal(new Color32(0, 0, 0, 255), target.GetPixel32(0, 0));
        // A quarter of (200, 100, 40) is (50, 25, 10); the next pixel takes three quarters.
        AssertClose(new Color(50 / 255f, 25 / 255f, 10 / 255f, 1), target.GetPixel32(1, 0), 1);
        AssertClose(new Color(150 / 255f, 75 / 255f, 30 / 255f, 1), target.GetPixel32(2, 0), 1);
        Assert.Equal(new Color32(200, 100, 40, 255), target.GetPixel32(3, 0));
    }

    public static TheoryData<string, int> MaskCases() => new()
    {
        { "alpha mask", 0 }, { "alpha mask", 1 }, { "render texture", 0 }, { "render texture", 1 },
    };

    [Theory]
    [MemberData(nameof(MaskCases))]
    public void MaskMaterialShowsTheLayerWhereTheMaskSaysPerReverse(string maskKind, int reverse)
    {
        // An 8x8 layer over a quarter-resolution 2x2 mask whose left column is full and right column empty.
        Texture mask;
        if (maskKind == "alpha mask")
        {
            var alpha = new AlphaMask(2, 2) { filterMode = FilterMode.Point };
            alpha.SetValue(0, 0, 255);
            alpha.SetValue(0, 1, 255);
            mask = alpha;
        }
        else
        {
            var rt = new RenderTexture(2, 2) { filterMode = FilterMode.Point };
            // Half grey with full alpha: the test expects the layer to show or hide completely
            // here, so the mask must be read from alpha and not from colour.
            SoftwareRasterizer.FillRect(rt, new RectInt(0, 0, 1, 2), new Color(0.5f, 0.5f, 0.5f, 1));
            mask = rt;
        }
        // A copy, because the built-in material is shared and these settings would otherwise reach
        // its other users.
        var material = new Material(BuiltinMaterials.Find(BuiltinMaterials.SpriteMask)!);
        material.SetTexture("_MaskTex", mask);
        material.SetInt("_MaskReverse", reverse);
        var layer = Solid(8, 8, Color.red);
        var target = Solid(8, 8, Color.blue);

        SoftwareRasterizer.DrawQuad(target, layer, new RectInt(0, 0, 8, 8), Matrix2D.Identity, new Vector2(8, 8), Color.white, material);

        var shown = new Color32(255, 0, 0, 255);
        var hidden = new Color32(0, 0, 255, 255);
        // Pixel (1, 6) falls in the mask's left column, at 1.5 / 8 * 2 = 0.375, and pixel (6, 1)
        // in its right one, at 1.625.
        Assert.Equal(reverse == 0 ? shown : hidden, target.GetPixel32(1, 6));
        Assert.Equal(reverse == 0 ? hidden : shown, target.GetPixel32(6, 1));
    }

    /// <summary>
    /// The rows vary offset, scale, wrap mode and fade, and some push the stamp past the target's
    /// edges, where the clipped start must still sample the right texels.
    /// </summary>
    [Theory]
    [InlineData(3.3f, 4.7f, 1f, TextureWrapMode.Clamp, 1f)]
    [InlineData(-5.4f, 20.25f, 1f, TextureWrapMode.Clamp, 0.6f)]
    [InlineData(30.9f, -3.5f, 1f, TextureWrapMode.Repeat, 1f)]
    [InlineData(12.5f, 9.1f, 1f, TextureWrapMode.Repeat, 0.35f)]
    [InlineData(2.2f, 1.6f, 1.4f, TextureWrapMode.Clamp, 1f)]
    [InlineData(-7.3f, 3.45f, 2.55f, TextureWrapMode.Clamp, 0.8f)]
    [InlineData(21.05f, 14.7f, 1.13f, TextureWrapMode.Repeat, 1f)]
    public void A_stamp_at_a_fractional_place_and_its_size_or_larger_blends_each_pixel_as_the_general_row_does(float x, float y, float scale, TextureWrapMode wrap, float alpha)
    {
        // clear corners, a plain middle, a soft ring between: every kind of footprint a stamp has
        var stamp = new Texture2D(16, 12) { filterMode = FilterMode.Bilinear, wrapMode = wrap };
        for (int ty = 0; ty < 12; ty++)
            for (int tx = 0; tx < 16; tx++)
            {
                // Within 3 of the middle the stamp is one opaque colour; from there alpha falls
                // from 255 towards 75 at distance 6 and then drops to 0. Clear texels still carry
                // varying colours, so giving them the wrong weight would show.
                float r = MathF.Sqrt((tx - 7.5f) * (tx - 7.5f) + (ty - 5.5f) * (ty - 5.5f));
                byte a = r < 3 ? (byte)255 : r < 6 ? (byte)(255 - 60 * (r - 3)) : (byte)0;
                stamp.SetPixel32(tx, ty, r < 3 ? new Color32(200, 40, 90, 255) : new Color32((byte)(tx * 15), (byte)(ty * 20), 120, a));
            }
        var tint = new Color(0.9f, 0.8f, 1f, alpha);
        var placement = new Matrix2D(scale, 0, 0, scale, x, y);
        // One full texel covers the whole mask, so the material changes the path through the
        // rasterizer but not the expected result.
        var allThrough = new AlphaMask(1, 1) { filterMode = FilterMode.Point };
        allThrough.SetValue(0, 0, 255);
        var masked = new Material(ShaderKind.SpriteMask);
        masked.SetTexture("_MaskTex", allThrough);
        var fast = Solid(40, 30, new Color(0.2f, 0.5f, 0.3f, 0.8f));
        var general = Solid(40, 30, new Color(0.2f, 0.5f, 0.3f, 0.8f));

        var drawn = SoftwareRasterizer.DrawQuad(fast, stamp, new RectInt(0, 0, 16, 12), placement, new Vector2(16, 12), tint);
        // a mask that lets everything through sends each pixel down the general row
        var expected = SoftwareRasterizer.DrawQuad(general, stamp, new RectInt(0, 0, 16, 12), placement, new Vector2(16, 12), tint, masked);

        Assert.Equal(expected, drawn);
        // There is no tolerance here: the two paths must round alike.
        Assert.Equal(general.GetPixels32(), fast.GetPixels32());
    }

    [Fact]
    public void MaskIsSampledAtTheSpritesOwnUvsInsideItsTexture()
    {
        // The layer is the right half of its texture; the 2x2 mask spans the whole texture, so only its right column counts.
        var mask = new AlphaMask(2, 2) { filterMode = FilterMode.Point };
        // The full texels lie on a diagonal. Sampled over the whole texture, the layer sees the
        // right column: full in row 0, empty in row 1. Were the mask stretched over the sprite
        // alone, pixels (0, 3) and (0, 4) would read the left column and come out the other way
        // round.
        mask.SetValue(1, 0, 255);
        mask.SetValue(0, 1, 255);
        var material = new Material(ShaderKind.SpriteMask);
        material.SetTexture("_MaskTex", mask);
        var target = Solid(4, 8, Color.blue);

        SoftwareRasterizer.DrawQuad(target, Solid(8, 8, Color.red), new RectInt(4, 0, 4, 8), Matrix2D.Identity, new Vector2(4, 8),
            Color.white, material);

        Assert.Equal(new Color32(255, 0, 0, 255), target.GetPixel32(0, 3));
        Assert.Equal(new Color32(0, 0, 255, 255), target.GetPixel32(0, 4));
    }

    [Fact]
    public void PenBuildsMaskAlphaUpByItsAlphaPerStamp()
    {
        var mask = new AlphaMask(8, 8);
        var pen = new Material(BuiltinMaterials.Find(BuiltinMaterials.Pen)!);
        pen.SetFloat("_Alpha", 0.3f);
        var brush = Solid(4, 4, Color.white);

        // A stamp adds 0.3 of what is still missing, so after n stamps the value is 1 - 0.7^n:
        // 0.3, 0.51, 0.657, 0.76. The slack of 1.5 leaves room for rounding to a byte each time.
        for (int stamp = 1; stamp <= 4; stamp++)
        {
            var touched = SoftwareRasterizer.DrawTexture(mask, new Rect(2, 2, 4, 4), brush, pen);
            Assert.Equal(new RectInt(2, 2, 4, 4), touched);
            float expected = 1 - MathF.Pow(0.7f, stamp);
            Assert.InRange(mask.GetValue(3, 3), expected * 255 - 1.5f, expected * 255 + 1.5f);
        }
        Assert.Equal(0, mask.GetValue(1, 3));
    }

    [Fact]
    public void PenTintsItsStampByColorOverAPicture()
    {
        // The picture is clear, but its white still counts in the blend: red becomes 0.2 * 0.5 + 1
        // * 0.5 = 0.6, while alpha goes from 0 to 0.5.
        var picture = Solid(4, 4, new Color(1, 1, 1, 0));
        var pen = new Material(BuiltinMaterials.Find(BuiltinMaterials.Pen)!);
        pen.SetColor("_Color", new Color(0.2f, 0.4f, 1f, 0.5f));
        var stamp = Solid(2, 2, Color.white);

        SoftwareRasterizer.DrawTexture(picture, new Rect(0, 0, 2, 2), stamp, pen);

        AssertClose(new Color(0.6f, 0.7f, 1f, 0.5f), picture.GetPixel32(1, 1), 1);
        Assert.Equal(new Color32(255, 255, 255, 0), picture.GetPixel32(3, 3));
    }

    [Fact]
    public void PixelMatrixMapsDrawingCoordinatesOverTheActiveTarget()
    {
        var target = new RenderTexture(20, 10);
        var brush = Solid(1, 1, Color.white);
        RenderTarget.active = target;
        try
        {
            RenderTarget.PushMatrix();
            // Ten by five units over 20 by 10 pixels doubles the coordinates, so the rectangle
            // covers columns 2 to 5 and rows 2 to 7.
            RenderTarget.LoadPixelMatrix(0, 10, 5, 0);
            RenderTarget.DrawTexture(new Rect(1, 1, 2, 3), brush);
            RenderTarget.PopMatrix();
            // With the matrix popped, units are pixels again. The height of -3 runs back from y =
            // 9, covering rows 6 to 8.
            RenderTarget.DrawTexture(new Rect(18, 9, 2, -3), brush);
        }
        finally
        {
            // The active target is static, so it is reset even when a draw or the matrix setup
            // throws.
            RenderTarget.Reset();
        }

        Assert.Equal(255, target.colorBuffer.GetPixel32(2, 2).a);
        Assert.Equal(255, target.colorBuffer.GetPixel32(5, 7).a);
        Assert.Equal(0, target.colorBuffer.GetPixel32(6, 8).a);
        Assert.Equal(255, target.colorBuffer.GetPixel32(19, 6).a);
        Assert.Equal(0, target.colorBuffer.GetPixel32(19, 5).a);
    }

    [Fact]
    public void TheLoopsCompiledAheadAreFoundWithTheirTypes()
    {
        // a loop renamed, overloaded or given another type parameter fails here rather than on a worker nobody watches
        SoftwareRasterizer.CompileAhead();
    }

    /// <summary>
    /// Compares bytes, channel by channel, because that is what the textures store; a tolerance of
    /// 0 demands an exact match.
    /// </summary>
    private static void AssertClose(Color expected, Color32 actual, int tolerance)
    {
        Color32 e = expected;
        Assert.True(Math.Abs(e.r - actual.r) <= tolerance && Math.Abs(e.g - actual.g) <= tolerance
                    && Math.Abs(e.b - actual.b) <= tolerance && Math.Abs(e.a - actual.a) <= tolerance,
            $"expected {e}, got {actual}");
    }
}
