/*
 * Runs the inherited pickup and adds a skip to it, offered after the base has set the step up.
 */
namespace DefaultNamespace.Logic.Level8.HuLiTool;

/// <summary>Rubbish pickup on the back, with the back side's rewarded skip.</summary>
public sealed class QingLiRubbishTool_F : QingLiRubbishTool_Z
{
    public const int Step = 9;

    public BackSideSkip skip = new();

    public override void OnInit()
    {
        base.OnInit();
        // StopToolSound ends the pickup's loop for the skip; unlike the spray and scrub steps, no
        // source of carpet objects is passed.
        skip.Offer(this, Step, StopToolSound, null);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        skip.StopSound();
    }

    [AssetBuilder("Level8Prefab/Tool/QingLiRubbishTool_F.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var template = BuildTemplate<QingLiRubbishTool_F>(parent);
        template.GetComponent<QingLiRubbishTool_F>()!.skip = BackSideSkip.Build(template.transform);
        return template;
    }
}
