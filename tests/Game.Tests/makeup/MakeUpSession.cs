using Game.MakeUp;
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.MakeUp;

/// <summary>
/// A session in the make-up mode: a client entered as her card does it, and stand-in tools for the steps (a blank
/// tool each), so steps can be chosen and scored without the real tools.
/// </summary>
public sealed class MakeUpSession : IDisposable
{
    public readonly ModuleSession s;

    /// <param name="realTools">The steps whose real tools are played instead of blank ones.</param>
    /// <param name="language">The language whose texts are shown; none leaves every text empty.</param>
    public MakeUpSession(string? dataDir = null, IEnumerable<string>? realTools = null, SystemLanguage? language = null)
    {
        s = new ModuleSession(dataDir: dataDir, language: language);
        foreach (var step in StepMgr.AllSteps.Except(realTools ?? []))
            AssetCatalogue.RegisterTemplate(StepMgr.ToolKey(step), parent =>
            {
                var tool = new GameObject(step + "Tool");
                tool.transform.SetParent(parent, false);
                tool.AddComponent<BlankMakeUpTool>();
                return tool;
            });
    }

    public static StepMgr Steps => StepMgr.Ins;
    public static TaskDataModel Tasks => TaskDataModel.Ins;
    public static RoleLayerMode Layers => StepMgr.Ins.RoleLayer!;
    public static MakeUpModule Module => (MakeUpModule)ModuleMgr.Ins.CurModule!;

    /// <summary>
    /// Enters the mode with a client and waits until she is in, the loading screen has gone and her brief is there
    /// (the chat built, or skipped for the strip).
    /// </summary>
    public void Enter(string role)
    {
        s.Enter<MakeUpModule>(ValueTuple.Create(role));
        Assert.True(s.Game.StepWhileWaiting(() => Steps.RoleLayer.IsAlive() && Steps.RoleName == role && !s.IsShown<LoadUI>()
            && (Chat is { IsBuilt: true } || s.IsShown<StepSelectUI>()), 60), $"{role} did not come in");
    }

    public static TaskUI? Chat => ModuleSession.UI.GetUI<TaskUI>();
    public static StepSelectUI? Strip => ModuleSession.UI.GetUI<StepSelectUI>();

    /// <summary>Chooses a step as its card does and waits for its tool.</summary>
    public void Choose(string step)
    {
        Steps.OnStepChanged(step + "(Clone)");
        Assert.True(s.StepUntil(() => Steps.CurStepName == step && Steps.CurTool.IsAlive(), 60), $"the tool of {step} did not come");
    }

    /// <summary>Asks for the client's task as the chat does and waits for the answer.</summary>
    public (List<string> wording, string time, int state) TaskInfo()
    {
        (List<string>, string, int)? answer = null;
        Tasks.GetTaskInfo((wording, time, state) => answer = (wording, time, state));
        Assert.True(s.StepUntil(() => answer is not null, 60), "no task came");
        return answer!.Value;
    }

    public IEnumerable<string> Warnings => s.Game.Log(LogType.Warning).Concat(s.Game.Log(LogType.Error));

    public void Dispose() => s.Dispose();
}
