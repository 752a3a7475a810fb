/*
 * Runs the ear cleaning as a chain in which each stage starts the next: OnInit, Drip,
 * StartRubbing, OnRubbed, StartPad and Wipe for each pad, StartTweezers, PickLast. Stages advance
 * when a dragged tool comes near its target or when an animation on the ear completes, and
 * animation callbacks first check that the tool is alive. Update acts only during the rubbing,
 * while IsStartPressCheck is set. The ear animation and dog layer taken in OnInit are used all the
 * way through, and PickLast reports the step finished.
 */
using Core.Extension;
using Game.Care.Engine.Tools;
using Game.Screens;
using Logic.Global;
using Logic.Level2._RoleController;

namespace Logic.Level2.HuLiTool;

/// <summary>
/// Ear cleaning, in the close-up: the cleaner bottle is brought to the ear and drips into it; the ear is rubbed only
/// while the player holds a finger down; two cotton pads, one after the other, wipe the dirt off where the canal
/// opens; then tweezers with cotton pick the last of it out. Each wipe fades one layer of dirt while the close-up
/// takes fresh pictures of the ear.
/// </summary>
public sealed class ErDuoQingXiTool : BaseTool
{
    /// <summary>
    /// Build gives this name to the tip object and StartTweezers finds it by the same name, so the
    /// two must stay equal.
    /// </summary>
    public const string TipAreaName = "objQingJieNieZiQuYu";
    public const float CameraSize = 30;
    public const float CloseSize = 20;
    public const float CameraSeconds = 0.5f;
    public const float BottleReach = 4;
    public const float PadReach = 2;
    public const float TweezersReach = 3;
    public const float TweezersScale = 1.2f;
    public const float BackgroundScale = Level2Scene.BackgroundScale;
    /// <summary>
    /// Seconds after the drip animation starts at which the drip sound plays.
    /// </summary>
    public static readonly float[] DripSounds = [0.7f, 1.5f];
    public const float PadFadeDelay = 1;
    /// <summary>
    /// With the 1 second delay the fade ends 3.5 seconds into a wipe.
    /// </summary>
    public const float PadFadeSeconds = 2.5f;
    public const float PadWipeSoundSeconds = 3;
    public const float TweezersFadeSeconds = 4.5f;
    /// <summary>
    /// Five refreshes 0.9 apart fall at 0.9, 1.8, 2.7, 3.6 and 4.5 seconds, so the last one lands
    /// as the tweezers' fade ends. Change this together with TweezersFadeSeconds.
    /// </summary>
    public const float TweezersRefreshEvery = 0.9f;

    private DogLayer _dogLayer = new();
    private SkeletonAnimation? _animErDuo;
    public GameObject? objWuXianShou;
    public GameObject? objXiErYe;
    public List<GameObject> allQingJieMian = new();
    public GameObject? objQingJieNieZi;
    public AudioClip? soundDiErYe;
    public AudioClip? soundCuoErDuo;
    public AudioClip? soundCaErDuo;
    public AudioSource? sourceCuoErDuo;
    private AudioSource? _sourceCaErDuo;
    private GameObject? _objQingJieNieZiTrans;
    public bool IsStartPressCheck;

    private static DogController Dog => DogController.Loaded;

    /// <summary>The dirt marker every wipe aims at: where the canal opens.</summary>
    private Transform? Canal => _dogLayer.erDuoNiPosMark.Count > 2 ? _dogLayer.erDuoNiPosMark[2] : _dogLayer.erDuoNiPosMark.LastOrDefault();

    public override void OnInit()
    {
        base.OnInit();
        _animErDuo = Dog.animErDao;
        _dogLayer = Dog.dogLayer;
        _dogLayer.allJianMaoPosMark.FirstOrDefault()?.parent?.gameObject.SetActive(false);
        objWuXianShou = UIMgr.Current.GetUI<GameUI>()?.animWuXianShou;
        // Later stages use the ear animation, the bottle and Canal without checking them again, so
        // setup stops here if one is absent. Canal is null only when there are no dirt markers;
        // with fewer than three it falls back to the last one.
        if (_animErDuo is null || _dogLayer.erDuoPosMark is not { } ear || objXiErYe is null || Canal is null)
        {
            Debug.LogError("ErDuoQingXiTool: the ear close-up, its markers or the cleaner bottle are missing.");
            return;
        }
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, CameraSeconds, null, Ease.OutQuad);
        camera.FocusTo(ear, CameraSeconds);
        Dog.RefreshErDuo();
        MoveToolObj = objXiErYe;
        isCurTool = true;
        accessToAll = BottomStripExtent.FullHeight;
        MoveIn(() =>
        {
            IsCanDrag = true;
            StartDistanceCheck(ear, BottleReach, Drip, isLoadDotline: true, isAutoAdsorption: false);
        }, 0.5f, 0.5f, -0.21f, isSetShow: true);
    }

    private void Drip()
    {
        objXiErYe!.SetActive(false);
        foreach (float at in DripSounds) this.After(at, () => PlayOnce(soundDiErYe));
        // The rubbing waits for this animation to complete, not for the drip sounds, which run on
        // their own timers.
        SkelAnimExtension.SetAnimation(_animErDuo!, EarCloseUpSkeleton.Drip).Complete += _ => { if (this.IsAlive()) StartRubbing(); };
    }

    private void StartRubbing()
    {
        GameCamera.Current.ResizeCamera(CloseSize, CameraSeconds, null, Ease.OutQuad);
        if (soundCuoErDuo is not null) sourceCuoErDuo = AudioMgr.Ins.PlaySound(soundCuoErDuo, 1, loop: true);
        SkelAnimExtension.SetAnimation(_animErDuo!, EarCloseUpSkeleton.Rub).Complete += _ => { if (this.IsAlive()) OnRubbed(); };
        // Sound and animation are started and then paused at once, so both exist, ready for Update
        // to resume. The animation moves on only while the finger is down, so its completion means
        // the player has rubbed for its full length, in one hold or several.
        AudioMgr.Ins.PauseSound(sourceCuoErDuo);
        SkelAnimExtension.Pause(_animErDuo!);
        objWuXianShou?.SetActive(true);
        IsStartPressCheck = true;
    }

    protected override void Update()
    {
        base.Update();
        if (!IsStartPressCheck) return;
        // This is true only in the frame of the press, so a finger already down when the rubbing
        // begins has to be lifted and pressed again.
        if (Input.GetMouseButtonDown(0))
        {
            AudioMgr.Ins.UnPauseSound(sourceCuoErDuo);
            SkelAnimExtension.Resume(_animErDuo!);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            AudioMgr.Ins.PauseSound(sourceCuoErDuo);
            SkelAnimExtension.Pause(_animErDuo!);
        }
    }

    private void OnRubbed()
    {
        // Cleared first so that Update no longer resumes or pauses a sound and animation that are
        // done with.
        IsStartPressCheck = false;
        AudioMgr.Ins.StopSound(sourceCuoErDuo);
        sourceCuoErDuo = null;
        objWuXianShou?.SetActive(false);
        // All the pads come in together in one move; StartPad then makes them draggable one at a
        // time.
        foreach (var pad in allQingJieMian) pad.SetActive(true);
        MoveIn(() => StartPad(0), 0.5f, 0.3f, -0.55f, isSetShow: true);
    }

    /// <summary>
    /// Wipe calls this again with the next index. With the two pads from Build it runs for 0 and 1,
    /// and index 2 equals the count, which leads on to the tweezers. An empty list goes there
    /// directly.
    /// </summary>
    private void StartPad(int index)
    {
        if (index >= allQingJieMian.Count)
        {
            StartTweezers();
            return;
        }
        IsCanDrag = true;
        var pad = allQingJieMian[index];
        DragTarget = pad.transform;
        MoveToolObj = pad;
        isCurTool = true;
        isBoxCollider = false;
        accessToAll = BottomStripExtent.HalfHeight;
        StartDistanceCheck(Canal!, PadReach, () => Wipe(index), isLoadDotline: true, isAutoAdsorption: true);
    }

    private void Wipe(int index)
    {
        allQingJieMian[index].SetActive(false);
        // Pad, dirt layer and animation go by the same index, with animations numbered from 1: pad
        // 0 fades layer 0 and plays wipe 1. Layer 2 and wipe 3 belong to the tweezers, so a third
        // pad would clash with them.
        if (index < _dogLayer.allErDuoNi.Count) Fade(_dogLayer.allErDuoNi[index], PadFadeSeconds, PadFadeDelay);
        // The close-up shows a picture of the ear, so a fade is seen only when the picture is
        // taken again. These run at 1, 1.5, 2, 2.5 and 3 seconds, and one more follows when the
        // animation completes.
        this.Repeat(firstAfter: PadFadeDelay, times: 5, every: 0.5f, Dog.RefreshErDuo);
        PlayWipeSound();
        this.After(PadWipeSoundSeconds, StopWipeSound);
        SkelAnimExtension.SetAnimation(_animErDuo!, EarCloseUpSkeleton.WipeAnimation(index + 1)).Complete += _ =>
        {
            if (!this.IsAlive()) return;
            Dog.RefreshErDuo();
            StartPad(index + 1);
        };
    }

    private void StartTweezers()
    {
        if (objQingJieNieZi is null)
        {
            Debug.LogError("ErDuoQingXiTool: the tweezers are missing.");
            return;
        }
        GameCamera.Current.ResizeCamera(CameraSize, CameraSeconds, null, Ease.OutQuad);
        // Must come before the search below, because GameObject.Find sees only active objects and
        // Build leaves the tweezers inactive.
        objQingJieNieZi.SetActive(true);
        _objQingJieNieZiTrans = GameObject.Find(TipAreaName);
        DragTarget = objQingJieNieZi.transform;
        MoveToolObj = objQingJieNieZi;
        isBoxCollider = false;
        isCurTool = false;
        accessToAll = BottomStripExtent.FullHeight;
        toolScale = TweezersScale;
        MoveIn(() =>
        {
            IsCanDrag = true;
            // Distance is measured from the tip, not the middle of the tweezers; without a tip
            // object the tweezers' own position serves.
            var tip = _objQingJieNieZiTrans?.transform ?? objQingJieNieZi.transform;
            StartDistanceCheck(Canal!, tip, TweezersReach, PickLast, isLoadDotline: true, isAutoAdsorption: false, judgeY: false, null);
        }, 0.5f, 0, -0.6f, isSetShow: false);
    }

    private void PickLast()
    {
        GameCamera.Current.ResizeCamera(CloseSize, CameraSeconds, null, Ease.OutQuad);
        objQingJieNieZi!.SetActive(false);
        if (_dogLayer.allErDuoNi.Count > 2) Fade(_dogLayer.allErDuoNi[2], TweezersFadeSeconds, 0);
        this.Repeat(firstAfter: TweezersRefreshEvery, times: 5, every: TweezersRefreshEvery, Dog.RefreshErDuo);
        PlayWipeSound();
        SkelAnimExtension.SetAnimation(_animErDuo!, EarCloseUpSkeleton.WipeAnimation(3)).Complete += _ =>
        {
            if (!this.IsAlive()) return;
            StopWipeSound();
            Dog.RefreshErDuo();
            EventMgr.Notify(EStep.OnStepFinish);
        };
    }

    /// <summary>Back from the close-up, the background returns to the size the dog is seen at.</summary>
    public override void UnloadTool()
    {
        base.UnloadTool();
        // OnInit widened the view for the close-up; this scale is put back on unloading, if the
        // dog and its background still exist.
        if (DogController.Ins?.objBG is { } background) background.transform.localScale = new Vector3(BackgroundScale, BackgroundScale, 1);
    }

    protected override void OnDestroy()
    {
        // Both sounds loop, so leaving in the middle of a rub or wipe has to stop them here.
        base.OnDestroy();
        AudioMgr.Ins.StopSound(sourceCuoErDuo);
        StopWipeSound();
    }

    /// <summary>
    /// Starts from the dirt's present alpha and changes alpha alone. The tween is linked to this
    /// tool's object, not to the dirt.
    /// </summary>
    private void Fade(SpriteRenderer dirt, float seconds, float delay) =>
        Tween.To(() => dirt.color.a, a => dirt.color = dirt.color.WithAlpha(a), 0, seconds).SetDelay(delay).SetLink(gameObject);

    private void PlayWipeSound()
    {
        // Stops any loop still running before the field is overwritten, as the field is the only
        // hold on it.
        StopWipeSound();
        if (soundCaErDuo is not null) _sourceCaErDuo = AudioMgr.Ins.PlaySound(soundCaErDuo, 1, loop: true);
    }

    private void StopWipeSound()
    {
        AudioMgr.Ins.StopSound(_sourceCaErDuo);
        // Clearing the field lets the timer, the next wipe and OnDestroy each call this without
        // stopping the same source twice.
        _sourceCaErDuo = null;
    }

    [AssetBuilder("Level2Prefab/Tool/ErDuoQingXiTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<ErDuoQingXiTool>(parent);
        var bottle = Level2ToolArt.CleanerBottle();
        // Raised by half its height, so the bottle's lower edge rests on the tool's origin; its
        // working end is declared just inside that edge.
        tool.objXiErYe = Level2ToolTemplate.Part("XiErYe", bottle, tool.transform, new Vector3(0, bottle.size.y / 2, 0));
        WorkingEnd.Declare(tool.objXiErYe.transform, new Vector2(0, -bottle.size.y / 2 + Level2ToolArt.TipInset));
        for (int i = 0; i < 2; i++)
        {
            // Puts the pads at x = -1.4 and 1.4, on either side of the tool's origin.
            var pad = Level2ToolTemplate.Part("QingJieMian_" + i, Level2ToolArt.CottonPad(false), tool.transform, new Vector3(-1.4f + i * 2.8f, 0, 0));
            WorkingEnd.Declare(pad.transform, Vector2.zero);
            pad.SetActive(false);
            tool.allQingJieMian.Add(pad);
        }
        var tweezers = Level2ToolArt.Tweezers();
        tool.objQingJieNieZi = Level2ToolTemplate.Part("QingJieNieZi", tweezers, tool.transform, Vector3.zero);
        // Made without a box of its own, since it is a child that moves with the tweezers.
        Level2ToolTemplate.Part("Cotton", Level2ToolArt.CottonPad(false), tool.objQingJieNieZi.transform, new Vector3(0, -tweezers.size.y / 2, 0), withBox: false)
            .transform.localScale = new Vector3(0.35f, 0.35f, 1);
        var tipAt = new Vector2(0, -tweezers.size.y / 2 + Level2ToolArt.TipInset);
        // the check's tip is the drawn working end, so the tweezers pick where the player sees their points
        var tip = new GameObject(TipAreaName);
        tip.transform.SetParent(tool.objQingJieNieZi.transform, false);
        tip.transform.localPosition = new Vector3(tipAt.x, tipAt.y, 0);
        WorkingEnd.Declare(tool.objQingJieNieZi.transform, tipAt);
        // Hidden only after its children are attached; StartTweezers shows it when its turn comes.
        tool.objQingJieNieZi.SetActive(false);
        tool.soundDiErYe = Level2Sounds.Drip;
        tool.soundCuoErDuo = Level2Sounds.Rub;
        tool.soundCaErDuo = Level2Sounds.Wipe;
        return tool.gameObject;
    }
}
