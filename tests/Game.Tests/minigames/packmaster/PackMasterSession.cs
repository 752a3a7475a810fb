using Game.Care.Engine.Autoplay;
using Game.MiniGames.PackMaster;
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.MiniGames.PackMaster;

/// <summary>
/// A session in the box-packing puzzle with the stand-in levels in their packed order, played with the scripted
/// pointer; rewarded adverts grant at once.
/// </summary>
public sealed class PackMasterSession : IDisposable
{
    public readonly ModuleSession s = new();
    public readonly PlayerHands Hands;

    public PackMasterSession(List<int>? levelOrder = null)
    {
        ConfigMgr.Ins.ConfigModel.showReward = 0;
        ConfigMgr.Ins.ConfigModel.MiniGameLevelOrder[0] = levelOrder ?? [.. PackMasterLevels.All.Select(l => l.id)];
        Hands = new PlayerHands(s.Game.Host);
    }

    public static LevelHolder Holder => LevelHolder.Loaded;

    public StorageObj Item(string name) => Holder._allZaWu.Single(i => i.name == name);

    public bool WinShown => s.IsShown<WinUI>();

    public void Enter()
    {
        s.Enter<PackMasterModule>();
        AwaitLevel();
    }

    /// <summary>Steps until the level is in, its box landed and its items up, with the HUD over it.</summary>
    public void AwaitLevel()
    {
        Assert.True(s.StepUntil(() => LevelHolder.Ins is { } h && h.IsAlive() && h._allZaWu.Count > 0
            && h._allZaWu.All(i => i.transform.localScale.x >= 0.999f) && s.IsShown<MiniGameUI>() && !s.IsShown<LoadUI>(), 300), "the level did not come in");
        s.Step(2);
    }

    /// <summary>Starts the level at a position as the level list does: reset, then start.</summary>
    public void Start(int position)
    {
        EventMgr.Notify(EGameLife.OnGameReset);
        EventMgr.Notify(EGameLife.OnGameStart, (position, false));
        AwaitLevel();
    }

    /// <summary>The level's data as the file gives it, for the level being played.</summary>
    public static PackMasterLevelData Data =>
        PackMasterLevels.All.Single(l => l.id == ModuleMgr.Ins.CurMiniGameModule.GetConfigLevelIndex(Holder.CurLevelIndex));

    public Vector3 SolutionOf(string name) => Holder.transform.TransformPoint(Data.items.Single(i => i.name == name).Solution);

    /// <summary>Drags an item by the pointer to its place in the solution and lets go.</summary>
    public void Place(string name) => Assert.Null(PackMasterPlayScript.MoveItem(Hands, Item(name), SolutionOf(name)));

    public void Dispose()
    {
        ConfigMgr.Ins.ConfigModel.showReward = 1;
        s.Dispose();
    }
}
