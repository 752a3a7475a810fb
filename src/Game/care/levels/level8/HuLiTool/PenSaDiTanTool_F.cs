
/*
 * Runs the inherited spraying step and adds a skip to it: the base sets up the spray first, then
 * the skip is offered with callbacks into that state.
 */
namespace DefaultNamespace.Logic.Level8.HuLiTool;

/// <summary>Step 10: the spray bottle on the back, with the back side's rewarded skip.</summary>
public sealed class PenSaDiTanTool_F : PenSaDiTanTool_Z
{
    public const int Step = 10;

    public BackSideSkip skip = new();

    public override void OnInit()
    {
        base.OnInit();
        // Both lambdas read their fields only when called; without a carpet the second gives an
        // empty list.
        skip.Offer(this, Step, () => _printDrawExt?.End(), () => _carpetController?.carpetZFEmpty.Select(s => s.gameObject) ?? []);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        skip.StopSound();
    }

    [AssetBuilder("Level8Prefab/Tool/PenSaDiTanTool_F.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var template = BuildTemplate<PenSaDiTanTool_F>(parent);
        template.GetComponent<PenSaDiTanTool_F>()!.skip = BackSideSkip.Build(template.transform);
        return template;
    }
}
