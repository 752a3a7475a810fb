/*
 * Draws one test picture with the GPU and with the software renderer and compares the two within a
 * small tolerance. Draw takes any backend, so both pictures go through the same calls.
 */
namespace Window.Tests;

[Collection(WindowCollection.Name)]
public class RendererComparisonTests(WindowFixture window)
{
    private static Texture2D Draw(IRenderBackend backend)
    {
        var pen = new RenderTexture(64, 64);
        // The stroke is drawn by the backend under test and must be finished before the scene that
        // uses it as a texture is submitted.
        TestPictures.PenStroke(backend, pen, TestPictures.SoftDot(24));
        var target = new RenderTexture(256, 256);
        backend.Begin(target, Color.black);
        backend.Submit(TestPictures.Scene(pen));
        backend.End();
        return backend.ReadBack(target);
    }

    [SkippableFact]
    public void The_GPU_and_the_software_renderer_draw_the_same_picture()
    {
        var gpu = Draw(window.Require().backend);
        using var software = new SoftwareRenderBackend(256, 256);
        var cpu = Draw(software);

        int differing = 0, largest = 0;
        long total = 0;
        for (int y = 0; y < 256; y++)
            for (int x = 0; x < 256; x++)
            {
                Color32 a = gpu.GetPixel32(x, y), b = cpu.GetPixel32(x, y);
                // The worst channel decides, so an error in a single colour is not averaged away.
                int d = Math.Max(Math.Max(Math.Abs(a.r - b.r), Math.Abs(a.g - b.g)), Math.Max(Math.Abs(a.b - b.b), Math.Abs(a.a - b.a)));
                total += d;
                largest = Math.Max(largest, d);
                if (d > 6) differing++;
            }
        if (differing > 0) File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "gpu-vs-software.png"), gpu.EncodeToPNG());
        // edges whose pixel centres fall exactly on a quad's side may go either way; nothing else may differ
        Assert.True(differing <= 256 * 256 / 200, $"{differing} pixels differ by more than 6/255 (largest {largest})");
        // Limits small errors that stay at 6 or below and so escape the count.
        Assert.True(total / (256.0 * 256) < 1.0, $"mean difference {total / (256.0 * 256):0.00}/255");
        // Guards against both renderers agreeing on a blank picture.
        Assert.NotEqual(gpu.GetPixel32(128, 128), gpu.GetPixel32(5, 5));
    }
}
