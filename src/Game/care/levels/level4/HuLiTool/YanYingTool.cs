using Game.Care.Engine.MakeUpBases;
using Game.Care.Engine.Painting;
using Logic.Global.Tool;
using Logic.Level4._RoleController;

namespace Logic.Level4.HuLiTool;

/// <summary>The shadow brush: an eye-shadow card is picked and her closed lids are painted; her blink then shows it.</summary>
public sealed class YanYingTool : BaseYanYingTool
{
    public static readonly Vector2 BrushSize = new(1.0f, 1.0f);

    /// <summary>How much of the shadow one pass of the brush lays on: most of it, so the first sweep shows.</summary>
    public const float StrokeAlpha = 0.85f;

    public override void OnInit()
    {
        _roleLayer = Role4Controller.Ins?.roleLayer;
        _winkMgr = Role4Controller.Ins?.winkMgr;
        base.OnInit();
    }

    [AssetBuilder("Level4Prefab/Tool/YanYingTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = MakeUpToolTemplate.Create<YanYingTool>(parent, MakeUpToolArt.ShadowBrush(), BrushSize);
        tool.GetComponent<DrawableExt>()!.alphaValue = StrokeAlpha;
        tool.allIcon = Level4MakeUpArt.Shadows.Select(Level4MakeUpArt.ColourIcon).ToList();
        tool.soundTuMo = MakeUpSounds.Stroke;
        return tool.gameObject;
    }
}
