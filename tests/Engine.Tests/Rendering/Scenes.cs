namespace Engine.Tests.Rendering;

/// <summary>Small scene pieces for the render tests: a camera over the game screen and flat-coloured sprites.</summary>
internal static class Scenes
{
    /// <summary>A camera at the origin seeing 19.2 units of height: 100 screen pixels per unit, like the game.</summary>
    public static Camera Camera(Color? background = null)
    {
        var camera = new GameObject(Engine.Camera.MainCameraName).AddComponent<Camera>();
        camera.orthographicSize = 9.6f;
        camera.backgroundColor = background ?? Color.black;
        camera.transform.position = new Vector3(0, 0, -10);
        return camera;
    }

    /// <summary>A texture of one colour (point sampled, so its edges stay sharp).</summary>
    public static Texture2D Solid(int width, int height, Color32 colour)
    {
        var texture = new Texture2D(width, height) { filterMode = FilterMode.Point };
        var pixels = new Color32[width * height];
        pixels.AsSpan().Fill(colour);
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>A 1 x 1 unit square sprite of one colour at a world position.</summary>
    public static SpriteRenderer Square(string name, Color32 colour, Vector3 position, int order = 0)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = Sprite.Create(Solid(100, 100, colour));
        renderer.sortingOrder = order;
        return renderer;
    }

    /// <summary>The pixel of the picture at game screen pixel (x, y from the top).</summary>
    public static Color32 At(Texture2D picture, int x, int y) => picture.GetPixel32(x, y);
}
