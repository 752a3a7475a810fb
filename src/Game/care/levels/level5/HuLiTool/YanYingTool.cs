using Game.Care.Engine.MakeUpBases;
using Logic.Global.Tool;
using Logic.Level5._RoleController;

namespace Logic.Level5.HuLiTool;

/// <summary>The shadow brush: an eye-shadow card is picked and her closed lids are painted; her blinks then show it.</summary>
public sealed class YanYingTool : BaseYanYingTool
{
    public static readonly Vector2 BrushSize = new(1.1f, 1.1f);

    public override void OnInit()
    {
        _roleLayer = Role5Controller.Ins?.roleLayer;
        _winkMgr = Role5Controller.Ins?.winkMgr;
        base.OnInit();
    }

    [AssetBuilder("Level5Prefab/Tool/YanYingTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = MakeUpToolTemplate.Create<YanYingTool>(parent, MakeUpToolArt.ShadowBrush(), BrushSize);
        tool.allIcon = [.. Level5MakeUpArt.Shadows.Select(Level5MakeUpArt.ColourCard)];
        tool.soundTuMo = MakeUpSounds.Stroke;
        return tool.gameObject;
    }
}
