using Game.Care.Engine.Autoplay;
using Game.MiniGames.StorageStory;
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.MiniGames.StorageStory;

/// <summary>
/// A session in the storage-box game with the stand-in levels in their packed order, played with the scripted
/// pointer; rewarded adverts grant at once.
/// </summary>
public sealed class StorageStorySession : IDisposable
{
    public readonly ModuleSession s = new();
    public readonly PlayerHands Hands;

    public StorageStorySession(List<int>? levelOrder = null)
    {
        ConfigMgr.Ins.ConfigModel.showReward = 0;
        ConfigMgr.Ins.ConfigModel.MiniGameLevelOrder[1] = levelOrder ?? [.. StorageStoryLevels.All.Select(l => l.id)];
        Hands = new PlayerHands(s.Game.Host);
    }

    public static GameUpdate Level => GameUpdate.Loaded;

    public static item Item(string name) => Level._allZaWu.Single(i => i.name == name);

    public bool WinShown => s.IsShown<WinUI>();

    public void Enter()
    {
        s.Enter<StorageStoryModule>();
        AwaitLevel();
    }

    /// <summary>Steps until the level is in, its box landed, its items up and its compartments there, with the HUD over it.</summary>
    public void AwaitLevel()
    {
        Assert.True(s.StepUntil(() => GameUpdate.Ins is { } g && g.IsAlive() && g._allZaWu.Count > 0
            && g._allZaWu.All(i => i.transform.localScale.x >= 0.999f) && g.GetComponentsInChildren<SlotJudge>().Length == g._allZaWu.Count
            && s.IsShown<MiniGameUI>() && !s.IsShown<LoadUI>(), 300), "the level did not come in");
        s.Step(2);
    }

    public void Start(int position)
    {
        EventMgr.Notify(EGameLife.OnGameReset);
        EventMgr.Notify(EGameLife.OnGameStart, (position, false));
        AwaitLevel();
    }

    /// <summary>Drags the item by the pointer until it lies at the point, and lets go.</summary>
    public void DropAt(item dragged, Vector3 at) => Assert.Null(StorageStoryPlayScript.DragOnto(Hands, dragged, at));

    public static bool Sounded(StorageStorySession p, string sound) =>
        p.s.StepUntil(() => AudioMgr.Ins.WorkingSources.Any(s => s.clip?.name == sound), 10);

    public void Dispose()
    {
        ConfigMgr.Ins.ConfigModel.showReward = 1;
        s.Dispose();
    }
}
