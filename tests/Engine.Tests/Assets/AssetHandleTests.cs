/*
 * Exercises the handles that AssetCatalogue gives out: sharing and release of a built asset,
 * completion handlers, and waiting on handles from a coroutine. Each test opens its own
 * CatalogueFixture, registers what it needs, makes requests and then steps the headless host,
 * because a request finishes during a frame and not inside the call. The coroutine test is split
 * between Startup, which writes a log line at each stage, and TaskRunner, which gives the
 * coroutine a MonoBehaviour to run on.
 */
namespace Engine.Tests.Assets;

public class AssetHandleTests
{
    [Fact]
    public void Handles_share_the_built_asset_until_the_last_one_is_released()
    {
        using var fixture = new CatalogueFixture();
        int builds = 0;
        // The counter goes into the text, so the text itself shows how many times the builder has
        // run.
        AssetCatalogue.Register("Counted.txt", () => new TextAsset("Counted", $"build {++builds}"));

        var first = AssetCatalogue.LoadAssetAsync<TextAsset>("Counted.txt");
        var second = AssetCatalogue.LoadAssetAsync<TextAsset>("Counted.txt");
        fixture.Host.Step();
        Assert.Same(first.Result, second.Result);

        AssetCatalogue.Release(first);
        Assert.False(first.IsValid());
        Assert.Equal(AssetHandle.InvalidDebugName, first.DebugName);
        Assert.Null(first.Result);
        // The second handle still holds the asset, so this request gets the same instance and not
        // a new build.
        var third = AssetCatalogue.LoadAssetAsync<TextAsset>("Counted.txt");
        fixture.Host.Step();
        Assert.Same(second.Result, third.Result);

        AssetCatalogue.Release(second);
        AssetCatalogue.Release(third);
        // With the second and third handles released nothing holds the asset, so this request runs
        // the builder again and the text becomes "build 2".
        var fourth = AssetCatalogue.LoadAssetAsync<TextAsset>("Counted.txt");
        fixture.Host.Step();
        Assert.Equal("build 2", fourth.Result!.text);
        Assert.Empty(fixture.Errors);

        // Releasing a handle twice and releasing a default one each log one error and throw
        // nothing, which makes the count of 2.
        AssetCatalogue.Release(third);
        AssetCatalogue.Release(default(AssetHandle));
        Assert.Equal(2, fixture.Errors.Count(e => e.Contains("invalid handle")));
        Assert.Equal(AssetHandle.InvalidDebugName, default(AssetHandle).DebugName);
    }

    [Fact]
    public void A_handle_released_while_loading_never_completes_and_holds_nothing()
    {
        using var fixture = new CatalogueFixture();
        int builds = 0;
        AssetCatalogue.Register("Early.txt", () => new TextAsset("Early", $"build {++builds}"));
        var calls = new List<string>();
        var early = AssetCatalogue.LoadAssetAsync<TextAsset>("Early.txt");
        early.Completed += _ => calls.Add("early");
        AssetCatalogue.Release(early);
        fixture.Host.Step();
        Assert.Empty(calls);
        Assert.Equal(0, builds);
        // A coroutine that yields on a released handle must not wait for ever, so the handle says
        // there is nothing to wait for.
        Assert.False(((IWaitHandle)early).keepWaiting);
    }

    [Fact]
    public void Completion_handlers_run_once_in_order_and_one_failing_does_not_stop_the_others()
    {
        using var fixture = new CatalogueFixture();
        AssetCatalogue.Register("Note.txt", () => new TextAsset("Note", "hello"));
        var calls = new List<string>();
        var handle = AssetCatalogue.LoadAssetAsync<TextAsset>("Note.txt");
        handle.Completed += h => calls.Add("typed " + h.Result!.text);
        // This handler fails between two good ones: its exception becomes the single logged error,
        // and the untyped handler after it still runs.
        handle.Completed += _ => throw new InvalidOperationException("a faulty listener");
        ((AssetHandle)handle).Completed += h => calls.Add("untyped " + h.Status);
        fixture.Host.Step(3);
        // No step follows before the check, so a handler added to a finished handle has to run
        // during the add itself.
        handle.Completed += h => calls.Add("late " + h.Result!.text);

        Assert.Equal(new[] { "typed hello", "untyped Succeeded", "late hello" }, calls);
        Assert.Contains("faulty listener", Assert.Single(fixture.Errors));
    }

    [Fact]
    public void A_task_waits_on_handles_and_sees_progress_each_frame()
    {
        using var fixture = new CatalogueFixture();
        var log = new List<string>();
        SceneManager.Register("Level3", _ => new GameObject("level root"));
        fixture.Host.Step();
        new GameObject("root").AddComponent<TaskRunner>().Run(Startup(log));
        fixture.Host.Step(12);

        Assert.Equal(new[]
        {
            "initialise at 1", "initialised at 2 Succeeded",
            "marked at 3: found by its mark",
            "progress 0.0", "progress 0.3", "progress 0.6", "scene Level3 Succeeded at 6", "root: level root",
            "scene Nowhere Failed: Scene \"Nowhere\" is not registered.",
        }, log);
    }

    private static System.Collections.IEnumerator Startup(List<string> log)
    {
        var init = AssetCatalogue.InitializeAsync();
        log.Add($"initialise at {Time.frameCount}");
        yield return init;
        log.Add($"initialised at {Time.frameCount} {init.Status}");

        var marked = AssetCatalogue.LoadAssetAsync<TextAsset>("Tests/Marked.txt");
        yield return marked;
        log.Add($"marked at {Time.frameCount}: {marked.Result!.text}");

        var scene = AssetCatalogue.LoadSceneAsync("Level3");
        // Polls once a frame: frames 3, 4 and 5 log 0.0, 0.3 and 0.6, and the scene is done at
        // frame 6.
        while (!scene.IsDone)
        {
            log.Add($"progress {scene.PercentComplete:0.0}");
            yield return null;
        }
        log.Add($"scene {scene.Result!.name} {scene.Status} at {Time.frameCount}");
        log.Add($"root: {scene.Result.GetRootGameObjects()[0].name}");

        var missing = AssetCatalogue.LoadSceneAsync("Nowhere");
        yield return missing;
        log.Add($"scene Nowhere {missing.Status}: {missing.Error}");
    }

    private sealed class TaskRunner : MonoBehaviour
    {
        public void Run(System.Collections.IEnumerator routine)
        {
            // The coroutine runs on this object, so the object has to outlive the scene change
            // that Startup makes halfway through.
            DontDestroyOnLoad(gameObject);
            StartCoroutine(routine);
        }
    }
}
