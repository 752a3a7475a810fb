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

    /// <summary>The picture <paramref name="name"/>, made by <paramref name="build"/> the first time (for pictures cut from others or edited after painting).</summary>
    public Sprite Get(string name, Func<Sprite> build) => ProceduralSpriteCache.Get(Key(name), build);
}
