/*
 * Paints shapes into small textures with PixelPainter and checks the pixels against geometry
 * rather than stored pictures. Area tests sum the alpha left by one opaque shape and compare it
 * with the formula for that shape. Others read single pixels whose colour follows from the paint,
 * such as gradient ends or an offset shadow. The last two cover larger jobs: a cached picture must
 * count as one change to its texture, and a large shape must match the same shape painted in
 * bands.
 */
namespace Engine.Tests.Graphics;

public class PixelPainterTests
{
    /// <summary>
    /// Adds up alpha as fractions of a pixel, so an edge pixel with alpha 128 counts as about half.
    /// The sum equals the area only for one opaque shape on a texture that began transparent.
    /// </summary>
    private static float CoveredArea(Texture2D texture)
    {
        float sum = 0;
        foreach (var pixel in texture.RawPixels) sum += pixel.a / 255f;
        return sum;
    }

    [Theory]
    [InlineData(3.3f, 10.2f, 9.7f)]
    [InlineData(10f, 32f, 32f)]
    [InlineData(25.7f, 31.4f, 30.9f)]
    public void AntialiasedCircleCoversPiRSquaredWithinOnePercent(float radius, float cx, float cy)
    {
        var texture = new Texture2D(64, 64);
        new PixelPainter(texture).FillCircle(new Vector2(cx, cy), radius, Color.white);

        float expected = MathF.PI * radius * radius;
        Assert.InRange(CoveredArea(texture), expected * 0.99f, expected * 1.01f);
    }

    /// <summary>
    /// An area of 0 asks the test to compute it from the points. The rotated square has diagonals
    /// of 40, so 40 * 40 / 2 = 800. The overlapping loops are 30 by 30 and 40 by 10 and share 30 by
    /// 10, so the area is 900 + 400 - 300 = 1000 only if the shared part counts once.
    /// </summary>
    public static TheoryData<string, Vector2[], float> Polygons() => new()
    {
        { "axis square", new[] { new Vector2(10, 10), new Vector2(30, 10), new Vector2(30, 30), new Vector2(10, 30) }, 400f },
        { "rotated square", new[] { new Vector2(32, 12), new Vector2(52, 32), new Vector2(32, 52), new Vector2(12, 32) }, 800f },
        { "clockwise triangle", new[] { new Vector2(5.5f, 50), new Vector2(40.25f, 8), new Vector2(58, 60) }, 0f },
        { "overlapping loops", new[] { new Vector2(10, 10), new Vector2(40, 10), new Vector2(40, 40), new Vector2(10, 40),
                                        new Vector2(10, 20), new Vector2(50, 20), new Vector2(50, 30), new Vector2(10, 30) }, 1000f },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void PolygonCoverageMatchesItsArea(string name, Vector2[] points, float area)
    {
        if (area == 0) area = MathF.Abs(ShoelaceArea(points));
        var texture = new Texture2D(64, 64);
        new PixelPainter(texture).FillPolygon(points, Color.white);

        Assert.True(MathF.Abs(CoveredArea(texture) - area) <= area * 0.01f, $"{name}: {CoveredArea(texture)} vs {area}");
    }

    [Fact]
    public void StrokeWithRoundCapsCoversItsCapsuleArea()
    {
        var texture = new Texture2D(96, 64);
        var painter = new PixelPainter(texture);

        // The control point is the midpoint of the ends, so the curve is a straight line about 50
        // long. The two round caps make one full circle: 450 + 63.6 = 513.6 pixels.
        painter.StrokeQuadratic(new Vector2(20, 30), new Vector2(45, 30.5f), new Vector2(70, 31), 9, Color.white);

        float length = 50f, width = 9f;
        float expected = length * width + MathF.PI * width * width / 4;
        Assert.InRange(CoveredArea(texture), expected * 0.98f, expected * 1.02f);
    }

    [Fact]
    public void SoftEdgesOnTransparentPixelsKeepTheirColour()
    {
        var texture = new Texture2D(32, 32);
        var painter = new PixelPainter(texture);
        painter.FillCircle(new Vector2(16, 16), 10, new Color(0.8f, 0.2f, 0.4f));
        painter.SoftBrush(new Vector2(16, 16), 15, new Color(0.8f, 0.2f, 0.4f, 0.5f));

        // The centre of this pixel is about 13.5 from (16, 16), outside the circle of 10 but
        // inside the brush of 15, so only the brush colours it. Row 31 is 15.5 away and stays
        // clear.
        var edge = texture.GetPixel32(16, 29);
        Assert.InRange(edge.a, 1, 254);
        Assert.Equal((204, 51, 102), (edge.r, edge.g, edge.b));
        Assert.Equal(0, texture.GetPixel32(16, 31).a);
    }

    [Fact]
    public void GradientsRunBetweenTheirEnds()
    {
        var texture = new Texture2D(20, 20);
        var painter = new PixelPainter(texture);
        // The ends sit on the centres of columns 0 and 19, so those pixels get the exact end
        // colours.
        painter.FillRect(new Rect(0, 0, 20, 10), Paint.Linear(new Vector2(0.5f, 0), new Vector2(19.5f, 0), Color.black, Color.white));
        painter.FillRect(new Rect(0, 10, 20, 10), Paint.Radial(new Vector2(10.5f, 15.5f), 5, Color.red, Color.blue));

        Assert.Equal(new Color32(0, 0, 0, 255), texture.GetPixel32(0, 3));
        Assert.Equal(new Color32(255, 255, 255, 255), texture.GetPixel32(19, 3));
        Assert.Equal(new Color32(255, 0, 0, 255), texture.GetPixel32(10, 15));
        // About 10.8 from the centre, past the radius of 5, where the end colour carries on.
        Assert.Equal(new Color32(0, 0, 255, 255), texture.GetPixel32(0, 19));
    }

    [Fact]
    public void DropShadowGoesBehindAndBelowTheShape()
    {
        var texture = new Texture2D(40, 40);
        var painter = new PixelPainter(texture);
        painter.FillRect(new Rect(10, 10, 10, 10), Color.white);

        painter.DropShadow(new Vector2(4, 6), 4, new Color(0, 0, 0, 0.5f));

        Assert.Equal(new Color32(255, 255, 255, 255), texture.GetPixel32(15, 15));
        // The shadow's square spans (14, 16) to (24, 26), so this pixel is inside it and clear of
        // the white one. Full strength is half of 255, hence the upper bound of 128.
        var shadow = texture.GetPixel32(17, 23);
        Assert.Equal((0, 0, 0), (shadow.r, shadow.g, shadow.b));
        Assert.InRange(shadow.a, 80, 128);
        Assert.Equal(0, texture.GetPixel32(5, 5).a);
    }

    [Fact]
    public void NoiseIsSeededAndStaysBetweenItsColours()
    {
        var a = new Texture2D(16, 16);
        var b = new Texture2D(16, 16);
        new PixelPainter(a).FillRect(new Rect(0, 0, 16, 16), Paint.Noise(Color.black, Color.white, 6, seed: 7));
        new PixelPainter(b).FillRect(new Rect(0, 0, 16, 16), Paint.Noise(Color.black, Color.white, 6, seed: 7));

        Assert.Equal(a.GetPixels32(), b.GetPixels32());
        Assert.True(a.RawPixels.ToArray().Select(p => p.r).Distinct().Count() > 20);
    }

    /// <summary>
    /// The sign follows the winding direction, so the caller takes the absolute value. The modulo
    /// joins the last point to the first.
    /// </summary>
    private static float ShoelaceArea(Vector2[] p)
    {
        float sum = 0;
        for (int i = 0; i < p.Length; i++) sum += p[i].x * p[(i + 1) % p.Length].y - p[(i + 1) % p.Length].x * p[i].y;
        return sum / 2;
    }

    [Fact]
    public void A_picture_of_many_shapes_goes_up_once_as_one_changed_area()
    {
        // A fresh key forces the picture to be built here instead of coming from the cache.
        var sprite = ProceduralSpriteCache.Get($"test/uploads {Guid.NewGuid():N}", 300, 300, p =>
        {
            p.FillRect(new Rect(10, 10, 50, 50), Color.red);
            p.FillCircle(new Vector2(150, 150), 40, Paint.Radial(new Vector2(150, 150), 40, Color.white, Color.blue));
            p.StrokePolyline([new Vector2(20, 200), new Vector2(280, 220)], 6, Color.green);
            // large enough to be painted by several threads
            p.FillRoundedRect(new Rect(0, 240, 300, 60), 20, Paint.Linear(new Vector2(0, 240), new Vector2(0, 300), Color.white, Color.black));
            p.DropShadow(new Vector2(0, 3), 6, Color.black.WithAlpha(0.4f));
        });

        var texture = sprite.texture;
        Assert.Equal(1, texture.Version);
        Assert.Equal(new RectInt(0, 0, 300, 300), texture.DirtyRect);
    }

    [Fact]
    public void A_shape_painted_by_several_threads_matches_the_same_shape_painted_in_pieces_by_one()
    {
        var whole = new Texture2D(400, 400);
        var pieces = new Texture2D(400, 400);
        var paint = Color.red.WithAlpha(0.6f);
        new PixelPainter(whole).FillRect(new Rect(0, 0, 400, 400), Color.blue.WithAlpha(0.5f));
        new PixelPainter(whole).FillEllipse(new Vector2(200, 200), new Vector2(190, 150), paint);
        // small enough to stay on one thread, a quarter at a time: the same coverage at every pixel
        for (int i = 0; i < 4; i++)
        {
            var part = new Texture2D(400, 100);
            new PixelPainter(part).FillRect(new Rect(0, 0, 400, 100), Color.blue.WithAlpha(0.5f));
            // Moving the centre by 100 for each band lets the band see its own slice of the
            // ellipse; for i = 2 the centre is at y = 0.
            new PixelPainter(part).FillEllipse(new Vector2(200, 200 - i * 100), new Vector2(190, 150), paint);
            pieces.SetPixels32(new RectInt(0, i * 100, 400, 100), part.RawPixels);
        }

        Assert.Equal(pieces.RawPixels.ToArray(), whole.RawPixels.ToArray());
    }
}
