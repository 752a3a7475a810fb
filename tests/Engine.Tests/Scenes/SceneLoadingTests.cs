/*
 * Checks how a scene load runs over several frames, from its start to its completion. A test
 * registers a builder under a name, starts the load, then steps the headless host until the
 * operation is done, since nothing advances without steps. The cases cover a plain replacement of
 * the old scene, loads that fail, and a load held open by sprites still being painted on worker
 * threads. Registrations, the active scene and the sprite cache are static, so the order of set-up
 * and clean-up matters.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

public class SceneLoadingTests
{
    [Fact]
    public void A_load_reports_rising_progress_replaces_the_old_scene_and_keeps_persistent_objects()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var old = new GameObject("old");
        // The probe writes its lifecycle calls to the journal, which is how the old object's
        // OnDestroy is seen after the object is gone.
        old.AddComponent<Probe>().Journal = journal;
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        SceneManager.Register("Level3", scene => new GameObject("client"));

        var op = SceneManager.LoadSceneAsync("Level3");
        var progress = new List<float>();
        // The condition also records the progress each time it is asked, so the list covers the
        // whole load and ends with the value at completion.
        Assert.True(host.StepUntil(() => { progress.Add(op.progress); return op.isDone; }, 20));

        Assert.True(op.succeeded);
        // Comparing the list with its sorted self proves that progress never falls; equal
        // neighbours are allowed.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.Equal(1f, progress[^1]);
        Assert.Contains(progress, p => p is > 0 and < 1);
        Assert.Equal("Level3", SceneManager.activeScene.name);
        Assert.Contains("OnDestroy", journal);
        Assert.False(old.IsAlive());
        Assert.True(keeper.IsAlive());
        Assert.NotNull(GameObject.Find("client"));
        Assert.Equal("Level3", GameObject.Find("client")!.scene.name);
    }

    [Fact]
    public void Unknown_or_failing_scenes_complete_with_an_error_instead_of_hanging()
    {
        using var host = new HeadlessHost();
        host.CaptureLog();
        SceneManager.Register("Broken", _ => throw new InvalidOperationException("no art"));
        var missing = SceneManager.LoadSceneAsync("Nowhere");
        var broken = SceneManager.LoadSceneAsync("Broken");
        // Both loads are pending at once, so one failing must not keep the other from completing.
        Assert.True(host.StepUntil(() => missing.isDone && broken.isDone, 20));
        Assert.Contains("not registered", missing.error);
        Assert.Contains("no art", broken.error);
        // One error is logged per failed load, beside the text kept on the operation.
        Assert.Equal(2, host.LogLines.Count(l => l.type == LogType.Error));
    }

    [Fact]
    public void A_scenes_pictures_paint_on_workers_after_its_build_and_its_load_completes_once_they_are_painted()
    {
        using var host = new HeadlessHost();
        // as a window's host has it
        ProceduralSpriteCache.paintsAfterBuilds = true;
        // Holds the slow painter back until the test opens it, so the state between build and
        // completion can be observed.
        var gate = new ManualResetEventSlim();
        int buildThread = 0, paintThreads = 0;
        void Paint(PixelPainter p, Color colour, bool waits)
        {
            // Only paints off the build's thread are counted. Were they run inside the build, the
            // count would stay 0 and the check for 2 would fail.
            if (Environment.CurrentManagedThreadId != buildThread) Interlocked.Increment(ref paintThreads);
            if (waits) gate.Wait(TimeSpan.FromSeconds(10));
            p.FillRect(new Rect(0, 0, 8, 8), colour);
        }
        Sprite? slow = null, quick = null;
        // Fresh keys keep the cache from answering with pictures painted earlier, which would skip
        // the painters.
        var prefix = Guid.NewGuid().ToString("N");
        SceneManager.Register("Painted", _ =>
        {
            // Must be set before the sprites are requested, because the painters compare their own
            // thread with it.
            buildThread = Environment.CurrentManagedThreadId;
            slow = ProceduralSpriteCache.Get(prefix + "/slow", 8, 8, p => Paint(p, Color.red, waits: true));
            quick = ProceduralSpriteCache.Get(prefix + "/quick", 8, 8, p => Paint(p, Color.blue, waits: false));
            new GameObject("client");
        });
        try
        {
            var op = SceneManager.LoadSceneAsync("Painted");
            Assert.True(host.StepUntil(() => GameObject.Find("client") is not null, 20));
            // the scene stands built, but its load waits for the picture still painting
            host.Step(5);
            Assert.False(op.isDone);
            gate.Set();
            // Workers paint in real time, not in host steps, so this wait is bounded by the clock
            // instead of a number of steps.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!op.isDone && waited.Elapsed < TimeSpan.FromSeconds(10)) host.Step();

            Assert.True(op.succeeded);
            Assert.Equal(2, paintThreads);
            Assert.Equal((Color32)Color.red, slow!.texture.GetPixel32(4, 4));
            Assert.Equal((Color32)Color.blue, quick!.texture.GetPixel32(4, 4));
        }
        finally
        {
            // Frees a painter still waiting if an assertion failed before the gate was opened;
            // setting it twice does no harm. The flag and cache are static and would otherwise
            // leak into later tests.
            gate.Set();
            ProceduralSpriteCache.paintsAfterBuilds = false;
            ProceduralSpriteCache.Clear();
        }
    }
}
