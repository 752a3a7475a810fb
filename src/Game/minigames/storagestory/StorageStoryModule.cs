using Game.Screens;
using Logic.Global;

namespace Game.MiniGames.StorageStory;

/// <summary>
/// The storage-box game: each start builds the level at the position asked for from its template, names it by that
/// position, opens the HUD, drops the box in and then sets the camera to the level's size; a hint shows the solution picture.
/// </summary>
[Module(StrConst.StorageStory, ModuleType.MiniGame)]
public sealed class StorageStoryModule : MiniGameBaseModule
{
    /// <summary>Counts the starts, so a level that arrives after a newer start was asked for is dropped, not shown beside it.</summary>
    private int _starts;

    private int _shownStart;

    public override int CurLevelIndex =>
        _shownStart == _starts && GameUpdate.Ins.IsAlive() ? GameUpdate.Ins!.CurLevelIndex : base.CurLevelIndex;

    public override void OnLoad(ModuleAttribute moduleAttribute, ITuple? tuple)
    {
        StorageStoryLevels.Register();
        base.OnLoad(moduleAttribute, tuple);
    }

    public override void OnLoadFinished(ITuple? tuple)
    {
        base.OnLoadFinished(tuple);
        this.RegHandler(MiniGameHint.OnClickHintBtn, OnClickHintBtn);
    }

    /// <summary>Payload (level index, report).</summary>
    public override void OnGameStart(ITuple? obj)
    {
        base.OnGameStart(obj);
        int index = Math.Clamp((int)obj![0]!, 0, Math.Max(0, LevelCount - 1));
        int start = ++_starts;
        var key = StorageStoryLevelData.LevelKey(GetConfigLevelIndex(index));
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
        var ui = UIMgr.Ins!;
        ui.OnClose<LoadUI>();
        if (level is null)
        {
            Debug.LogError($"StorageStory: no level under \"{key}\"; the HUD stays so the player can pick another or leave");
            ui.OnOpen<MiniGameUI>();
            return;
        }
        level.name = $"Level{index + 1}";
        _shownStart = start;
        ui.OnOpen<MiniGameUI>();
        ui.OnClose<GameUI>();
        GameCamera.Ins?.FocusReset(0);
        // the box's drop is measured with the camera size still in force, then the level's size applies
        level.GetComponent<GameUpdate>()!.OnInit();
        FitCameraTo(level);
    }

    /// <summary>Payload: the HUD's spend action; a hint is always given here, so it is always run.</summary>
    public void OnClickHintBtn(ITuple? tuple)
    {
        UIMgr.Ins!.OnOpen<HintUI>();
        if (tuple is { Length: > 0 } && tuple[0] is Action spend) spend();
    }
}
