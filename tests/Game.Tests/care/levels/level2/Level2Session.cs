using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;
using Game.Tests.core.modules;
using Logic.Level2;
using Logic.Level2._RoleController;
using Logic.Level2._StepMgr;

namespace Game.Tests.care.levels.level2;

/// <summary>
/// Care level 2 headless with stars enough for any card: entered straight at one step, or played by its script up
/// to one. The step finishes announced from then on are counted.
/// </summary>
public sealed class Level2Session : IDisposable
{
    public Level2Session()
    {
        Session = new ModuleSession();
        Hands = new PlayerHands(Session.Game.Host);
        Player = new ScriptedPlayer(Session.Game.Host, Lines.Add);
        MiniGameDataModel.CurTotalStarCount = 1000;
        ConfigMgr.Ins.ConfigModel.shangYe3.huDongIsOpen = false;
    }

    public ModuleSession Session { get; }
    public PlayerHands Hands { get; }
    public ScriptedPlayer Player { get; }
    public List<string> Lines { get; } = new();
    public int Finishes { get; private set; }
    public static DogController Dog => DogController.Loaded;
    public static DogLayer Layers => Dog.dogLayer;

    /// <summary>Enters the level at the step of <typeparamref name="T"/>, past the entrance; returns its tool once it has started.</summary>
    public T StartAt<T>() where T : BaseTool
    {
        var tool = LevelAtStep.Enter<Level2Module, T>(Session, Level2StepMgr.StepNames);
        EventMgr.RegHandler(EStep.OnStepFinish, _ => Finishes++);
        return tool;
    }

    /// <summary>Plays the level from its start through the steps before the one at <paramref name="index"/>; returns that step's tool once it has started.</summary>
    public BaseTool PlayUpTo(int index)
    {
        Session.Enter<Level2Module>();
        var result = Player.PlaySteps(Level2PlayScript.Script(), index);
        Assert.True(result.Finished, result.Message + "\n" + string.Join("\n", Lines));
        var tool = Tool<BaseTool>(Level2StepMgr.StepNames[index]);
        EventMgr.RegHandler(EStep.OnStepFinish, _ => Finishes++);
        return tool;
    }

    public T Tool<T>() where T : BaseTool => Tool<T>(typeof(T).Name);

    public T Tool<T>(string name) where T : BaseTool
    {
        T? tool = null;
        Assert.True(Hands.WaitUntil(() => (tool = GameObject.Find(name + "(Clone)")?.GetComponent<T>()) is not null, 10), name + " never came");
        return tool!;
    }

    public void Dispose() => Session.Dispose();
}
