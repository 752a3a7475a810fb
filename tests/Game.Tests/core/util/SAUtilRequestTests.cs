/*
 * Drives the cached picture requests of SAUtil through a GameTestHost against a LoopbackServer,
 * which supplies real answers and records the paths asked for. Each test starts a request
 * coroutine through Run, which steps frames until it ends, then inspects the image component, the
 * cache folder under the host's data folder, and the log. Picture width serves as the mark that
 * tells one served picture from another.
 */
using Game.Tests.Core.Web;

namespace Game.Tests.core.util;

/// <summary>The cached picture requests against a real HTTP server on loopback.</summary>
public class SAUtilRequestTests
{
    /// <summary>
    /// The height stays 3 and the width varies, so a width read back from a texture identifies
    /// which bytes were decoded.
    /// </summary>
    private static byte[] Png(int width) => new Texture2D(width, 3).EncodeToPNG();

    /// <summary>Runs a request task on the root object with real time for the network.</summary>
    private static void Run(GameTestHost game, System.Collections.IEnumerator task)
    {
        var running = game.Root.StartCoroutine(task);
        // Ten seconds bounds the wait, so a request that hangs fails the assertion below instead
        // of blocking the test run.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (running.IsRunning && DateTime.UtcNow < deadline)
        {
            // The sleep lets the network threads work in real time, while the step advances the
            // coroutine; both are needed for the request to end.
            Thread.Sleep(1);
            game.Step();
        }
        Assert.False(running.IsRunning, "the request did not end");
    }

    [Fact]
    public void A_downloaded_picture_is_cached_under_a_digest_and_the_next_request_reads_the_cache()
    {
        int width = 5;
        // The lambda reads width when a request arrives, so changing the variable later changes
        // what a second download would deliver.
        using var server = new LoopbackServer(_ => new LoopbackAnswer(200, Png(width)));
        using var game = new GameTestHost();
        var image = new GameObject("raw").AddComponent<RawImage>();
        // The ".." segments try to climb out of the cache folder; the file must still land
        // directly in thumbnail/promo, named by CacheFileName.For.
        var url = server.BaseUrl + "/icons/../../../evil.png";

        Run(game, SAUtil.RequestTexture(url, image, "promo"));
        Assert.Equal(5, image.texture!.width);
        var folder = Path.Combine(game.Host.DataDir, "thumbnail", "promo");
        var cached = Assert.Single(Directory.GetFiles(folder));
        Assert.Equal(CacheFileName.For(url), Path.GetFileName(cached));

        // A repeated download would now be 9 wide, so the 5 read below, together with the single
        // recorded request, proves that the cache answered.
        width = 9;
        var sprite = new GameObject("img").AddComponent<Image>();
        bool completed = false;
        Run(game, SAUtil.RequestSprit(url, sprite, "promo", () => completed = true));
        Assert.Single(server.Requests);
        Assert.True(completed);
        Assert.Equal(5, sprite.sprite!.texture.width);
        Assert.Equal(Vector2.zero, sprite.sprite.pivot);
    }

    [Fact]
    public void A_failed_request_logs_shows_nothing_and_still_completes_the_sprite_form()
    {
        using var server = new LoopbackServer(_ => LoopbackAnswer.Text("gone", 404));
        using var game = new GameTestHost();
        var image = new GameObject("img").AddComponent<Image>();
        bool completed = false;
        Run(game, SAUtil.RequestSprit(server.BaseUrl + "/a.png", image, "promo", () => completed = true));
        // The callback signals the end of the request, not its success, so callers waiting on it
        // are released after a 404 too.
        Assert.True(completed);
        Assert.Null(image.sprite);
        Assert.Contains(game.Host.LogLines, l => l.text == "RequestTexture Error");
    }

    [Fact]
    public void A_local_file_is_shown_but_never_cached()
    {
        using var game = new GameTestHost();
        var file = Path.Combine(game.Host.DataDir, "local.png");
        File.WriteAllBytes(file, Png(4));
        var image = new GameObject("raw").AddComponent<RawImage>();
        Run(game, SAUtil.RequestTexture(Util.ToAdaptPlatform(file), image, "local"));
        Assert.Equal(4, image.texture!.width);
        // GetFiles throws on a missing folder, so this also requires that the request made the
        // folder although it stored nothing there.
        Assert.Empty(Directory.GetFiles(Path.Combine(game.Host.DataDir, "thumbnail", "local")));
    }
}
