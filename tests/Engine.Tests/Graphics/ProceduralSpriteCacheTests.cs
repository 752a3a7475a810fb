namespace Engine.Tests.Graphics;

public sealed class ProceduralSpriteCacheTests : IDisposable
{
    public void Dispose() => ProceduralSpriteCache.Clear();

    [Fact]
    public void BuildsOncePerKey()
    {
        int builds = 0;
        Sprite Build()
        {
            builds++;
            return Sprite.Create(new Texture2D(4, 4));
        }

        var first = ProceduralSpriteCache.Get("Test/Dot", Build);
        var again = ProceduralSpriteCache.Get("Test/Dot", Build);
        var painted = ProceduralSpriteCache.Get("Test/Disc", 16, 16, p => p.FillCircle(new Vector2(8, 8), 6, Color.red));

        Assert.Same(first, again);
        Assert.Equal(1, builds);
        Assert.Equal(("Test/Disc", "Test/Disc"), (painted.name, painted.texture.name));
        Assert.Equal(255, painted.texture.GetPixel32(8, 8).a);
        Assert.Same(painted, ProceduralSpriteCache.Get("Test/Disc", 16, 16, _ => throw new InvalidOperationException("built twice")));
    }
}
