using Engine;

namespace RenderBench;

/// <summary>The measured scenes: a camera alone, and the same camera over many sprites spread across the screen.</summary>
internal static class BenchScene
{
    public static void Camera()
    {
        var camera = new GameObject(Engine.Camera.MainCameraName).AddComponent<Camera>();
        camera.orthographicSize = Screen.ReferenceHeight / 200f;
        camera.transform.position = new Vector3(0, 0, -10);
    }

    /// <summary>
    /// Moves the camera a hair's breadth, back and forth frame by frame, so every sprite moves on the screen and the
    /// window draws each frame whole (a still one would redraw nothing).
    /// </summary>
    public static void Sway(int frame)
    {
        var camera = Engine.Camera.main!.transform;
        camera.position = new Vector3(frame % 2 == 0 ? 0 : 0.001f, 0, -10);
    }

    /// <summary>Sprites of 80 to 160 pixels from four textures, turned and tinted, seeded so every run draws the same.</summary>
    public static List<GameObject> Sprites(int count)
    {
        var random = new Random(12345);
        var sprites = new List<Sprite>();
        for (int i = 0; i < 4; i++)
            sprites.Add(ProceduralSpriteCache.Get($"bench/{i}", 128, 128, p =>
                p.FillRoundedRect(new Rect(4, 4, 120, 120), 24 + i * 8, Paint.Radial(new Vector2(50, 50), 90, Color.white, new Color(0.9f, 0.4f + i * 0.1f, 0.6f)))));
        var objects = new List<GameObject>(count);
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject($"sprite {i}");
            go.transform.position = new Vector3((float)(random.NextDouble() * 10 - 5), (float)(random.NextDouble() * 18 - 9), 0);
            go.transform.localRotation = (float)(random.NextDouble() * 360);
            float scale = 0.6f + (float)random.NextDouble() * 0.6f;
            go.transform.localScale = new Vector3(scale, scale, 1);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.sprite = sprites[i % sprites.Count];
            renderer.color = new Color(1, 1, 1, 0.85f);
            renderer.sortingOrder = i % 7;
            objects.Add(go);
        }
        return objects;
    }
}
