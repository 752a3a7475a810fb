using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Tools;
using Game.Tests.core.modules;
using Logic.Level5;

namespace Game.Tests.care.levels.level5;

/// <summary>
/// Care level 5 entered headless, from its entrance or straight at one of its steps past the loading screen, with
/// stars enough for any card; the step finishes announced from then on are counted.
/// </summary>
public sealed class Level5Session : IDisposable
{
    public Level5Session(Action? configure = null)
    {
        Session = new ModuleSession();
        Hands = new PlayerHands(Session.Game.Host);
        MiniGameDataModel.CurTotalStarCount = 1000;
        configure?.Invoke();
    }

    public ModuleSession Session { get; }
    public PlayerHands Hands { get; }
    public List<ITuple?> Finishes { get; } = new();
    public static Role5Controller Role => Role5Controller.Ins!;
    public static CharacteLayerMode Layers => Role.roleLayer!;

    public T StartAt<T>() where T : BaseTool
    {
        var tool = LevelAtStep.Enter<Level5Module, T>(Session, Level5StepMgr.StepNames(ConfigMgr.Ins.ConfigModel.SJBSwitch, AppConst.IsAndroid));
        EventMgr.RegHandler(EStep.OnStepFinish, Finishes.Add);
        return tool;
    }

    public IEnumerable<string> Errors => Session.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text);

    public void Dispose() => Session.Dispose();
}
