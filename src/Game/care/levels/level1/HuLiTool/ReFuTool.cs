using Logic.Global;
using Core.Extension;
using Game.Care.Engine.Tools;
using Logic.Level1._RoleController;

namespace Logic.Level1.HuLiTool;

/// <summary>
/// The warm compress: with the whole salon in view the pad is dragged into the bowl and soaks; then, back at her
/// face, it is laid on her nose and on her chin, where it stays while she relaxes in its steam.
/// </summary>
public sealed class ReFuTool : BaseTool
{
    public static readonly Vector3 PadStart = new(3.38f, -8.2f, 0);
    public static readonly Vector3 BowlPosition = new(-3.6f, -7.9f, 0);
    public const float Reach = 1f;
    public const float SoakPause = 0.8f;

    /// <summary>The pad is drawn larger while the whole salon is in view.</summary>
    public const float PadScaleInSalon = 1.6f;

    public Transform? objDotLineArea;
    public Transform? objReFuMian;
    public AudioClip? audioClipShiZhong;

    private static Role1Controller Role => Role1Controller.Loaded;

    public override void OnInit()
    {
        base.OnInit();
        Role.Hide();
        if (objReFuMian is not { } pad || objDotLineArea is not { } bowl)
        {
            Debug.LogError("ReFuTool: no pad or no bowl; the step cannot go on.");
            return;
        }
        DragTarget = pad;
        MoveToolObj = pad.gameObject;
        pad.position = PadStart;
        pad.localScale = new Vector3(PadScaleInSalon, PadScaleInSalon, 1);
        GameCamera.Current.Set(GameCamera.SizeOf(CameraSizeType.Size18), Vector2.zero, 0);
        StartDistanceCheck(bowl, Reach, SoakPad, isLoadDotline: true, isAutoAdsorption: true);
    }

    private void SoakPad()
    {
        objReFuMian!.gameObject.SetActive(false);
        PlayOnce(audioClipShiZhong);
        mainAnim?.gameObject.SetActive(true);
        AfterAnimation(mainAnim is null ? null : SkelAnimExtension.SetAnimation(mainAnim, SoakSkeleton.Soak), OnStartReFuBiZi, SoakPause);
    }

    public void OnStartReFuBiZi()
    {
        GameCamera.Current.Set(GameCamera.SizeOf(CameraSizeType.Size10), Role.roleLayers.mianBuCenter!.position, 0);
        Role.Show();
        mainAnim?.gameObject.SetActive(false);
        // the bowl stays behind in the salon view; at her face it would peek in at a corner
        objDotLineArea?.gameObject.SetActive(false);
        var pad = objReFuMian!;
        pad.gameObject.SetActive(true);
        if (pad.GetComponent<SpriteRenderer>() is { } picture) picture.sprite = Level1WashArt.CompressPad(true);
        MoveIn(() => LayOn(Role.roleLayers.srReFuBiZi, Role1CareSkeleton.NosePatchSlot, Level1WashArt.NosePatch(), Role1CareSkeleton.CompressNose, OnStartReFuXiaBa),
            0.5f, 0, -0.45f, isSetShow: true);
    }

    public void OnStartReFuXiaBa(TrackEntry trackEntry)
    {
        if (!this.IsAlive()) return;
        IsCanDrag = true;
        objReFuMian!.gameObject.SetActive(true);
        MoveIn(() => LayOn(Role.roleLayers.srReFuXiaBa, Role1CareSkeleton.ChinPatchSlot, Level1WashArt.ChinPatch(), Role1CareSkeleton.CompressChin, OnStepFinish),
            0.5f, 0, -0.6f, isSetShow: true);
    }

    public void OnStepFinish(TrackEntry trackEntry)
    {
        if (this.IsAlive()) EventMgr.Notify(EStep.OnStepFinish);
    }

    /// <summary>Once the pad reaches the patch's place it lies there on her, as her own picture, while she plays the compress.</summary>
    private void LayOn(SpriteRenderer? place, string slot, Sprite patch, string animation, Action<TrackEntry> then)
    {
        if (place is null)
        {
            Debug.LogError("ReFuTool: a compress place is missing; the step cannot go on.");
            return;
        }
        IsCanDrag = true;
        StartDistanceCheck(place.transform, Reach, () =>
        {
            VibrateTool.VibrateTransient(100, 200);
            objReFuMian!.gameObject.SetActive(false);
            if (Role.mainAnim is { } anim) SkelAnimExtension.ChangeSkin(anim, slot, patch);
            Role.SetAnimation(animation).Complete += then;
        }, isLoadDotline: true, isAutoAdsorption: true);
    }

    [AssetBuilder("Level1Prefab/Tool/ReFuTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<ReFuTool>(parent);
        var bowl = ToolParts.Part(Level1Nodes.CompressBowl, tool.transform, Level1WashArt.WarmBowl(), Vector3.zero, ToolTemplate.ToolOrder - 2);
        bowl.transform.position = BowlPosition;
        bowl.transform.localScale = new Vector3(PadScaleInSalon, PadScaleInSalon, 1);
        tool.objDotLineArea = bowl.transform;

        var anim = ToolTemplate.Skeleton(SoakSkeleton.Name, SoakSkeleton.Build(), bowl.transform, new Vector3(0, 0.3f, 0));
        anim.skeletonRenderer.sortingOrder = ToolTemplate.ToolOrder - 1;
        anim.gameObject.SetActive(false);
        tool.mainAnim = anim;

        tool.objReFuMian = ToolParts.Dragged("ReFuMian", tool.transform, Level1WashArt.CompressPad(false), collider: true).transform;
        tool.audioClipShiZhong = Level1Sounds.Soak;
        return tool.gameObject;
    }
}
