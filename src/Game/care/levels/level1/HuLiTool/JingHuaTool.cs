using Core.Extension;
using Game.Care.Engine.Scenes;
using Game.Care.Engine.Tools;
using Game.Screens;
using Logic.Global;
using Logic.Level1._RoleController;

namespace Logic.Level1.HuLiTool;

/// <summary>
/// Serum: the dropper is dipped into the bottle and draws serum up while the client is out of view; then it drips
/// a drop on each spot of her face, in any order; then, while the player holds a finger down, two hands massage
/// the serum in: the pores fade, the drops soak away and a glow comes up. Letting go freezes it all.
/// </summary>
public sealed class JingHuaTool : BaseTool
{
    public const string DragCheckAreaName = "DragCheckArea";
    public const string BottleName = "JingHuaPing";
    public const float DipReach = 2f;
    public const float DropReach = 1f;
    public const float PullOutSoundDelay = 1.5f;
    public const float AfterDrawPause = 0.8f;
    public const float EffectSeconds = 7f;
    public const float RefreshSeconds = 1f;

    /// <summary>Where the bottle stands in the tool, on its tray above the banner in the camera's reset view.</summary>
    public static readonly Vector3 BottlePosition = new(-1.6f, -5.9f, 0);
    public const float TrayBelowBottle = -1.45f;
    public static readonly Vector3 DropperAboveTip = new(0, DropperSkeleton.TipDepth, 0);

    public SkeletonAnimation? animJingYouPing;
    private RoleLayers _roleLayers = new();
    public int finishedJingYouNum;
    public bool IsStartPressCheck;
    public Transform? dragCheckArea;
    public GameObject? animWuXianShou;
    public AudioClip? audioClipXiJingHua;
    public AudioClip? audioClipBaChu;
    public AudioClip? audioClipJiYa;
    public AudioClip? audioClipCuoRouJingHua;
    public int timeRefreshFaceID;
    private AudioSource? _audioSource;
    private Sequence? _sequence;
    private SkeletonAnimation? _hands;

    /// <summary>Set at the hands' first stop; later stops leave the massage as it is, whether or not its sound could play.</summary>
    private bool _massageArmed;

    private static Role1Controller Role => Role1Controller.Loaded;

    /// <summary>The serum's effect while the massage runs; null before the tool starts and once it has ended.</summary>
    public Sequence? Effect => _sequence;

    public override void OnInit()
    {
        base.OnInit();
        animWuXianShou = UIMgr.Current.GetUI<GameUI>()?.animWuXianShou;
        _roleLayers = Role.roleLayers;
        InitHoldSequence();
        dragCheckArea = transform.Find(DragCheckAreaName);
        animJingYouPing = transform.Find(BottleName)?.GetComponent<SkeletonAnimation>();
        if (mainAnim is null || dragCheckArea is null || animJingYouPing is null)
        {
            Debug.LogError("JingHuaTool: the dropper, the bottle or its dipping area is missing.");
            return;
        }
        Role.Hide();
        DragTarget = mainAnim.transform;
        MoveToolObj = mainAnim.gameObject;
        GameCamera.Current.Set(GameCamera.SizeOf(CameraSizeType.Size10), Vector2.zero, 0);
        // the dip is checked from the dropper's arrival: where it is made, its tip already lies by the bottle
        var area = dragCheckArea;
        MoveIn(() => StartDistanceCheck(area, DipReach, OnDipped, isLoadDotline: true, isAutoAdsorption: true), 0.5f, 0.5f, -0.45f, isSetShow: true);
    }

    private void OnDipped()
    {
        mainAnim!.gameObject.SetActive(false);
        PlayOnce(audioClipXiJingHua);
        this.After(PullOutSoundDelay, () => PlayOnce(audioClipBaChu));
        AfterAnimation(SkelAnimExtension.SetAnimation(animJingYouPing!, SerumBottleSkeleton.Draw), StartJingYouHuLi, AfterDrawPause);
    }

    /// <summary>Back to her face: a spot for each drop shows, and each waits for the dropper's tip.</summary>
    public void StartJingYouHuLi()
    {
        SkelAnimExtension.SetAnimation(mainAnim!, DropperSkeleton.Open);
        GameCamera.Current.Set(GameCamera.SizeOf(CameraSizeType.Size10), _roleLayers.mianBuCenter!.position, 0);
        Role.Show();
        animJingYouPing!.gameObject.SetActive(false);
        mainAnim!.gameObject.SetActive(true);
        mainAnim.transform.localPosition = DropperAboveTip;
        DragTarget = transform;
        MoveIn(() =>
        {
            IsCanDrag = true;
            for (int i = 0; i < _roleLayers.jingYouPosMarkList.Count; i++)
            {
                int spot = i;
                var marker = _roleLayers.jingYouPosMarkList[i];
                marker.SetActive(true);
                StartDistanceCheck(marker.transform, DropReach, () => OnDrop(spot), isLoadDotline: false, isAutoAdsorption: true);
            }
        }, 0.5f, 0.5f, -0.7f, isSetShow: true);
    }

    /// <summary>The dropper's squeeze follows the count of drops placed, whichever spot this is.</summary>
    private void OnDrop(int spot)
    {
        VibrateTool.VibrateTransient(100, 200);
        PlayOnce(audioClipJiYa);
        finishedJingYouNum += 1;
        _roleLayers.jingYouPosMarkList[spot].SetActive(false);
        int squeeze = Math.Min(finishedJingYouNum, DropperSkeleton.Drops);
        AfterAnimation(SkelAnimExtension.SetAnimation(mainAnim!, DropperSkeleton.Action(squeeze)), () =>
        {
            if (spot < _roleLayers.jingYouList.Count) _roleLayers.jingYouList[spot].gameObject.SetActive(true);
            IsCanDrag = true;
            if (finishedJingYouNum >= _roleLayers.jingYouPosMarkList.Count) StartCuoRouJingYou();
        });
    }

    /// <summary>The hands come onto her face and wait at their stop for the player's finger.</summary>
    public void StartCuoRouJingYou()
    {
        mainAnim!.gameObject.SetActive(false);
        if (Role.quanLianXieZhuangShou is not { } hands)
        {
            Debug.LogError("JingHuaTool: the client has no massaging hands.");
            return;
        }
        _hands = hands;
        hands.gameObject.SetActive(true);
        SkelAnimExtension.SetAnimation(hands, MassageHandsSkeleton.SerumMassage).Complete += OnStepFinish;
        hands.AnimationState.Event += OnHandsEvent;
    }

    private void OnHandsEvent(TrackEntry entry, Engine.Event e)
    {
        if (e.Name != Game.Care.Engine.Roles.BaseRoleController<Role1Controller>.StopEventName || _massageArmed || !this.IsAlive()) return;
        _massageArmed = true;
        _hands!.timeScale = 0;
        animWuXianShou?.SetActive(true);
        if (_roleLayers.jingHuaLian is { } glow)
        {
            glow.gameObject.SetActive(true);
            glow.color = glow.color.WithAlpha(0);
        }
        timeRefreshFaceID = this.Repeat(firstAfter: 0, times: TimerMgr.Endless, every: RefreshSeconds, () =>
        {
            Role.RefreshFace();
            Util.ClearMemory();
        });
        IsStartPressCheck = true;
        if (audioClipCuoRouJingHua is not null) _audioSource = AudioMgr.Ins.PlaySound(audioClipCuoRouJingHua, 1, loop: true);
        AudioMgr.Ins.PauseSound(_audioSource);
    }

    protected override void Update()
    {
        base.Update();
        if (IsStartPressCheck) Role.FollowMassageFinger(_audioSource, _sequence);
    }

    /// <summary>Paused until the first hold: the pores and the drops fade, the glow comes up and the bar fills, over seven held seconds.</summary>
    public void InitHoldSequence()
    {
        var layers = _roleLayers;
        var sequence = Tween.Sequence();
        foreach (var faded in layers.jingYouList.Prepend(layers.srXiaBaMaoKong).Prepend(layers.srBiZiMaoKong))
            if (faded is not null) sequence.Insert(0, Fade(faded, 0));
        if (layers.jingHuaLian is { } glow) sequence.Insert(0, Fade(glow, 1));
        float progress = 0;
        sequence.Insert(0, Tween.To(() => progress, v => progress = v, 1, EffectSeconds)
            .OnUpdate(() => EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(progress))));
        sequence.OnComplete(() =>
        {
            EventMgr.Notify(EGameUI.HideProgress);
            _sequence?.Kill();
            _sequence = null;
            // the serum has soaked in: the hands finish by themselves, so the next button never waits on another press
            IsStartPressCheck = false;
            Role.HoldMassage(true, _audioSource, null);
        });
        sequence.SetLink(gameObject).Pause();
        _sequence = sequence;
    }

    private static Tween Fade(SpriteRenderer layer, float alpha) =>
        Tween.To(() => layer.color.a, a => layer.color = layer.color.WithAlpha(a), alpha, EffectSeconds).SetLink(layer.gameObject);

    /// <summary>At the end of the hands' animation, which may come before the serum's effect has finished: the effect then stays where it is.</summary>
    public void OnStepFinish(TrackEntry trackEntry)
    {
        if (!this.IsAlive()) return;
        IsStartPressCheck = false;
        _sequence?.Kill();
        _sequence = null;
        EventMgr.Notify(EGameUI.HideProgress);
        AudioMgr.Ins.StopSound(_audioSource);
        _audioSource = null;
        animWuXianShou?.SetActive(false);
        TimerMgr.EndTimer(timeRefreshFaceID);
        Role.RefreshFace();
        EventMgr.Notify(EStep.OnStepFinish);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_hands is not null) _hands.AnimationState.Event -= OnHandsEvent;
        AudioMgr.Ins.StopSound(_audioSource);
    }

    [AssetBuilder("Level1Prefab/Tool/JingHuaTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<JingHuaTool>(parent);
        ToolTemplate.Held(tool, DropperSkeleton.Name, DropperSkeleton.Build(), new Vector2(0.9f, DropperSkeleton.TipDepth), DropperSkeleton.DropperBone, DropperSkeleton.DrawnTip);

        var bottle = ToolTemplate.Skeleton(BottleName, SerumBottleSkeleton.Build(), tool.transform, BottlePosition);
        bottle.skeletonRenderer.sortingOrder = ToolTemplate.ToolOrder - 1;
        LevelSceneKit.Place("Tray", Level1CareArt.Tray(), bottle.transform, new Vector3(0, TrayBelowBottle, 0), ToolTemplate.ToolOrder - 2);
        LevelSceneKit.Area(DragCheckAreaName, tool.transform, BottlePosition + new Vector3(0, SerumBottleSkeleton.DropperInNeck, 0), new Vector2(1.6f, 1.4f));

        tool.audioClipXiJingHua = Level1Sounds.DrawUp;
        tool.audioClipBaChu = Level1Sounds.PullOut;
        tool.audioClipJiYa = Level1Sounds.Drip;
        tool.audioClipCuoRouJingHua = Level1Sounds.Massage;
        return tool.gameObject;
    }
}
