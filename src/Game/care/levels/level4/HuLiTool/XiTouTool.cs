/*
 * Runs the hair wash as a chain of callbacks, where the end of a move, an animation, a distance
 * check or the painting starts the next stage. The bottle is squeezed at her hair, a card picks
 * the brush, painting brings out the foam, and the shower head then fades the layers and reports
 * the step finished. One tool object carries the bottle, brush and shower head; stages switch
 * these visuals on and off, and Hold names the one in use.
 */
using Core.Extension;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Layers;
using Game.Care.Engine.MakeUpBases;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;
using Logic.Global.Tool;
using Logic.Level4._RoleController;

namespace Logic.Level4.HuLiTool;

/// <summary>
/// The hair wash: the shampoo bottle is brought to her hair and squeezed; a brush card is picked and the foam is
/// scrubbed into her greasy hair while the shampoo blob fades and the bar fills; then the shower head, held over the
/// foam, rinses away the foam, the grease and the mud in three seconds, however it is moved meanwhile.
/// </summary>
public sealed class XiTouTool : BaseTool
{
    public const float BottleReach = 2;
    public const float ShowerReach = 5;
    public const float RinseSeconds = 3;
    public const float FadeSeconds = 0.5f;
    public const float SlideY = -0.45f;
    public const string BrushSlot = "xt2";

    public SkeletonAnimation? animShuaZi;
    public SkeletonAnimation? animHuaSa;
    public AudioClip? soundAnYa, soundFaPao, soundChongShui;
    public List<Sprite> shuaZiIconList = [];
    public List<Sprite> shuaZiList = [];
    private AudioSource? _sourceChongShui;
    private CharacteLayerMode? _roleLayer;
    private int _progressTimer = -1;
    private bool _rinsing;

    public override void OnInit()
    {
        base.OnInit();
        _roleLayer = Role4Controller.Ins?.roleLayer;
        _drawableExt = GetComponent<DrawableExt>();
        // Later stages use the shampoo and foam layers without testing them again, relying on this
        // check. If either is missing, the step stops here and the bottle never moves in.
        if (_roleLayer?.xifagao is not { } shampoo || _roleLayer.toufapaomoSR is null)
        {
            Debug.LogError("XiTouTool: the client has no hair layers to wash.");
            return;
        }
        animShuaZi?.gameObject.SetActive(false);
        animHuaSa?.gameObject.SetActive(false);
        Hold(mainAnim, BottomStripExtent.FullHeight);
        MoveIn(() => StartDistanceCheck(shampoo.transform, BottleReach, OnBottleAtHair, isLoadDotline: true, isAutoAdsorption: true), MakeUpSteps.MoveSeconds, 0, SlideY);
    }

    /// <summary>
    /// Makes one visual the part that is moved. Each stage calls it before its distance check or
    /// painting starts, so a new stage must do the same after switching visuals.
    /// </summary>
    private void Hold(SkeletonAnimation? part, BottomStripExtent access)
    {
        MoveToolObj = part?.gameObject;
        isCurTool = false;
        isBoxCollider = true;
        accessToAll = access;
    }

    /// <summary>
    /// Squeezes twice by playing the same animation two times. The blob turns opaque after the
    /// first, and the bottle leaves after the second, which opens the cards.
    /// </summary>
    private void OnBottleAtHair()
    {
        if (soundAnYa is not null) AudioMgr.Ins.PlaySound(soundAnYa, 1);
        MakeUpSteps.PlayThen(mainAnim, MakeUpSteps.PaintAnimation, () =>
        {
            // The tool may have been destroyed while the animation played, so the delayed callback
            // checks before touching the layers.
            if (!this.IsAlive()) return;
            _roleLayer!.xifagao!.color = Color.white;
            MakeUpSteps.PlayThen(mainAnim, MakeUpSteps.PaintAnimation, () =>
            {
                if (this.IsAlive()) MoveOut(OpenBrushCards, MakeUpSteps.MoveSeconds);
            });
        });
    }

    private void OpenBrushCards() =>
        UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(shuaZiIconList, OnBrushPicked, _ => { }, ToolSelectModule.StepBack, 0),
            _ => ChangeIconState(shuaZiIconList));

    private void OnBrushPicked(Sprite icon)
    {
        int index = shuaZiIconList.IndexOf(icon);
        // An active brush means a card has already been taken, so a second pick is ignored, as is
        // an icon that is not in the list.
        if (index < 0 || animShuaZi is not { } brush || brush.gameObject.activeSelf) return;
        brush.gameObject.SetActive(true);
        // Index 0 needs no change because Build creates the visual with the first brush; index 2,
        // for example, puts the third sprite into the slot.
        if (index > 0 && index < shuaZiList.Count) SkelAnimExtension.ChangeSkin(brush, BrushSlot, shuaZiList[index]);
        UIMgr.Current.OnClose<ToolSelectUI>();
        StartTouFaFaPao();
    }

    private void StartTouFaFaPao()
    {
        // The bottle is hidden before the shared tool object moves back in, or it would return
        // together with the brush.
        mainAnim?.gameObject.SetActive(false);
        Role4Controller.Ins?.winkMgr.CloseEye();
        MoveIn(() =>
        {
            if (!this.IsAlive()) return;
            Hold(animShuaZi, BottomStripExtent.HalfHeight);
            var foam = _roleLayer!.toufapaomoSR!;
            foam.color = Color.white;
            // The timer has no end of its own, so its id is kept for OnFoamDone to stop it.
            _progressTimer = this.Repeat(firstAfter: 0, times: TimerMgr.Endless, every: BaseTool.ProgressInterval, PostFoamProgress);
            DotLine.LoadDotLineRect(foam.transform, isOffset: false, scale: 1);
            StartDrawable(_drawableExt!, foam, WorkingNode, soundFaPao, OnFoamDone,
                mouseDownCb: () => PlayBrush(MakeUpSteps.PaintAnimation),
                mouseUpCb: () => PlayBrush(MakeUpSteps.IdleAnimation));
        }, MakeUpSteps.MoveSeconds, 0, SlideY);
    }

    private void PlayBrush(string animation)
    {
        if (animShuaZi.IsAlive()) SkelAnimExtension.SetAnimation(animShuaZi!, animation, isLoop: true);
    }

    /// <summary>The bar tells the share of the win, so it is full when the foam is judged done; the blob fades in step.</summary>
    private void PostFoamProgress()
    {
        if (_drawableExt is not { } surface || _roleLayer?.xifagao is not { } shampoo) return;
        // With the finishPercent of 0.6 set in Build, a drawn value of 0.3 gives a share of 0.5
        // and a blob alpha of 0.5; from 0.6 upwards the share stays at 1.
        float share = Math.Min(1, surface.GetDrawPercent() / surface.finishPercent);
        EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(share));
        Fade(shampoo, 1 - share, FadeSeconds);
    }

    private void OnFoamDone()
    {
        // A value of -1 means no timer is running. Ending it first keeps later ticks from posting
        // progress after the bar is hidden.
        if (_progressTimer >= 0) TimerMgr.EndTimer(_progressTimer);
        _progressTimer = -1;
        // The last tick may have come before the finish mark was reached, so the full value is
        // posted explicitly.
        EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(1f));
        EventMgr.Notify(EGameUI.HideProgress);
        DotLine.Unload();
        _roleLayer!.xifagao!.gameObject.SetActive(false);
        animShuaZi?.gameObject.SetActive(false);
        animHuaSa?.gameObject.SetActive(true);
        MoveIn(() =>
        {
            if (!this.IsAlive()) return;
            Hold(animHuaSa, BottomStripExtent.HalfHeight);
            StartDistanceCheck(_roleLayer.toufapaomoSR!.transform, ShowerReach, Rinse, isLoadDotline: true, isAutoAdsorption: false);
        }, MakeUpSteps.MoveSeconds, 0, SlideY);
    }

    /// <summary>Three seconds of water over the hair, however the shower head moves meanwhile; the foam's fade ends the step.</summary>
    private void Rinse()
    {
        // A repeated call would start a second looping sound and a second set of fades, and report
        // the step finished twice.
        if (_rinsing) return;
        _rinsing = true;
        IsCanDrag = true;
        if (animHuaSa is { } shower) SkelAnimExtension.SetAnimation(shower, MakeUpSteps.PaintAnimation, isLoop: true);
        if (soundChongShui is not null) _sourceChongShui = AudioMgr.Ins.PlaySound(soundChongShui, 1, loop: true);
        var layers = _roleLayer!;
        // Mud and grease are optional and skipped when absent. The foam is required, because the
        // end of its fade finishes the step; equal durations make the layers vanish together.
        if (layers.mianBuNiSR is { } mud) Fade(mud, 0, RinseSeconds);
        if (layers.zangtoufaSR is { } grease) Fade(grease, 0, RinseSeconds);
        Fade(layers.toufapaomoSR!, 0, RinseSeconds).OnComplete(() =>
        {
            if (!this.IsAlive()) return;
            MoveOut(endCb: null, duration: MakeUpSteps.MoveSeconds);
            AudioMgr.Ins.StopSound(_sourceChongShui);
            _sourceChongShui = null;
            Role4Controller.Ins?.winkMgr.OpenUpEye();
            EventMgr.Notify(EStep.OnStepFinish);
        });
    }

    /// <summary>
    /// Starts from the layer's current alpha and leaves its other colour channels alone. The tween
    /// is linked to the tool, so it dies with the tool and not with the layer.
    /// </summary>
    private Tween Fade(SpriteRenderer layer, float alpha, float seconds) =>
        Tween.To(() => layer.color.a, a => layer.color = layer.color.WithAlpha(a), alpha, seconds).SetEase(Ease.Linear).SetLink(gameObject).SetTarget(layer);

    /// <summary>The rinse's loop stops with the tool; the closed eyes open again.</summary>
    protected override void OnDestroy()
    {
        AudioMgr.Ins.StopSound(_sourceChongShui);
        // Closes the cards in case the tool goes while a brush is still being chosen.
        UIMgr.Current.OnClose<ToolSelectUI>();
        base.OnDestroy();
    }

    [AssetBuilder("Level4Prefab/Tool/XiTouTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = MakeUpToolTemplate.Create<XiTouTool>(parent, Level4WashArt.Bottle(), new Vector2(4, 4));
        tool.GetComponent<DrawableExt>()!.finishPercent = 0.6f;
        var brushes = Level4WashArt.Brushes;
        tool.animShuaZi = MakeUpToolTemplate.Visual(tool.transform, Level4WashArt.Brush(brushes[0]), slot: BrushSlot);
        tool.animShuaZi.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(4.5f, 6.5f);
        tool.animHuaSa = MakeUpToolTemplate.Visual(tool.transform, Level4WashArt.ShowerHead());
        tool.animHuaSa.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(5, 7.5f);
        // Icons and brush sprites come from the same list in the same order, because OnBrushPicked
        // uses one index for both.
        tool.shuaZiIconList = brushes.Select(Level4WashArt.BrushIcon).ToList();
        tool.shuaZiList = brushes.Select(Level4WashArt.Brush).ToList();
        tool.soundAnYa = Level4Sounds.Squeeze;
        tool.soundFaPao = Level4Sounds.Scrub;
        tool.soundChongShui = Level4Sounds.Rinse;
        return tool.gameObject;
    }
}
