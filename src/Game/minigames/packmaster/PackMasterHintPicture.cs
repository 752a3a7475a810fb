namespace Game.MiniGames.PackMaster;

/// <summary>
/// A level's solution picture: the box with every item at its place in the solved layout, drawn by the software
/// rasteriser from the same pictures the level shows, framed on the box.
/// </summary>
public static class PackMasterHintPicture
{
    public const int Size = 640;
    private const float Margin = 0.4f;

    public static Sprite Render(PackMasterLevelData level)
    {
        var box = PackMasterArt.Box(level.box);
        var boxAt = level.box.Position;
        var frame = box.bounds;
        var min = boxAt + new Vector2(frame.xMin, frame.yMin);
        var max = boxAt + new Vector2(frame.xMax, frame.yMax);
        float span = MathF.Max(max.x - min.x, max.y - min.y) + 2 * Margin;
        float scale = Size / span;
        var centre = (min + max) * 0.5f;
        var worldToPixels = new Matrix2D(scale, 0, 0, -scale, Size / 2f - centre.x * scale, Size / 2f + centre.y * scale);

        var picture = new Texture2D(Size, Size) { name = $"PackMasterHint{level.id + 1}" };
        SoftwareRasterizer.Clear(picture, Palette.Cream);
        SoftwareRasterizer.DrawSprite(picture, box, worldToPixels * Matrix2D.TRS(boxAt, 0, Vector2.one), Color.white);
        foreach (var item in level.items)
            SoftwareRasterizer.DrawSprite(picture, PackMasterArt.Item(item), worldToPixels * Matrix2D.TRS(item.Solution, item.rotation, Vector2.one), Color.white);
        picture.Apply();
        var sprite = Sprite.Create(picture, new Rect(0, 0, Size, Size), new Vector2(0.5f, 0.5f));
        sprite.name = picture.name;
        return sprite;
    }
}
