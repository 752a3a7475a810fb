using Game.Care.Engine.MakeUpBases;
using Logic.Global.Tool;
using Logic.Level5._RoleController;

namespace Logic.Level5.HuLiTool;

/// <summary>The blush: a blush card is picked, the brush dips into the compact and both cheeks are painted.</summary>
public sealed class SaiHongTool : BaseSaiHongTool
{
    public static readonly Vector2 BrushSize = new(2.4f, 2.4f);

    public override void OnInit()
    {
        _roleLayer = Role5Controller.Ins?.roleLayer;
        base.OnInit();
    }

    [AssetBuilder("Level5Prefab/Tool/SaiHongTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = MakeUpToolTemplate.CreateSaiHong<SaiHongTool>(parent, BrushSize);
        tool.allIcon = [.. Level5MakeUpArt.Blushes.Select(Level5MakeUpArt.ColourCard)];
        return tool.gameObject;
    }
}
