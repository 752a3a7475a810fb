using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;
using Game.Tests.core.modules;
using Logic.Level10;
using Logic.Level10._StepMgr;

namespace Game.Tests.care.levels.level10;

/// <summary>Care level 10 entered headless straight at one of its steps, past the entrance's loading screen; the step finishes announced from then on are counted.</summary>
public sealed class Level10Session : IDisposable
{
    public Level10Session()
    {
        Session = new ModuleSession();
        Hands = new PlayerHands(Session.Game.Host);
        MiniGameDataModel.CurTotalStarCount = 1000;
    }

    public ModuleSession Session { get; }
    public PlayerHands Hands { get; }
    public List<ITuple?> Finishes { get; } = new();
    public static Role10Controller Role => Role10Controller.Ins!;

    public T StartAt<T>() where T : BaseTool
    {
        var tool = LevelAtStep.Enter<Level10Module, T>(Session, Level10StepMgr.StepNames);
        EventMgr.RegHandler(EStep.OnStepFinish, Finishes.Add);
        return tool;
    }

    public IEnumerable<string> Errors => Session.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text);

    public void Dispose() => Session.Dispose();
}
