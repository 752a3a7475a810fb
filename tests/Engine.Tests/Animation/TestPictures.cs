namespace Engine.Tests.Animation;

/// <summary>Small textures and sprites whose pixels say where they came from.</summary>
internal static class TestPictures
{
    /// <summary>A texture whose pixel (x, y) has red x and green y, fully opaque.</summary>
    public static Texture2D Gradient(int width, int height)
    {
        var texture = new Texture2D(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                texture.SetPixel32(x, y, new Color32((byte)x, (byte)y, 0, 255));
        texture.Apply();
        return texture;
    }

    public static Sprite Sprite(int width, int height, float pivotX = 0.5f, float pivotY = 0.5f, string name = "picture")
    {
        var sprite = Engine.Sprite.Create(Gradient(width, height), new Rect(0, 0, width, height), new Vector2(pivotX, pivotY), 100);
        sprite.name = name;
        return sprite;
    }
}
