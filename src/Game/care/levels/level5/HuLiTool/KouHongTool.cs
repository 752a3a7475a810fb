using Game.Care.Engine.MakeUpBases;
using Logic.Global.Tool;
using Logic.Level5._RoleController;

namespace Logic.Level5.HuLiTool;

/// <summary>The lipstick: a colour card is picked and her lips are painted; she then smiles in it.</summary>
public sealed class KouHongTool : BaseKouHongTool
{
    public static readonly Vector2 BrushSize = new(1.3f, 1.3f);

    public override void OnInit()
    {
        _roleLayer = Role5Controller.Ins?.roleLayer;
        base.OnInit();
    }

    [AssetBuilder("Level5Prefab/Tool/KouHongTool.prefab")]
    private static GameObject Build(Transform? parent) =>
        MakeUpToolTemplate.Lipstick<KouHongTool>(parent, BrushSize, Level5MakeUpArt.Lipsticks.Select(Level5MakeUpArt.LipstickCard), Level5MakeUpArt.Lipsticks).gameObject;
}
