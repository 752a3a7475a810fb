using Game.Care.Engine.Layers;
using Logic.Level5;
using Logic.Level5._RoleController;
using Logic.Level5._StepMgr;

namespace Game.Tests.care.levels.level5;

/// <summary>
/// Care level 5 entered headless, from its entrance or straight at one of its steps past the loading screen, with
/// stars enough for any card; the step finishes announced from then on are counted.
/// </summary>
public sealed class Level5Session(Action? configure = null) : LevelStepSession<Level5Module>(configure)
{
    public static Role5Controller Role => Role5Controller.Loaded;
    public static CharacteLayerMode Layers => Role.roleLayer!;

    protected override IEnumerable<string> StepNames => Level5StepMgr.StepNames(ConfigMgr.Ins.ConfigModel.SJBSwitch, AppConst.IsAndroid);
}
