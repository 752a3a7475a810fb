namespace Engine;

/// <summary>How <see cref="ProceduralSpriteCache"/> paints one sprite: its key, its texture's size, the painting and the sprite's pivot and density.</summary>
public sealed record SpriteRecipe(string key, int width, int height, Action<PixelPainter> paint, Vector2? pivot = null, float pixelsPerUnit = 100f);
