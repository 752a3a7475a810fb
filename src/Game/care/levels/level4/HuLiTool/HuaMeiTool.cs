using Game.Care.Engine.MakeUpBases;
using Logic.Global.Tool;
using Logic.Level4._RoleController;

namespace Logic.Level4.HuLiTool;

/// <summary>The brow pencil: a brow card is picked and her right brow, then the left, is drawn.</summary>
public sealed class HuaMeiTool : BaseHuaMeiTool
{
    public static readonly Vector2 BrushSize = new(1.0f, 1.0f);

    public override void OnInit()
    {
        _roleLayer = Role4Controller.Ins?.roleLayer;
        base.OnInit();
    }

    [AssetBuilder("Level4Prefab/Tool/HuaMeiTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = MakeUpToolTemplate.Create<HuaMeiTool>(parent, MakeUpToolArt.Pencil(), BrushSize);
        tool.allIcon = Level4MakeUpArt.Brows.Select(Level4MakeUpArt.BrowIcon).ToList();
        tool.soundShuaFen = MakeUpSounds.Stroke;
        return tool.gameObject;
    }
}
