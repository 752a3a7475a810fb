using Logic.Global;
using Core.Extension;
using Game.Care.Engine.Art;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Roles;
using Game.Care.Engine.Scenes;
using Game.Care.Engine.Tools;
using Game.Screens;
using Logic.Level1._RoleController;

namespace Logic.Level1.HuLiTool;

/// <summary>
/// Full-face cleansing: the cleanser is pressed onto four spots; two hands then massage it into foam for as long as
/// the player holds a finger down, the bar showing how far; a splash rinses the face, leaving it red and wet; and
/// the towel dries the drops off.
/// </summary>
public sealed class QuanLianXieZhuangTool : BaseTool
{
    public const float SpotReach = 1f;
    public const float FoamLayerSeconds = 1.5f;

    private Color[] _foamColors = [];
    private TrackEntry? _scrub;
    private float _scrubPose = float.NaN;
    public const float MassageSeconds = 5f;
    public const float BottleInY = -0.65f;
    public const float TowelInY = -0.45f;
    public const string BottleName = "Bottle";
    public const string TowelName = "MaoJin";

    public GameObject? objMaoJin;
    public AudioClip? audioXiMianNaiOpen;
    public List<AudioClip> audioXiMianNaiAnYa = new();
    public AudioClip? audioCuoRouLian;
    public AudioClip? audioMaoJinCaLian;
    public WaterAnimator? waterAnimator;
    public AudioSource? sourceCuoRouLian;
    public int finishedXiMianNaiCount;
    public Sequence? seqPaoMoShow;
    private RoleLayers _roleLayers = new();
    public GameObject? animWuXianShou;
    private int _timerIdRefreshFace = -1;
    private int num;

    /// <summary>While set, the massage follows the player's presses and releases.</summary>
    public bool IsStartPressCheck { get; private set; }

    private static Role1Controller Role => Role1Controller.Loaded;

    public override void OnInit()
    {
        base.OnInit();
        _drawableExt = GetComponent<DrawableExt>();
        _roleLayers = Role.roleLayers;
        animWuXianShou = UIMgr.Current.GetUI<GameUI>()?.animWuXianShou;
        InitHoldSequence();
        if (mainAnim is null)
        {
            Debug.LogError("QuanLianXieZhuangTool: no cleanser; the step cannot go on.");
            return;
        }
        MoveToolObj = mainAnim.gameObject;
        isCurTool = false;
        accessToAll = BottomStripExtent.None;
        var bottle = mainAnim;
        MoveIn(() =>
        {
            IsCanDrag = false;
            PlayOnce(audioXiMianNaiOpen);
            AfterAnimation(SkelAnimExtension.SetAnimation(bottle, CleanserSkeleton.Open), OfferSpots);
        }, 0.5f, 0, BottleInY, isSetShow: true);
    }

    /// <summary>The foam fills in over five seconds of holding, layer by layer, with the bar following.</summary>
    public void InitHoldSequence()
    {
        var sequence = Tween.Sequence();
        _foamColors = _roleLayers.paoMoList.Select(foam => foam.color).ToArray();
        for (int i = 0; i < _foamColors.Length; i++)
        {
            int layer = i;
            sequence.Append(Tween.To(() => _foamColors[layer], c => _foamColors[layer] = c, Color.white, FoamLayerSeconds).SetEase(Ease.Linear));
        }
        float shown = 0;
        sequence.Insert(0, Tween.To(() => shown, v =>
        {
            shown = v;
            EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(v));
        }, 1, MassageSeconds).SetEase(Ease.Linear));
        sequence.AppendCallback(() =>
        {
            seqPaoMoShow?.Kill();
            EventMgr.Notify(EGameUI.HideProgress);
            MassageOnUnheld();
        });
        sequence.SetLink(gameObject).Pause();
        seqPaoMoShow = sequence;
    }

    private void OfferSpots()
    {
        IsCanDrag = true;
        foreach (var marker in _roleLayers.xiMianNaiMarkList) marker.SetActive(true);
        for (int i = 0; i < _roleLayers.xiMianNaiList.Count; i++)
        {
            int spot = i;
            StartDistanceCheck(_roleLayers.xiMianNaiList[i].transform, SpotReach, () => PressSpot(spot), isLoadDotline: false, isAutoAdsorption: true);
        }
    }

    private void PressSpot(int spot)
    {
        VibrateTool.VibrateTransient(100, 200);
        if (spot < _roleLayers.xiMianNaiMarkList.Count) _roleLayers.xiMianNaiMarkList[spot].SetActive(false);
        if (spot < audioXiMianNaiAnYa.Count) PlayOnce(audioXiMianNaiAnYa[spot]);
        AfterAnimation(SkelAnimExtension.SetAnimation(mainAnim!, CleanserSkeleton.Squeeze), () =>
        {
            _roleLayers.xiMianNaiList[spot].SetActive(true);
            IsCanDrag = true;
            finishedXiMianNaiCount += 1;
            if (finishedXiMianNaiCount >= _roleLayers.xiMianNaiList.Count) StartCuoRou();
        });
    }

    public void StartCuoRou()
    {
        IsCanDrag = false;
        DragTarget = mainAnim!.transform;
        MoveOut(null, 0.5f);
        animWuXianShou?.SetActive(true);
        var hands = Role.quanLianXieZhuangShou;
        if (hands is not null)
        {
            hands.gameObject.SetActive(true);
            SkelAnimExtension.SetAnimation(hands, MassageHandsSkeleton.SerumMassage, isLoop: false, MassageHandsSkeleton.StopTime);
        }
        var scrub = Role.SetAnimation(Role1CareSkeleton.Scrub);
        // her head's slow rock moves under a fifth of a pixel a frame, so it is posed only a breathing's pose step apart
        scrub.PoseStep = ClientSkeletonLayout.BreathPoseStep;
        scrub.Complete += StartWaterCleanFace;
        _scrub = scrub;
        Role.OnStop += OnScrubStop;
    }

    private void OnScrubStop()
    {
        if (!this.IsAlive()) return;
        Role.HoldMassage(false, null, null);
        IsStartPressCheck = true;
        if (audioCuoRouLian is null) return;
        sourceCuoRouLian = AudioMgr.Ins.PlaySound(audioCuoRouLian, 1, loop: true);
        AudioMgr.Ins.PauseSound(sourceCuoRouLian);
    }

    protected override void Update()
    {
        base.Update();
        if (IsStartPressCheck) Role.FollowMassageFinger(sourceCuoRouLian, seqPaoMoShow);
    }

    /// <summary>
    /// The foam's fade shows on the frames her scrub takes a new pose, so the frames between redraw only the hands;
    /// while the fill waits on the finger, or the scrub is over, it shows as it is.
    /// </summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (_foamColors.Length == 0) return;
        float posed = _scrub is { PoseStep: > 0 } scrub && seqPaoMoShow is { IsPaused: false } && seqPaoMoShow.IsActive() ? scrub.AnimationTime : float.NaN;
        if (posed == _scrubPose) return;
        _scrubPose = posed;
        for (int i = 0; i < _foamColors.Length && i < _roleLayers.paoMoList.Count; i++)
            if (_roleLayers.paoMoList[i].IsAlive()) _roleLayers.paoMoList[i].color = _foamColors[i];
    }

    /// <summary>The foam is full: what is left of her massage plays out without the finger, so the step never waits on another press.</summary>
    private void MassageOnUnheld()
    {
        IsStartPressCheck = false;
        Role.HoldMassage(true, sourceCuoRouLian, null);
    }

    /// <summary>The rinse, once, when her massage ends; foam, bar and hands end with it whether or not the foam was full.</summary>
    public void StartWaterCleanFace(TrackEntry trackEntry)
    {
        if (!this.IsAlive() || num != 0) return;
        num = 1;
        AudioMgr.Ins.StopSound(sourceCuoRouLian);
        sourceCuoRouLian = null;
        IsStartPressCheck = false;
        animWuXianShou?.SetActive(false);
        seqPaoMoShow?.Kill();
        foreach (var blob in _roleLayers.xiMianNaiList) blob.SetActive(false);
        Role.quanLianXieZhuangShou?.gameObject.SetActive(false);
        if (waterAnimator is null)
        {
            Rinsed();
            StartMaoJinCaLian();
            return;
        }
        waterAnimator.Play(() => { if (this.IsAlive()) StartMaoJinCaLian(); }, () => { if (this.IsAlive()) Rinsed(); });
    }

    /// <summary>Under the water the foam, the blush and the drawn brows go; she is left red and wet.</summary>
    private void Rinsed()
    {
        foreach (var foam in _roleLayers.paoMoList) foam.gameObject.SetActive(false);
        _roleLayers.srShuiZi?.gameObject.SetActive(true);
        foreach (var layer in new[] { _roleLayers.srSaiHong, _roleLayers.srHuaMeiLeft, _roleLayers.srHuaMeiRight }) layer?.gameObject.SetActive(false);
        _roleLayers.fanHongLian?.gameObject.SetActive(true);
        Role.RefreshFace();
    }

    public void StartMaoJinCaLian()
    {
        IsCanDrag = true;
        objMaoJin?.SetActive(true);
        // the tube has gone out of view; the towel is what the player now holds and works with
        mainAnim?.gameObject.SetActive(false);
        DragTarget = transform;
        MoveToolObj = objMaoJin;
        isCurTool = false;
        accessToAll = BottomStripExtent.HalfHeight;
        MoveIn(() =>
        {
            objMaoJin?.SetActive(true);
            if (_drawableExt is not { } surface || _roleLayers.srShuiZi is not { } water)
            {
                Debug.LogError("QuanLianXieZhuangTool: no towel surface or no water to dry; the step cannot go on.");
                return;
            }
            _timerIdRefreshFace = this.Repeat(firstAfter: 0, times: TimerMgr.Endless, every: ProgressInterval, () => EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(surface.GetDrawPercent() / surface.finishPercent)));
            StartDrawable(surface, water, WorkingNode, audioMaoJinCaLian, OnStepFinish, soundNum: 1);
        }, 0.5f, 0, TowelInY, isSetShow: true);
    }

    /// <summary>The face is dry: the towel goes and the step is done.</summary>
    public void OnStepFinish()
    {
        MoveOut(null, 0.5f);
        TimerMgr.EndTimer(_timerIdRefreshFace);
        _roleLayers.srShuiZi?.gameObject.SetActive(false);
        EventMgr.Notify(EStep.OnStepFinish);
        EventMgr.Notify(EGameUI.HideProgress);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioMgr.Ins.StopSound(sourceCuoRouLian);
    }

    [AssetBuilder("Level1Prefab/Tool/QuanLianXieZhuangTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<QuanLianXieZhuangTool>(parent);
        ToolTemplate.Held(tool, BottleName, CleanserSkeleton.Build(), new Vector2(1.6f, 3.6f), CleanserSkeleton.RootBone, CleanserSkeleton.DrawnTip);

        var towel = ToolParts.Dragged(TowelName, tool.transform, Level1WashArt.Towel(), collider: true);
        towel.SetActive(false);
        tool.objMaoJin = towel;

        ToolTemplate.Surface(tool.gameObject, DrawMode.Erase, new Vector2(3.2f, 3.2f), Level1WashArt.Brush(), alpha: 0.7f);

        var splash = LevelSceneKit.Node("WaterAnimator", tool.transform, Vector3.zero).gameObject;
        var water = splash.AddComponent<WaterAnimator>();
        water.spriteRenderer = LevelSceneKit.Place("Water", Level1WashArt.WaterCurtain(), splash.transform, Vector3.zero, ToolTemplate.ToolOrder + 5);
        water.spriteRenderer.transform.localRotation = 90;
        water.spriteRenderer.gameObject.AddComponent<WaterFlow>();
        water.soundChongShui = Level1Sounds.Rinse;
        splash.SetActive(false);
        tool.waterAnimator = water;

        tool.audioXiMianNaiOpen = Level1Sounds.CapOpen;
        tool.audioXiMianNaiAnYa = Level1Sounds.CleanserPumps(Level1WashScene.CleanserSpots.Length);
        tool.audioCuoRouLian = Level1Sounds.Lather;
        tool.audioMaoJinCaLian = Level1Sounds.TowelRub;
        return tool.gameObject;
    }
}
