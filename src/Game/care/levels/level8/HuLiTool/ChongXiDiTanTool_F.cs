/*
 * Runs the inherited rinse on the back and adds the rewarded skip, whose sweep ends the step early
 * and removes the tool.
 */
namespace DefaultNamespace.Logic.Level8.HuLiTool;

/// <summary>Step 12: the rinse on the back, with the back side's rewarded skip.</summary>
public sealed class ChongXiDiTanTool_F : ChongXiDiTanTool_Z
{
    public const int Step = 12;

    public BackSideSkip skip = new();

    public override void OnInit()
    {
        base.OnInit();
        // The layers are looked up only at clean-up, through a null check, so a rinse that never
        // got its carpet hides nothing.
        skip.Offer(this, Step, global::Logic.Global.VibrateTool.Stop, () => _carpetController?.carpetZFEmpty.Select(s => s.gameObject) ?? []);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        skip.StopSound();
    }

    [AssetBuilder("Level8Prefab/Tool/ChongXiDiTanTool_F.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var template = BuildTemplate<ChongXiDiTanTool_F>(parent);
        template.GetComponent<ChongXiDiTanTool_F>()!.skip = BackSideSkip.Build(template.transform);
        return template;
    }
}
