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
        old.AddComponent<Probe>().Journal = journal;
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        SceneManager.Register("Level3", scene => new GameObject("client"));

        var op = SceneManager.LoadSceneAsync("Level3");
        var progress = new List<float>();
        Assert.True(host.StepUntil(() => { progress.Add(op.progress); return op.isDone; }, 20));

        Assert.True(op.succeeded);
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
        Assert.True(host.StepUntil(() => missing.isDone && broken.isDone, 20));
        Assert.Contains("not registered", missing.error);
        Assert.Contains("no art", broken.error);
        Assert.Equal(2, host.LogLines.Count(l => l.type == LogType.Error));
    }
}
