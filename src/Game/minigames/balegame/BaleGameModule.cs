using Game.Screens;
using Logic.Global;

namespace Game.MiniGames.BaleGame;

/// <summary>
/// Pair packing: each start counts itself for the guide, builds the level at the position asked for, names it by that
/// position and starts it under the HUD; winning the first level ends its guide for good.
/// </summary>
[Module(StrConst.BaleGame, ModuleType.MiniGame)]
public sealed class BaleGameModule : MiniGameBaseModule
{
    public const float StartCameraSize = 20;
    public const float CameraResizeSeconds = 0.5f;

    /// <summary>Starts of this visit, two a start: 0 only while the visit's first level is built.</summary>
    public int _isPlayBaleGameNum;

    /// <summary>Counts the starts, so a level that arrives after a newer start was asked for is dropped, not shown beside it.</summary>
    private int _starts;

    private int _shownStart;

    public override int CurLevelIndex =>
        _shownStart == _starts && LevelHolder.Ins.IsAlive() ? LevelHolder.Ins!.CurLevelIndex : base.CurLevelIndex;

    public override void OnLoad(ModuleAttribute moduleAttribute, ITuple? tuple)
    {
        BaleGameLevels.Register();
        base.OnLoad(moduleAttribute, tuple);
    }

    /// <summary>Payload (level index, report).</summary>
    public override void OnGameStart(ITuple? obj)
    {
        base.OnGameStart(obj);
        isFirstPlay();
        _isPlayBaleGameNum++;
        int requested = (int)obj![0]!;
        GameCamera.Ins?.ResizeCamera(StartCameraSize, 0, null, Ease.OutQuad);
        int index = Math.Clamp(requested, 0, Math.Max(0, LevelCount - 1));
        int start = ++_starts;
        var key = BaleGameLevelData.LevelKey(GetConfigLevelIndex(index));
        ResMgr.InstantiateAsync(key, null, level => OnLevelArrived(level, index, start, key),
            p => EventMgr.Notify(ELoadUI.OnUpdateProgress, ValueTuple.Create(p)));
    }

    /// <summary>Stores this start's count for the guide, then counts it.</summary>
    public void isFirstPlay()
    {
        PlayerPrefs.SetInt(LevelHolder.FirstPlayKey, _isPlayBaleGameNum);
        _isPlayBaleGameNum++;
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
            Debug.LogError($"BaleGame: no level under \"{key}\"; the HUD stays so the player can pick another or leave");
            ui.OnOpen<MiniGameUI>();
            return;
        }
        if (level.GetComponent<Level3Editor>() is { } editor && editor.cameraSize != StartCameraSize)
            GameCamera.Ins?.ResizeCamera(editor.cameraSize, CameraResizeSeconds, null, Ease.OutQuad);
        level.name = $"Level{index + 1}";
        _shownStart = start;
        level.GetComponent<LevelHolder>()!.OnInit();
        ui.OnOpen<MiniGameUI>();
    }

    /// <summary>A won first level, by packing or by the pass button, never shows its guide again.</summary>
    public override void OnGameWin(ITuple? obj)
    {
        base.OnGameWin(obj);
        if (LevelHolder.Ins.IsAlive() && LevelHolder.Ins!.CurLevelIndex == 0) PlayerPrefs.SetInt(LevelHolder.FinishLevel1Key, 1);
    }
}
