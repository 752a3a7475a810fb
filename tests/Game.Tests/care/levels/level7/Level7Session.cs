using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;
using Game.Tests.core.modules;
using Logic.Level7;
using Logic.Level7._RoleController;
using Logic.Level7._StepMgr;

namespace Game.Tests.care.levels.level7;

/// <summary>Care level 7 entered headless at one of its steps past the loading screen; the step finishes announced from then on are counted.</summary>
public sealed class Level7Session : IDisposable
{
    public Level7Session()
    {
        Session = new ModuleSession();
        Hands = new PlayerHands(Session.Game.Host);
        EventMgr.RegHandler(EStep.OnStepFinish, Finishes.Add);
    }

    public ModuleSession Session { get; }
    public PlayerHands Hands { get; }
    public List<ITuple?> Finishes { get; } = new();
    public static earController Ear => Role7Controller.Loaded.earLayer;

    /// <summary>Enters the level at the step of <typeparamref name="T"/>; returns its tool once it has started.</summary>
    public T StartAt<T>() where T : BaseTool
    {
        return LevelAtStep.Enter<Level7Module, T>(Session, Level7StepMgr.StepNames);
    }

    /// <summary>Plays the step of the tool as the scripted player does.</summary>
    public void Play(BaseTool tool)
    {
        var play = Level7PlayScript.Plays.First(s => s.ToolName == tool.GetType().Name);
        Assert.Null(play.Play(Hands, tool));
    }

    /// <summary>The screen rectangle between two world points.</summary>
    public static Rect ScreenRect(Vector3 min, Vector3 max)
    {
        Vector2 a = PlayerHands.ToScreen(min), b = PlayerHands.ToScreen(max);
        return Rect.MinMax(Math.Min(a.x, b.x), Math.Min(a.y, b.y), Math.Max(a.x, b.x), Math.Max(a.y, b.y));
    }

    /// <summary>No drawn part of the HUD's <paramref name="hint"/> covers <paramref name="target"/> on the screen.</summary>
    public static void AssertClear(GameObject hint, Rect target, string what)
    {
        foreach (var part in hint.GetComponentsInChildren<RectTransform>())
        {
            var drawn = part.GetWorldRect();
            Assert.False(drawn.Overlaps(target), $"the hold hint's {part.name} {drawn} covers {what} {target}");
        }
    }

    public void Dispose() => Session.Dispose();
}
