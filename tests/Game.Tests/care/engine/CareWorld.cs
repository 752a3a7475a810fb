using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Outline;
using Logic.Global;

namespace Game.Tests.care.engine;

/// <summary>
/// A headless game with what tools stand on and no level: the screen manager, sound, the default configuration, a
/// game camera of size 10 at the origin (11.25 x 20 units on the 1080 x 1920 screen) and a guide outline; the game's
/// reset has put the step statics back at their start. The development log is on, so its lines can be read.
/// </summary>
public sealed class CareWorld : IDisposable
{
    public const float CameraSize = 10;


    public CareWorld(int seed = 1234)
    {
        AppConst.Environment = AppEnvironment.Dev;
        Game = new GameTestHost(seed: seed);
        ConfigMgr.Ins.ParseMainConfig("{}");
        UIMgr.Current.OnInit();
        AudioMgr.Ins.OnInit();
        Camera = GameCamera.CreateObject();
        Camera.ResizeCamera(CameraSize, 0);
        DotLine.CreateObject();
        Hands = new PlayerHands(Game.Host);
        Game.Step();
    }

    public GameTestHost Game { get; }
    public GameCamera Camera { get; }
    public PlayerHands Hands { get; }
    public PointerScript Pointer => Game.Host.Pointer;
    public IEnumerable<string> Log => Game.Host.LogLines.Select(l => l.text);

    public void Step(int frames = 1) => Game.Step(frames);
    public void StepSeconds(float seconds) => Game.StepSeconds(seconds);
    public bool StepUntil(Func<bool> condition, int maxFrames = 600) => Game.StepUntil(condition, maxFrames);

    /// <summary>A tool of type <typeparamref name="T"/> on a new object at a world point.</summary>
    public static T Tool<T>(Vector3 at = default) where T : MonoBehaviour, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.position = at;
        return go.AddComponent<T>();
    }

    public void Dispose()
    {
        Game.Dispose();
    }
}
