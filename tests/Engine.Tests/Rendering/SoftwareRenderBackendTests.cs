/*
 * Checks that SoftwareRenderBackend, which may split a target into bands, gives exactly the pixels
 * that SoftwareRasterizer gives when the same commands are drawn one by one. Both targets start
 * from the same clear colour and take the commands in the same order, which matters because the
 * quads overlap and are partly transparent. The comparison allows no rounding difference.
 */
namespace Engine.Tests.Rendering;

public class SoftwareRenderBackendTests
{
    /// <summary>A picture whose colour and cover change along both axes, so a texel read in the wrong place shows.</summary>
    private static Texture2D Gradient(int width, int height, FilterMode filter)
    {
        var texture = new Texture2D(width, height) { filterMode = filter };
        var pixels = new Color32[width * height];
        // Red follows x, green follows y, and blue changes along the diagonal. Alpha runs from 80
        // to at most 80 + 175 = 255, so no texel is invisible.
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                pixels[y * width + x] = new Color32((byte)(x * 255 / width), (byte)(y * 255 / height), (byte)((x + y) % 256), (byte)(80 + (x * y) % 176));
        texture.SetPixels32(texture.Bounds, pixels);
        return texture;
    }

    /// <summary>
    /// Builds a turn with an even scale, followed by a move to (tx, ty); zero degrees at scale 1
    /// only moves.
    /// </summary>
    private static Matrix2D Turned(float degrees, float tx, float ty, float scale = 1)
    {
        float r = degrees * MathF.PI / 180, cos = MathF.Cos(r) * scale, sin = MathF.Sin(r) * scale;
        return new Matrix2D(cos, sin, -sin, cos, tx, ty);
    }

    [Theory]
    [InlineData(1300, 2100)] // the care photo: split into bands drawn side by side
    [InlineData(560, 640)] // a client's picture taken before and after: two bands
    [InlineData(260, 420)] // its thumbnail: one band
    public void A_target_gets_the_same_pixels_as_its_commands_drawn_one_after_another(int width, int height)
    {
        var smooth = Gradient(300, 200, FilterMode.Bilinear);
        var sharp = Gradient(64, 64, FilterMode.Point);
        var list = new DrawList();
        // quads that cross the bands' edges: turned, stretched, mirrored, clipped across several bands, overlapping
        list.Add(new DrawCommand(smooth, smooth.Bounds, Turned(0, 0, 0), new Vector2(width, height), Color.white));
        list.Add(new DrawCommand(sharp, sharp.Bounds, Turned(33, width * 0.6f, height * 0.1f, 9), new Vector2(64, 64), new Color(1, 0.8f, 0.6f, 0.7f)));
        // The negative x scale mirrors the quad, which runs left from 0.9 of the width: at width
        // 1300, from 1170 back 200 * 2.5 = 500 pixels to 670.
        list.Add(new DrawCommand(smooth, new RectInt(40, 30, 200, 120), new Matrix2D(-2.5f, 0, 0, 3.1f, width * 0.9f, height * 0.3f),
            new Vector2(200, 120), Color.white));
        list.Add(new DrawCommand(sharp, sharp.Bounds, Turned(-71, width * 0.2f, height * 0.9f, 12), new Vector2(64, 64), Color.white,
            clip: new RectInt(width / 10, height / 3, width / 2, height / 2)));
        list.Add(new DrawCommand(smooth, smooth.Bounds, Turned(5, -20, height * 0.45f, 1.7f), new Vector2(300, 200), new Color(1, 1, 1, 0.5f)));

        var backend = new SoftwareRenderBackend(width, height);
        var drawn = new RenderTexture(width, height);
        backend.Begin(drawn, Color.clear);
        backend.Submit(list);
        backend.End();

        var expected = new RenderTexture(width, height);
        SoftwareRasterizer.Clear(expected, Color.clear);
        foreach (var c in list.Commands) SoftwareRasterizer.DrawQuad(expected, c.texture, c.sourceRect, c.localToTarget, c.quadSize, c.tint, c.material, c.clip);

        var got = drawn.colorBuffer.GetPixels32();
        var want = expected.colorBuffer.GetPixels32();
        // The default of -1 marks no difference; the usual 0 would look like a mismatch at the
        // first pixel. The message below is built even when the test passes, so it must not index
        // with -1.
        int first = Enumerable.Range(0, want.Length).FirstOrDefault(i => !got[i].Equals(want[i]), -1);
        Assert.True(first < 0, $"pixel ({first % width}, {first / width}) is {(first < 0 ? default : got[first])}, drawn alone {(first < 0 ? default : want[first])}");
        // The changed region has to match too, not just the pixels.
        Assert.Equal(expected.colorBuffer.DirtyRect, drawn.colorBuffer.DirtyRect);
    }
}
