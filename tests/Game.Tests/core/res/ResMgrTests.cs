/*
 * Exercises the asynchronous resource loader against assets, a prefab and scenes registered in
 * memory. Start builds the headless game with three texts and one prefab, and the test that
 * receives it disposes it. A test then asks for a load, steps frames so that the callbacks run,
 * and checks what they were given. Results that must come inside the call itself are checked
 * before any frame is stepped.
 */
namespace Game.Tests.core.res;

public class ResMgrTests
{
    private static GameTestHost Start()
    {
        var game = new GameTestHost();
        // The root has to outlive scene changes, because the scene test loads in Single mode,
        // which replaces the scene that is there.
        EngineObject.DontDestroyOnLoad(game.Root.gameObject);
        AssetCatalogue.Register("Text/a", () => new TextAsset("a", "alpha"));
        AssetCatalogue.Register("Text/b", () => new TextAsset("b", "beta"));
        AssetCatalogue.Register("Text/c", () => new TextAsset("c", "gamma"));
        AssetCatalogue.RegisterTemplate("Prefab/Dot.prefab", parent =>
        {
            var dot = new GameObject("Dot");
            dot.transform.SetParent(parent, false);
            // The offset makes the placement test meaningful: an instance left where its template
            // puts it would not be at the world origin.
            dot.transform.localPosition = new Vector3(5, 5, 0);
            return dot;
        });
        return game;
    }

    [Fact]
    public void Two_loads_of_one_key_each_get_their_own_callback_and_a_missing_key_gives_null()
    {
        using var game = Start();
        var got = new List<string?>();
        var progress = new List<float>();
        ResMgr.LoadAssetAsync<TextAsset>("Text/a", a => got.Add(a?.text), progress.Add);
        ResMgr.LoadAssetAsync<TextAsset>("Text/a", a => got.Add(a?.text));
        // A missing key still gets its callback. The lambda turns the null asset into the word
        // "null", so the list tells it apart from a callback that never ran.
        ResMgr.LoadAssetAsync<TextAsset>("Text/missing", a => got.Add(a?.text ?? "null"));
        // No frame has been stepped yet, so the single 0 was reported inside the call.
        Assert.Equal([0f], progress);
        game.Step(2);
        Assert.Equal(["alpha", "alpha", "null"], got);
    }

    [Fact]
    public void The_handle_form_hands_back_a_releasable_handle()
    {
        using var game = Start();
        AssetHandle handle = default;
        ResMgr.LoadAssetAsync<TextAsset>("Text/b", (_, h) => handle = h, null);
        game.Step(2);
        Assert.True(handle.IsValid());
        Assert.Equal("Text/b", handle.DebugName);
        AssetCatalogue.Release(handle);
        // The release shows through the handle the test already holds: its name changes from the
        // key to the invalid name.
        Assert.Equal(AssetHandle.InvalidDebugName, handle.DebugName);
    }

    [Fact]
    public void An_instance_is_placed_at_the_world_origin_under_its_parent()
    {
        using var game = Start();
        var parent = new GameObject("parent").transform;
        // Moving the parent makes world and local positions differ. A local zero would put the
        // instance at (100, 50, 0) and the template's own offset at (105, 55, 0), so only a reset
        // in world space passes.
        parent.position = new Vector3(100, 50, 0);
        GameObject? made = null;
        ResMgr.InstantiateAsync("Prefab/Dot.prefab", parent, go => made = go);
        game.Step(2);
        Assert.Same(parent, made!.transform.parent);
        Assert.Equal(Vector3.zero, made.transform.position);
    }

    [Fact]
    public void Loading_a_set_stores_every_asset_then_finishes_once_and_an_empty_set_finishes_at_once()
    {
        using var game = Start();
        // The dictionary is both the list of keys to load and the place for the results: the
        // loader fills each null value before it calls the finish callback.
        var set = new Dictionary<string, TextAsset?> { ["Text/c"] = null, ["Text/a"] = null, ["Text/b"] = null };
        int finished = 0;
        ResMgr.AsyncLoadAllAsset(set, () =>
        {
            finished++;
            Assert.All(set.Values, Assert.NotNull);
        });
        game.Step(3);
        Assert.Equal(1, finished);
        Assert.Equal("gamma", set["Text/c"]!.text);

        bool emptyFinished = false;
        ResMgr.AsyncLoadAllAsset(new Dictionary<string, TextAsset?>(), () => emptyFinished = true);
        // There is no step before this check, so an empty set must finish within the call.
        Assert.True(emptyFinished);
    }

    [Fact]
    public void A_scene_reports_progress_each_frame_and_a_failed_scene_calls_only_its_fail_callback()
    {
        using var game = Start();
        SceneManager.Register("Good", _ => { });
        var progress = new List<float>();
        bool loaded = false;
        ResMgr.LoadSceneAsync("Good", progress.Add, () => loaded = true, () => Assert.Fail("no failure expected"), LoadSceneMode.Single);
        Assert.True(game.StepUntil(() => loaded, 30));
        Assert.True(progress.Count >= 3);
        // Order returns a sorted sequence, so equality means the reported progress never falls.
        Assert.Equal(progress.Order(), progress);

        bool failed = false, succeeded = false;
        ResMgr.LoadSceneAsync("NoSuchScene", null, () => succeeded = true, () => failed = true, LoadSceneMode.Single);
        Assert.True(game.StepUntil(() => failed, 30));
        Assert.False(succeeded);
        Assert.Contains(game.Host.LogLines, l => l.type == LogType.Error && l.text.Contains("NoSuchScene"));
    }

    [Fact]
    public void A_sprite_comes_by_name_from_its_atlas_and_a_whole_atlas_as_a_list_in_its_order()
    {
        using var game = Start();
        AssetCatalogue.Register("UISpriteAtlas/Icons.spriteatlas", () => new SpriteAtlas("Icons", new[] { "a", "b", "c" }.Select(n =>
        {
            var sprite = Sprite.Create(new Texture2D(4, 4));
            sprite.name = n;
            return sprite;
        })));
        // The variable for the missing sprite starts with a real one, so finding null later proves
        // that the callback ran and delivered null.
        Sprite? b = null, missing = Sprite.Create(new Texture2D(1, 1));
        List<Sprite>? all = null, none = null;
        ResMgr.LoadSprite("UISpriteAtlas/Icons.spriteatlas", "b", s => b = s);
        ResMgr.LoadSprite("UISpriteAtlas/Icons.spriteatlas", "z", s => missing = s);
        ResMgr.LoadSpriteAtlasAsync("UISpriteAtlas/Icons.spriteatlas", list => all = list);
        ResMgr.LoadSpriteAtlasAsync("UISpriteAtlas/None.spriteatlas", list => none = list);
        game.Step(2);
        Assert.Equal("b", b!.name);
        Assert.Null(missing);
        Assert.Equal(["a", "b", "c"], all!.Select(s => s.name));
        // A null list would fail here too, so an atlas that cannot be found must deliver an empty
        // list.
        Assert.Empty(none!);
    }
}
