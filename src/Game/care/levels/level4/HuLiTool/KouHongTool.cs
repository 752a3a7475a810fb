using Game.Care.Engine.MakeUpBases;
using Logic.Global.Tool;
using Logic.Level4._RoleController;

namespace Logic.Level4.HuLiTool;

/// <summary>The lipstick: a colour card is picked and her lips are painted; she then smiles in it.</summary>
public sealed class KouHongTool : BaseKouHongTool
{
    public static readonly Vector2 BrushSize = new(1.2f, 1.2f);

    public override void OnInit()
    {
        _roleLayer = Role4Controller.Ins?.roleLayer;
        base.OnInit();
    }

    [AssetBuilder("Level4Prefab/Tool/KouHongTool.prefab")]
    private static GameObject Build(Transform? parent) =>
        MakeUpToolTemplate.Lipstick<KouHongTool>(parent, BrushSize, Level4MakeUpArt.Lipsticks.Select(Level4MakeUpArt.LipstickIcon), Level4MakeUpArt.Lipsticks).gameObject;
}
