/*
 * Checks how the texture pool hands out, takes back and refuses render textures. The pool is
 * static, so the tests here share it, and Dispose, which xUnit calls after each test, empties it
 * so that one test's leftovers don't reach the next.
 */
namespace Engine.Tests.Graphics;

public sealed class RenderTexturePoolTests : IDisposable
{
    public void Dispose() => RenderTexturePool.Reset();

    [Fact]
    public void ReleasedTexturesAreReusedBySizeAndHandedOutClear()
    {
        var first = RenderTexturePool.GetTemporary(64, 32);
        SoftwareRasterizer.Clear(first, Color.red);
        Assert.True(RenderTexturePool.ReleaseTemporary(first));

        var otherSize = RenderTexturePool.GetTemporary(32, 64);
        var sameSize = RenderTexturePool.GetTemporary(64, 32);
        // The request above took the only free 64 x 32 texture, so this one has to be new.
        var fresh = RenderTexturePool.GetTemporary(64, 32);

        Assert.NotSame(first, otherSize);
        Assert.Same(first, sameSize);
        Assert.NotSame(first, fresh);
        Assert.Equal(new Color32(0, 0, 0, 0), sameSize.colorBuffer.GetPixel32(10, 10));
    }

    [Fact]
    public void DoubleOrForeignReleasesAreRefused()
    {
        var temporary = RenderTexturePool.GetTemporary(8, 8);
        RenderTarget.active = temporary;

        Assert.True(RenderTexturePool.ReleaseTemporary(temporary));
        Assert.Null(RenderTarget.active);
        Assert.False(RenderTexturePool.ReleaseTemporary(temporary));
        Assert.False(RenderTexturePool.ReleaseTemporary(new RenderTexture(8, 8)));
        Assert.Equal(1, RenderTexturePool.FreeCount);
    }
}
