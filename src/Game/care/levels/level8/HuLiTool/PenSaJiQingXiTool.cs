/*
 * Sprays through the flow inherited from CarpetSprayTool, set up by the overrides here. The first
 * entry of Step2Tools is the sprayer's art: it is what sprays and what squeezes, while dragging
 * moves its parent so that the whole machine follows.
 */
using Game.Care.Engine.Tools;
using Logic.Level8;

namespace DefaultNamespace.Logic.Level8.HuLiTool;

/// <summary>Step 1: the foam sprayer covers the front with foam cleaner; the nozzle squeezes as the trigger is pulled.</summary>
public sealed class PenSaJiQingXiTool : CarpetSprayTool
{
    public const float SqueezeScale = 0.93f;
    public const float SqueezeSeconds = 0.12f;

    public List<GameObject> Step2Tools = new();

    /// <summary>
    /// An empty list gives null, which OnPress and OnRelease pass over without a tween.
    /// </summary>
    protected override GameObject? SprayObject => Step2Tools.Count > 0 ? Step2Tools[0] : null;
    protected override IEnumerable<int> Prints => [0, 1, 2];
    protected override float? FinishPercent => null;
    protected override float Volume => 0.1f;
    protected override float ResizeSeconds => 0;
    protected override float InY => -0.3f;
    protected override BottomStripExtent AccessToAll => BottomStripExtent.FullHeight;
    protected override bool IgnoresScreenButtons => false;

    /// <summary>The sprayer is held by the whole tool, its machine's parent.</summary>
    protected override Transform DragOf(GameObject spray) => spray.transform.parent ?? spray.transform;

    /// <summary>
    /// The art shrinks to 0.93 of full size in 0.12 seconds, and OnRelease brings it back to 1 in
    /// the same time. The link ends the tween if the tool is destroyed midway.
    /// </summary>
    protected override void OnPress() => SprayObject?.transform.DOScale(SqueezeScale, SqueezeSeconds).SetLink(gameObject);

    protected override void OnRelease() => SprayObject?.transform.DOScale(1, SqueezeSeconds).SetLink(gameObject);

    [AssetBuilder("Level8Prefab/Tool/PenSaJiQingXiTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<PenSaJiQingXiTool>(parent);
        var (art, _, _) = CarpetView.Machine(tool.transform, "PenSaJi", Level8ToolArt.Sprayer(), Level8ToolArt.NozzleBelowCentre, Level8ToolArt.Droplets(), EffectName);
        tool.Step2Tools.Add(art);
        tool.audioClip = Level8Sounds.Spray;
        return tool.gameObject;
    }
}
