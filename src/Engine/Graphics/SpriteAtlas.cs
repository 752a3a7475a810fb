namespace Engine;

/// <summary>A named, ordered set of sprites, usually sharing one texture.</summary>
public sealed class SpriteAtlas
{
    private readonly Sprite[] _sprites;

    public SpriteAtlas(string name, IEnumerable<Sprite> sprites)
    {
        this.name = name;
        _sprites = sprites.ToArray();
    }

    public string name { get; }
    public int spriteCount => _sprites.Length;

    /// <summary>The sprites in atlas order.</summary>
    public IReadOnlyList<Sprite> sprites => _sprites;

    /// <summary>The first sprite of that name, or null.</summary>
    public Sprite? GetSprite(string spriteName) => Array.Find(_sprites, s => s.name == spriteName);

    /// <summary>A copy of the list in atlas order.</summary>
    public Sprite[] GetSprites() => (Sprite[])_sprites.Clone();

    /// <summary>
    /// Copies the sprites' pixels into one new texture (shelf packed, transparent padding between them so that
    /// bilinear sampling does not bleed) and returns an atlas of new sprites with the same names, pivots and
    /// pixels per unit, in the same order.
    /// </summary>
    public static SpriteAtlas Pack(string name, IReadOnlyList<Sprite> sprites, int padding = 2, int maxWidth = 2048)
    {
        var rects = sprites.Select(s => s.pixelRect).ToArray();
        var (placements, width, height) = ShelfPacker.Pack(rects.Select(r => (r.width, r.height)).ToArray(), maxWidth, padding);
        var texture = new Texture2D(Math.Max(1, width), Math.Max(1, height)) { name = name };
        var packed = new Sprite[sprites.Count];
        for (int i = 0; i < sprites.Count; i++)
        {
            var from = rects[i];
            var to = placements[i];
            var source = sprites[i].texture.RawPixels;
            for (int row = 0; row < from.height; row++)
                texture.SetPixels32(new RectInt(to.x, to.y + row, to.width, 1), source.Slice((from.y + row) * sprites[i].texture.width + from.x, from.width));
            packed[i] = Sprite.Create(texture, new Rect(to.x, to.y, to.width, to.height), sprites[i].pivot, sprites[i].pixelsPerUnit);
            packed[i].name = sprites[i].name;
        }
        texture.Apply();
        return new SpriteAtlas(name, packed);
    }
}
