using Game.Care.Engine.MakeUpBases;
using Logic.Global.Tool;
using Logic.Level4._RoleController;

namespace Logic.Level4.HuLiTool;

/// <summary>The blush: a blush card is picked, the brush dips into the compact and both cheeks are painted.</summary>
public sealed class SaiHongTool : BaseSaiHongTool
{
    public static readonly Vector2 BrushSize = new(2.2f, 2.2f);

    public override void OnInit()
    {
        _roleLayer = Role4Controller.Ins?.roleLayer;
        base.OnInit();
    }

    [AssetBuilder("Level4Prefab/Tool/SaiHongTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = MakeUpToolTemplate.CreateSaiHong<SaiHongTool>(parent, BrushSize);
        tool.allIcon = Level4MakeUpArt.Blushes.Select(Level4MakeUpArt.ColourIcon).ToList();
        return tool.gameObject;
    }
}
