/*
 * Drives the level's entrance as a sequence led by the events of one skeleton animation. Each
 * event pauses the animation: the first two wait for a tap on a shoe, and later ones ready the rub
 * sound, show the stain and go straight on. When the animation completes, the camera closes in,
 * the towel slides in and Update erases the stain under it. OnWiped opens the dialogue, whose
 * callback Continue removes the entrance, plays the level target and starts the next step. The
 * entrance and the target belong to the role, so this tool has to detach its handler and destroy
 * them itself.
 */
using Core.Extension;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Roles;
using Game.Care.Engine.Tools;
using Game.Screens;
using Logic.Global;
using Logic.Level6._RoleController;

namespace Logic.Level6.HuLiTool;

/// <summary>
/// The entrance: the client's feet come up in trainers and wait for a tap on each shoe, which flies off; wet stains
/// show on the right foot, and the player wipes them off with a towel while the bar fills. The dialogue follows, then
/// the level target, and the next step starts by itself. The wiping's rub loop is its own sound, stopped with the
/// wiping or the tool; the client's giggle 3 s after the second shoe is cut after 1.5 s.
/// </summary>
public sealed class RuChangTool : BaseTool
{
    public const string EntranceAnimation = EntranceSkeleton.AnimationName;
    public const float HelloDelay = 1f;
    public const float GiggleDelay = 3f;
    public const float GiggleLength = 1.5f;
    public const float RubVolume = 0.7f;
    public const float EntranceCameraSize = 20;
    public const float WipeCameraSize = 12;
    public const float MoveSeconds = 0.5f;
    public const float TowelScale = 0.45f;
    public const string LeftTextId = "ID_196";
    public const string RightTextId = "ID_197";

    public List<AudioClip> _audioClips = new();

    /// <summary>The rub loop the wiping resumes and pauses.</summary>
    public AudioSource? audioSource;

    private SkeletonAnimation? _animKaiChang;
    private SkeletonAnimation? _animLevelTarget;
    /// <summary>
    /// Counts the events of the entrance animation and so picks the case in OnEntranceEvent. The
    /// event's name is not looked at, so an event added to the animation shifts the meaning of
    /// those after it.
    /// </summary>
    public int eventNum;
    private GameObject? _objClickLeft;
    private GameObject? _objClickRight;
    private SpriteRenderer? _srJiaoShuiZi;
    private Transform? _transMaoJin;
    /// <summary>
    /// The endless timer that posts the wiping's progress, kept so that OnWiped can end it.
    /// </summary>
    public int timerID;
    private AudioSource? _giggle;

    /// <summary>From the towel's arrival to the win.</summary>
    private bool _wiping;

    public SpriteRenderer? Stain => _srJiaoShuiZi;
    public bool IsWiping => _wiping;

    public override void OnInit()
    {
        base.OnInit();
        var role = Role6Controller.Ins;
        var entrance = role.IsAlive() ? role!.animRuChang : null;
        if (entrance is null || role!.animLevelTarget is null || _drawableExt is null)
        {
            Debug.LogError("RuChangTool: the level has no foot, no entrance or no level target.");
            return;
        }
        role.RefreshFace();
        _animKaiChang = entrance;
        _animLevelTarget = role.animLevelTarget;
        var t = entrance.transform;
        _objClickLeft = t.Find(Level6Nodes.LeftTap)?.gameObject;
        _objClickRight = t.Find(Level6Nodes.RightTap)?.gameObject;
        _srJiaoShuiZi = t.Find(Level6Nodes.Stain)?.GetComponent<SpriteRenderer>();
        _transMaoJin = t.Find("MaoJin");
        if (_objClickLeft is null || _objClickRight is null || _srJiaoShuiZi is null || _transMaoJin is null)
        {
            Debug.LogError("RuChangTool: the entrance lacks its tap markers, its stains or its towel.");
            return;
        }
        DragTarget = _transMaoJin;
        MoveToolObj = _transMaoJin.gameObject;
        isBoxCollider = false;
        isCurTool = true;
        accessToAll = BottomStripExtent.HalfHeight;
        toolScale = 0.65f;
        UIMgr.Current.OnClose<LoadUI>();
        var camera = GameCamera.Current;
        camera.FocusReset(0);
        camera.ResizeCamera(EntranceCameraSize, 0, null, Ease.OutQuad);
        // The entrance has its own feet, so the role stays hidden until Continue shows it again.
        role.Hide();
        entrance.gameObject.SetActive(true);
        // Subscribed before the animation is set, so that no early event is missed and the count
        // in eventNum starts right.
        entrance.AnimationState.Event += OnEntranceEvent;
        SkelAnimExtension.SetAnimation(entrance, EntranceAnimation).Complete += _ => OnEntranceDone();
        this.After(HelloDelay, () => Play(0));
    }

    private void OnEntranceEvent(TrackEntry entry, Engine.Event e)
    {
        if (!this.IsAlive() || _animKaiChang is not { } anim) return;
        // Every event stops the animation; the tap resumes it for the two shoes, while the default
        // case resumes it at once.
        SkelAnimExtension.Pause(anim);
        switch (eventNum++)
        {
            case 0:
                WaitForTap(_objClickLeft!, 1, null);
                break;
            case 1:
                // The three seconds run from the tap on the right shoe, since this action is
                // called inside the tap's callback.
                WaitForTap(_objClickRight!, 2, () => this.After(GiggleDelay, Giggle));
                break;
            default:
                // The loop is started and paused at once, so that Update only has to resume and
                // pause an existing source as the player rubs.
                if (_audioClips.Count > 4) audioSource = AudioMgr.Ins.PlaySound(_audioClips[4], RubVolume, loop: true);
                AudioMgr.Ins.PauseSound(audioSource);
                _srJiaoShuiZi!.gameObject.SetActive(true);
                SkelAnimExtension.Resume(anim);
                break;
        }
    }

    /// <summary>The marker shows and pulses until the player taps it; then its shoe comes off.</summary>
    private void WaitForTap(GameObject marker, int clip, Action? then)
    {
        marker.SetActive(true);
        // The pulse swings between the marker's own size and 1.15 times that without end, so it is
        // linked to the marker and ends when that is destroyed.
        marker.transform.DOScale(marker.transform.localScale * 1.15f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(marker);
        StartClickCheck(marker, () =>
        {
            if (!this.IsAlive()) return;
            Play(clip);
            marker.SetActive(false);
            SkelAnimExtension.Resume(_animKaiChang!);
            then?.Invoke();
        });
    }

    private void Giggle()
    {
        if (_audioClips.Count <= 3) return;
        _giggle = AudioMgr.Ins.PlaySound(_audioClips[3], 1);
        // The source is kept in a field because OnDestroy must also stop the giggle if the tool
        // goes before this timer fires.
        this.After(GiggleLength, () => AudioMgr.Ins.StopSound(_giggle));
    }

    private void OnEntranceDone()
    {
        if (!this.IsAlive()) return;
        var camera = GameCamera.Current;
        camera.FocusReset(MoveSeconds);
        // The towel waits for the end of the zoom from 20 to 12, so it slides into a view that has
        // settled.
        camera.ResizeCamera(WipeCameraSize, MoveSeconds, TowelIn, Ease.OutQuad);
    }

    private void TowelIn()
    {
        if (!this.IsAlive()) return;
        _transMaoJin!.gameObject.SetActive(true);
        _transMaoJin.localScale = new Vector3(TowelScale, TowelScale, 0);
        MoveIn(() =>
        {
            // Wiping needs the stain that the third event shows, and must not be set up again once
            // it is running.
            if (!this.IsAlive() || _wiping || !_srJiaoShuiZi!.gameObject.activeSelf) return;
            // The surface is prepared before the flag is set, because Update paints as soon as it
            // sees the flag.
            _drawableExt!.InitPaint(_srJiaoShuiZi);
            _wiping = true;
            timerID = this.Repeat(firstAfter: 0, times: TimerMgr.Endless, every: ProgressInterval, PostProgress);
        }, MoveSeconds, 0, -0.45f, isSetShow: false);
    }

    /// <summary>The bar is full exactly at the win.</summary>
    private void PostProgress()
    {
        var surface = _drawableExt!;
        // The share wiped is measured against the share needed to win: if finishPercent were 0.8,
        // 0.4 wiped would show as 0.5, and 0.9 would be capped at 1.
        EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(Math.Min(1, surface.GetDrawPercent() / surface.finishPercent)));
    }

    protected override void Update()
    {
        base.Update();
        if (!_wiping || _drawableExt is not { canPaint: true } surface) return;
        // The win is judged only when the button is released, so the bar can already stand full
        // while the player is still rubbing.
        if (Input.GetMouseButtonUp(0))
        {
            AudioMgr.Ins.PauseSound(audioSource);
            if (surface.JudgeWin(isManualGC: true)) OnWiped();
        }
        else if (Input.GetMouseButton(0))
        {
            // The stain is erased at the towel's position, not the pointer's, so what vanishes is
            // what the towel covers.
            var at = _transMaoJin!.position;
            surface.UpdatePaint(new Vector2(at.x, at.y), Vector2.zero);
            AudioMgr.Ins.UnPauseSound(audioSource);
        }
    }

    private void OnWiped()
    {
        // The flag and the timer go first, so that neither Update nor a late progress post can
        // follow the final value of 1. The bar is hidden only after GameUI.ProgressSeconds, which
        // leaves the full value time to show.
        _wiping = false;
        TimerMgr.EndTimer(timerID);
        EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(1f));
        this.After(GameUI.ProgressSeconds, () => EventMgr.Notify(EGameUI.HideProgress));
        AudioMgr.Ins.StopSound(audioSource);
        audioSource = null;
        _srJiaoShuiZi!.gameObject.SetActive(false);
        IsCanDrag = false;
        UIMgr.Current.OnOpen<SelectUI>(new SelectUI.Args(Continue, LeftTextId, RightTextId));
    }

    private void Continue()
    {
        if (!this.IsAlive()) return;
        if (_animKaiChang.IsAlive())
        {
            // The handler is removed while the skeleton still exists; OnDestroy repeats this only
            // if the entrance is still alive.
            _animKaiChang!.AnimationState.Event -= OnEntranceEvent;
            Destroy(_animKaiChang.gameObject);
        }
        GameCamera.Current.ResizeCamera(EntranceCameraSize, 0, null, Ease.OutQuad);
        var target = _animLevelTarget!;
        target.gameObject.SetActive(true);
        SkelAnimExtension.SetAnimation(target, LevelTargetBanner.AnimationName).Complete += _ =>
        {
            if (!this.IsAlive()) return;
            // The foot is shown before the next step is announced, so the next tool finds it
            // visible. The target is checked again afterwards because the announcement may have
            // led to its removal.
            Role6Controller.Ins?.Show();
            EventMgr.Notify(EStep.OnStartNextStep);
            if (target.IsAlive()) Destroy(target.gameObject);
        };
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // If the tool goes during the entrance, the role's skeleton may outlive it and would go on
        // calling a destroyed tool.
        if (_animKaiChang.IsAlive()) _animKaiChang!.AnimationState.Event -= OnEntranceEvent;
        AudioMgr.Ins.StopSound(audioSource);
        AudioMgr.Ins.StopSound(_giggle);
    }

    private void Play(int clip)
    {
        if (clip < _audioClips.Count) AudioMgr.Ins.PlaySound(_audioClips[clip], 1);
    }

    [AssetBuilder("Level6Prefab/Tool/RuChangTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<RuChangTool>(parent);
        var surface = tool.gameObject.AddComponent<DrawableExt>();
        surface.brushTex = Level6FootArt.Art.SoftBrush();
        surface.brushSize = new Vector2(2.4f, 2.4f);
        surface.drawMode = DrawMode.Erase;
        surface.alphaValue = 0.6f;
        tool._drawableExt = surface;
        // The order is fixed by the indices used above: 0 for the greeting, 1 and 2 for the left
        // and right taps, 3 for the giggle and 4 for the rub loop.
        tool._audioClips.AddRange([Level6Sounds.Hello, Level6Sounds.Tap, Level6Sounds.ShoeOff, Level6Sounds.Giggle, Level6Sounds.Rub]);
        return tool.gameObject;
    }
}
