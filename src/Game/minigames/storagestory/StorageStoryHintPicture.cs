/*
 * Paints a level's solved state into a square texture with the software rasterizer, sharing the
 * box and item sprites and the compartment data with the playable level, and wraps it in a sprite.
 */
namespace Game.MiniGames.StorageStory;

/// <summary>A level's solution picture: the organiser with every item locked in its compartment, framed on the box.</summary>
public static class StorageStoryHintPicture
{
    public const int Size = 640;
    private const float Margin = 0.6f;

    public static Sprite Render(StorageStoryLevelData level)
    {
        var box = StorageStoryArt.Box(level);
        var at = level.box.Position;
        var half = level.box.Size / 2;
        // The longer side sets the scale, so the whole box fits: a 10 by 8 box gives 11.2 units
        // across 640 pixels.
        float span = MathF.Max(half.x, half.y) * 2 + 2 * Margin;
        float scale = Size / span;
        // Flips y, since picture rows run downwards, and moves the box's centre to pixel (320,
        // 320).
        var toPixels = new Matrix2D(scale, 0, 0, -scale, Size / 2f - at.x * scale, Size / 2f + at.y * scale);

        var picture = new Texture2D(Size, Size) { name = $"StorageStoryHint{level.id + 1}" };
        SoftwareRasterizer.Clear(picture, Palette.Cream);
        SoftwareRasterizer.DrawSprite(picture, box, toPixels * Matrix2D.TRS(at, 0, Vector2.one), Color.white);
        foreach (var item in level.items)
            SoftwareRasterizer.DrawSprite(picture, StorageStoryArt.Item(item),
                toPixels * Matrix2D.TRS(level.CompartmentAt(item.number), level.CompartmentAngle(item.number), Vector2.one), Color.white);
        picture.Apply();
        var sprite = Sprite.Create(picture, new Rect(0, 0, Size, Size), new Vector2(0.5f, 0.5f));
        sprite.name = picture.name;
        return sprite;
    }
}
