using Logic.Global;
using Logic.Global.Tool;

namespace Game.MakeUp.Tools;

/// <summary>
/// The eyeliner, eye-shadow and eyebrow tools: the picked variant is painted on her right side and then her left,
/// the camera focusing each side and the tool moving in under it; when both are painted the step is finished and the
/// tool moves out. The eyeliner and the eye shadow keep her eyes half open while they paint.
/// </summary>
public abstract class TwoSidePaintTool : MakeUpApplyTool
{
    /// <summary>The layer being painted now.</summary>
    public SpriteRenderer? curDrawTarget;

    /// <summary>The sound of a stroke, played while the pointer is held.</summary>
    protected abstract AudioClip? StrokeSound { get; }

    protected virtual float StrokeVolume => 1;

    /// <summary>The view point the tool moves in to, under the side being painted.</summary>
    protected virtual Vector2 MoveInPoint => Vector2.zero;

    /// <summary>"idle" loops after a stroke (else it plays once).</summary>
    protected virtual bool IdleLoops => false;

    /// <summary>The camera zooms in to the eye after a pick, and the tool comes after the zoom.</summary>
    protected virtual bool ZoomsToSide => true;

    /// <summary>The painted variants of her right side, one per card; the left follows.</summary>
    protected abstract List<SpriteRenderer> RightLayers(RoleLayerMode layers);

    protected abstract List<SpriteRenderer> LeftLayers(RoleLayerMode layers);

    /// <summary>Her eyes are half open while the step's variant is painted on them.</summary>
    protected bool HalfOpenEyes => UsesEyeStates;

    public override void OnInit()
    {
        base.OnInit();
        mainAnim?.gameObject.SetActive(false);
        if (_roleLayer?.liangaoguangSR is not { } face)
        {
            Debug.LogError($"{name}: the client has no layers; the {stepName} step cannot start.");
            return;
        }
        FocusOnFaceThenOpenCards(face.transform);
    }

    /// <summary>The chooser's pick: the variant is painted again from its right side.</summary>
    protected override void OnCardSelected(Sprite obj)
    {
        var (pick, index) = BeginPick(obj);
        if (index < 0 || _roleLayer is not { } layers) return;
        if (HalfOpenEyes) layers.BanZhengYan();
        if (Layer(RightLayers(layers), index, stepName + " right") is not { } right) return;
        curDrawTarget = right;
        var camera = GameCamera.Current;
        RaiseBlocker();
        var at = right.transform.position;
        if (ZoomsToSide)
        {
            FocusTo(new Vector2(at.x, at.y), FocusYOffset, FocusSeconds, null);
            camera.ResizeCamera(EyeSize, MoveSeconds, () => ComeIn(pick, () => PaintSide(pick, right, () => StartDrawLeft(pick))), Ease.OutQuad);
        }
        else FocusTo(new Vector2(at.x, at.y), FocusYOffset, FocusSeconds, () => ComeIn(pick, () => PaintSide(pick, right, () => StartDrawLeft(pick))));
    }

    /// <summary>The right side is painted: the tool moves out, the camera goes to the left side and the tool comes in under it.</summary>
    protected void StartDrawLeft(int pick)
    {
        if (!IsCurrent(pick) || _roleLayer is not { } layers) return;
        if (HalfOpenEyes) layers.BanZhengYan();
        Game.Care.Engine.Outline.DotLine.Unload();
        RaiseBlocker();
        MoveOut(endCb: null, duration: MoveSeconds);
        if (Layer(LeftLayers(layers), TempSelectIndex, stepName + " left") is not { } left) return;
        curDrawTarget = left;
        var at = left.transform.position;
        FocusTo(new Vector2(at.x, at.y), FocusYOffset, FocusSeconds, () => ComeIn(pick, () => PaintSide(pick, left, () => OnBothSidesPainted(pick))));
    }

    private void ComeIn(int pick, Action arrived)
    {
        if (!IsCurrent(pick)) return;
        if (HalfOpenEyes) _roleLayer?.BanZhengYan();
        mainAnim?.gameObject.SetActive(true);
        Tween.KillTarget(DragTarget, complete: false);
        MoveIn(() =>
        {
            if (!IsCurrent(pick)) return;
            LowerBlocker();
            arrived();
        }, MoveSeconds, MoveInPoint.x, MoveInPoint.y, isSetShow: true);
    }

    /// <summary>The painting stage on one side: pressing works the tool, letting go rests it, and the side is done once painted enough.</summary>
    private void PaintSide(int pick, SpriteRenderer side, Action painted)
    {
        if (drawableExt is null) return;
        MakeUpSteps.Outline(side);
        StartPainting(side, StrokeSound, () =>
        {
            if (IsCurrent(pick)) painted();
        }, IdleLoops, StrokeVolume);
    }

    private void OnBothSidesPainted(int pick)
    {
        if (!IsCurrent(pick)) return;
        FinishApplication(pick);
        MoveOut(endCb: null, duration: MoveSeconds);
    }
}
