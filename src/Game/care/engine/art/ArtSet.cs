namespace Game.Care.Engine.Art;

/// <summary>
/// One room's pictures (a level's, a fixture's, a demo's), painted once and kept under the set's own prefix, so two
/// rooms never share a key. A sprite is named by its short name, or by the name its cards and atlas hand it out as.
/// </summary>
public sealed class ArtSet(string prefix)
{
    public string Prefix { get; } = prefix;

    public string Key(string name) => Prefix + "/" + name;

    public bool Holds(string name) => ProceduralSpriteCache.Contains(Key(name));

    /// <summary>The picture <paramref name="name"/>, painted by <paramref name="paint"/> into a transparent <paramref name="width"/> x <paramref name="height"/> texture the first time.</summary>
    public Sprite Get(string name, int width, int height, Action<PixelPainter> paint, float pixelsPerUnit = 100, string? spriteName = null, Vector2? pivot = null)
    {
        var sprite = ProceduralSpriteCache.Get(Key(name), width, height, paint, pivot, pixelsPerUnit);
        sprite.name = spriteName ?? name;
        return sprite;
    }

    /// <summary>The picture of a recipe named by its short name, as <see cref="Get(string, int, int, Action{PixelPainter}, float, string?, Vector2?)"/> gives it.</summary>
    public Sprite Get(SpriteRecipe picture) => Get(picture.key, picture.width, picture.height, picture.paint, picture.pixelsPerUnit, pivot: picture.pivot);

    /// <summary>Paints the pictures of recipes named by their short names side by side on worker threads, so a scene's build finds them ready.</summary>
    public void PaintAhead(params SpriteRecipe[] pictures) => ProceduralSpriteCache.GetAll(pictures.Select(p => p with { key = Key(p.key) }).ToList());

    /// <summary>Starts painting the pictures of recipes named by their short names on worker threads, for a run sure to show them soon (see <see cref="ProceduralSpriteCache.PaintSoon"/>).</summary>
    public void PaintSoon(params SpriteRecipe[] pictures) => ProceduralSpriteCache.PaintSoon(pictures.Select(p => p with { key = Key(p.key) }).ToList());

    /// <summary>The picture <paramref name="name"/>, made by <paramref name="build"/> the first time (for pictures cut from others or edited after painting).</summary>
    public Sprite Get(string name, Func<Sprite> build) => ProceduralSpriteCache.Get(Key(name), build);

    /// <summary>The soft round dab the room's painting tools stamp with.</summary>
    public Texture2D SoftBrush() => Get("Brush", 48, 48, p => p.SoftBrush(new Vector2(24, 24), 24, Color.white, 0.5f)).texture;

    /// <summary>The band drawn on the room's photos: a ribbon from <paramref name="top"/> to <paramref name="bottom"/> with a white heart, <paramref name="extra"/> painted over it.</summary>
    public Texture2D PhotoBand(Color top, Color bottom, Action<PixelPainter>? extra = null) => Get("Logo", 554, 199, p =>
    {
        p.FillRoundedRect(new Rect(6, 26, 542, 140), 70, Paint.Linear(new Vector2(0, 26), new Vector2(0, 166), top, bottom));
        p.FillCircle(new Vector2(258, 92), 26, Color.white);
        p.FillCircle(new Vector2(296, 92), 26, Color.white);
        p.FillPolygon([new Vector2(234, 102), new Vector2(320, 102), new Vector2(277, 146)], Color.white);
        extra?.Invoke(p);
    }).texture;
}
