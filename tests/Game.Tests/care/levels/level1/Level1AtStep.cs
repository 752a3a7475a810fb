using Game.Tests.core.modules;
using Logic.Level1;
using Logic.Level1._StepMgr;

namespace Game.Tests.care.levels.level1;

/// <summary>Enters care level 1 straight at one of its steps, past the entrance and its loading screen, and gives that step's tool.</summary>
internal static class Level1AtStep
{
    public static T Enter<T>(ModuleSession s) where T : Game.Care.Engine.Tools.BaseTool
    {
        return LevelAtStep.Enter<Level1Module, T>(s, Level1StepMgr.StepNames(ConfigMgr.Ins.ConfigModel.SJBSwitch, AppConst.IsAndroid));
    }
}
