/*
 * Supplies the eye shadow's layers and stroke sound to TwoSidePaintTool, which paints the right
 * layer and then the left; volume, move-in point and zoom keep that class's defaults.
 */
using Game.Care.Engine.MakeUpBases;

namespace Game.MakeUp.Tools;

/// <summary>The eye shadow: the shadow brush paints the half-open-eye shadow on her right lid, then her left.</summary>
public sealed class YanYingTool : TwoSidePaintTool
{
    public static readonly Vector2 BrushSize = new(0.8f, 0.8f);

    public AudioClip? soundTuMo;

    protected override AudioClip? StrokeSound => soundTuMo;
    /// <summary>
    /// Makes HalfOpenEyes true, so the base calls BanZhengYan before each side.
    /// </summary>
    protected override bool UsesEyeStates => true;

    /// <summary>
    /// The banzheng lists are the ones painted; the zhengda lists are only named here as layers of
    /// the step.
    /// </summary>
    protected override IEnumerable<List<SpriteRenderer>> StepLayers(RoleLayerMode l) =>
        [l.banzhengyanyingRightSR, l.banzhengyanyingLeftSR, l.zhengdayanyingRightSR, l.zhengdayanyingLeftSR];

    protected override List<SpriteRenderer> RightLayers(RoleLayerMode l) => l.banzhengyanyingRightSR;
    protected override List<SpriteRenderer> LeftLayers(RoleLayerMode l) => l.banzhengyanyingLeftSR;

    public override void OnInit()
    {
        // Set before the base call, whose error message already uses it.
        stepName = StepMgr.YanYing;
        base.OnInit();
    }

    [AssetBuilder("MakeUpPrefabs/Tool/YanYingTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = MakeUpToolTemplate.Create<YanYingTool>(parent, MakeUpToolArt.ShadowBrush(), BrushSize);
        tool.soundTuMo = MakeUpSounds.Stroke;
        return tool.gameObject;
    }
}
