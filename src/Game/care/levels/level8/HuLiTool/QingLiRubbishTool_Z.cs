using Core.Extension;
using Game.Care.Engine.End;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level8;
using Logic.Level8._RoleController;

namespace DefaultNamespace.Logic.Level8.HuLiTool;

/// <summary>
/// Rubbish pickup on the side that is up: the tongs (free) or, once unlocked, the vacuum. While the finger is held
/// the tool reaches out from its tips and every piece it meets flies to them, hanging on the tongs or vanishing into
/// the vacuum; the step ends when every piece of the side is collected. The first rubbish tool of a play also lets
/// the loading screen go.
/// </summary>
public class QingLiRubbishTool_Z : BaseTool
{
    public const string AdsorptionPointsName = "AdsorptionPoints";
    public const string VacuumAnimName = "Anim";
    public const string TongsIcon = "8_pazi_1_true";
    public const string VacuumIcon = "8_xichengqi_1";
    public const float CameraSize = 30;
    public const float Reach = 3;
    public const float FlySeconds = 0.3f;
    public const float SoundVolume = 0.1f;
    public const float InY = -0.3f;

    /// <summary>Beside the rubbish, on the side they come in from: resting in the middle, the tongs' arms lay over the lowest pieces.</summary>
    public const float InX = 0.8f;
    public const float TongsScale = 1.5f;
    public const int DragGain = 2;
    public const float StepAsideSeconds = 0.3f;

    /// <summary>Each piece still lying there swells and shrinks a little, so the player sees what to pick up.</summary>
    public const float HintPulse = 1.15f;
    public const float HintSeconds = 0.6f;

    /// <summary>
    /// Seconds between two poses of the pulse: a piece's edge moves by less than a window pixel in it, as smooth to the
    /// eye as every frame, and the pieces, all posed on the same frames, are redrawn on one frame in three.
    /// </summary>
    public const float HintPoseStep = 1 / 20f;

    public List<Sprite> ToolChangeIcon = new();
    public List<GameObject> Step1Tools = new();
    public List<AudioClip> audioClip = new();
    public GameObject? step1Effect;

    private AudioSource? _audioSource;
    private Transform? _adsorptionPoints;
    protected carpetController? _carpetController;
    public bool isOnClick;
    public bool isFinishRubbishObj;
    public int activeRubbishNum;
    private int _curTool = -1;
    private readonly Dictionary<GameObject, (Tween Pulse, Vector3 Scale)> _hints = new();

    /// <summary>Pieces on their way to the tips: already picked up, though they do not hang on the tool yet.</summary>
    private readonly HashSet<GameObject> _flying = new();

    /// <summary>The point pieces fly to, on the chosen tool; null until one is chosen.</summary>
    public Transform? AdsorptionPoint => _adsorptionPoints;

    public override void OnInit()
    {
        base.OnInit();
        mouseMoveNum = DragGain;
        reachArea = Role8Controller.Ins?.carpetLayer.BodyArea;
        if (Role8Controller.Ins is not { } role || Step1Tools.Count < 2 || ToolChangeIcon.Count < 2)
        {
            Debug.LogError($"{GetType().Name}: the carpet, the tongs or the vacuum is missing.");
            return;
        }
        _carpetController = role.carpetLayer;
        role.loadNum -= 1;
        this.RegHandler(global::Game.Core.Level8.collectObj, CollectObj);
        var pieces = _carpetController.RubbishOfSideUp;
        activeRubbishNum = pieces.Count;
        foreach (var piece in pieces.Skip(carpetController.StainLayers)) Hint(piece);
        foreach (var tool in Step1Tools) tool.SetActive(false);
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, 0, null, Ease.OutQuad);
        camera.FocusTo(role.camreaMoveToDown!, 0, () =>
        {
            if (!this.IsAlive()) return;
            if (activeRubbishNum <= carpetController.StainLayers)
            {
                Debug.LogWarning($"{GetType().Name}: this side has no rubbish to pick up; the step is done.");
                FinishStep();
                return;
            }
            isOnClick = true;
            if (Role8Controller.IsUnlockTool(IconDataClass.IconName(ToolChangeIcon[1])) != 0) ChangeToolIcon();
            else NotChangeTool();
        });
    }

    private void CollectObj(ITuple? payload)
    {
        activeRubbishNum -= 1;
        if (activeRubbishNum <= carpetController.StainLayers) FinishStep();
    }

    private void Hint(GameObject piece)
    {
        var scale = piece.transform.localScale;
        var pulse = piece.transform.DOScale(scale.x * HintPulse, HintSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetPoseStep(HintPoseStep).SetLink(gameObject);
        _hints[piece] = (pulse, scale);
    }

    private void StopHint(GameObject piece)
    {
        if (!_hints.Remove(piece, out var hint)) return;
        hint.Pulse.Kill();
        piece.transform.localScale = hint.Scale;
    }

    /// <summary>Only the tongs: they come at once.</summary>
    public void NotChangeTool()
    {
        _curTool = 0;
        var tongs = Step1Tools[0];
        _adsorptionPoints = tongs.transform.Find(AdsorptionPointsName);
        MoveToolObj = tongs;
        isBoxCollider = false;
        isCurTool = true;
        accessToAll = BottomStripExtent.FullHeight;
        PrepareSound();
        DragTarget = tongs.transform;
        tongs.SetActive(true);
        MoveIn(null, 0.5f, InX, InY);
    }

    /// <summary>The card bar offers the tongs and the vacuum; the vacuum shows unlocked once it is.</summary>
    public void ChangeToolIcon()
    {
        UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(ToolChangeIcon, OnToolChosen, null, ToolSelectModule.StepBack, 0), bar =>
        {
            for (int i = 1; i < ToolChangeIcon.Count && i < bar.allSelectCard.Count; i++)
            {
                var name = IconDataClass.IconName(ToolChangeIcon[i]);
                if (Role8Controller.IsUnlockTool(name) == 2 || IconDataClass.GetToolIsUnLock(name)) bar.allSelectCard[i].CurSelectCardState = SelectCardState.isUnLock;
            }
        });
    }

    private void OnToolChosen(Sprite icon)
    {
        if (!this.IsAlive() || isFinishRubbishObj) return;
        int chosen = ToolChangeIcon.FindIndex(s => IconDataClass.IconName(s) == IconDataClass.IconName(icon));
        if (chosen < 0) return;
        _curTool = chosen;
        PrepareSound();
        var tool = Step1Tools[_curTool];
        DragTarget = tool.transform;
        tool.SetActive(true);
        if (IconDataClass.IconName(icon) == VacuumIcon)
        {
            var anim = tool.transform.Find(VacuumAnimName)!;
            _adsorptionPoints = anim.Find(AdsorptionPointsName);
            MoveToolObj = anim.gameObject;
            isCurTool = false;
            isBoxCollider = true;
            accessToAll = BottomStripExtent.HalfHeight;
        }
        else
        {
            _adsorptionPoints = tool.transform.Find(AdsorptionPointsName);
            MoveToolObj = tool;
            isBoxCollider = false;
            isCurTool = false;
            accessToAll = BottomStripExtent.FullHeight;
            toolScale = TongsScale;
        }
        UIMgr.Current.OnClose<ToolSelectUI>();
        MoveIn(null, 0.5f, InX, InY);
    }

    private void PrepareSound()
    {
        AudioMgr.Ins.StopSound(_audioSource);
        _audioSource = _curTool < audioClip.Count ? AudioMgr.Ins.PlaySound(audioClip[_curTool], SoundVolume, loop: true) : null;
        AudioMgr.Ins.PauseSound(_audioSource);
    }

    protected override void Update()
    {
        base.Update();
        Role8Controller.Ins?.ReleaseLoadingWhenReady();
        if (!isOnClick || EventSystem.current?.IsPointerOverGameObject() == true) return;
        if (Input.GetMouseButtonDown(0)) SwitchTool(FingerPhase.Pressed);
        else if (Input.GetMouseButton(0)) SwitchTool(FingerPhase.Held);
        if (Input.GetMouseButtonUp(0)) SwitchTool(FingerPhase.Released);
    }

    private bool VacuumShown => _curTool == 1 && Step1Tools[1].activeSelf;

    private bool TongsShown => _curTool == 0 && Step1Tools[0].activeSelf;

    private void SwitchTool(FingerPhase action)
    {
        if (_adsorptionPoints is null || !(VacuumShown || TongsShown)) return;
        bool vacuum = VacuumShown;
        switch (action)
        {
            case FingerPhase.Pressed:
                if (!AudioMgr.Ins.isPlaySound) AudioMgr.Ins.UnPauseSound(_audioSource);
                if (vacuum) VacuumStartsOrStops(true);
                break;
            case FingerPhase.Released:
                AudioMgr.Ins.PauseSound(_audioSource);
                if (vacuum) VacuumStartsOrStops(false);
                LeaveRubbishInSight();
                break;
            default:
                GetRubbish(_adsorptionPoints, vacuum);
                break;
        }
    }

    private void VacuumStartsOrStops(bool on)
    {
        step1Effect?.SetActive(on);
        if (Step1Tools[1].transform.Find(VacuumAnimName)?.GetComponent<SkeletonAnimation>() is { } anim)
            SkelAnimExtension.SetAnimation(anim, Level8Skeletons.AnimationName);
    }

    /// <summary>Every rubbish piece the point's reach meets flies to the point; the vacuum swallows it, the tongs hold it.</summary>
    public void GetRubbish(Transform point, bool vanish)
    {
        foreach (var hit in Physics2D.RaycastAll(point.position, point.up, Reach))
        {
            var piece = hit.collider!.gameObject;
            if (!piece.CompareTag(Level8Nodes.RubbishTag) || piece.GetComponent<RubishList>() is not { follow: false } rubbish) continue;
            StopHint(piece);
            _flying.Add(piece);
            piece.transform.DOMove(point.position, FlySeconds).SetLink(gameObject).OnComplete(() =>
            {
                _flying.Remove(piece);
                if (vanish) piece.SetActive(false);
                else
                {
                    rubbish.follow = true;
                    rubbish.followPoints = point;
                }
                rubbish.CurState = RubishList.State.Collect;
            });
        }
    }

    /// <summary>
    /// A tool let go on top of a piece still lying there would hide what is left to pick up: it glides back to where
    /// it came in, and is held again from there. A piece flying to the tips is picked up, not lying there.
    /// </summary>
    private void LeaveRubbishInSight()
    {
        if (isFinishRubbishObj || _carpetController is null || DrawnArea() is not { } drawn) return;
        bool hides = _carpetController.RubbishOfSideUp.Skip(carpetController.StainLayers).Any(piece =>
            piece.activeInHierarchy && !_flying.Contains(piece) && piece.GetComponent<RubishList>() is { follow: false, CurState: RubishList.State.NotCollect }
            && drawn.Contains((Vector2)piece.transform.position));
        if (!hides) return;
        IsCanDrag = false;
        DragTarget.DOMove(InsidePos, StepAsideSeconds).SetLink(gameObject).OnKill(() =>
        {
            _preMousePos = Vector3.zero;
            IsCanDrag = true;
        });
    }

    /// <summary>Where the chosen tool is drawn, its effects aside; null before one is shown.</summary>
    public Rect? DrawnArea()
    {
        Rect? area = null;
        foreach (var picture in DragTarget.GetComponentsInChildren<Renderer>())
        {
            if (picture is not (SpriteRenderer or SkeletonRenderer) || !picture.gameObject.activeInHierarchy || picture.gameObject == step1Effect) continue;
            var b = picture.bounds;
            area = area is { } a ? Rect.MinMax(Math.Min(a.xMin, b.min.x), Math.Min(a.yMin, b.min.y), Math.Max(a.xMax, b.max.x), Math.Max(a.yMax, b.max.y))
                : Rect.MinMax(b.min.x, b.min.y, b.max.x, b.max.y);
        }
        return area;
    }

    /// <summary>Once per step, and not after a skip has finished it: the tool leaves with whatever hangs on it.</summary>
    public void FinishStep()
    {
        if (isFinishRubbishObj || IsFinish) return;
        StopToolSound();
        MoveOut(null, 0.5f);
        EventMgr.Notify(EStep.OnStepFinish);
        isFinishRubbishObj = true;
        isOnClick = false;
    }

    /// <summary>The tool's loop stops for good, as when a skip takes over.</summary>
    protected void StopToolSound()
    {
        AudioMgr.Ins.StopSound(_audioSource);
        _audioSource = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioMgr.Ins.StopSound(_audioSource);
    }

    protected static GameObject BuildTemplate<T>(Transform? parent) where T : QingLiRubbishTool_Z, new()
    {
        var tool = ToolTemplate.Create<T>(parent);
        var tongs = new GameObject("PaZi");
        tongs.transform.SetParent(tool.transform, false);
        var tongsPicture = tongs.AddComponent<SpriteRenderer>();
        tongsPicture.sprite = Level8Art.Tongs();
        tongsPicture.sortingOrder = ToolTemplate.ToolOrder;
        Tip(tongs.transform, "", Level8Art.TongsTipBelowCentre);

        var vacuum = new GameObject("XiChenQi");
        vacuum.transform.SetParent(tool.transform, false);
        var anim = new GameObject(VacuumAnimName);
        anim.transform.SetParent(vacuum.transform, false);
        var skeleton = anim.AddComponent<SkeletonAnimation>();
        skeleton.skeletonDataAsset = Level8Skeletons.Vacuum();
        skeleton.skeletonRenderer.sortingOrder = ToolTemplate.ToolOrder;
        anim.AddComponent<BoxCollider2D>().size = Level8Art.VacuumBody().size;
        var mouth = Tip(anim.transform, Level8Skeletons.VacuumBone, Level8Art.NozzleBelowCentre);
        var suction = new GameObject("Suction");
        suction.transform.SetParent(anim.transform, false);
        suction.transform.localPosition = mouth.localPosition + new Vector3(0, -1.2f, 0);
        var suctionPicture = suction.AddComponent<SpriteRenderer>();
        suctionPicture.sprite = Level8Art.Suction();
        suctionPicture.sortingOrder = ToolTemplate.ToolOrder + 1;
        suction.SetActive(false);

        tool.Step1Tools.AddRange([tongs, vacuum]);
        tool.ToolChangeIcon.AddRange([Level8IconAtlas.Icon(TongsIcon), Level8IconAtlas.Icon(VacuumIcon)]);
        tool.audioClip.AddRange([Level8Sounds.Tongs, Level8Sounds.Vacuum]);
        tool.step1Effect = suction;
        return tool.gameObject;
    }

    /// <summary>The working end: at the tips (riding the art's bone, if any), reaching down and ahead of them.</summary>
    private static Transform Tip(Transform art, string bone, float belowCentre)
    {
        var tip = WorkingEnd.Declare(art, bone, new Vector2(0, -belowCentre)).transform;
        tip.name = AdsorptionPointsName;
        tip.localRotation = 180;
        return tip;
    }

    [AssetBuilder("Level8Prefab/Tool/QingLiRubbishTool_Z.prefab")]
    private static GameObject Build(Transform? parent) => BuildTemplate<QingLiRubbishTool_Z>(parent);
}
