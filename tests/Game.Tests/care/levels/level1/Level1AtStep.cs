using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level1;
using Logic.Level1._StepMgr;

namespace Game.Tests.care.levels.level1;

/// <summary>Enters care level 1 straight at one of its steps, past the entrance and its loading screen, and gives that step's tool.</summary>
internal static class Level1AtStep
{
    public static T Enter<T>(ModuleSession s) where T : Game.Care.Engine.Tools.BaseTool
    {
        var name = typeof(T).Name;
        try
        {
            Level1StepMgr.FirstStep = Level1StepMgr.StepNames(ConfigMgr.Ins.ConfigModel.SJBSwitch, AppConst.IsAndroid).IndexOf(name);
            s.Enter<Level1Module>();
        }
        finally
        {
            Level1StepMgr.FirstStep = 0;
        }
        ModuleSession.UI.OnClose<LoadUI>();
        T? tool = null;
        Assert.True(s.StepUntil(() => (tool = GameObject.Find(name + "(Clone)")?.GetComponent<T>()) is not null, 120), $"{name} did not start");
        return tool!;
    }
}
