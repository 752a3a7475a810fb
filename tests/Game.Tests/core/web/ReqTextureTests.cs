namespace Game.Tests.Core.Web;

public sealed class ReqTextureTests
{
    private static string PngFile(string folder)
    {
        var picture = new Texture2D(3, 2);
        picture.SetPixel32(2, 1, new Color32(10, 20, 30, 255));
        var path = Path.Combine(folder, "photo 1.png");
        File.WriteAllBytes(path, picture.EncodeToPNG());
        return path;
    }

    [Fact]
    public void A_saved_photo_loads_by_file_address_as_a_texture_named_after_it()
    {
        using var world = new GameTestHost(seed: 1);
        var url = new Uri(PngFile(world.DataDir)).AbsoluteUri;
        Texture2D? loaded = null;

        WebMgr.ReqTexture(url, texture => loaded = texture);
        Assert.True(world.StepWhileWaiting(() => loaded != null, 60));

        Assert.Equal((3, 2, url), (loaded!.width, loaded.height, loaded.name));
        Assert.Equal(new Color32(10, 20, 30, 255), loaded.GetPixel32(2, 1));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("file:///no/such/photo.png")]
    [InlineData("not a picture")]
    public void No_address_a_missing_file_or_a_file_that_is_no_picture_never_calls_back(string? url)
    {
        using var world = new GameTestHost(seed: 1);
        if (url == "not a picture")
        {
            var path = Path.Combine(world.DataDir, "notes.png");
            File.WriteAllText(path, "plain text");
            url = new Uri(path).AbsoluteUri;
        }
        var called = false;

        WebMgr.ReqTexture(url, _ => called = true);
        world.StepWhileWaiting(() => called, 0.2);

        Assert.False(called);
    }
}
