using Game.Screens;

namespace Game.MiniGames.PackMaster;

/// <summary>
/// The box-packing puzzle: each start builds the level at the position asked for from its template, names it by that
/// position, opens the HUD and sets the camera to the level's size; a hint shows the level's solution picture.
/// </summary>
[Module(StrConst.PackMaster, ModuleType.MiniGame)]
public sealed class PackMasterModule : TemplateLevelModule
{
    protected override int? HeldLevelIndex => LevelHolder.Ins.IsAlive() ? LevelHolder.Ins!.CurLevelIndex : null;

    protected override string LevelKey(int configLevelIndex) => PackMasterLevelData.LevelKey(configLevelIndex);

    public override void OnLoad(ModuleAttribute moduleAttribute, ITuple? tuple)
    {
        PackMasterLevels.Register();
        base.OnLoad(moduleAttribute, tuple);
    }

    public override void OnLoadFinished(ITuple? tuple)
    {
        base.OnLoadFinished(tuple);
        this.RegHandler(MiniGameHint.OnClickHintBtn, OnClickHintBtn);
    }

    protected override void ShowLevel(GameObject level)
    {
        UIMgr.Current.OnOpen<MiniGameUI>();
        level.GetComponent<LevelHolder>()!.OnInit();
        FitCameraTo(level);
    }
}
