/*
 * Takes the ointment step from the tube to the healed lips in two halves. In the first, the tube
 * reaches her lips and each event of her animation shows one more dab; in the second, ClockUp
 * brings in the clock, and ClockArrived starts the healing fades and the clock's own animation
 * side by side. Only the fade of the lip lines leads to OnStepFinish, while the clock's animation
 * merely sends the clock away again. The layers in _roleLayer are changed directly, and
 * Role.RefreshFace bakes them into the face the player sees. Here mainAnim is the clock, not the
 * tool being dragged.
 */
using Core.Extension;
using Logic.Global;
using Game.Care.Engine.Tools;
using Logic.Level3._RoleController;

namespace Logic.Level3.HuLiTool;

/// <summary>
/// Blister ointment: the player brings the ointment tube to her lips and she dabs it on, one dab at each beat of her
/// animation; then a little clock springs up and ticks while, over three seconds, the dabs and the blisters fade and
/// only the lip lines are left. The fade's end finishes the step, whatever the clock does.
/// </summary>
public sealed class PaoZhenGaoTool : BaseTool
{
    public const float Reach = 1;
    public const float MoveInY = -0.45f;
    public const float DabBakeDelay = 0.1f;
    public const float ClockStartY = -0.2f;
    public const float ClockUpSeconds = 0.2f, ClockDownSeconds = 0.3f;
    /// <summary>
    /// Matches ClockSkeleton.IdleSeconds, so the hand completes its round as the fades end; change
    /// one and the other no longer fits.
    /// </summary>
    public const float HealSeconds = 3;

    public AudioClip? soundDaoJiShi;
    public GameObject? objPaoZhenGao;
    public AudioClip? soundJiYa;
    private RoleLayer _roleLayer = new();
    private AudioSource? _audioSource;
    /// <summary>
    /// Counts beats, not dabs on show, so it can run past the end of allPaoZhenGao.
    /// </summary>
    private int _dabs;
    /// <summary>
    /// Set by ClockUp and read by ClockDown, which sends the clock back to the same spot.
    /// </summary>
    private Vector3 _clockHome;

    private static Role3Controller Role => Role3Controller.Loaded;

    /// <summary>The ointment's beats so far, shown or not.</summary>
    public int Dabs => _dabs;

    public override void OnInit()
    {
        base.OnInit();
        _roleLayer = Role.roleLayer;
        if (objPaoZhenGao is null || mainAnim is null || _roleLayer.zuiBuPosMark is null)
        {
            Debug.LogError("PaoZhenGaoTool: the tube, the clock or the lips' target is missing.");
            return;
        }
        mainAnim.gameObject.SetActive(false);
        MoveToolObj = objPaoZhenGao;
        isBoxCollider = false;
        isCurTool = false;
        accessToAll = BottomStripExtent.HalfHeight;
        toolScale = 0.5f;
        // The camera is not touched in this step, so the move-in starts at once within the framing
        // already there.
        MoveIn(() => StartDistanceCheck(_roleLayer.zuiBuPosMark, Reach, OnLipsReached, isLoadDotline: true, isAutoAdsorption: false), 0.5f, 0, MoveInY, isSetShow: true);
    }

    private void OnLipsReached()
    {
        objPaoZhenGao!.SetActive(false);
        _dabs = 0;
        var dabbing = Role.SetAnimation(Role3Skeleton.Ointment);
        // Event names are not checked, so any event in this animation counts as a beat. With three
        // dab layers and four events, the sound plays four times, entries 0 to 2 are shown and
        // Dabs ends at 4.
        dabbing.Event += (_, _) =>
        {
            if (!this.IsAlive()) return;
            if (soundJiYa is not null) AudioMgr.Ins.PlaySound(soundJiYa, 1);
            if (_dabs < _roleLayer.allPaoZhenGao.Count) _roleLayer.allPaoZhenGao[_dabs].gameObject.SetActive(true);
            _dabs++;
            this.After(DabBakeDelay, Role.RefreshFace);
        };
        dabbing.Complete += _ => { if (this.IsAlive()) ClockUp(); };
    }

    /// <summary>The clock springs up from just below the middle of the view; where it came from is kept for its way back.</summary>
    private void ClockUp()
    {
        var clock = mainAnim!.transform;
        DragTarget = clock;
        clock.gameObject.SetActive(true);
        var camera = GameCamera.Current;
        // GetPos turns a place in the view into a stage position, so the clock rises in the middle
        // of the picture wherever the camera stands; z is set to 0 by hand.
        var from = camera.GetPos(0, ClockStartY);
        var to = camera.GetPos(0, 0);
        _clockHome = new Vector3(from.x, from.y, 0);
        clock.position = _clockHome;
        clock.DOMove(new Vector3(to.x, to.y, 0), ClockUpSeconds).SetLink(gameObject).OnComplete(ClockArrived);
    }

    private void ClockArrived()
    {
        if (soundDaoJiShi is not null) _audioSource = AudioMgr.Ins.PlaySound(soundDaoJiShi, 1);
        SkelAnimExtension.SetAnimation(mainAnim!, ClockSkeleton.Idle).Complete += _ => { if (this.IsAlive()) ClockDown(); };
        foreach (var dab in _roleLayer.allPaoZhenGao) FadeTo(dab, 0);
        if (_roleLayer.zuiPaoZhenZuiWen is { } blisters) FadeTo(blisters, 0);
        if (_roleLayer.zuiZuiWen is { } lines)
        {
            // Made transparent first, so the lines start from nothing and grow as the blisters
            // fade: halfway, at 1.5 s, they stand at 0.5. This tween alone carries the finish;
            // without a lines layer the step ends at once.
            lines.gameObject.SetActive(true);
            lines.color = lines.color.WithAlpha(0);
            FadeTo(lines, 1).OnComplete(OnStepFinish);
        }
        else OnStepFinish();
        // Six refreshes half a second apart, at 0.5 s to 3.0 s, keep the baked face in step with
        // the fades over HealSeconds.
        this.Repeat(firstAfter: 0.5f, times: 6, every: 0.5f, Role.RefreshFace);
    }

    private void ClockDown()
    {
        // The ticking is only paused here and its source kept, so OnDestroy can still stop it for
        // good.
        AudioMgr.Ins.PauseSound(_audioSource);
        var clock = mainAnim!.transform;
        clock.DOMove(_clockHome, ClockDownSeconds).SetLink(gameObject).OnComplete(() => clock.gameObject.SetActive(false));
    }

    public void OnStepFinish() => EventMgr.Notify(EStep.OnStepFinish);

    /// <summary>
    /// Returns the tween so that a caller can hang a completion on it, as the lip lines do. Linking
    /// it to the tool's object means a destroyed tool no longer finishes the step.
    /// </summary>
    private Tween FadeTo(SpriteRenderer layer, float alpha) =>
        Tween.To(() => layer.color.a, a => layer.color = layer.color.WithAlpha(a), alpha, HealSeconds).SetEase(Ease.Linear).SetLink(gameObject);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioMgr.Ins.StopSound(_audioSource);
    }

    [AssetBuilder("Level3Prefab/Tool/PaoZhenGaoTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<PaoZhenGaoTool>(parent);
        tool.objPaoZhenGao = ToolParts.Dragged("PaoZhenGao", tool.transform, Level3ToolArt.OintmentTube());
        var clock = new GameObject(ClockSkeleton.Name);
        clock.transform.SetParent(tool.transform, false);
        var anim = clock.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = ClockSkeleton.Build();
        anim.skeletonRenderer.sortingOrder = ToolTemplate.ToolOrder;
        tool.mainAnim = anim;
        tool.soundDaoJiShi = Level3Sounds.Countdown;
        tool.soundJiYa = Level3Sounds.Squeeze;
        return tool.gameObject;
    }
}
