using Game.Screens;
using Logic.Global;

namespace Game.MiniGames.BaleGame;

/// <summary>
/// Pair packing: each start counts itself for the guide, builds the level at the position asked for, names it by that
/// position and starts it under the HUD; winning the first level ends its guide for good.
/// </summary>
[Module(StrConst.BaleGame, ModuleType.MiniGame)]
public sealed class BaleGameModule : TemplateLevelModule
{
    public const float StartCameraSize = 20;
    public const float CameraResizeSeconds = 0.5f;

    /// <summary>Starts of this visit, two a start: 0 only while the visit's first level is built.</summary>
    public int _isPlayBaleGameNum;

    protected override int? HeldLevelIndex => LevelHolder.Ins.IsAlive() ? LevelHolder.Ins!.CurLevelIndex : null;

    protected override string LevelKey(int configLevelIndex) => BaleGameLevelData.LevelKey(configLevelIndex);

    public override void OnLoad(ModuleAttribute moduleAttribute, ITuple? tuple)
    {
        BaleGameLevels.Register();
        base.OnLoad(moduleAttribute, tuple);
    }

    /// <summary>Each start counts itself for the guide and begins at the start's camera size.</summary>
    protected override void OnStarting()
    {
        isFirstPlay();
        _isPlayBaleGameNum++;
        GameCamera.Current.ResizeCamera(StartCameraSize, 0, null, Ease.OutQuad);
    }

    /// <summary>Stores this start's count for the guide, then counts it.</summary>
    public void isFirstPlay()
    {
        PlayerPrefs.SetInt(LevelHolder.FirstPlayKey, _isPlayBaleGameNum);
        _isPlayBaleGameNum++;
    }

    protected override void ShowLevel(GameObject level)
    {
        if (level.GetComponent<Level3Editor>() is { } editor && editor.cameraSize != StartCameraSize)
            GameCamera.Current.ResizeCamera(editor.cameraSize, CameraResizeSeconds, null, Ease.OutQuad);
        level.GetComponent<LevelHolder>()!.OnInit();
        UIMgr.Current.OnOpen<MiniGameUI>();
    }

    /// <summary>A won first level, by packing or by the pass button, never shows its guide again.</summary>
    public override void OnGameWin(ITuple? obj)
    {
        base.OnGameWin(obj);
        if (LevelHolder.Ins.IsAlive() && LevelHolder.Ins!.CurLevelIndex == 0) PlayerPrefs.SetInt(LevelHolder.FinishLevel1Key, 1);
    }
}
