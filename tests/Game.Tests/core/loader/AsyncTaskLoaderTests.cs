/*
 * Tests AsyncTaskLoader, which loads pictures and texts from a local file or over HTTP, keeps
 * pictures in memory and saves downloads to disk. A loopback server answers from the _files table,
 * so a test decides what each path returns and can count the requests made. Loads complete while
 * frames run, so tests step the host until the task is done instead of blocking on it. Each test
 * gets its own world and server.
 */
using Game.Tests.Core.Web;

namespace Game.Tests.Core.Loader;

public sealed class AsyncTaskLoaderTests : IDisposable
{
    private readonly GameTestHost _world = new();
    private readonly LoopbackServer _server;
    /// <summary>
    /// Read by the server at each request, so a test can add or replace answers after the server
    /// has started; paths not listed get a 404.
    /// </summary>
    private readonly Dictionary<string, LoopbackAnswer> _files = [];

    public AsyncTaskLoaderTests() =>
        _server = new LoopbackServer(path => _files.TryGetValue(path, out var answer) ? answer : LoopbackAnswer.Text("missing", 404));

    public void Dispose()
    {
        _server.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// Publishes a 2 by 3 picture in one colour, hence the 6 pixels, and returns its full address.
    /// A delay holds the answer back, which lets a test decide which of two loads ends first.
    /// </summary>
    private string Serve(string path, Color32 colour, TimeSpan delay = default)
    {
        var picture = new Texture2D(2, 3);
        picture.SetPixels32(Enumerable.Repeat(colour, 6).ToArray());
        _files[path] = new LoopbackAnswer(200, picture.EncodeToPNG(), delay);
        return _server.BaseUrl + path;
    }

    /// <summary>
    /// Steps frames until the task completes; blocking on Result first would stop the frames the
    /// load depends on. On a timeout the message lists the requests the server saw. A load that
    /// failed with an exception throws here through Result.
    /// </summary>
    private T Wait<T>(Task<T> task, string what = "the load")
    {
        Assert.True(_world.StepWhileWaiting(() => task.IsCompleted, 20), what + " did not finish; requests: " + string.Join(", ", _server.Requests));
        return task.Result;
    }

    private static SpriteRenderer NewView() => new GameObject("view").AddComponent<SpriteRenderer>();

    [Fact]
    public void A_picture_shows_on_its_sprite_hides_the_waiting_sign_and_is_then_read_from_its_saved_copy()
    {
        var url = Serve("/pics/a.png", new Color32(10, 20, 30, 255));
        var view = NewView();
        var loading = new GameObject("loading");

        Assert.True(Wait(AsyncTaskLoader.inst.pictureLoader(url, view, loading)));

        Assert.False(loading.activeSelf);
        Assert.Equal((2, 3, new Color32(10, 20, 30, 255)), (view.sprite!.texture.width, view.sprite.texture.height, view.sprite.texture.GetPixel32(1, 1)));
        Assert.Equal(new Vector2(0.5f, 0.5f), view.sprite.pivot);
        Assert.True(File.Exists(AsyncTaskLoader.LocalCopyOf(url)));

        // Forgets the picture in memory, so the second load has to use the saved file.
        AsyncTaskLoader.inst.DictDelete(url);
        var again = NewView();
        Assert.True(Wait(AsyncTaskLoader.inst.pictureLoader(url, again, null)));
        // Still a single request after two loads, which proves the second one did not touch the
        // network.
        Assert.Single(_server.Requests);
        Assert.NotNull(again.sprite);
    }

    [Fact]
    public void A_raw_image_gets_the_picture_as_its_texture_and_a_ui_image_as_a_centred_sprite_and_other_kinds_nothing()
    {
        var url = Serve("/pics/ui.png", new Color32(40, 50, 60, 255));
        var raw = new GameObject("raw").AddComponent<RawImage>();
        // Stands for a texture that other objects may use too; loading must replace the reference
        // on the raw image and not write into this texture.
        var shared = new Texture2D(1, 1) { name = "shared asset" };
        raw.texture = shared;
        var image = new GameObject("image").AddComponent<Image>();
        var other = new GameObject("other").AddComponent<ObservableLife>();

        Assert.True(Wait(AsyncTaskLoader.inst.pictureLoader(url, raw, null)));
        Assert.True(Wait(AsyncTaskLoader.inst.pictureLoader(url, image, null)));
        // A component that cannot show pictures still gets true, because the load itself worked;
        // the mismatch appears just as a logged error.
        Assert.True(Wait(AsyncTaskLoader.inst.pictureLoader(url, other, null)));

        Assert.Equal(new Color32(40, 50, 60, 255), ((Texture2D)raw.texture!).GetPixel32(0, 0));
        Assert.Equal((1, 1), (shared.width, shared.height));
        Assert.Equal((new Vector2(0.5f, 0.5f), 2, 3), (image.sprite!.pivot, image.sprite.texture.width, image.sprite.texture.height));
        Assert.Contains(_world.Log(LogType.Error), l => l.StartsWith("AsyncTaskLoader: cannot show a picture on other"));
    }

    /// <summary>A context like a test runner's: whatever is posted to it runs on another thread.</summary>
    private sealed class ElsewhereContext : SynchronizationContext
    {
        /// <summary>
        /// Running the callback on the thread pool makes a continuation that wrongly goes through
        /// this context show up under another thread id.
        /// </summary>
        public override void Post(SendOrPostCallback d, object? state) => ThreadPool.QueueUserWorkItem(_ => d(state));
    }

    [Fact]
    public void A_load_resumes_in_the_frame_on_the_stepping_thread_whatever_context_its_caller_had()
    {
        var url = Serve("/pics/ctx.png", new Color32(7, 7, 7, 255));
        var view = NewView();
        var context = new ElsewhereContext();
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
        int? resumedOn = null;
        try
        {
            async Task LoadAndNote()
            {
                // ConfigureAwait(false) keeps this await from returning to the context, so the
                // line after it runs on the thread that completed the load.
                await AsyncTaskLoader.inst.pictureLoader(url, view, null).ConfigureAwait(false);
                resumedOn = Environment.CurrentManagedThreadId;
            }
            var load = LoadAndNote();
            Assert.True(_world.StepWhileWaiting(() => load.IsCompleted, 20));
        }
        finally
        {
            // Restored even after a failure, so that the foreign context does not leak into later
            // code on this thread.
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
        Assert.NotNull(view.sprite);
    }

    [Fact]
    public void Of_two_loads_for_one_display_object_only_the_later_shows_and_the_earlier_answers_false()
    {
        // The 300 ms delay makes the earlier request finish last, the case in which a stale
        // picture could replace the newer one.
        var slow = Serve("/pics/slow.png", new Color32(255, 0, 0, 255), TimeSpan.FromMilliseconds(300));
        var fast = Serve("/pics/fast.png", new Color32(0, 0, 255, 255));
        var view = NewView();

        var first = AsyncTaskLoader.inst.pictureLoader(slow, view, null);
        var second = AsyncTaskLoader.inst.pictureLoader(fast, view, null);

        Assert.True(Wait(second));
        // The overtaken load ends normally with false; it neither hangs nor throws.
        Assert.False(Wait(first));
        Assert.Equal(new Color32(0, 0, 255, 255), view.sprite!.texture.GetPixel32(0, 0));
    }

    [Fact]
    public void The_memory_cache_drops_its_oldest_picture_first_once_it_holds_more_than_a_thousand()
    {
        var loader = AsyncTaskLoader.inst;
        // Fills the cache with 1000 keys, k0 being the oldest. Null textures are enough, as none
        // of these entries is shown.
        for (int i = 0; i < 1000; i++) loader.DictAdd("k" + i, null!);
        var view = NewView();

        Assert.True(Wait(loader.pictureLoader(Serve("/pics/1001.png", new Color32(1, 1, 1, 255)), view, null)));
        // Adding to a cache of exactly 1000 drops nothing, so it can hold 1001.
        Assert.Equal(1001, loader.CachedCount);
        Assert.True(loader.Has("k0"));

        Assert.True(Wait(loader.pictureLoader(Serve("/pics/1002.png", new Color32(2, 2, 2, 255)), view, null)));
        // Adding to 1001 first makes room by dropping k0, so the size stays at 1001 and k1 is now
        // the oldest.
        Assert.Equal((false, true, 1001), (loader.Has("k0"), loader.Has("k1"), loader.CachedCount));
    }

    [Fact]
    public void Failures_answer_false_and_a_damaged_saved_copy_is_dropped_so_the_next_load_downloads_again()
    {
        var view = NewView();
        // The server has no such path and answers 404.
        Assert.False(Wait(AsyncTaskLoader.inst.pictureLoader(_server.BaseUrl + "/pics/none.png", view, null), "the missing picture"));
        _files["/pics/broken.png"] = LoopbackAnswer.BrokenBody("half a picture");
        Assert.False(Wait(AsyncTaskLoader.inst.pictureLoader(_server.BaseUrl + "/pics/broken.png", view, null), "the broken picture"));

        var url = Serve("/pics/good.png", new Color32(5, 5, 5, 255));
        // Plants an unreadable file where the loader looks for its saved copy, before anything was
        // downloaded from this address.
        File.WriteAllText(AsyncTaskLoader.LocalCopyOf(url), "damaged");
        // The load that meets the damaged copy fails and does not fall back to the network; it
        // just deletes the file, so a caller has to ask again.
        Assert.False(Wait(AsyncTaskLoader.inst.pictureLoader(url, view, null), "the damaged copy"));
        Assert.False(File.Exists(AsyncTaskLoader.LocalCopyOf(url)));
        Assert.True(Wait(AsyncTaskLoader.inst.pictureLoader(url, view, null), "the download after it"));
        Assert.NotNull(view.sprite);
    }

    [Fact]
    public void Texts_come_from_a_local_file_or_the_network_and_a_download_is_kept_under_a_name_from_its_address()
    {
        // The encoded ../ parts would lead out of the data folder if the address were decoded and
        // used as a file name.
        _files["/txt/..%2F..%2Fescape.txt"] = LoopbackAnswer.Text("from the server");
        var local = Path.Combine(_world.DataDir, "notes", "local.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(local)!);
        File.WriteAllText(local, "from the disk");
        var traversal = _server.BaseUrl + "/txt/..%2F..%2Fescape.txt";

        Assert.Equal("from the disk", Wait(AsyncTaskLoader.inst.txtLoader(AsyncTaskLoader.filelink + local)));
        Assert.Equal("from the server", Wait(AsyncTaskLoader.inst.txtLoader(traversal)));
        // A missing text gives an empty string, so a caller cannot tell it from an empty file.
        Assert.Equal("", Wait(AsyncTaskLoader.inst.txtLoader(_server.BaseUrl + "/txt/none.txt")));

        var saved = AsyncTaskLoader.LocalCopyOf(traversal);
        // The copy must lie directly in the data folder, with no subfolder taken from the address.
        Assert.Equal((_world.DataDir, "from the server"), (Path.GetDirectoryName(saved), File.ReadAllText(saved)));
        // Searches from the folder above, so it finds a file that got out as well as a copy inside
        // whose name still holds part of the address.
        Assert.Empty(Directory.EnumerateFiles(Path.GetDirectoryName(_world.DataDir)!, "*escape*", SearchOption.AllDirectories));
    }

    [Fact]
    public void Every_one_of_many_loads_finishing_while_frames_run_is_handed_over()
    {
        var file = Path.Combine(_world.DataDir, "many.txt");
        File.WriteAllText(file, "x");
        var loads = new List<Task<string>>();
        // Starts 2000 loads in 40 batches with a frame after each, so that loads finish while the
        // loader is handing over earlier ones. A completion lost in that overlap would leave a
        // task unfinished for good.
        for (int round = 0; round < 40; round++)
        {
            for (int i = 0; i < 50; i++) loads.Add(AsyncTaskLoader.inst.txtLoader(AsyncTaskLoader.filelink + file));
            _world.Host.Step();
        }

        Assert.True(_world.StepWhileWaiting(() => loads.All(l => l.IsCompleted), 5), $"{loads.Count(l => !l.IsCompleted)} loads never finished");
        Assert.All(loads, l => Assert.Equal("x", l.Result));
    }

    [Fact]
    public void File_helpers_strip_every_file_prefix_and_a_write_makes_its_missing_folder()
    {
        var target = Path.Combine(_world.DataDir, "deep", "er", "out.bin");

        // Neither deep nor deep/er exists yet; the writer has to strip the prefix and create both.
        AsyncTaskLoader.inst.StreamWriter(AsyncTaskLoader.filelink + target, [1, 2, 3]);
        AsyncTaskLoader.inst.StreamWriter(Path.Combine(_world.DataDir, "new", "t.txt"), "text");

        Assert.Equal([1, 2, 3], File.ReadAllBytes(target));
        Assert.True(AsyncTaskLoader.FileExists(AsyncTaskLoader.filelink + target));
        Assert.Equal("/a/b/c.png", AsyncTaskLoader.ReplaceFileStart("file:///a/file://b/c.png"));
        // Backslashes are turned into slashes before the last part is cut off.
        Assert.Equal("/a/b", AsyncTaskLoader.GetFileDirectory("file:///a\\b\\c.png"));
        Assert.Equal("text", File.ReadAllText(Path.Combine(_world.DataDir, "new", "t.txt")));
    }

    [Fact]
    public void A_failed_write_is_logged_and_swallowed()
    {
        // A plain file takes the place of the folder, so creating that folder fails on any system.
        var blocker = Path.Combine(_world.DataDir, "blocker");
        File.WriteAllText(blocker, "a file where a folder should be");

        // Must return without throwing; the caller learns of the failure from the log alone.
        AsyncTaskLoader.inst.StreamWriter(Path.Combine(blocker, "x.txt"), "text");

        Assert.Contains(_world.Log(LogType.Error), l => l.StartsWith("文件写入失败:" + Path.Combine(blocker, "x.txt") + " Error:"));
    }

    [Fact]
    public void An_engine_operation_can_be_awaited_and_the_loader_lives_across_scene_loads()
    {
        var loader = AsyncTaskLoader.inst;
        // The scene name has to be registered before it can be loaded; this one builds nothing.
        SceneManager.Register("Other", _ => { });
        var finished = false;

        async Task LoadOther()
        {
            await SceneManager.LoadSceneAsync("Other");
            finished = true;
        }
        var load = LoadOther();

        Assert.True(_world.StepWhileWaiting(() => load.IsCompleted, 60));
        Assert.True(finished);
        Assert.True(loader.IsAlive());
        // Same instance as before the scene change, so its cache and running loads are not split
        // between two loaders.
        Assert.Same(loader, AsyncTaskLoader.inst);
    }
}
