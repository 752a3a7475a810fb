/*
 * Runs the waxing step as a chain of callbacks in which each stage starts the next: the drag's
 * distance check calls Placed, the end of the pressing animation calls Countdown, the end of the
 * clock's animation calls OfferPeel, and the peel's last callback reports the step finished. The
 * foot's layers come from the level's role controller and are kept in one field that OnInit must
 * fill first. The scene can go while a callback is pending, so the stages check that the tool is
 * still alive before they go on.
 */
using Core.Extension;
using Game.Care.Engine.Peel;
using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level6._RoleController;

namespace Logic.Level6.HuLiTool;

/// <summary>
/// Waxing: the player drags a wax strip onto the top of the foot, where it snaps into place and is pressed on; a
/// clock counts down; then the player peels the strip off to the right with the hair on its back, a hand showing the
/// swipe.
/// </summary>
public sealed class BaHanMaoTool : BaseTool
{
    public const float CameraSize = 7.5f;
    public const float MoveSeconds = 0.5f;
    public const float PlaceReach = 1.5f;
    public const float ClockSoundSeconds = 1f;
    /// <summary>
    /// The clock's animation lasts 4.5 seconds, so at this speed the wait is 3 seconds.
    /// </summary>
    public const float ClockSpeed = 1.5f;
    public const float PeelFlipDuration = 0.5f;
    public const float PeelSensitivity = 1.7f;
    public const float HintEndX = 6;
    public const float HintSeconds = 3;

    /// <summary>The strip without hair, the strip with the hair (the peel's back) and the strip still to be stuck.</summary>
    public List<GameObject> milatie = new();
    public GameObject? SlideHand;
    public SkeletonAnimation? daoJiShi;
    public List<AudioClip> allAudioClips = new();
    private AudioSource? _audioSource;
    /// <summary>
    /// An empty set of layers until OnInit puts the client's own in its place.
    /// </summary>
    private footController _footController = new();

    public override void OnInit()
    {
        base.OnInit();
        // The later stages index the strips up to 2 and use the hand and the clock without a null
        // check, so nothing may start unless they are present.
        if (!Role6Controller.Ins.IsAlive() || milatie.Count < 3 || SlideHand is null || daoJiShi is null)
        {
            Debug.LogError("BaHanMaoTool: no foot, or the strips, the hint or the clock are missing.");
            return;
        }
        _footController = Role6Controller.Loaded.footLayer;
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, MoveSeconds, null, Ease.OutQuad);
        if (_footController.footCenter is { } centre) camera.FocusTo(centre, MoveSeconds);
        BaHanMao();
    }

    public void BaHanMao()
    {
        var strip = milatie[2];
        strip.SetActive(true);
        DragTarget = strip.transform;
        MoveToolObj = strip;
        isBoxCollider = false;
        accessToAll = BottomStripExtent.HalfHeight;
        isCurTool = true;
        toolScale = 0.3f;
        MoveIn(() =>
        {
            // Dragging and the distance check begin only once the strip has moved in, and not at
            // all if the foot has no place for it.
            if (!this.IsAlive() || _footController.DaMoQuYuTransform is not { } place) return;
            IsCanDrag = true;
            StartDistanceCheck(place, PlaceReach, Placed, isLoadDotline: true, isAutoAdsorption: true);
        }, MoveSeconds, 0, -0.55f, isSetShow: false);
    }

    /// <summary>
    /// Runs when the strip comes within PlaceReach of its place. The dragged strip and the foot's
    /// hair are both hidden before the client's pressing animation takes over.
    /// </summary>
    private void Placed()
    {
        IsCanDrag = false;
        milatie[2].SetActive(false);
        _footController.hanMao?.SetActive(false);
        Role6Controller.Loaded.SetAnimation(Role6Skeleton.PressStrip).Complete += _ => Countdown();
    }

    private void Countdown()
    {
        if (!this.IsAlive()) return;
        var clock = daoJiShi!;
        clock.gameObject.SetActive(true);
        DragTarget = clock.transform;
        MoveIn(() => IsCanDrag = false, MoveSeconds, 0.45f, 0, isSetShow: true);
        if (allAudioClips.Count > 1) _audioSource = AudioMgr.Ins.PlaySound(allAudioClips[1], 1);
        // The ticking is cut after one second although the clock runs on; the peel waits for the
        // clock's animation, not for the sound.
        this.After(ClockSoundSeconds, () => AudioMgr.Ins.StopSound(_audioSource));
        var countdown = SkelAnimExtension.SetAnimation(clock, ClockSkeleton.Countdown);
        countdown.TimeScale = ClockSpeed;
        countdown.Complete += _ => OfferPeel();
    }

    private void OfferPeel()
    {
        // The peel needs two pictures: the front is the foot's own strip, the back is the sprite
        // of this tool's hairy strip. If either is missing, no peel is offered and the clock stays
        // up.
        if (!this.IsAlive() || _footController.milatie is not { } front || milatie[1].GetComponent<SpriteRenderer>()?.sprite is not { } back) return;
        daoJiShi!.gameObject.SetActive(false);
        var at = _footController.HanMaoTransform?.position ?? front.transform.position;
        TearOffPlus.OnInit(front, back, at, OnPeeled, OnPeelStart, OnPeelReady, PeelFlipDuration, PeelSensitivity, Level6Scene.PeelScale, isVibrate: true);
    }

    private void OnPeelReady(GameObject peel)
    {
        if (!this.IsAlive()) return;
        // One above the client's order, so the peeling strip is drawn over her foot.
        if (peel.GetComponent<Canvas>() is { } canvas) canvas.sortingOrder = Level6Scene.ClientOrder + 1;
        var role = Role6Controller.Loaded;
        role.RefreshFace();
        // The peel now shows the strip, so the client's own strip slot is hidden; otherwise a
        // second strip would stay on the foot beneath it.
        role.HideSlot(Role6Skeleton.StripSlot);
        var hand = SlideHand!.transform;
        if (_footController.ShoushiTransform is { } start) hand.position = start.position;
        SlideHand.SetActive(true);
        // The sweep repeats without end from the hand's starting point, so it is linked to the
        // hand and cannot outlive it.
        hand.DOMoveX(HintEndX, HintSeconds).SetLoops(-1).SetLink(SlideHand);
    }

    private void OnPeelStart()
    {
        if (this.IsAlive() && allAudioClips.Count > 0) AudioMgr.Ins.PlaySound(allAudioClips[0], 1);
    }

    private void OnPeeled()
    {
        if (!this.IsAlive()) return;
        SlideHand!.SetActive(false);
        EventMgr.Notify(EStep.OnStepFinish);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Leaving during the countdown would otherwise let the ticking outlast the tool.
        AudioMgr.Ins.StopSound(_audioSource);
    }

    [AssetBuilder("Level6Prefab/Tool/BaHanMaoTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<BaHanMaoTool>(parent);
        var t = tool.transform;
        for (int kind = 0; kind < 3; kind++) tool.milatie.Add(Level6ToolTemplate.Part("MiLaTie_" + kind, Level6ToolArt.WaxStrip(kind), t, Vector3.zero));
        WorkingEnd.Declare(tool.milatie[2].transform, Vector2.zero);
        tool.SlideHand = Level6ToolTemplate.Part("SlideHand", Level6ToolArt.Hand(), t, Vector3.zero, Level6ToolTemplate.ToolOrder + 5);
        tool.daoJiShi = ToolTemplate.Skeleton("DaoJiShi", ClockSkeleton.Build(), t, Vector3.zero);
        tool.daoJiShi.gameObject.SetActive(false);
        // The order matters, as the clips are picked by index: 0 is played when the peel starts, 1
        // during the countdown.
        tool.allAudioClips.AddRange([Level6Sounds.Rip, Level6Sounds.Tick]);
        return tool.gameObject;
    }
}
