/*
 * Checks that packing puts separate sprites into one shared texture and keeps their order, names,
 * pivots and pixels, and that the shelf packer gives exact positions and sizes.
 */
namespace Engine.Tests.Graphics;

public class SpriteAtlasTests
{
    [Fact]
    public void PackingKeepsOrderNamesPivotsAndPixels()
    {
        var sprites = new[] { (12, 30), (40, 8), (25, 25), (7, 7) }.Select((size, i) =>
        {
            var texture = new Texture2D(size.Item1, size.Item2);
            // The reds are 10, 60, 110 and 160, so a pixel taken from the wrong sprite shows.
            SoftwareRasterizer.Clear(texture, new Color32((byte)(50 * i + 10), 0, 0, 255));
            var sprite = Sprite.Create(texture, new Rect(0, 0, size.Item1, size.Item2), new Vector2(0.1f * i, 0.5f), 50);
            sprite.name = "s" + i;
            return sprite;
        }).ToArray();

        var atlas = SpriteAtlas.Pack("Icons", sprites, padding: 2, maxWidth: 64);

        Assert.Equal(new[] { "s0", "s1", "s2", "s3" }, atlas.GetSprites().Select(s => s.name));
        var texture = atlas.sprites[0].texture;
        for (int i = 0; i < sprites.Length; i++)
        {
            var packed = atlas.GetSprite("s" + i)!;
            Assert.Same(texture, packed.texture);
            Assert.Equal((sprites[i].rect.size, sprites[i].pivot, 50f), (packed.rect.size, packed.pivot, packed.pixelsPerUnit));
            var r = packed.pixelRect;
            Assert.Equal(sprites[i].texture.GetPixel32(0, 0), texture.GetPixel32(r.x, r.y));
            Assert.Equal(sprites[i].texture.GetPixel32(0, 0), texture.GetPixel32(r.xMax - 1, r.yMax - 1));
            foreach (var other in atlas.sprites.Where(s => s != packed))
                Assert.True(Expand(r, 2).Intersect(other.pixelRect).IsEmpty, $"{packed.name} touches {other.name}");
        }
        Assert.Null(atlas.GetSprite("missing"));
    }

    [Fact]
    public void ShelvesWrapAtTheMaximumWidth()
    {
        var (placements, width, height) = ShelfPacker.Pack(new[] { (30, 10), (30, 20), (30, 5) }, maxWidth: 70, padding: 1);

        // Placements keep the input order, though the tallest is placed first, at x 1. The next
        // starts at 1 + 30 + 1 = 32. A third on that shelf would end at 93, past 70, so it opens a
        // new one at y 1 + 20 + 1 = 22. The size includes the outer padding: 32 + 30 + 1 = 63 by
        // 22 + 5 + 1 = 28.
        Assert.Equal(new RectInt(1, 1, 30, 20), placements[1]);
        Assert.Equal(new RectInt(32, 1, 30, 10), placements[0]);
        Assert.Equal(new RectInt(1, 22, 30, 5), placements[2]);
        Assert.Equal((63, 28), (width, height));
    }

    private static RectInt Expand(RectInt r, int by) => new(r.x - by, r.y - by, r.width + 2 * by, r.height + 2 * by);
}
