/*
 * Runs the shaving step as a chain of callbacks. OnInit frames the dog and sends the shaver in,
 * OnMovedIn counts the tufts and arms one distance check per tuft, OnTuftReached plays the shake
 * and fall, and OnTuftGone counts the tuft off and calls Finish after the last. The count taken on
 * arrival is the goal that finishChanMaoCount is measured against, so it must be set before a tuft
 * can be reached.
 */
using Core.Extension;
using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level2._RoleController;

namespace Logic.Level2.HuLiTool;

/// <summary>
/// Matted tufts: a shaver comes in and every tuft on the dog waits for it. Brought to a tuft, it snaps on and buzzes;
/// the tuft shakes loose and drops out of view while the shaver lifts away. Dragging is off while a tuft falls. The
/// step ends when every tuft the scene holds is gone.
/// </summary>
public sealed class TiMaoTool : BaseTool
{
    /// <summary>How many tufts the level is drawn with; the scene's own count decides.</summary>
    public const int DesignedTufts = 5;
    public const float CameraSize = 30;
    public const float FocusSeconds = 0.5f;
    public const float Reach = 2;
    public const int DragOrder = 10;
    public const float ShakeSeconds = 1;
    public const float ShakeStrength = 40;
    /// <summary>
    /// Full swings within one shake: the sine in OnTuftReached runs through this many turns as t
    /// goes from 0 to 1.
    /// </summary>
    public const int ShakeVibrato = 10;
    public const float FallSeconds = 0.5f;
    public const float LiftHeight = 1;
    public const float SoundVolume = 0.5f;

    public AudioClip? soundTiMao;
    public int finishChanMaoCount;
    private DogLayer _dogLayer = new();
    /// <summary>
    /// Stays 0 until OnMovedIn reads the scene's count.
    /// </summary>
    private int _tufts;

    public override void OnInit()
    {
        base.OnInit();
        var dog = DogController.Loaded;
        _dogLayer = dog.dogLayer;
        var camera = GameCamera.Current;
        if (_dogLayer.tiMaoCenter is { } centre) camera.FocusTo(centre, FocusSeconds);
        camera.ResizeCamera(CameraSize, 0, null, Ease.OutQuad);
        dog.PlayIdle(loop: true);
        // The marks are shown through the parent of the first one; with an empty list nothing is
        // switched on.
        _dogLayer.allChanMaoPosMark.FirstOrDefault()?.transform.parent?.gameObject.SetActive(true);
        if (mainAnim is null)
        {
            Debug.LogError("TiMaoTool: the shaver is missing.");
            return;
        }
        MoveToolObj = mainAnim.gameObject;
        isCurTool = true;
        MoveIn(OnMovedIn, 0.5f, 0.3f, -0.3f, isSetShow: true);
    }

    /// <summary>The tufts are counted as the shaver arrives: every one the scene holds then is shaved.</summary>
    private void OnMovedIn()
    {
        _tufts = _dogLayer.allChanMao.Count;
        if (_tufts != DesignedTufts) Debug.LogWarning($"TiMaoTool: the scene holds {_tufts} tufts, not {DesignedTufts}; all of them are shaved.");
        // With no tufts OnTuftGone would never run, so the step has to end here.
        if (_tufts == 0)
        {
            Finish();
            return;
        }
        SkelAnimExtension.SetAnimation(mainAnim!, ShaverSkeleton.Arrive);
        for (int i = 0; i < _tufts; i++)
        {
            // A copy for the callback: the loop variable is shared by all the lambdas and would
            // equal _tufts by the time one runs, past the end of the list.
            int tuft = i;
            mainAnim!.skeletonRenderer.sortingOrder = DragOrder;
            StartDistanceCheck(_dogLayer.allChanMao[i].transform, Reach, () => OnTuftReached(tuft), isLoadDotline: false, isAutoAdsorption: true);
        }
    }

    public override void OnDrag()
    {
        base.OnDrag();
        // Left of x = 0 the shaver leans left; at 0 or beyond it leans right.
        if (mainAnim is not null) SkelAnimExtension.SetAnimation(mainAnim, DragTarget.position.x < 0 ? ShaverSkeleton.LeanLeft : ShaverSkeleton.LeanRight);
    }

    private void OnTuftReached(int index)
    {
        IsCanDrag = false;
        // There may be fewer marks than tufts, so a tuft without a mark skips this.
        if (index < _dogLayer.allChanMaoPosMark.Count) _dogLayer.allChanMaoPosMark[index].SetActive(false);
        VibrateTool.VibrateContinuous(this);
        mainAnim!.skeletonRenderer.sortingOrder = 0;
        var tuft = _dogLayer.allChanMao[index].transform;
        float bottom = GameCamera.Current.CurDownBorder;
        float shake = 0;
        var sequence = Tween.Sequence();
        sequence.Append(Tween.To(() => shake, t =>
        {
            shake = t;
            // The swing fades as t grows: at t = 0.025 the sine peaks at 1, giving 40 * 0.975 =
            // 39, and at t = 1 it is 0.
            tuft.localRotation = ShakeStrength * (1 - t) * MathF.Sin(t * ShakeVibrato * MathF.Tau);
        }, 1, ShakeSeconds).SetEase(Ease.Linear));
        sequence.Append(tuft.DOMoveY(bottom, FallSeconds));
        // Inserted at 0, the lift runs alongside the shake; the fall, appended, starts after it,
        // so the whole takes 1.5 seconds.
        sequence.Insert(0, DragTarget.DOMoveY(DragTarget.position.y + LiftHeight, ShakeSeconds));
        sequence.OnComplete(() => OnTuftGone(tuft));
        sequence.SetLink(gameObject);
        if (soundTiMao is not null) AudioMgr.Ins.PlaySound(soundTiMao, SoundVolume);
    }

    /// <summary>
    /// Undoes what OnTuftReached set for the fall: buzzing, locked dragging and the lowered sorting
    /// order.
    /// </summary>
    private void OnTuftGone(Transform tuft)
    {
        VibrateTool.Stop();
        tuft.gameObject.SetActive(false);
        IsCanDrag = true;
        mainAnim!.skeletonRenderer.sortingOrder = DragOrder;
        finishChanMaoCount += 1;
        if (finishChanMaoCount >= _tufts) Finish();
    }

    private void Finish()
    {
        MoveOut(null, 0.5f);
        EventMgr.Notify(EStep.OnStepFinish);
    }

    /// <summary>
    /// Stops the buzzing when the tool goes in mid-fall, before OnTuftGone has done so.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        VibrateTool.Stop();
    }

    [AssetBuilder("Level2Prefab/Tool/TiMaoTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<TiMaoTool>(parent);
        ToolTemplate.Held(tool, ShaverSkeleton.Name, ShaverSkeleton.Build(), new Vector2(3.5f, 2), "head", ShaverSkeleton.Blade);
        tool.soundTiMao = Level2Sounds.Shaver;
        return tool.gameObject;
    }
}
