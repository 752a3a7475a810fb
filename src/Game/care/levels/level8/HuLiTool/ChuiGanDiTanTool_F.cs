namespace DefaultNamespace.Logic.Level8.HuLiTool;

/// <summary>Step 13: the drying on the back, with the back side's rewarded skip; a skip here removes no step, so the turn back follows.</summary>
public sealed class ChuiGanDiTanTool_F : ChuiGanDiTanTool_Z
{
    public const int Step = 13;

    public BackSideSkip skip = new();

    public override void OnInit()
    {
        base.OnInit();
        skip.Offer(this, Step, global::Logic.Global.VibrateTool.Stop, () => _carpetController is { } carpet ? [carpet.carpetWaterLists[1], carpet.shuzi] : []);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        skip.StopSound();
    }

    [AssetBuilder("Level8Prefab/Tool/ChuiGanDiTanTool_F.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var template = BuildTemplate<ChuiGanDiTanTool_F>(parent);
        template.GetComponent<ChuiGanDiTanTool_F>()!.skip = BackSideSkip.Build(template.transform);
        return template;
    }
}
