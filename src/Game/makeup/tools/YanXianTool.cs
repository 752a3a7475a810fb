/*
 * Supplies the eyeliner's layers, sound, volume and move-in point to TwoSidePaintTool, which runs
 * the stages: a pick paints the right layer, then the left one with the same card index, then
 * finishes the step.
 */
using Game.Care.Engine.MakeUpBases;
using Game.MakeUp.Art;

namespace Game.MakeUp.Tools;

/// <summary>The eyeliner: the liner pen, pinned to the finger, paints the half-open-eye liner right, then left.</summary>
public sealed class YanXianTool : TwoSidePaintTool
{
    public const float PenVolume = 0.3f;
    public static readonly Vector2 PenPoint = new(0, -0.2f);
    public static readonly Vector2 BrushSize = new(0.45f, 0.45f);

    public AudioClip? sound;

    protected override AudioClip? StrokeSound => sound;
    protected override float StrokeVolume => PenVolume;
    protected override Vector2 MoveInPoint => PenPoint;
    /// <summary>
    /// Makes HalfOpenEyes true, so the base calls BanZhengYan before each side is painted.
    /// </summary>
    protected override bool UsesEyeStates => true;

    /// <summary>
    /// Lists four layer lists for the step, though strokes go only to the two banzheng ones
    /// returned below.
    /// </summary>
    protected override IEnumerable<List<SpriteRenderer>> StepLayers(RoleLayerMode l) =>
        [l.banzhengyanxianRightSR, l.banzhengyanxianLeftSR, l.zhengdayanxianRightSR, l.zhengdayanxianLeftSR];

    protected override List<SpriteRenderer> RightLayers(RoleLayerMode l) => l.banzhengyanxianRightSR;
    protected override List<SpriteRenderer> LeftLayers(RoleLayerMode l) => l.banzhengyanxianLeftSR;

    public override void OnInit()
    {
        // Set before the base call, whose error message already uses it.
        stepName = StepMgr.YanXian;
        IsAdsorption = true;
        base.OnInit();
    }

    [AssetBuilder("MakeUpPrefabs/Tool/YanXianTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = MakeUpToolTemplate.Create<YanXianTool>(parent, MakeUpToolPictures.LinerPen(), BrushSize);
        tool.sound = MakeUpSounds.Stroke;
        return tool.gameObject;
    }
}
