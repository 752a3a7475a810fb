using Game.Screens;
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;
using Game.Tests.core.modules;
using Logic.Level6;
using Logic.Level6._RoleController;
using Logic.Level6._StepMgr;

namespace Game.Tests.care.levels.level6;

/// <summary>
/// Care level 6 entered headless, from its entrance or straight at one of its steps past the loading screen, with
/// stars enough for any card; the step finishes announced from then on are counted.
/// </summary>
public sealed class Level6Session : IDisposable
{
    public Level6Session()
    {
        Session = new ModuleSession();
        Hands = new PlayerHands(Session.Game.Host);
        MiniGameDataModel.CurTotalStarCount = 1000;
        EventMgr.RegHandler(EStep.OnStepFinish, Finishes.Add);
    }

    public ModuleSession Session { get; }
    public PlayerHands Hands { get; }
    public List<ITuple?> Finishes { get; } = new();
    public static Role6Controller Role => Role6Controller.Loaded;
    public static footController Foot => Role.footLayer;

    /// <summary>Enters the level at the step of <typeparamref name="T"/>; returns its tool once it has started.</summary>
    public T StartAt<T>() where T : BaseTool
    {
        return LevelAtStep.Enter<Level6Module, T>(Session, Level6StepMgr.StepNames);
    }

    /// <summary>Plays the step of the tool as the scripted player does.</summary>
    public void Play(BaseTool tool)
    {
        var play = Level6PlayScript.Script().Steps.First(s => s.ToolName == tool.GetType().Name);
        Assert.Null(play.Play(Hands, tool));
    }

    /// <summary>
    /// Enters the level at the step of <typeparamref name="TFrom"/> and plays the steps from there, each followed by
    /// the next button, until the step of <typeparamref name="T"/> starts: for the steps that keep the camera the
    /// steps before leave them.
    /// </summary>
    public T StartVia<T, TFrom>() where T : BaseTool where TFrom : BaseTool
    {
        BaseTool current = StartAt<TFrom>();
        while (current is not T)
        {
            var name = current.GetType().Name;
            Play(current);
            Assert.True(Hands.WaitUntil(() => Hands.StepFinished, 20), name + " did not finish");
            Hands.Wait(0.3f);
            Session.Tap(ModuleSession.UI.GetUI<GameUI>()!.btnNextStep);
            Hands.WatchAdverts();
            var next = Level6StepMgr.StepNames[Array.IndexOf(Level6StepMgr.StepNames, name) + 1];
            BaseTool? tool = null;
            Assert.True(Hands.WaitUntil(() => (tool = GameObject.Find(next + "(Clone)")?.GetComponent<BaseTool>()) is not null, 10), next + " did not start");
            current = tool!;
        }
        return (T)current;
    }

    /// <summary>Plays the step's moves, then lets <paramref name="seconds"/> of what follows run.</summary>
    public void PlayThenWait(BaseTool tool, float seconds)
    {
        Play(tool);
        Hands.Wait(seconds);
    }

    public void Dispose() => Session.Dispose();
}
