using Game.Care.Engine.Tools;
using Logic.Level6._RoleController;

namespace Logic.Level6.HuLiTool;

/// <summary>
/// Taking the cotton away: the player brings the tweezers to the big toe, which may be done while they are still
/// coming in; the cotton and the wounds are gone, the tweezers carry the cotton off, and half a second later the step
/// is done. That half second is the tool's own timer, so leaving the level ends it.
/// </summary>
public sealed class QuChuMianHuaTool : BaseTool
{
    public const float MoveSeconds = 0.5f;
    public const float PickReach = 1f;
    public const float FinishDelay = 0.5f;

    public GameObject? niezi;
    public Transform? TriggerTransform;
    private footController _footController = new();

    public override void OnInit()
    {
        base.OnInit();
        if (!Role6Controller.Ins.IsAlive() || niezi is null || TriggerTransform is null || Role6Controller.Ins!.footLayer.DaMuZhiXueJiaQuYuTransform is not { } sore)
        {
            Debug.LogError("QuChuMianHuaTool: no foot, no sore to go to or no tweezers.");
            return;
        }
        _footController = Role6Controller.Ins.footLayer;
        niezi.SetActive(true);
        DragTarget = niezi.transform;
        MoveToolObj = niezi;
        isBoxCollider = false;
        isCurTool = true;
        accessToAll = BottomStripExtent.HalfHeight;
        toolScale = -0.3f;
        MoveIn(null, MoveSeconds, 0, -0.6f, isSetShow: true);
        StartDistanceCheck(sore, TriggerTransform, PickReach, Pick);
    }

    private void Pick()
    {
        niezi!.SetActive(false);
        foreach (var wound in _footController.shangKou) wound.SetActive(false);
        _footController.MianHua?.SetActive(false);
        var role = Role6Controller.Loaded;
        role.RefreshFace();
        role.SetAnimation(Role6Skeleton.TakeCotton).Complete += _ =>
        {
            if (this.IsAlive()) this.After(FinishDelay, () => EventMgr.Notify(EStep.OnStepFinish));
        };
    }

    [AssetBuilder("Level6Prefab/Tool/QuChuMianHuaTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<QuChuMianHuaTool>(parent);
        tool.niezi = Level6ToolTemplate.Part("NieZi", Level6ToolArt.Tweezers(), tool.transform, Vector3.zero);
        tool.TriggerTransform = Level6ToolTemplate.WorkingPoint("TriggerTransform", tool.niezi.transform, new Vector2(0, Level6ToolArt.TweezersTip));
        return tool.gameObject;
    }
}
