/*
 * Runs the ingrown-nail step in two halves, joined by completion callbacks. In the first, the
 * lifter is dragged until its hook reaches the nails, and Lift then plays the client's lifting
 * animation. In the second, jiaozhengqianjia starts the fitting animation and its looping creak,
 * and Update pauses or resumes both together with the finger. The flag _isStartPressCheck marks
 * that holding phase: it is set when the fitting starts, cleared by OnFitted, and read by
 * OnDestroy to know whether there is a hold to undo. FinishStep ends the sound and reports the
 * step done.
 */
using Game.Care.Engine.Tools;
using Game.Screens;
using Logic.Global;
using Logic.Level6._RoleController;

namespace Logic.Level6.HuLiTool;

/// <summary>
/// The ingrown nail: the player brings the groove lifter's hook to the nails and the foot's animation lifts the big
/// toe's nail edge with a few scrapes. Then the corrector is fitted while the player holds a finger down, the HUD's
/// hand showing it: letting go freezes the animation and its creak. The corrector stays on the nail. The creak stops
/// with the step or the tool.
/// </summary>
public sealed class JIaoZhengQianJiaTool : BaseTool
{
    public const float CameraSize = 8;
    public const float HoldCameraSize = 7.5f;
    public const float MoveSeconds = 0.5f;
    public const float LiftReach = 1.5f;
    public const float ScrapeInterval = 0.5f;
    public const int ScrapesPerRun = 4;
    /// <summary>
    /// Each run is four scrapes half a second apart: the first falls at 0.5, 1, 1.5 and 2 seconds,
    /// the second at 2.5, 3, 3.5 and 4, so together they make one even series of eight.
    /// </summary>
    public static readonly float[] ScrapeRuns = [0.5f, 2.5f];
    public const float RefreshDelay = 0.3f;
    public const float FirstPause = 0.5f;
    public const float CorrectorRefreshDelay = 0.1f;
    public const string HookName = "jiaogoutichufa";
    public static readonly Vector2 Focus = new(1, -7);

    public GameObject? jiaGouTi;
    public GameObject? qianjiajiaozhengqi;
    public List<AudioClip> allAudioClips = new();
    private footController _footController = new();
    /// <summary>
    /// True only while the finger controls the fitting; outside that phase Update ignores presses.
    /// </summary>
    private bool _isStartPressCheck;
    private AudioSource? _audioSource;
    public Transform? jiaogoutiTransform;

    /// <summary>How far above the camera's lower border the lifter must stay.</summary>
    public float downCount = 3;

    public bool IsStartPressCheck => _isStartPressCheck;

    public override void OnInit()
    {
        base.OnInit();
        // The lifter is used without a null check in the later stages, so the step does not start
        // without it.
        if (!Role6Controller.Ins.IsAlive() || jiaGouTi is null)
        {
            Debug.LogError("JIaoZhengQianJiaTool: no foot or no groove lifter.");
            return;
        }
        _footController = Role6Controller.Loaded.footLayer;
        qianjiajiaozhengqi?.SetActive(false);
        jiaGouTi.SetActive(false);
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, MoveSeconds, null, Ease.OutQuad);
        MoveToolObj = jiaGouTi;
        isBoxCollider = false;
        isCurTool = true;
        accessToAll = BottomStripExtent.HalfHeight;
        toolScale = 0.4f;
        // The lifter is brought in by the camera's callback, so it appears only after the view has
        // reached the nails.
        camera.FocusTo(Focus, MoveSeconds, jiaoGouTi);
    }

    public void jiaoGouTi()
    {
        if (!this.IsAlive()) return;
        jiaGouTi!.SetActive(true);
        jiaogoutiTransform = jiaGouTi.transform.Find(HookName);
        DragTarget = jiaGouTi.transform;
        MoveIn(() =>
        {
            // The hook, not the middle of the lifter, is measured against the nails, so its child
            // object must be found under HookName or the check never starts.
            if (!this.IsAlive() || jiaogoutiTransform is not { } hook || _footController.ZhiJiaTransform is not { } nails) return;
            IsCanDrag = true;
            StartDistanceCheck(nails, hook, LiftReach, Lift);
        }, MoveSeconds, 0.63f, -0.42f, isSetShow: false);
    }

    public override void OnDrag()
    {
        base.OnDrag();
        ClampAboveLowerBorder(downCount);
    }

    private void Lift()
    {
        // The scrapes run on timers of their own beside the animation, so a change to that
        // animation's timing needs matching changes in ScrapeRuns.
        foreach (float start in ScrapeRuns) this.Repeat(firstAfter: start, times: ScrapesPerRun, every: ScrapeInterval, () => Play(0, loop: false));
        jiaGouTi!.SetActive(false);
        IsCanDrag = false;
        MoveOut(null, MoveSeconds);
        // The second half waits for the lifting animation to end, then for the camera if the foot
        // has a centre to focus on; without one it starts at once.
        Role6Controller.Loaded.SetAnimation(Role6Skeleton.LiftGroove).Complete += _ =>
        {
            if (!this.IsAlive()) return;
            var camera = GameCamera.Current;
            camera.ResizeCamera(HoldCameraSize, MoveSeconds, null, Ease.OutQuad);
            if (_footController.footCenter is { } centre) camera.FocusTo(centre, MoveSeconds, jiaozhengqianjia);
            else jiaozhengqianjia();
        };
    }

    /// <summary>The hold-to-fit part: it plays half a second, then only while the finger is down.</summary>
    public void jiaozhengqianjia()
    {
        if (!this.IsAlive()) return;
        // The creak is started and paused at once, so that Update has a source to resume at the
        // first press.
        _audioSource = Play(1, loop: true);
        AudioMgr.Ins.PauseSound(_audioSource);
        UIMgr.Current.GetUI<GameUI>()?.animWuXianShou.SetActive(true);
        if (_footController.jianHou.Count > 0) _footController.jianHou[0].SetActive(false);
        _isStartPressCheck = true;
        var role = Role6Controller.Loaded;
        this.After(RefreshDelay, role.RefreshFace);
        role.SetAnimation(Role6Skeleton.FitCorrector).Complete += _ => OnFitted();
        // The animation runs for its first half second without a finger, then freezes until the
        // player presses.
        this.After(FirstPause, role.PauseAnim);
    }

    protected override void Update()
    {
        base.Update();
        if (!_isStartPressCheck) return;
        // Only the moments of pressing and letting go matter; between them the animation and the
        // creak keep the state they were last given.
        if (Input.GetMouseButtonDown(0))
        {
            AudioMgr.Ins.UnPauseSound(_audioSource);
            Role6Controller.Ins?.ResumeAnim();
        }
        else if (Input.GetMouseButtonUp(0))
        {
            AudioMgr.Ins.PauseSound(_audioSource);
            Role6Controller.Ins?.PauseAnim();
        }
    }

    private void OnFitted()
    {
        if (!this.IsAlive()) return;
        // The flag is cleared first, so letting go of the finger from here on can no longer freeze
        // the client during the closing animation.
        _isStartPressCheck = false;
        UIMgr.Current.GetUI<GameUI>()?.animWuXianShou.SetActive(false);
        var role = Role6Controller.Loaded;
        role.ResumeAnim();
        role.SetAnimation(Role6Skeleton.CorrectorDone).Complete += _ =>
        {
            if (!this.IsAlive()) return;
            // The corrector that stays is the foot's own layer, shown only when the closing
            // animation has ended, so it outlives this tool.
            _footController.jiaoZheng?.SetActive(true);
            this.After(CorrectorRefreshDelay, () => Role6Controller.Ins?.RefreshFace());
            FinishStep();
        };
    }

    public void FinishStep()
    {
        AudioMgr.Ins.StopSound(_audioSource);
        // The source is forgotten once stopped, so OnDestroy does not stop it a second time.
        _audioSource = null;
        EventMgr.Notify(EStep.OnStepFinish);
    }

    /// <summary>Left mid-hold, the foot is not left frozen and the hand not left showing.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioMgr.Ins.StopSound(_audioSource);
        // Past this point the tool was left while holding. The client and the HUD are not this
        // tool's own and may already be gone with the scene, hence the checks before each is
        // restored.
        if (!_isStartPressCheck) return;
        if (Role6Controller.Ins.IsAlive() && Role6Controller.Ins!.mainAnim is not null) Role6Controller.Ins.ResumeAnim();
        if (UIMgr.Current.GetUI<GameUI>() is { } hud && hud.IsAlive()) hud.animWuXianShou.SetActive(false);
    }

    /// <summary>
    /// Gives null when the clip is not in the list, so a missing sound leaves the step silent
    /// instead of breaking it.
    /// </summary>
    private AudioSource? Play(int clip, bool loop) => clip < allAudioClips.Count ? AudioMgr.Ins.PlaySound(allAudioClips[clip], 1, loop) : null;

    [AssetBuilder("Level6Prefab/Tool/JIaoZhengQianJiaTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<JIaoZhengQianJiaTool>(parent);
        tool.jiaGouTi = Level6ToolTemplate.Part("JiaGouTi", Level6ToolArt.Lifter(), tool.transform, Vector3.zero);
        Level6ToolTemplate.WorkingPoint(HookName, tool.jiaGouTi.transform, new Vector2(0, Level6ToolArt.LifterHook));
        tool.qianjiajiaozhengqi = Level6ToolTemplate.Part("QianJiaJiaoZhengQi", Level6ToolArt.CorrectorPiece(), tool.transform, Vector3.zero);
        // Play picks clips by index: 0 is the scrape, 1 the creak, so this order must be kept.
        tool.allAudioClips.AddRange([Level6Sounds.Scrape, Level6Sounds.Creak]);
        return tool.gameObject;
    }
}
