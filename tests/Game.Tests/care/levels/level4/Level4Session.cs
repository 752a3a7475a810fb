using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Tools;
using Logic.Level4;
using Logic.Level4._RoleController;
using Logic.Level4._StepMgr;

namespace Game.Tests.care.levels.level4;

/// <summary>
/// Care level 4 entered headless straight at one of its steps, past the loading screen, with stars enough for any
/// card; the step finishes announced from then on are counted.
/// </summary>
public sealed class Level4Session(Action? configure = null) : LevelStepSession<Level4Module>(configure)
{
    public static Role4Controller Role => Role4Controller.Loaded;
    public static CharacteLayerMode Layers => Role.roleLayer!;

    protected override IEnumerable<string> StepNames => Level4StepMgr.StepNames(ConfigMgr.Ins.ConfigModel.SJBSwitch, AppConst.IsAndroid);

    /// <summary>Enters at the step; the entrance never parted its curtains there, so they go as they would have.</summary>
    public T StartPastOpening<T>() where T : BaseTool
    {
        var tool = StartAt<T>();
        GameObject.Find(Level4Scene.OpeningName)!.SetActive(false);
        return tool;
    }

    /// <summary>Plays <paramref name="moves"/> of the step in turn, as the scripted player does, and fails on the first that cannot be done.</summary>
    public void Play(BaseTool tool, params StepPlay[] moves) => Assert.Null(new InTurn(tool.GetType().Name, moves).Play(Hands, tool));
}
