/*
 * Runs the swab step as a chain of callbacks, each starting the next: camera resize, move-in, tap,
 * tearing animation, distance check at the lips, then her dabbing animation. The end of that last
 * animation raises EStep.OnStepFinish, so the looping sound has no say in when the step ends. The
 * lip layers are switched at the moment the swab reaches her, before the dabbing plays. Callbacks
 * that arrive after a wait check IsAlive first, because the tool may have been destroyed
 * meanwhile. Build assembles the prefab and fills the fields OnInit relies on.
 */
using Core.Extension;
using Logic.Global;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Tools;
using Logic.Level3._RoleController;

namespace Logic.Level3.HuLiTool;

/// <summary>
/// Disinfection: an alcohol-swab packet comes to her close-up; the player taps it open and dabs the swab on her
/// lips. The hard dead skin softens, the blisters stay.
/// </summary>
public sealed class JiuJingMianTool : BaseTool
{
    public const float CameraSize = 5;
    public const float CameraSeconds = 0.5f;
    public const float Reach = 1;
    /// <summary>
    /// The sound is played looping, so this timer is what cuts it off while she dabs.
    /// </summary>
    public const float DabSoundSeconds = 3.3f;
    public const float MoveInY = -0.45f;

    public GameObject? clickCheckArea;
    public AudioClip? soundSiKai;
    public AudioClip? soundZuiXiaoDu;
    private RoleLayer _roleLayer = new();
    private AudioSource? _dabSound;

    private static Role3Controller Role => Role3Controller.Loaded;

    public override void OnInit()
    {
        base.OnInit();
        if (clickCheckArea is null || mainAnim is null)
        {
            Debug.LogError("JiuJingMianTool: the packet or its tap area is missing.");
            return;
        }
        // Hidden while the camera closes in; the resize callback below shows it again. That
        // callback carries the whole step forward, while the focus on her face is optional and
        // nothing waits for it.
        gameObject.SetActive(false);
        _roleLayer = Role.roleLayer;
        clickCheckArea.SetActive(true);
        var camera = GameCamera.Current;
        if (_roleLayer.mianBuCenter is { } face) camera.FocusTo(face, CameraSeconds);
        MoveToolObj = mainAnim.gameObject;
        isCurTool = false;
        isBoxCollider = true;
        accessToAll = BottomStripExtent.HalfHeight;
        toolScale = 0.5f;
        camera.ResizeCamera(CameraSize, CameraSeconds, () =>
        {
            if (!this.IsAlive()) return;
            gameObject.SetActive(true);
            MoveIn(() =>
            {
                // The tap check starts only once the packet has arrived, so a tap during the
                // move-in does nothing.
                DotLine.LoadDotLineRect(clickCheckArea.transform, isOffset: false, scale: 1);
                StartClickCheck(clickCheckArea, OnTapped);
            }, 0.5f, 0, MoveInY, isSetShow: true);
        }, Ease.OutQuad);
    }

    private void OnTapped()
    {
        clickCheckArea!.SetActive(false);
        DotLine.Unload();
        if (soundSiKai is not null) AudioMgr.Ins.PlaySound(soundSiKai, 1);
        SkelAnimExtension.SetAnimation(mainAnim!, SwabPacketSkeleton.Tear).Complete += _ =>
        {
            // The lips become a target only after the tearing has played out, so the swab cannot
            // be used while the packet is still closed.
            if (this.IsAlive() && _roleLayer.zuiBuPosMark is { } lips) StartDistanceCheck(lips, Reach, OnLipsReached, isLoadDotline: true, isAutoAdsorption: true);
        };
    }

    private void OnLipsReached()
    {
        VibrateTool.VibrateTransient(100, 200);
        mainAnim!.gameObject.SetActive(false);
        // Order matters: reset the lip layers, show the one with softened skin and blisters, then
        // refresh, since her face is a picture taken from these layers and would otherwise keep
        // the old lips.
        _roleLayer.ResetZuiBu();
        _roleLayer.zuiSiPiPaoZhen?.gameObject.SetActive(true);
        Role.RefreshFace();
        if (soundZuiXiaoDu is not null) _dabSound = AudioMgr.Ins.PlaySound(soundZuiXiaoDu, 1, loop: true);
        this.After(DabSoundSeconds, StopDabSound);
        Role.SetAnimation(Role3Skeleton.Disinfect).Complete += OnStepFinish;
    }

    /// <summary>
    /// Called by the timer and again from OnDestroy, which covers a tool destroyed in mid-dab;
    /// clearing the field keeps the second call from stopping the same source again.
    /// </summary>
    private void StopDabSound()
    {
        AudioMgr.Ins.StopSound(_dabSound);
        _dabSound = null;
    }

    /// <summary>At the end of her dabbing animation, however long the sound ran.</summary>
    public void OnStepFinish(TrackEntry trackEntry)
    {
        if (this.IsAlive()) EventMgr.Notify(EStep.OnStepFinish);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopDabSound();
    }

    [AssetBuilder("Level3Prefab/Tool/JiuJingMianTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<JiuJingMianTool>(parent);
        var packet = new GameObject(SwabPacketSkeleton.Name);
        packet.transform.SetParent(tool.transform, false);
        var anim = packet.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = SwabPacketSkeleton.Build();
        anim.skeletonRenderer.sortingOrder = ToolTemplate.ToolOrder;
        tool.mainAnim = anim;
        WorkingEnd.Declare(packet.transform, SwabPacketSkeleton.SwabBone, Vector2.zero);
        var area = new GameObject(Level3Nodes.PacketArea);
        area.transform.SetParent(tool.transform, false);
        // The packet's node sits at the tool's origin, so the tap area is lowered by
        // PacketBelowSwab to lie over the packet and not the swab.
        area.transform.localPosition = new Vector3(0, -SwabPacketSkeleton.PacketBelowSwab, 0);
        area.AddComponent<BoxCollider2D>().size = new Vector2(2.2f, 2.2f);
        tool.clickCheckArea = area;
        tool.soundSiKai = Level3Sounds.Tear;
        tool.soundZuiXiaoDu = Level3Sounds.Dabbing;
        return tool.gameObject;
    }
}
