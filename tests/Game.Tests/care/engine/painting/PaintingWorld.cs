using Game.Care.Engine.Painting;

namespace Game.Tests.Care.Engine.Painting;

/// <summary>A fresh headless engine with helpers to make painted layers, brushes and the stamps' literal reference.</summary>
public sealed class PaintingWorld : IDisposable
{
    public PaintingWorld(ManualClock? clock = null)
    {
        Host = new HeadlessHost(clock: clock, seed: 7);
        Host.CaptureLog();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    /// <summary>A layer at the origin showing <paramref name="spriteRect"/> (default: all) of a texture of the given size, opaque.</summary>
    public SpriteRenderer Layer(int textureWidth, int textureHeight, Rect? spriteRect = null, string name = "Layer")
    {
        var texture = new Texture2D(textureWidth, textureHeight) { name = name };
        var pixels = new Color32[textureWidth * textureHeight];
        pixels.AsSpan().Fill(new Color32(200, 120, 90, 255));
        texture.SetPixels32(pixels);
        texture.Apply();
        var sprite = Sprite.Create(texture, spriteRect ?? new Rect(0, 0, textureWidth, textureHeight), new Vector2(0.5f, 0.5f));
        var go = new GameObject(name);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        return renderer;
    }

    public DrawableExt Painter(Texture brush, float alpha = 0.3f, Vector2? brushSize = null)
    {
        var painter = new GameObject("Painter").AddComponent<DrawableExt>();
        painter.brushTex = brush;
        painter.alphaValue = alpha;
        painter.brushSize = brushSize ?? new Vector2(3, 3);
        return painter;
    }

    /// <summary>An opaque square brush: every texel it covers is painted by one stamp.</summary>
    public static Texture2D HardBrush(int size)
    {
        var texture = new Texture2D(size, size) { name = "HardBrush" };
        var pixels = new Color32[size * size];
        pixels.AsSpan().Fill(new Color32(255, 255, 255, 255));
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>A round brush that fades to nothing at its edge.</summary>
    public static Texture2D SoftBrush(int size)
    {
        var texture = new Texture2D(size, size) { name = "SoftBrush" };
        new PixelPainter(texture).SoftBrush(new Vector2(size / 2f, size / 2f), size / 2f, Color.white, 0.3f);
        texture.Apply();
        return texture;
    }

    /// <summary>The number of mask samples painted by a plain reading of the mask.</summary>
    public static int FullScan(DrawableExt painter) =>
        MaskCoverage.FullScan(painter.targetRenderTexture!.RawValues, painter.targetRenderTexture.width, painter.Coverage.Area);

    public void Dispose() => Host.Dispose();
}
