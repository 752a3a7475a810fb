/*
 * Treats the dark circles in one of two ways, chosen by the index of the picked card. A patch card
 * runs StartHeiYanQuanTiePian, PatchSet for the right, LeftPatch, PatchSet for the left, Soak and,
 * on a release, Lift. Any later card runs StartDianDongAnMoYi, then Massage once per circle, with
 * RightDone and LeftDone between and after. Both ways move on through callbacks from the camera,
 * the slides and the tweens, so many of them first check that the tool is still alive, and both
 * end by notifying OnStepFinish.
 */
using Core.Extension;
using Logic.Global;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;
using static Game.Care.Engine.Scenes.LevelSceneKit;
using Logic.Level5._RoleController;

namespace Logic.Level5.HuLiTool;

/// <summary>
/// Dark circles: the player picks a treatment. Cards 0 to 2 are gel patches: the right and then the left patch go
/// under her eyes, the circles fade while a bar fills, and after a tap the patches come off. Card 3 and on is the
/// electric massager, rubbed over the right and then the left circle, each with its own progress.
/// </summary>
public sealed class HeiYanQuanTool : BaseTool
{
    public const float PatchReach = 0.5f;
    public const float SlideInY = -0.45f;
    public const float PatchCameraSize = 10, MassagerCameraSize = 8, EndCameraSize = 14;
    public const float CameraSeconds = 0.5f;
    public const float SoakSeconds = 2;
    public const float LiftSeconds = 0.5f;
    public const float MassagerX = 0.5f, MassagerY = -0.12f;
    /// <summary>The soak bar stands upright beside the patch on her left (the viewer's right), clear of her nose and mouth.</summary>
    public static readonly Vector2 BarSize = new(0.3f, 1.8f);

    /// <summary>How far right of the patch the bar stands, and how far it keeps from the view's edge, in units.</summary>
    public const float BarGap = 0.4f;
    public static string ClickHandName(int card) => "ClickHand_" + card;

    public List<Sprite> allIcon = [];
    /// <summary>
    /// Indexed by card like objLeftTiPian and objClickHand; the three hold entries for the patch
    /// cards only, so the massager's index must not reach them.
    /// </summary>
    public List<GameObject> objRightTiPian = [];
    public List<GameObject> objLeftTiPian = [];
    public List<GameObject> objClickHand = [];
    public Image? imgBar;
    public AudioClip? soundTiePian;
    public AudioClip? soundTuMo;
    private CharacteLayerMode? _roleLayer;
    private ToolChangeClass? _toolChangeClass;
    /// <summary>
    /// -1 until a card is picked, then that card's place in allIcon. It blocks a second pick and
    /// tells OnDestroy whether the massager was in use.
    /// </summary>
    private int _curToolIndex = -1;
    /// <summary>
    /// The circle being massaged, right and then left; it must be set before Massage, which reads
    /// it for the outline and the painting.
    /// </summary>
    private SpriteRenderer? _targetSr;
    /// <summary>
    /// Where the patches fly when lifted, noted by PatchSet; the left patch's call overwrites the
    /// right one's.
    /// </summary>
    private Vector3 _outside;
    /// <summary>
    /// Kept in a field because unsubscribing in OnDestroy needs the same delegate that Soak
    /// subscribed.
    /// </summary>
    private Action? _onRelease;

    public int CurToolIndex => _curToolIndex;

    public override void OnInit()
    {
        base.OnInit();
        _drawableExt = GetComponent<DrawableExt>();
        _roleLayer = Role5Controller.Ins?.roleLayer;
        _toolChangeClass = Role5Controller.Ins?.toolChangeClass;
        // The massager stays hidden unless its card is picked; StartDianDongAnMoYi shows it again.
        mainAnim?.gameObject.SetActive(false);
        UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(allIcon, OnCardSelected, null, ToolSelectModule.StepBack, 0),
            _ => ChangeIconState(allIcon));
    }

    private void OnCardSelected(Sprite card)
    {
        // The first pick wins: a further tap, or one arriving after the tool is gone, is ignored.
        if (!this.IsAlive() || _curToolIndex >= 0) return;
        UIMgr.Current.OnClose<ToolSelectUI>();
        _curToolIndex = allIcon.IndexOf(card);
        // Later methods use these three without checking again. If one is absent the step is
        // reported finished, so the player is not left waiting.
        if (_roleLayer?.heiyanquanRightSR is null || _roleLayer.heiyanquanLeftSR is null || _toolChangeClass is null)
        {
            Debug.LogError("HeiYanQuanTool: the client has no dark circles; the step ends as it is.");
            EventMgr.Notify(EStep.OnStepFinish);
            return;
        }
        if (_curToolIndex < Level5EyeToolArt.PatchCards) StartHeiYanQuanTiePian(_curToolIndex);
        else StartDianDongAnMoYi();
    }

    /// <summary>
    /// Gives null both for a card beyond the array's end and for an empty entry, which lets callers
    /// test for a place with a single pattern.
    /// </summary>
    private static Transform? At(GameObject?[] places, int i) => i < places.Length ? places[i]?.transform : null;

    /// <summary>
    /// Makes this patch the one being dragged. When the left patch is taken, the right one stays
    /// where it was laid because DragTarget and MoveToolObj no longer point to it.
    /// </summary>
    private void TakePatch(GameObject patch)
    {
        DragTarget = patch.transform;
        MoveToolObj = patch;
        isCurTool = true;
        isBoxCollider = false;
        accessToAll = BottomStripExtent.HalfHeight;
        patch.SetActive(true);
    }

    private void StartHeiYanQuanTiePian(int card)
    {
        var right = objRightTiPian[card];
        var left = objLeftTiPian[card];
        TakePatch(right);
        var camera = GameCamera.Current;
        if (_roleLayer!.biziyinyingSR is { } nose) camera.FocusTo(nose.transform, CameraSeconds);
        camera.ResizeCamera(PatchCameraSize, CameraSeconds, () =>
        {
            if (!this.IsAlive() || At(_toolChangeClass!.heiyanquanTPRightSR, card) is not { } rightPlace) return;
            // TakePatch has already activated the patch, so MoveIn is told not to show it. With
            // snapping off, PatchSet does the exact placing.
            MoveIn(() => StartDistanceCheck(rightPlace, PatchReach, () => PatchSet(right, rightPlace, () => LeftPatch(card, left)), isLoadDotline: true, isAutoAdsorption: false), 0.5f, 0, SlideInY, isSetShow: false);
        }, Ease.OutQuad);
    }

    private void LeftPatch(int card, GameObject left)
    {
        if (At(_toolChangeClass!.heiyanquanTPLeftSR, card) is not { } leftPlace) return;
        TakePatch(left);
        MoveIn(() => StartDistanceCheck(leftPlace, PatchReach, () => PatchSet(left, leftPlace, () => Soak(card, leftPlace)), isLoadDotline: true, isAutoAdsorption: false), 0.5f, 0, SlideInY, isSetShow: false);
    }

    private void PatchSet(GameObject patch, Transform place, Action then)
    {
        if (!this.IsAlive()) return;
        VibrateTool.VibrateTransient(100, 200);
        if (soundTiePian is not null) AudioMgr.Ins.PlaySound(soundTiePian, 1);
        // Takes x and y from the place but keeps the patch's own depth.
        patch.transform.position = new Vector3(place.position.x, place.position.y, patch.transform.position.z);
        _outside = OutsidePos;
        then();
    }

    /// <summary>
    /// Both circles fade while the bar, beside the last patch laid, fills over two seconds; then a tap hint waits for
    /// the next release anywhere.
    /// </summary>
    private void Soak(int card, Transform lastPatch)
    {
        // Both patches are down, and neither may be dragged off while the circles fade.
        IsCanDrag = false;
        if (imgBar is { } bar && bar.canvas is { } barCanvas)
        {
            var camera = GameCamera.Current;
            barCanvas.worldCamera = camera.gameCamera;
            // lastPatch is the place on her face, not the patch object. If its area cannot be
            // measured, an empty rectangle at its position still gives the bar a spot 0.55 to the
            // right.
            var patch = DotLine.AreaOf(lastPatch, 1) ?? new Rect(lastPatch.position.x, lastPatch.position.y, 0, 0);
            // Works out the bar's centre, hence the half width of 0.15. With the patch's right
            // edge at 3 and the view's at 5 it is 3 + 0.4 + 0.15 = 3.55; with the view's edge at 4
            // the limit 4 - 0.4 - 0.15 = 3.45 wins.
            float x = Math.Min(patch.xMax + BarGap + BarSize.x / 2, camera.CurRightBorder - BarGap - BarSize.x / 2);
            barCanvas.transform.position = new Vector3(x, patch.center.y, barCanvas.transform.position.z);
            ShowBar(bar, true);
            bar.fillAmount = 0;
            // Linear and as long as the fades and the wait below, so the bar's level matches how
            // far the circles have faded. The link ends the tween with the tool.
            Tween.To(() => bar.fillAmount, f => bar.fillAmount = f, 1, SoakSeconds).SetEase(Ease.Linear).SetLink(gameObject);
        }
        // Each pass of the loop has its own circle variable, so the two tweens change different
        // sprites.
        foreach (var circle in new[] { _roleLayer!.heiyanquanRightSR!, _roleLayer.heiyanquanLeftSR! })
            Tween.To(() => circle.color.a, a => circle.color = circle.color.WithAlpha(a), 0, SoakSeconds).SetEase(Ease.Linear).SetLink(gameObject);
        this.After(SoakSeconds, () =>
        {
            if (imgBar is not null) ShowBar(imgBar, false);
            var hand = objClickHand[card];
            // The hint stands at the middle of the view, since a release anywhere counts.
            var middle = GameCamera.Current.GetPos(0, 0);
            hand.transform.position = new Vector3(middle.x, middle.y, 0);
            hand.SetActive(true);
            _onRelease = () => Lift(card);
            InputMgr.OnMouseBtnUp += _onRelease;
        });
    }

    private void Lift(int card)
    {
        _onRelease = null;
        if (!this.IsAlive()) return;
        objClickHand[card].SetActive(false);
        objLeftTiPian[card].transform.DOMove(_outside, LiftSeconds).SetLink(gameObject);
        // The two moves last equally long, and only the right patch's reports the finish, so one
        // lift notifies once.
        objRightTiPian[card].transform.DOMove(_outside, LiftSeconds).SetLink(gameObject).OnComplete(() => EventMgr.Notify(EStep.OnStepFinish));
    }

    private void StartDianDongAnMoYi()
    {
        _targetSr = _roleLayer!.heiyanquanRightSR;
        var camera = GameCamera.Current;
        camera.FocusTo(_targetSr!.transform, CameraSeconds);
        camera.ResizeCamera(MassagerCameraSize, CameraSeconds, () =>
        {
            if (!this.IsAlive()) return;
            mainAnim!.gameObject.SetActive(true);
            // Dragging is handed to the massager here, as TakePatch does for a patch, but with
            // isBoxCollider on.
            DragTarget = mainAnim.transform;
            MoveToolObj = mainAnim.gameObject;
            isBoxCollider = true;
            isCurTool = true;
            accessToAll = BottomStripExtent.HalfHeight;
            MoveIn(() => Massage(RightDone), 0.5f, MassagerX, MassagerY);
        }, Ease.OutQuad);
    }

    /// <summary>The outline, the progress and the painting on the circle now targeted; the bar is full exactly at the win.</summary>
    private void Massage(Action done)
    {
        if (_drawableExt is null || _targetSr is null) return;
        DotLine.LoadDotLineRect(_targetSr.transform, isOffset: false, scale: 1);
        // The first callback starts the vibration and the buzzing animation together, the second
        // ends both, and done is called at the win.
        StartDrawable(_drawableExt, _targetSr, WorkingNode, soundTuMo, done,
            () =>
            {
                VibrateTool.VibrateContinuous(this);
                SkelAnimExtension.SetAnimation(mainAnim!, MassagerSkeleton.Buzz, isLoop: true);
            },
            () =>
            {
                VibrateTool.Stop();
                SkelAnimExtension.SetAnimation(mainAnim!, MassagerSkeleton.Idle, isLoop: true);
            },
            showProgress: true);
    }

    private void RightDone()
    {
        EventMgr.Notify(EGameUI.HideProgress);
        DotLine.Unload();
        // The win can come in the middle of a rub, so the vibration is stopped here too; otherwise
        // it could go on while the massager slides out.
        VibrateTool.Stop();
        // Hiding the whole circle also removes any traces the rubbing left.
        _roleLayer!.heiyanquanRightSR!.gameObject.SetActive(false);
        MoveOut(() =>
        {
            if (!this.IsAlive()) return;
            // The target changes only once the massager is out of view, and before Massage runs
            // again for the left circle.
            _targetSr = _roleLayer.heiyanquanLeftSR;
            GameCamera.Current.FocusTo(_targetSr!.transform, CameraSeconds);
            MoveIn(() => Massage(LeftDone), 0.5f, MassagerX, MassagerY);
        });
    }

    private void LeftDone()
    {
        EventMgr.Notify(EGameUI.HideProgress);
        DotLine.Unload();
        VibrateTool.Stop();
        _roleLayer!.heiyanquanLeftSR!.gameObject.SetActive(false);
        // Announced before the slide-out, so the step's end does not depend on MoveOut completing.
        EventMgr.Notify(EStep.OnStepFinish);
        MoveOut(() => { });
    }

    public override void UnloadTool()
    {
        // When the whole scene is closing the camera may already be gone, and then there is no
        // view to restore.
        if (GameCamera.Ins.IsAlive())
        {
            if (_roleLayer?.biziyinyingSR is { } nose) GameCamera.Current.FocusTo(nose.transform, CameraSeconds);
            GameCamera.Current.ResizeCamera(EndCameraSize, CameraSeconds, null, Ease.OutQuad);
        }
        base.UnloadTool();
    }

    /// <summary>A release after the tool has gone lifts nothing, and the massager's buzz stops with it.</summary>
    protected override void OnDestroy()
    {
        if (_onRelease is not null) InputMgr.OnMouseBtnUp -= _onRelease;
        // With no card picked the index is -1, and for a patch it is below PatchCards; in both
        // cases a vibration started elsewhere is left running.
        if (_curToolIndex >= Level5EyeToolArt.PatchCards) VibrateTool.Stop();
        base.OnDestroy();
    }

    [AssetBuilder("Level5Prefab/Tool/HeiYanQuanTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<HeiYanQuanTool>(parent);
        tool.allIcon.AddRange(Level5EyeToolArt.Cards());
        // One pass adds a right patch, a left patch and a tap hand, so the same card index fits
        // all three lists and allIcon.
        for (int card = 0; card < Level5EyeToolArt.PatchCards; card++)
        {
            tool.objRightTiPian.Add(Patch($"PatchRight_{card}", tool.transform, card, 1));
            tool.objLeftTiPian.Add(Patch($"PatchLeft_{card}", tool.transform, card, -1));
            tool.objClickHand.Add(Hidden(Place(ClickHandName(card), Level5ToolArt.TapHand(), tool.transform, Vector3.zero, ToolTemplate.ToolOrder + 10)).gameObject);
        }
        var massager = new GameObject(MassagerSkeleton.Name);
        massager.transform.SetParent(tool.transform, false);
        var anim = massager.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = MassagerSkeleton.Build();
        anim.skeletonRenderer.sortingOrder = ToolTemplate.ToolOrder;
        // Declares the massager's head as its working end, so the head and not the object's origin
        // is what counts as touching the circle.
        WorkingEnd.Declare(massager.transform, MassagerSkeleton.HeadBone, Vector2.zero);
        tool.mainAnim = anim;

        tool.imgBar = HudWorldBar(tool.transform, Vector3.zero, BarSize, vertical: true);

        var surface = tool.gameObject.AddComponent<DrawableExt>();
        surface.brushTex = Level5Art.SoftBrush();
        surface.brushSize = new Vector2(0.5f, 0.5f);
        // Rubbing erases the circle's own picture, unlike the patches, which fade its alpha.
        surface.drawMode = DrawMode.Erase;
        tool.soundTiePian = Level5Sounds.Lay;
        tool.soundTuMo = Level5Sounds.Buzz;
        return tool.gameObject;
    }

    /// <summary>A patch the player lays: its picture's middle is what goes on the place; the left one is mirrored, so it slides in without the show that resets its scale.</summary>
    private static GameObject Patch(string name, Transform parent, int card, float mirror)
    {
        var patch = Hidden(Place(name, Level5EyeToolArt.Patch(card), parent, Vector3.zero, ToolTemplate.ToolOrder + 1)).gameObject;
        // 1 keeps the picture as drawn for the right eye, and -1 flips it for the left.
        patch.transform.localScale = new Vector3(mirror, 1, 1);
        WorkingEnd.Declare(patch.transform, Vector2.zero);
        return patch;
    }
}
