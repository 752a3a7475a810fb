using Game.Care.Engine.Autoplay;
using Game.MiniGames.BaleGame;
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.MiniGames.BaleGame;

/// <summary>
/// A session in pair packing with the stand-in levels in their packed order, played with the scripted pointer;
/// rewarded adverts grant at once.
/// </summary>
public sealed class BaleGameSession : IDisposable
{
    public readonly ModuleSession s = new();
    public readonly PlayerHands Hands;

    public BaleGameSession(List<int>? levelOrder = null)
    {
        ConfigMgr.Ins.ConfigModel.showReward = 0;
        ConfigMgr.Ins.ConfigModel.MiniGameLevelOrder[2] = levelOrder ?? [.. BaleGameLevels.All.Select(l => l.id)];
        Hands = new PlayerHands(s.Game.Host);
    }

    public static LevelHolder Holder => LevelHolder.Loaded;

    public static BaleObj[] Objects(string name) => [.. Holder._allZaWu.Where(o => o.IsAlive() && o.name == name)];

    public bool WinShown => s.IsShown<WinUI>();

    public void Enter()
    {
        s.Enter<BaleGameModule>();
        AwaitLevel();
    }

    /// <summary>Steps until the level is in, its box risen and its objects up, with the HUD over it.</summary>
    public void AwaitLevel()
    {
        Assert.True(s.StepUntil(() => LevelHolder.Ins is { } h && h.IsAlive() && h._allZaWu.Count > 0
            && h._allZaWu.All(o => o.transform.localScale.x >= 0.999f) && s.IsShown<MiniGameUI>() && !s.IsShown<LoadUI>(), 300), "the level did not come in");
        s.Step(2);
    }

    /// <summary>Starts the level at a position as the level list does: reset, then start.</summary>
    public void Start(int position)
    {
        EventMgr.Notify(EGameLife.OnGameReset);
        EventMgr.Notify(EGameLife.OnGameStart, (position, false));
        AwaitLevel();
    }

    /// <summary>Drags the object by the pointer onto a slot and waits for it to settle.</summary>
    public void PutIn(BaleObj obj, int slot) => Assert.Null(BaleGamePlayScript.PutInSlot(Hands, obj, Holder.boxJudge[slot]));

    /// <summary>Steps until nothing flies and the box is at rest.</summary>
    public void Settle() => Assert.True(s.StepUntil(() => !Holder._isObjMoving && !Holder.boxNode!.GetComponent<BoxAnimState>()!.isPlayAnim, 600), "the table did not come to rest");

    public void Dispose()
    {
        ConfigMgr.Ins.ConfigModel.showReward = 1;
        s.Dispose();
    }
}
