/*
 * Runs the inherited scrub and adds a skip to it, offered after the base has begun the stamp that
 * the skip's first callback ends.
 */
namespace DefaultNamespace.Logic.Level8.HuLiTool;

/// <summary>Step 11: the scrub on the back, with the back side's rewarded skip.</summary>
public sealed class QingXiDiTanTool_F : QingXiDiTanTool_Z
{
    public const int Step = 11;

    public BackSideSkip skip = new();

    public override void OnInit()
    {
        base.OnInit();
        // The machine's sound and vibration stop before the stamp ends; both callbacks read their
        // fields only when called.
        skip.Offer(this, Step, () =>
        {
            StopMachine();
            _printDrawExt?.End();
        }, () => _carpetController?.carpetZFEmpty.Select(s => s.gameObject) ?? []);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        skip.StopSound();
    }

    [AssetBuilder("Level8Prefab/Tool/QingXiDiTanTool_F.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var template = BuildTemplate<QingXiDiTanTool_F>(parent);
        template.GetComponent<QingXiDiTanTool_F>()!.skip = BackSideSkip.Build(template.transform);
        return template;
    }
}
