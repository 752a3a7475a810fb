using Game.Screens;

namespace Game.MiniGames;

/// <summary>
/// A mini-game whose levels are templates: each start builds the level at the position asked for and names it by that
/// position. A level that arrives after a newer start was asked for is dropped, not shown beside it; a missing one
/// leaves the HUD up so the player can pick another or leave.
/// </summary>
public abstract class TemplateLevelModule : MiniGameBaseModule
{
    /// <summary>Counts the starts, so only the latest one's level is shown.</summary>
    private int _starts;

    /// <summary>The start whose level is in place; until the latest one's arrives, the position asked for is the current one.</summary>
    private int _shownStart;

    /// <summary>The position its holder gives the level in place, or null while none is.</summary>
    protected abstract int? HeldLevelIndex { get; }

    protected abstract string LevelKey(int configLevelIndex);

    /// <summary>Opens the HUD and starts the level now named and in place, in the order the game needs.</summary>
    protected abstract void ShowLevel(GameObject level);

    /// <summary>What a start does before its level is asked for.</summary>
    protected virtual void OnStarting() { }

    public override int CurLevelIndex => _shownStart == _starts && HeldLevelIndex is { } index ? index : base.CurLevelIndex;

    /// <summary>Payload (level index, report).</summary>
    public override void OnGameStart(ITuple? obj)
    {
        base.OnGameStart(obj);
        OnStarting();
        int index = Math.Clamp((int)obj![0]!, 0, Math.Max(0, LevelCount - 1));
        int start = ++_starts;
        var key = LevelKey(GetConfigLevelIndex(index));
        ResMgr.InstantiateAsync(key, null, level => OnLevelArrived(level, index, start, key),
            p => EventMgr.Notify(ELoadUI.OnUpdateProgress, ValueTuple.Create(p)));
    }

    private void OnLevelArrived(GameObject? level, int index, int start, string key)
    {
        if (start != _starts || ModuleMgr.Ins.CurModule != this)
        {
            if (level is not null) EngineObject.Destroy(level);
            return;
        }
        var ui = UIMgr.Current;
        ui.OnClose<LoadUI>();
        if (level is null)
        {
            Debug.LogError($"{SceneName}: no level under \"{key}\"; the HUD stays so the player can pick another or leave");
            ui.OnOpen<MiniGameUI>();
            return;
        }
        level.name = $"Level{index + 1}";
        _shownStart = start;
        ShowLevel(level);
    }

    /// <summary>A hint that shows the level's solution picture. Payload: the HUD's spend action, run once the picture is on its way.</summary>
    public void OnClickHintBtn(ITuple? tuple)
    {
        UIMgr.Current.OnOpen<HintUI>();
        if (tuple is { Length: > 0 } && tuple[0] is Action spend) spend();
    }
}
