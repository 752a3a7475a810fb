/*
 * Plays level 6 from start to end with the scripted player while a component on an object kept
 * across scene loads saves a numbered screenshot about every 1.5 seconds, and passes if the run
 * finishes.
 */
using Game.Care.Engine.Autoplay;
using Game.Tests.core.modules;
using Logic.Level6;

namespace Game.Tests.care.levels.level6;

public sealed class ShotTaker : MonoBehaviour
{
    public float every = 1.5f;
    private float _next;
    private int _n;
    protected override void Update()
    {
        if (Time.time < _next) return;
        _next = Time.time + every;
        ScreenCapture.CaptureScreenshot($"/tmp/i27-shots/{_n++:000}.png");
    }
}

public class ShotsScratch
{
    [Fact]
    public void Shots()
    {
        Directory.CreateDirectory("/tmp/i27-shots");
        // Numbering restarts at 000 on each run, so images of an earlier, longer run would stay
        // mixed in after the last new one.
        foreach (var f in Directory.GetFiles("/tmp/i27-shots")) File.Delete(f);
        using var s = new ModuleSession();
        MiniGameDataModel.CurTotalStarCount = 1000;
        var player = new ScriptedPlayer(s.Game.Host);
        var go = new GameObject("Shots");
        UnityEngine_DontDestroy(go);
        go.AddComponent<ShotTaker>();
        s.Enter<Level6Module>();
        var result = player.PlayLevel(Level6PlayScript.Script());
        Assert.True(result.Finished, result.Message);
    }

    private static void UnityEngine_DontDestroy(GameObject go) => EngineObject.DontDestroyOnLoad(go);
}
