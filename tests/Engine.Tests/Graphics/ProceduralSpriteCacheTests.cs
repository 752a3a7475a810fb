/*
 * Exercises the static ProceduralSpriteCache: one picture per key, and the same pixels however and
 * whenever they are painted. Several tests first paint a picture at once as a baseline, clear the
 * cache, and then obtain it another way: on first read, on a worker, in a set, or from a
 * GeneratedAssetStore on disk. A counter passed to Ring shows how often painting really ran. The
 * paintsWhenUsed flag and the current store are shared statics too, so the tests that set them put
 * them back in a finally block.
 */
using System.Runtime.InteropServices;

namespace Engine.Tests.Graphics;

public sealed class ProceduralSpriteCacheTests : IDisposable
{
    /// <summary>
    /// The cache is static and outlives the object that xUnit makes for each test, so it is emptied
    /// afterwards to keep keys from leaking into the next one.
    /// </summary>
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
        // The paint action throws, so this call passes only if the cached sprite is returned
        // without building.
        Assert.Same(painted, ProceduralSpriteCache.Get("Test/Disc", 16, 16, _ => throw new InvalidOperationException("built twice")));
    }

    /// <summary>
    /// The callback runs as painting starts, before the shapes are drawn, so a test can count
    /// paints, hold the painter there or make it throw. The shapes depend on size and colour, not
    /// on the key.
    /// </summary>
    private static SpriteRecipe Ring(string key, int size, Color color, Action? painted = null) => new(key, size, size, p =>
    {
        painted?.Invoke();
        p.FillCircle(new Vector2(size / 2f, size / 2f), size * 0.4f, Paint.Radial(new Vector2(size / 3f, size / 3f), size, color, Color.white));
        p.DropShadow(new Vector2(0, 2), 3, Color.black.WithAlpha(0.3f));
    });

    [Fact]
    public async Task Painted_when_used_a_picture_is_painted_once_at_its_first_read_and_matches_one_painted_at_once()
    {
        // The baseline is copied out and the cache cleared, otherwise the next Get with this key
        // would return the sprite already painted.
        var eager = ProceduralSpriteCache.Get(Ring("Test/Ring", 64, Color.red)).texture.RawPixels.ToArray();
        ProceduralSpriteCache.Clear();
        int paints = 0;
        ProceduralSpriteCache.paintsWhenUsed = true;
        try
        {
            var sprite = ProceduralSpriteCache.Get(Ring("Test/Ring", 64, Color.red, () => Interlocked.Increment(ref paints)));
            ProceduralSpriteCache.PaintAhead([Ring("Test/Other", 32, Color.blue, () => Interlocked.Increment(ref paints))]);
            // Neither Get nor PaintAhead has painted yet, and the size is known without painting.
            Assert.Equal((64, 64, 0), (sprite.texture.width, sprite.texture.height, paints));

            // two threads reading at once both see the finished picture, painted once
            var reads = Enumerable.Range(0, 2).Select(_ => Task.Run(() => sprite.texture.RawPixels.ToArray())).ToArray();
            var pictures = await Task.WhenAll(reads);

            Assert.Equal(1, paints);
            Assert.All(pictures, picture => Assert.Equal(eager, picture));
            Assert.Equal(eager[32 * 64 + 32], sprite.texture.GetPixel32(32, 32));
            Assert.Equal(1, paints);
        }
        finally
        {
            ProceduralSpriteCache.paintsWhenUsed = false;
        }
    }

    [Fact]
    public async Task Pictures_painted_soon_are_painted_once_on_a_worker_and_a_reader_meanwhile_waits_for_the_finished_picture()
    {
        var eager = ProceduralSpriteCache.Get(Ring("Test/Soon", 64, Color.red)).texture.RawPixels.ToArray();
        ProceduralSpriteCache.Clear();
        int paints = 0, painter = 0;
        // The started event tells the test that painting has begun; the gate keeps it from
        // finishing until the test has looked at the state in between.
        using var started = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        ProceduralSpriteCache.paintsWhenUsed = true;
        try
        {
            var held = Ring("Test/Soon", 64, Color.red, () =>
            {
                Interlocked.Increment(ref paints);
                painter = Environment.CurrentManagedThreadId;
                started.Set();
                gate.Wait(TimeSpan.FromSeconds(30));
            });
            var unread = Ring("Test/Unread", 32, Color.blue, () => Interlocked.Increment(ref paints));
            ProceduralSpriteCache.PaintSoon([held, unread]);
            // Get returns the sprite while its painting may still be held at the gate; it is the
            // read of the pixels that waits.
            var sprite = ProceduralSpriteCache.Get(held);
            Assert.True(started.Wait(TimeSpan.FromSeconds(30)), "the painting never started");
            Assert.NotEqual(Environment.CurrentManagedThreadId, painter);

            var read = Task.Run(() => sprite.texture.RawPixels.ToArray());
            // the reader waits for the painting under way, not painting it again nor taking unfinished pixels
            Assert.NotSame(read, await Task.WhenAny(read, Task.Delay(100)));
            gate.Set();
            Assert.Equal(eager, await read);

            // The loop below watches the flag rather than the pixels, since reading them could
            // itself paint the picture and hide that the worker had not.
            var other = ProceduralSpriteCache.Get(unread).texture;
            for (var waited = System.Diagnostics.Stopwatch.StartNew(); other.PaintsWhenFirstUsed && waited.Elapsed < TimeSpan.FromSeconds(30);) await Task.Delay(5);
            Assert.False(other.PaintsWhenFirstUsed, "a picture nobody read was not painted");
            Assert.Equal(2, paints);
        }
        finally
        {
            // Opens the gate even after a failed assertion, so the worker is not left waiting out
            // its 30 seconds.
            gate.Set();
            ProceduralSpriteCache.paintsWhenUsed = false;
        }
    }

    [Fact]
    public void A_software_draw_paints_the_pictures_left_to_their_first_use_each_once_as_painted_at_once_with_one_made_from_another()
    {
        var colors = new[] { Color.red, Color.green, Color.blue, new Color(1, 1, 0) };
        // The sprite underneath needs the same size, as its whole pixel array is copied in before
        // the circle is drawn over it.
        SpriteRecipe Made(string key, int size, Color color, Sprite? under, Action? painted = null) => new(key, size, size, p =>
        {
            painted?.Invoke();
            // a picture made from another reads that one's pixels while it paints
            if (under is not null) p.target.SetPixels32(under.texture.GetPixels32());
            p.FillCircle(new Vector2(size / 2f, size / 2f), size * 0.2f, color);
        });
        // Draws four sprites in a scene and returns the captured screen. The fourth is made from
        // the first, so its painting may need the first one's pixels before they have been
        // painted. The cache is cleared at the end so that the next call cannot reuse these
        // pictures.
        Color32[] Draw(Func<int, Sprite?, SpriteRecipe> recipe)
        {
            using var host = new HeadlessHost();
            Rendering.Scenes.Camera();
            var baseSprite = ProceduralSpriteCache.Get(recipe(0, null));
            var sprites = colors.Select((_, i) => i == 0 ? baseSprite : ProceduralSpriteCache.Get(recipe(i, i == 3 ? baseSprite : null))).ToList();
            for (int i = 0; i < sprites.Count; i++)
            {
                var go = new GameObject("picture " + i);
                go.transform.position = new Vector3(i * 1.5f - 2, 0, 0);
                go.AddComponent<SpriteRenderer>().sprite = sprites[i];
            }
            var picture = ScreenCapture.CaptureScreenshotAsTexture().GetPixels32();
            ProceduralSpriteCache.Clear();
            return picture;
        }
        var atOnce = Draw((i, under) => Made($"Test/Drawn{i}", 64, colors[i], under));
        int paints = 0;
        ProceduralSpriteCache.paintsWhenUsed = true;
        try
        {
            var whenUsed = Draw((i, under) => Made($"Test/Drawn{i}", 64, colors[i], under, () => Interlocked.Increment(ref paints)));

            // Four, although the first picture is both drawn and read by the fourth.
            Assert.Equal(colors.Length, paints);
            Assert.Equal(atOnce, whenUsed);
        }
        finally
        {
            ProceduralSpriteCache.paintsWhenUsed = false;
        }
    }

    [Fact]
    public void A_picture_given_new_pixels_before_its_first_use_is_not_painted_over()
    {
        ProceduralSpriteCache.paintsWhenUsed = true;
        try
        {
            var texture = ProceduralSpriteCache.Get(Ring("Test/Replaced", 16, Color.red, () => throw new InvalidOperationException("painted"))).texture;
            // Replacing the pixels drops the pending paint; otherwise the read below would run the
            // action and throw.
            texture.Reinitialize(8, 8);
            Assert.Equal(new Color32(0, 0, 0, 0), texture.GetPixel32(4, 4));
        }
        finally
        {
            ProceduralSpriteCache.paintsWhenUsed = false;
        }
    }

    [Fact]
    public void A_set_painted_side_by_side_matches_its_pictures_painted_one_by_one_and_paints_each_key_once()
    {
        var colors = new[] { Color.red, Color.green, Color.blue, new Color(1, 1, 0), new Color(1, 0, 1), new Color(0, 1, 1) };
        // Only the paint action of the recipe is used here, so the key inside it does not matter;
        // the real key is given to Get.
        var alone = colors.Select((c, i) => ProceduralSpriteCache.Get($"Test/Ring{i}", 48 + i * 8, 48 + i * 8, Ring("", 48 + i * 8, c).paint).texture.RawPixels.ToArray()).ToList();
        ProceduralSpriteCache.Clear();
        // Cached before the set is asked for, so GetAll must return this sprite and paint only the
        // other five.
        var kept = ProceduralSpriteCache.Get("Test/Ring0", 48, 48, Ring("", 48, colors[0]).paint);
        int paints = 0;
        var recipes = colors.Select((c, i) => Ring($"Test/Ring{i}", 48 + i * 8, c, () => Interlocked.Increment(ref paints))).ToList();
        // The same recipe twice in one set must give one paint and one sprite.
        recipes.Add(recipes[3]);

        var sprites = ProceduralSpriteCache.GetAll(recipes);

        Assert.Equal(colors.Length - 1, paints);
        Assert.Same(kept, sprites[0]);
        Assert.Same(sprites[3], sprites[^1]);
        for (int i = 0; i < colors.Length; i++)
        {
            Assert.Equal($"Test/Ring{i}", sprites[i].name);
            Assert.Equal(alone[i], sprites[i].texture.RawPixels.ToArray());
            Assert.Same(sprites[i], ProceduralSpriteCache.Get($"Test/Ring{i}", 48 + i * 8, 48 + i * 8, _ => throw new InvalidOperationException("painted twice")));
        }
    }

    /// <summary>
    /// A second picture under a key already taken gets the first one's pixels, so asking for it at another size is
    /// logged naming the key, however it is asked for; the same picture asked for again is not.
    /// </summary>
    [Fact]
    public void A_key_asked_for_at_another_size_than_its_picture_is_logged_and_the_same_picture_again_is_not()
    {
        using var host = new HeadlessHost();
        host.CaptureLog();
        var cases = new (string how, Action<string> ask)[]
        {
            ("one by one", key =>
            {
                ProceduralSpriteCache.Get(Ring(key, 32, Color.red));
                ProceduralSpriteCache.Get(Ring(key, 48, Color.red));
            }),
            ("twice in one set", key => ProceduralSpriteCache.GetAll([Ring(key, 32, Color.red), Ring(key, 48, Color.red)])),
            ("painted ahead, then asked for", key =>
            {
                ProceduralSpriteCache.PaintAhead([Ring(key, 32, Color.red)]);
                ProceduralSpriteCache.Get(Ring(key, 48, Color.red));
            }),
        };
        foreach (var (how, ask) in cases)
        {
            var key = "Test/Clash " + how;
            // Repeats at the same size come first and must log nothing, not even the blue one,
            // whose pixels would differ from the red picture kept.
            ProceduralSpriteCache.GetAll([Ring(key + " alone", 32, Color.red), Ring(key + " alone", 32, Color.red)]);
            ProceduralSpriteCache.Get(Ring(key + " alone", 32, Color.blue));
            Assert.DoesNotContain(host.LogLines, l => l.type == LogType.Error);

            ask(key);

            var error = Assert.Single(host.LogLines, l => l.type == LogType.Error);
            Assert.Contains(key + ": asked for at 48x48, but a 32x32 picture", error.text);
            // the kept picture stays whole, whichever size was asked for later
            var kept = ProceduralSpriteCache.Get(Ring(key, 32, Color.red));
            Assert.Equal((32f, 32f, 32, 32), (kept.rect.width, kept.rect.height, kept.texture.width, kept.texture.height));
            // Emptied so that the next case counts only its own errors.
            host.LogLines.Clear();
        }
    }

    [Fact]
    public void Pictures_painted_ahead_match_those_painted_when_asked_for_and_are_kept_and_loaded_ahead_next_run()
    {
        var colors = new[] { Color.red, Color.green, Color.blue };
        var alone = colors.Select((c, i) => ProceduralSpriteCache.Get(Ring($"Test/Ahead{i}", 40 + i * 8, c)).texture.RawPixels.ToArray()).ToList();
        var root = Path.Combine(Path.GetTempPath(), "saloncare-ahead-" + Guid.NewGuid().ToString("N"));
        try
        {
            int paints = 0;
            // Acts as one program run. The pixels are put back in recipe order, so the shuffled
            // requests can be compared with the baseline.
            List<byte[]> Run()
            {
                // With the memory cache empty and a new store over the same folder, a second run
                // can avoid painting only by loading from disk.
                ProceduralSpriteCache.Clear();
                var store = new GeneratedAssetStore(root, "v1");
                GeneratedAssetStore.current = store;
                var recipes = colors.Select((c, i) => Ring($"Test/Ahead{i}", 40 + i * 8, c, () => Interlocked.Increment(ref paints))).ToList();
                ProceduralSpriteCache.PaintAhead(recipes);
                // A second request for the same recipes must not paint them again.
                ProceduralSpriteCache.PaintAhead(recipes);
                // asked for one by one, in another order, as screens would
                var pixels = new[] { 2, 0, 1 }.Select(i => (i, ProceduralSpriteCache.Get(recipes[i]))).OrderBy(p => p.i)
                    .Select(p => MemoryMarshal.AsBytes(p.Item2.texture.RawPixels).ToArray()).ToList();
                // Flushed before the next run opens its own store on the same folder, so the
                // pictures are there to load.
                store.Flush();
                return pixels;
            }

            var painted = Run();
            Assert.Equal(colors.Length, paints);
            var loaded = Run();

            // Still three after both runs: the second painted nothing.
            Assert.Equal(colors.Length, paints);
            Assert.Equal(alone.Select(p => MemoryMarshal.AsBytes(p.AsSpan()).ToArray()), painted);
            Assert.Equal(painted, loaded);
        }
        finally
        {
            // Unset before the folder goes, so that no later test works with a store whose folder
            // is deleted.
            GeneratedAssetStore.current = null;
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_set_is_stored_and_a_later_run_loads_it_instead_of_painting()
    {
        var root = Path.Combine(Path.GetTempPath(), "saloncare-set-" + Guid.NewGuid().ToString("N"));
        try
        {
            int paints = 0;
            Texture2D[] Run()
            {
                // Emptying memory leaves the store as the only source that can spare the second
                // run its two paints.
                ProceduralSpriteCache.Clear();
                var store = new GeneratedAssetStore(root, "v1");
                GeneratedAssetStore.current = store;
                var textures = ProceduralSpriteCache.GetAll([Ring("Test/A", 40, Color.red, () => Interlocked.Increment(ref paints)), Ring("Test/B", 56, Color.blue, () => Interlocked.Increment(ref paints))])
                    .Select(s => s.texture).ToArray();
                store.Flush();
                return textures;
            }

            var painted = Run();
            var loaded = Run();

            Assert.Equal(2, paints);
            Assert.Equal(painted.Select(t => t.RawPixels.ToArray()), loaded.Select(t => t.RawPixels.ToArray()));
        }
        finally
        {
            GeneratedAssetStore.current = null;
            Directory.Delete(root, recursive: true);
        }
    }
}
