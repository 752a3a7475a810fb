using Game.Care.Engine.Peel;
using Logic.Global;

namespace Game.Tests.care.engine.peel;

/// <summary>A headless game with its screen canvases bound, the game camera (size 12 at the origin: 80 pixels a unit) and the pointer's event system.</summary>
internal sealed class PeelWorld : IDisposable
{
    public readonly GameTestHost Game = new();
    public readonly GameCamera Camera;

    public PeelWorld()
    {
        // the registries live for the whole run: start each session with none
        TearOffTool.Clear();
        TearOffPlus.Clear();
        UIMgr.Current.OnInit();
        Camera = GameCamera.CreateObject();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        Game.Step();
    }

    public HeadlessHost Host => Game.Host;

    /// <summary>A renderer showing a picture <paramref name="width"/> x <paramref name="height"/> pixels (100 a unit) at a world point.</summary>
    public static SpriteRenderer Renderer(int width, int height, Vector3 at, Color? color = null)
    {
        var texture = new Texture2D(width, height);
        var pixels = new Color32[width * height];
        Array.Fill(pixels, new Color32(240, 200, 190, 255));
        texture.SetPixels32(pixels);
        texture.Apply();
        var renderer = new GameObject("mask").AddComponent<SpriteRenderer>();
        renderer.sprite = Sprite.Create(texture);
        renderer.color = color ?? Color.white;
        renderer.transform.position = at;
        return renderer;
    }

    public static Vector2 ScreenOf(Vector2 world) => new(540 + world.x * 80, 960 + world.y * 80);

    public void Dispose() => Game.Dispose();
}
