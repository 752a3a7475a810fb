using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;
using Game.Screens;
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
        var name = typeof(T).Name;
        try
        {
            Level10StepMgr.FirstStep = Array.IndexOf(Level10StepMgr.StepNames, name);
            Session.Enter<Level10Module>();
        }
        finally
        {
            Level10StepMgr.FirstStep = 0;
        }
        ModuleSession.UI.OnClose<LoadUI>();
        T? tool = null;
        Assert.True(Session.StepUntil(() => (tool = GameObject.Find(name + "(Clone)")?.GetComponent<T>()) is not null, 120), $"{name} did not start");
        EventMgr.RegHandler(EStep.OnStepFinish, Finishes.Add);
        return tool!;
    }

    public IEnumerable<string> Errors => Session.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text);

    public void Dispose() => Session.Dispose();
}
