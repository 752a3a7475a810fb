using Logic.Level10;
using Logic.Level10._StepMgr;
using Logic.Level10._RoleController;

namespace Game.Tests.care.levels.level10;

/// <summary>Care level 10 entered headless straight at one of its steps, past the entrance's loading screen; the step finishes announced from then on are counted.</summary>
public sealed class Level10Session() : LevelStepSession<Level10Module>(null)
{
    public static Role10Controller Role => Role10Controller.Loaded;

    protected override IEnumerable<string> StepNames => Level10StepMgr.StepNames;
}
