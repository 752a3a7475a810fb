using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Tools;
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
        var tool = LevelAtStep.Enter<Level4Module, T>(Session, Level4StepMgr.StepNames(ConfigMgr.Ins.ConfigModel.SJBSwitch, AppConst.IsAndroid));
        EventMgr.RegHandler(EStep.OnStepFinish, Finishes.Add);
        return tool;
    }

    /// <summary>Plays <paramref name="moves"/> of the step in turn, as the scripted player does, and fails on the first that cannot be done.</summary>
    public void Play(BaseTool tool, params StepPlay[] moves) => Assert.Null(new InTurn(tool.GetType().Name, moves).Play(Hands, tool));

    public IEnumerable<string> Errors => Session.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text);

    public void Dispose() => Session.Dispose();
}
