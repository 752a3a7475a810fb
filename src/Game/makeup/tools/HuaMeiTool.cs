/*
 * Supplies the brow step's settings to the two-sided painting base: the layers for each side, the
 * stroke sound and the step name. Build creates the tool and gives it its sound.
 */
using Game.Care.Engine.MakeUpBases;

namespace Game.MakeUp.Tools;

/// <summary>The eyebrow: the brow pencil paints her right brow, then her left; her eyes are left as they are.</summary>
public sealed class HuaMeiTool : TwoSidePaintTool
{
    public static readonly Vector2 BrushSize = new(0.6f, 0.6f);

    public AudioClip? soundShuaFen;

    protected override AudioClip? StrokeSound => soundShuaFen;
    protected override bool IdleLoops => true;
    protected override bool ZoomsToSide => false;

    protected override IEnumerable<List<SpriteRenderer>> StepLayers(RoleLayerMode l) => [l.huameiRightSR, l.huameiLeftSR];

    /// <summary>
    /// The cards are gathered from the left list (see LayersOf), so this list must keep the same
    /// order: card 2 stands for entry 2 on both sides.
    /// </summary>
    protected override List<SpriteRenderer> RightLayers(RoleLayerMode l) => l.huameiRightSR;
    protected override List<SpriteRenderer> LeftLayers(RoleLayerMode l) => l.huameiLeftSR;

    public override void OnInit()
    {
        stepName = StepMgr.HuaMei;
        base.OnInit();
    }

    [AssetBuilder("MakeUpPrefabs/Tool/HuaMeiTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = MakeUpToolTemplate.Create<HuaMeiTool>(parent, MakeUpToolArt.Pencil(), BrushSize);
        tool.soundShuaFen = MakeUpSounds.Stroke;
        return tool.gameObject;
    }
}
