/*
 * Plays the dab as a chain of callbacks: OnInit brings the foot back and moves the camera, the end
 * of that move calls TweezersIn, the end of the slide starts the distance check, and reaching the
 * sore calls Dab. The end of the foot's animation then reports the step finished. The callbacks of
 * the camera, the slide and the animation first check that the tool is alive, because it may be
 * destroyed while they are pending.
 */
using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level6._RoleController;

namespace Logic.Level6.HuLiTool;

/// <summary>
/// Disinfecting: the foot is back, and the player brings the wet cotton to the big toe's sore; the tweezers dab it
/// and leave the cotton on the toe.
/// </summary>
public sealed class JiaoZhiXiaoDuTool : BaseTool
{
    public const float CameraSize = 7.5f;
    public const float MoveSeconds = 0.5f;
    public const float DabReach = 1.5f;
    public const float RefreshDelay = 0.1f;
    public static readonly Vector2 Focus = new(0.5f, -7);

    public GameObject? neiZi;
    public Transform? TriggerTransform;
    private footController _footController = new();

    public override void OnInit()
    {
        base.OnInit();
        if (!Role6Controller.Ins.IsAlive() || neiZi is null || TriggerTransform is null)
        {
            Debug.LogError("JiaoZhiXiaoDuTool: no foot or no tweezers.");
            return;
        }
        // JiaoZhiXiaoDuZhunBeiTool switches off both the foot and its background object, so both
        // must be switched on again here.
        Role6Controller.Loaded.gameObject.SetActive(true);
        _footController = Role6Controller.Loaded.footLayer;
        _footController.objBackGround?.SetActive(true);
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, MoveSeconds, null, Ease.OutQuad);
        MoveToolObj = neiZi;
        isBoxCollider = false;
        isCurTool = true;
        accessToAll = BottomStripExtent.HalfHeight;
        toolScale = 0.3f;
        camera.FocusTo(Focus, MoveSeconds, TweezersIn);
    }

    private void TweezersIn()
    {
        if (!this.IsAlive() || _footController.DaMuZhiXueJiaQuYuTransform is not { } sore) return;
        neiZi!.SetActive(true);
        DragTarget = neiZi.transform;
        MoveIn(() =>
        {
            // The check begins only when the slide has ended, so the tweezers cannot set off the
            // dab while coming in.
            if (this.IsAlive()) StartDistanceCheck(sore, TriggerTransform!, DabReach, Dab);
        }, MoveSeconds, 0, -0.55f, isSetShow: true);
    }

    private void Dab()
    {
        neiZi!.SetActive(false);
        Role6Controller.Loaded.SetAnimation(Role6Skeleton.Dab).Complete += _ =>
        {
            if (!this.IsAlive()) return;
            _footController.MianHua?.SetActive(true);
            this.After(RefreshDelay, () => Role6Controller.Ins?.RefreshFace());
            MoveOut(null, MoveSeconds);
            EventMgr.Notify(EStep.OnStepFinish);
        };
    }

    [AssetBuilder("Level6Prefab/Tool/JiaoZhiXiaoDuTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<JiaoZhiXiaoDuTool>(parent);
        tool.neiZi = Level6ToolTemplate.Part("NeiZi", Level6ToolArt.Tweezers(), tool.transform, Vector3.zero);
        // The working point and the cotton share this position, so the reach is measured from
        // where the cotton is drawn.
        var tip = new Vector3(0, Level6ToolArt.TweezersTip, 0);
        tool.TriggerTransform = Level6ToolTemplate.WorkingPoint("TriggerTransform", tool.neiZi.transform, tip);
        Level6ToolTemplate.Part("MianHua", Level6ToolArt.CottonTip(true), tool.neiZi.transform, tip, Level6ToolTemplate.ToolOrder + 1).SetActive(true);
        return tool.gameObject;
    }
}
