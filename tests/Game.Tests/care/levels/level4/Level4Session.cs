using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Tools;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level4;

namespace Game.Tests.care.levels.level4;

/// <summary>
/// Care level 4 entered headless straight at one of its steps, past the loading screen, with stars enough for any
/// card; the step finishes announced from then on are counted.
/// </summary>
public sealed class Level4Session : IDisposable
{
    public Level4Session(Action? configure = null)
    {
        Session = new ModuleSession();
        Hands = new PlayerHands(Session.Game.Host);
        MiniGameDataModel.CurTotalStarCount = 1000;
        configure?.Invoke();
    }

    public ModuleSession Session { get; }
    public PlayerHands Hands { get; }
    public List<ITuple?> Finishes { get; } = new();
    public static Role4Controller Role => Role4Controller.Ins!;
    public static CharacteLayerMode Layers => Role.roleLayer!;

    public T StartAt<T>() where T : BaseTool
    {
        var name = typeof(T).Name;
        try
        {
            Level4StepMgr.FirstStep = Level4StepMgr.StepNames(ConfigMgr.Ins.ConfigModel.SJBSwitch, AppConst.IsAndroid).IndexOf(name);
            Session.Enter<Level4Module>();
        }
        finally
        {
            Level4StepMgr.FirstStep = 0;
        }
        ModuleSession.UI.OnClose<LoadUI>();
        T? tool = null;
        Assert.True(Session.StepUntil(() => (tool = GameObject.Find(name + "(Clone)")?.GetComponent<T>()) is not null, 120), $"{name} did not start");
        EventMgr.RegHandler(EStep.OnStepFinish, Finishes.Add);
        return tool!;
    }

    /// <summary>Plays <paramref name="moves"/> of the step in turn, as the scripted player does, and fails on the first that cannot be done.</summary>
    public void Play(BaseTool tool, params StepPlay[] moves) => Assert.Null(new InTurn(tool.GetType().Name, moves).Play(Hands, tool));

    public IEnumerable<string> Errors => Session.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text);

    public void Dispose() => Session.Dispose();
}
