/*
 * Checks the window's GPU backend against the software renderer by drawing one UI screen with both
 * and comparing the pictures pixel by pixel. UICommands builds the object tree and records it once
 * as a draw list; Draw then plays that same list on each backend, so a difference comes from
 * rendering and not from layout. The GPU backend belongs to the shared window fixture, while the
 * test owns the software one and the UI tree.
 */
namespace Window.Tests;

[Collection(WindowCollection.Name)]
public class UIComparisonTests(WindowFixture window)
{
    /// <summary>A screen of UI: a sliced frame, a radial fill, boxed text and a clipped scroll list, as draw commands for a 256 x 256 target.</summary>
    private static DrawList UICommands(out GameObject root)
    {
        root = new GameObject("UIRoot");
        var canvas = UIRoot.Build(root, new[] { "BaseCanvas" })[0].transform;
        var frame = RectTransform.Create("frame", canvas);
        frame.sizeDelta = new Vector2(900, 1500);
        var image = frame.gameObject.AddComponent<Image>();
        var sprite = Sprite.Create(TestPictures.Checker(64, 8));
        sprite.border = new SpriteBorder(16, 16, 16, 16);
        image.sprite = sprite;
        image.type = ImageType.Sliced;

        var dial = RectTransform.Create("dial", frame.transform);
        dial.sizeDelta = new Vector2(500, 500);
        dial.anchoredPosition = new Vector2(0, 350);
        var fill = dial.gameObject.AddComponent<Image>();
        fill.sprite = Sprite.Create(TestPictures.Gradient(64));
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        fill.fillOrigin = 2;
        // 0.62 of a full turn is 223.2 degrees, so the fill ends on a slanted edge, not along an
        // axis.
        fill.fillAmount = 0.62f;

        var label = RectTransform.Create("label", frame.transform);
        label.sizeDelta = new Vector2(800, 200);
        label.anchoredPosition = new Vector2(0, -150);
        var text = label.gameObject.AddComponent<Text>();
        text.font = new Font(new BoxGlyphRasterizer(), "Box");
        text.fontSize = 120;
        text.alignment = TextAnchor.MiddleCenter;
        text.text = "UI <color=#FF3366>ok</color>";

        var view = RectTransform.Create("view", frame.transform);
        view.sizeDelta = new Vector2(600, 300);
        view.anchoredPosition = new Vector2(0, -500);
        var content = RectTransform.Create("content", view.transform);
        view.gameObject.AddComponent<ScrollRect>().content = content;
        var row = RectTransform.Create("row", content.transform);
        // The row is 1000 wide against the view's 600, which gives the clip something to cut.
        row.sizeDelta = new Vector2(1000, 120);
        row.gameObject.AddComponent<Image>().color = new Color(0.2f, 0.6f, 1f, 0.8f);

        var list = new DrawList();
        // The root is not passed in, so the whole tree must be in place before this call.
        UIDrawPass.instance.EmitScreenCommands(list, 256, 256);
        return list;
    }

    private static Texture2D Draw(IRenderBackend backend, DrawList commands)
    {
        var target = new RenderTexture(256, 256);
        backend.Begin(target, Color.black);
        backend.Submit(commands);
        backend.End();
        return backend.ReadBack(target);
    }

    [SkippableFact]
    public void The_GPU_and_the_software_renderer_draw_the_same_UI()
    {
        var backend = window.Require().backend;
        var commands = UICommands(out var root);
        // The tree is destroyed even when an assertion fails, so it cannot linger into later tests
        // in this process.
        try
        {
            var gpu = Draw(backend, commands);
            using var software = new SoftwareRenderBackend(256, 256);
            var cpu = Draw(software, commands);

            int differing = 0;
            for (int y = 0; y < 256; y++)
                for (int x = 0; x < 256; x++)
                {
                    Color32 a = gpu.GetPixel32(x, y), b = cpu.GetPixel32(x, y);
                    // The largest colour channel gap decides and alpha is ignored: a gap of 8
                    // passes, 9 counts.
                    if (Math.Max(Math.Max(Math.Abs(a.r - b.r), Math.Abs(a.g - b.g)), Math.Abs(a.b - b.b)) > 8) differing++;
                }
            // Written before the assertion, even when the count is within the 655 pixels allowed.
            if (differing > 0) File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "ui-gpu-vs-software.png"), gpu.EncodeToPNG());
            // quad edges whose pixel centres fall on a side may go either way; nothing else may differ
            Assert.True(differing <= 256 * 256 / 100, $"{differing} pixels differ by more than 8/255");
            // Two blank pictures would also agree, so two points must differ to show that
            // something was drawn.
            Assert.NotEqual(cpu.GetPixel32(128, 40), cpu.GetPixel32(2, 2));
        }
        finally
        {
            EngineObject.DestroyImmediate(root);
        }
    }
}
