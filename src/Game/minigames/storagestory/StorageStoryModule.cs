using Game.Screens;
using Logic.Global;

namespace Game.MiniGames.StorageStory;

/// <summary>
/// The storage-box game: each start builds the level at the position asked for from its template, names it by that
/// position, opens the HUD, drops the box in and then sets the camera to the level's size; a hint shows the solution picture.
/// </summary>
[Module(StrConst.StorageStory, ModuleType.MiniGame)]
public sealed class StorageStoryModule : TemplateLevelModule
{
    protected override int? HeldLevelIndex => GameUpdate.Ins.IsAlive() ? GameUpdate.Ins!.CurLevelIndex : null;

    protected override string LevelKey(int configLevelIndex) => StorageStoryLevelData.LevelKey(configLevelIndex);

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

    protected override void ShowLevel(GameObject level)
    {
        var ui = UIMgr.Current;
        ui.OnOpen<MiniGameUI>();
        ui.OnClose<GameUI>();
        GameCamera.Current.FocusReset(0);
        // the box's drop is measured with the camera size still in force, then the level's size applies
        level.GetComponent<GameUpdate>()!.OnInit();
        FitCameraTo(level);
    }
}
