/*
 * Plays the spray step from the foot's entrance to the shrinking of its mat. OnInit sets the
 * camera without a transition, AfterJump plays the foot's entrance, and its end calls HuLiPenSa,
 * which brings the bottle and starts the distance check. Spray then runs puffs, face refreshes and
 * fades on timers beside the foot's animation. The end of that animation, not the timers, finishes
 * the step.
 */
using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level6._RoleController;

namespace Logic.Level6.HuLiTool;

/// <summary>
/// The spray: the foot settles on its mat, and the player brings the spray bottle's nozzle to the foot. The spray then
/// plays by itself: three puffs, the wet sheen and the redness fading away, and the step is done.
/// </summary>
public sealed class PenHuLiYeTool : BaseTool
{
    public const float CameraSize = 10.5f;
    public const float SprayReach = 1.5f;
    public const float SprayInterval = 0.6f;
    public const int Sprays = 3;
    public const float RefreshInterval = 0.5f;
    public const int LaterRefreshes = 6;
    public const float FadeDelay = 0.5f;
    public const float FadeSeconds = 3f;
    public const float SprayAnimationStart = 0.3f;
    public const float MatScale = 3.5f;
    public static readonly Vector3 MatEndScale = new(2, 3, 0);
    public const float EndCameraSize = 7.5f;
    public const float EndSeconds = 0.5f;

    public AudioClip? soundPenWu;
    public GameObject? penWuPing;
    private AudioSource? _audioSource;
    private footController _footController = new();

    /// <summary>How far above the camera's lower border the bottle must stay.</summary>
    public float downCount = 4;

    /// <summary>
    /// Set by the first Spray and not reset, so the spray runs once for each tool.
    /// </summary>
    private bool _sprayed;

    public override void OnInit()
    {
        base.OnInit();
        if (!Role6Controller.Ins.IsAlive() || penWuPing is null)
        {
            Debug.LogError("PenHuLiYeTool: no foot or no spray bottle.");
            return;
        }
        _footController = Role6Controller.Loaded.footLayer;
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, 0, null, Ease.OutQuad);
        MoveToolObj = penWuPing;
        accessToAll = BottomStripExtent.HalfHeight;
        isBoxCollider = false;
        isCurTool = false;
        toolScale = 0.25f;
        // Both branches lead to AfterJump, so the entrance plays even when the foot has no point
        // to focus on.
        if (_footController.penhuTransfrom is { } point) camera.FocusTo(point, 0, AfterJump);
        else AfterJump();
    }

    private void AfterJump()
    {
        if (!this.IsAlive()) return;
        if (_footController.objBackGround is { } mat)
        {
            mat.SetActive(true);
            mat.transform.localScale = Vector3.one * MatScale;
        }
        Role6Controller.Loaded.SetAnimation(Role6Skeleton.ComeIn).Complete += _ =>
        {
            if (this.IsAlive()) HuLiPenSa();
        };
    }

    /// <summary>The bottle comes in and waits to be brought to the spray point.</summary>
    public void HuLiPenSa()
    {
        if (_footController.huLiPenSaTransform is not { } point) return;
        penWuPing!.SetActive(true);
        MoveIn(null, 0.5f, 0, -0.45f, isSetShow: true);
        // Dragging and the check are enabled without waiting for the slide, so the bottle may
        // reach the foot while it is still coming in.
        IsCanDrag = true;
        StartDistanceCheck(point, SprayReach, Spray);
    }

    public override void OnDrag()
    {
        base.OnDrag();
        // The clamp comes after the base drag, so the lower limit has the last word on the
        // bottle's position.
        ClampAboveLowerBorder(downCount);
    }

    private void Spray()
    {
        // A second run would double the timers and fades and report the step finished twice.
        if (_sprayed) return;
        _sprayed = true;
        var role = Role6Controller.Loaded;
        penWuPing!.SetActive(false);
        var wet = _footController.Shui;
        wet?.SetActive(true);
        // With a first delay and an interval of 0.6 s, the three puffs come at 0.6, 1.2 and 1.8 s.
        this.Repeat(firstAfter: SprayInterval, times: Sprays, every: SprayInterval, () =>
        {
            if (soundPenWu is not null) _audioSource = AudioMgr.Ins.PlaySound(soundPenWu, 1);
            VibrateTool.VibrateTransient(100, 200);
        });
        role.RefreshFace();
        // Together with the call just above, the face is refreshed at 0 s and then at 0.5 to 3 s
        // in half-second steps, while the fades run from 0.5 to 3.5 s.
        this.Repeat(firstAfter: RefreshInterval, times: LaterRefreshes, every: RefreshInterval, role.RefreshFace);
        this.After(FadeDelay, () =>
        {
            if (_footController.hongZhong is { } redness) Level6Fade.To(redness, 0, FadeSeconds);
            if (wet?.GetComponentInChildren<SpriteRenderer>() is { } sheen) Level6Fade.To(sheen, 0, FadeSeconds);
        });
        role.SetAnimation(Role6Skeleton.Sprayed, false, SprayAnimationStart).Complete += _ =>
        {
            if (!this.IsAlive()) return;
            // The tween is linked to the mat and not to the tool, so it can go on after the tool
            // is gone and ends if the mat is destroyed.
            _footController.objBackGround?.transform.DOScale(MatEndScale, EndSeconds).SetLink(_footController.objBackGround);
            GameCamera.Current.ResizeCamera(EndCameraSize, EndSeconds, null, Ease.OutQuad);
            EventMgr.Notify(EStep.OnStepFinish);
        };
    }

    [AssetBuilder("Level6Prefab/Tool/PenHuLiYeTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<PenHuLiYeTool>(parent);
        tool.penWuPing = Level6ToolTemplate.Part("PenWuPing", Level6ToolArt.SprayBottle(), tool.transform, Vector3.zero);
        WorkingEnd.Declare(tool.penWuPing.transform, Vector2.zero);
        tool.soundPenWu = Level6Sounds.Spray;
        return tool.gameObject;
    }
}
