/*
 * Drives the painting demo in the real window: a brush stroke wipes mud off, and the result must
 * look right and come out nearly alike from the GPU and the software renderer. The scene is loaded
 * and run for a frame, the stroke is painted, and the camera's draw commands are collected once
 * and given to both backends, so a difference can come only from the rendering. Afterwards an
 * empty scene replaces the demo and the camera is destroyed, which keeps both out of later tests
 * on the shared window.
 */
using Game.Care.Engine.Demo;
using Game.Care.Engine.Painting;
using Logic.Global;

namespace Window.Tests;

[Collection(WindowCollection.Name)]
public class PaintingComparisonTests(WindowFixture window)
{
    private const int Width = 540, Height = 960;
    private const string Empty = "PaintingComparisonTests/Empty";

    private static Texture2D Draw(IRenderBackend backend, DrawList commands)
    {
        var target = new RenderTexture(Width, Height);
        backend.Begin(target, Color.black);
        backend.Submit(commands);
        backend.End();
        return backend.ReadBack(target);
    }

    [SkippableFact]
    public void A_brush_dragged_over_the_mud_wipes_it_off_on_screen_and_both_renderers_agree()
    {
        var host = window.Require();
        SceneManager.Register(PaintDemoScene.SceneName, PaintDemoScene.Build);
        SceneManager.Register(Empty, _ => { });
        SceneManager.LoadSceneNow(PaintDemoScene.SceneName);
        try
        {
            host.RunFrame();
            var camera = GameCamera.Current.gameCamera!;
            var mud = GameObject.Find("Client")!.transform.Find("Mud")!;
            var painter = GameObject.Find("PaintDemo")!.GetComponent<DrawableExt>()!;
            var c = mud.position;
            for (int i = 0; i <= 40; i++) painter.UpdatePaint(new Vector2(c.x - 2.2f + i * 0.11f, c.y - 1.4f), Vector2.zero);

            var commands = new DrawList();
            RenderPass.Collect(camera, Width, Height, commands);
            var gpu = Draw(host.backend, commands);
            using var software = new SoftwareRenderBackend(Width, Height);
            var cpu = Draw(software, commands);

            Color32 At(Texture2D shot, float wx, float wy)
            {
                var v = camera.WorldToViewportPoint(new Vector3(wx, wy, 0));
                // Viewport y runs up while rows run down, hence the flip: a viewport y of 0.25 is
                // row 959 - 240 = 719.
                return shot.GetPixel32((int)(v.x * Width), Height - 1 - (int)(v.y * Height));
            }
            foreach (var shot in new[] { gpu, cpu })
            {
                // This point lies on the stroke; the muddy one is 2.8 units above it, where the
                // brush never went.
                var wiped = At(shot, c.x - 0.5f, c.y - 1.4f);
                var muddy = At(shot, c.x + 0.4f, c.y + 1.4f);
                Assert.True(wiped.r > 235 && wiped.g > 190 && wiped.b > 160, $"wiped skin looks {wiped}");
                Assert.True(muddy.g < 170, $"mud looks {muddy}");
            }

            int differing = 0;
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                {
                    Color32 a = gpu.GetPixel32(x, y), b = cpu.GetPixel32(x, y);
                    // Alpha is left out; the largest gap in red, green or blue decides.
                    if (Math.Max(Math.Max(Math.Abs(a.r - b.r), Math.Abs(a.g - b.g)), Math.Abs(a.b - b.b)) > 8) differing++;
                }
            if (differing > 0) File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "painting-gpu-vs-software.png"), gpu.EncodeToPNG());
            // quad edges whose pixel centres fall on a side may go either way; nothing else may differ
            Assert.True(differing <= Width * Height / 200, $"{differing} pixels differ by more than 8/255");
        }
        finally
        {
            SceneManager.LoadSceneNow(Empty);
            if (GameCamera.Ins.IsAlive()) EngineObject.DestroyImmediate(GameCamera.Current.gameObject);
        }
    }
}
