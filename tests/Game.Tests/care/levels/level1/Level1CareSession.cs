using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;
using Game.Tests.core.modules;
using Logic.Level1._RoleController;

namespace Game.Tests.care.levels.level1;

/// <summary>
/// Care level 1 entered headless straight at one step of its second phase, with a fresh client and stars enough for
/// any card; the step finishes announced from then on are counted.
/// </summary>
public sealed class Level1CareSession : IDisposable
{
    public Level1CareSession()
    {
        Session = new ModuleSession();
        Hands = new PlayerHands(Session.Game.Host);
        MiniGameDataModel.CurTotalStarCount = 1000;
    }

    public ModuleSession Session { get; }
    public PlayerHands Hands { get; }
    public List<ITuple?> Finishes { get; } = new();
    public static Role1Controller Role => Role1Controller.Loaded;
    public static RoleLayers Layers => Role.roleLayers;

    /// <summary>Enters the level at the step of <typeparamref name="T"/>; returns its tool once it has started.</summary>
    public T StartAt<T>() where T : BaseTool
    {
        var tool = Level1AtStep.Enter<T>(Session);
        EventMgr.RegHandler(EStep.OnStepFinish, Finishes.Add);
        return tool;
    }

    public static T? Tool<T>(string name) where T : BaseTool => GameObject.Find(name + "(Clone)")?.GetComponent<T>();

    /// <summary>Drags the tool from where it is to <paramref name="to"/> and lets go.</summary>
    public void Drag(BaseTool tool, Vector3 to)
    {
        Assert.Null(Hands.DragWorkingEnd(tool, to, frames: 20));
    }

    public void Dispose() => Session.Dispose();
}
