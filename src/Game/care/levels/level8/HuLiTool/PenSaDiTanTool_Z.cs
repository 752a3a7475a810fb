/*
 * Sprays through the flow inherited from CarpetSprayTool, which reads its settings from the
 * overrides here. The bottle's art, stored by BuildTemplate, is the object that flow sprays with
 * and the one that tilts: OnPress turns it to 60 degrees and OnRelease sets it back to 0.
 */
using Game.Care.Engine.Tools;
using Logic.Level8;

namespace DefaultNamespace.Logic.Level8.HuLiTool;

/// <summary>Step 4: the spray bottle mists the front again; it tilts down while its trigger is held and keeps well above the screen's bottom.</summary>
public class PenSaDiTanTool_Z : CarpetSprayTool
{
    public const float TiltDegrees = 60;
    public const float LowerBorderRaise = 9;
    public const float Goal = 0.6f;

    public GameObject? Step5Tools;

    protected override GameObject? SprayObject => Step5Tools;
    protected override IEnumerable<int> Prints => [3];
    protected override float? FinishPercent => Goal;
    protected override float Volume => 0.3f;
    protected override float ResizeSeconds => 0.5f;
    protected override float InY => -0.6f;
    protected override BottomStripExtent AccessToAll => BottomStripExtent.FullHeight;
    protected override bool IgnoresScreenButtons => true;

    /// <summary>
    /// The base drag runs first and the clamp corrects its result; in the other order the drag
    /// could carry the bottle below the border again.
    /// </summary>
    public override void OnDrag()
    {
        base.OnDrag();
        ClampAboveLowerBorder(LowerBorderRaise);
    }

    protected override void OnPress()
    {
        if (Step5Tools is not null) Step5Tools.transform.localRotation = TiltDegrees;
    }

    protected override void OnRelease()
    {
        if (Step5Tools is not null) Step5Tools.transform.localRotation = 0;
    }

    protected static GameObject BuildTemplate<T>(Transform? parent) where T : PenSaDiTanTool_Z, new()
    {
        var tool = ToolTemplate.Create<T>(parent);
        // Only the art is kept from the machine's parts, since both the spraying and the tilt work
        // on it.
        var (art, _, _) = CarpetView.Machine(tool.transform, "PenHu", Level8ToolArt.SprayBottle(), Level8ToolArt.NozzleBelowCentre, Level8ToolArt.Droplets(), EffectName);
        tool.Step5Tools = art;
        tool.audioClip = Level8Sounds.Spray;
        return tool.gameObject;
    }

    [AssetBuilder("Level8Prefab/Tool/PenSaDiTanTool_Z.prefab")]
    private static GameObject Build(Transform? parent) => BuildTemplate<PenSaDiTanTool_Z>(parent);
}
