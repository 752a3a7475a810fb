using Core.Extension;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level6._RoleController;

namespace Logic.Level6.HuLiTool;

/// <summary>
/// The nail oil, the level's last step: the cards offer four oils, and the step counts as done one second in, so the
/// oil may be skipped. A chosen oil brings its bottle and brush; the player guides the brush to the nails and it
/// paints them, the corrector and the cut nails giving way to the glossy coats. A pick hides the next button until
/// the oil is on, and only then is the step done again. Going on, the carer's hand pats the foot goodbye before the
/// level ends.
/// </summary>
public sealed class TuHuJiaYouTool : BaseTool
{
    public const float CameraSize = 9;
    public const float PaintCameraSize = 7.5f;
    public const float MoveSeconds = 0.5f;
    public const float AutoFinishSeconds = 1f;
    public const float BrushReach = 1.5f;
    public const float SoundVolume = 0.3f;
    public const float FirstStroke = 0.3f;
    public const float StrokeInterval = 0.6f;
    public const int Strokes = 4;
    public const float SoundStop = 5f;
    public const float CoatAlpha = 0.15f;
    public const string TipName = "hujiayouchufa";
    public static readonly Vector3 BrushPaintPosition = new(6.5f, -25.2f, 0);
    public static readonly Vector3 BrushPaintScale = new(OilBrushSkeleton.XStretch, 1, 1);
    public static readonly string[] OilIcons = ["6_hjy_1", "6_hjy_2", "6_hjy_3", "6_hjy_4"];

    /// <summary>How long each stage of the coats takes: the corrector's fade, then each cut nail's.</summary>
    public static readonly float[] StageSeconds = [2f, 1.5f, 0.3f, 0.3f, 0.3f];

    public SkeletonAnimation? huJiaYeMainAnim;

    /// <summary>Where the tool's object jumps as painting starts, so that the stretched brush lies at the big toe's nail.</summary>
    public Vector3 changeNumber;

    public AudioClip? audioClip;
    public List<Sprite> ToolChangeIcons = new();
    private footController _footController = new();
    public Transform? tuHuJiaYouTransform;
    public string[] huJiaYouAnimName = new string[5];
    public List<int> liangLiangCengNum = new();
    private AudioSource? _audioSource;
    public int soundTimeID;
    public int stopSoundTimeID;
    private bool _chosen;
    private bool _leaving;

    /// <summary>The oil chosen, by card, or -1.</summary>
    public int ChosenOil { get; private set; } = -1;

    public override void OnInit()
    {
        base.OnInit();
        if (!Role6Controller.Ins.IsAlive() || huJiaYeMainAnim is null)
        {
            Debug.LogError("TuHuJiaYouTool: no foot or no oil brush.");
            return;
        }
        _footController = Role6Controller.Loaded.footLayer;
        OnInitSound();
        ToolChangeIcon();
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, MoveSeconds, null, Ease.OutQuad);
        if (_footController.footCenter is { } centre) camera.FocusTo(centre, MoveSeconds);
        MoveToolObj = huJiaYeMainAnim.gameObject;
        isCurTool = false;
        isBoxCollider = true;
        accessToAll = BottomStripExtent.FullHeight;
        toolScale = 0.3f;
        this.After(AutoFinishSeconds, () =>
        {
            if (!_chosen) EventMgr.Notify(EStep.OnStepFinish);
        });
    }

    public void OnInitSound()
    {
        if (audioClip is not null) _audioSource = AudioMgr.Ins.PlaySound(audioClip, SoundVolume, loop: true);
        AudioMgr.Ins.PauseSound(_audioSource);
    }

    public void ToolChangeIcon() =>
        UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(ToolChangeIcons, OnChoose, null, ToolSelectModule.StepBack, -1),
            _ => ChangeIconState(ToolChangeIcons));

    /// <summary>The card's name decides the oil: its brush animations and the five coats it puts on.</summary>
    private void OnChoose(Sprite icon)
    {
        if (!this.IsAlive() || _chosen) return;
        int oil = Array.IndexOf(OilIcons, icon.name);
        if (oil < 0)
        {
            Debug.LogWarning($"TuHuJiaYouTool: no oil for the card \"{icon.name}\".");
            return;
        }
        _chosen = true;
        ChosenOil = oil;
        liangLiangCengNum.Clear();
        EventMgr.Notify(EStep.OnBackStep);
        for (int step = 0; step < huJiaYouAnimName.Length; step++) huJiaYouAnimName[step] = OilBrushSkeleton.AnimationName(oil, step);
        for (int nail = 0; nail < Level6FootArt.Toes; nail++) liangLiangCengNum.Add(footController.CoatIndex(oil, nail));
        UIMgr.Current.OnClose<ToolSelectUI>();
        var brush = huJiaYeMainAnim!;
        SkelAnimExtension.SetAnimation(brush, huJiaYouAnimName[0]);
        DragTarget = brush.transform;
        tuHuJiaYouTransform = brush.transform.Find(TipName);
        brush.gameObject.SetActive(true);
        Role6Controller.Loaded.RefreshFace();
        MoveIn(TuHuJiaYou, MoveSeconds, 0.3f, -0.3f, isSetShow: true);
    }

    public void TuHuJiaYou()
    {
        if (!this.IsAlive()) return;
        IsCanDrag = false;
        var brush = huJiaYeMainAnim!;
        SkelAnimExtension.SetAnimation(brush, huJiaYouAnimName[1]).Complete += _ =>
        {
            if (!this.IsAlive() || tuHuJiaYouTransform is not { } tip || _footController.ZhiJiaTransform is not { } nails) return;
            IsCanDrag = true;
            SkelAnimExtension.SetAnimation(brush, huJiaYouAnimName[2]);
            StartDistanceCheck(nails, tip, BrushReach, Paint);
        };
    }

    private void Paint()
    {
        GameCamera.Current.ResizeCamera(PaintCameraSize, MoveSeconds, null, Ease.OutQuad);
        transform.position = changeNumber;
        var brush = huJiaYeMainAnim!;
        brush.transform.localPosition = BrushPaintPosition;
        brush.transform.localScale = BrushPaintScale;
        soundTimeID = this.Repeat(firstAfter: FirstStroke, times: Strokes, every: StrokeInterval, PlaySound);
        stopSoundTimeID = this.After(SoundStop, () =>
        {
            TimerMgr.EndTimer(soundTimeID);
            StopSound();
        });
        zhiJiaChange();
        SkelAnimExtension.SetAnimation(brush, huJiaYouAnimName[3]).Complete += _ =>
        {
            if (!this.IsAlive()) return;
            TimerMgr.EndTimer(stopSoundTimeID);
            TimerMgr.EndTimer(soundTimeID);
            StopSound();
            EventMgr.Notify(EStep.OnStepFinish);
        };
    }

    public void PlaySound() => AudioMgr.Ins.UnPauseSound(_audioSource);

    public void StopSound() => AudioMgr.Ins.PauseSound(_audioSource);

    /// <summary>The coats come up nail by nail while the corrector and then each cut nail fade under them.</summary>
    public void zhiJiaChange()
    {
        var role = Role6Controller.Loaded;
        var layers = _footController;
        if (layers.jianHou.Count != Level6FootArt.Toes) Debug.LogWarning($"TuHuJiaYouTool: the foot has {layers.jianHou.Count} cut nails, {Level6FootArt.Toes} expected.");
        role.HideSlot(Role6Skeleton.IngrownSlot);
        this.Repeat(firstAfter: 0.45f, times: 3, every: 0.5f, role.RefreshFace);
        Stage(0);
    }

    private void Stage(int stage)
    {
        if (stage >= liangLiangCengNum.Count) return;
        var layers = _footController;
        int coat = liangLiangCengNum[stage];
        if (coat < layers.liangLiangCen.Count) layers.liangLiangCen[coat].SetActive(true);
        if (stage == 1) this.Repeat(firstAfter: 0.5f, times: 2, every: 0.5f, Role6Controller.Loaded.RefreshFace);
        var faded = stage == 0 ? layers.jiaoZheng : stage < layers.jianHou.Count ? layers.jianHou[stage] : null;
        if (faded?.GetComponentInChildren<SpriteRenderer>(true) is not { } picture)
        {
            faded?.SetActive(false);
            Stage(stage + 1);
            return;
        }
        Level6Fade.To(picture, CoatAlpha, StageSeconds[Math.Min(stage, StageSeconds.Length - 1)]).SetLink(gameObject).OnComplete(() =>
        {
            faded.SetActive(false);
            if (stage > 0) Role6Controller.Ins?.RefreshFace();
            Stage(stage + 1);
        });
    }

    /// <summary>The cards close and the carer's hand says goodbye; the tool goes once it has.</summary>
    public override void OnStartNextStep(ITuple? obj)
    {
        if (_leaving) return;
        _leaving = true;
        UIMgr.Current.OnClose<ToolSelectUI>();
        if (!Role6Controller.Ins.IsAlive())
        {
            base.OnStartNextStep(obj);
            return;
        }
        Role6Controller.Loaded.SetAnimation(Role6Skeleton.Leave).Complete += _ =>
        {
            if (this.IsAlive()) base.OnStartNextStep(obj);
        };
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioMgr.Ins.StopSound(_audioSource);
    }

    [AssetBuilder("Level6Prefab/Tool/TuHuJiaYouTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<TuHuJiaYouTool>(parent);
        var brush = ToolTemplate.Skeleton("HuJiaYou", OilBrushSkeleton.Build(), tool.transform, Vector3.zero);
        brush.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(0.7f, 3f);
        brush.gameObject.SetActive(false);
        WorkingEnd.Declare(brush.transform, "brush", Vector2.zero).gameObject.name = TipName;
        tool.huJiaYeMainAnim = brush;
        tool.mainAnim = brush;
        tool.changeNumber = Level6Scene.OnStage(Level6FootArt.NailLocal(0)) - BrushPaintPosition;
        tool.audioClip = Level6Sounds.Brush;
        tool.ToolChangeIcons.AddRange(Level6IconAtlas.OilCards());
        return tool.gameObject;
    }
}
