using Logic.Global;
using Game.Care.Engine.Outline;

namespace Game.MakeUp.Tools;

/// <summary>
/// A make-up tool whose pick is put on over several stages (painted, placed or dragged on) before the step is
/// finished. A new pick starts over: the step's layers go, the stages of the pick before end (moves, painting, the
/// input blocker), and their late callbacks do nothing. The finished pick stays saved until the new one is done; an
/// application left unfinished (another step chosen, the photo) gives the finished pick back to her face, so what she
/// shows, what is saved and what is scored agree.
/// </summary>
public abstract class MakeUpApplyTool : MakeUpBaseTool
{
    /// <summary>Every camera move, slide and zoom between the stages takes this long.</summary>
    public const float MoveSeconds = 0.5f;

    /// <summary>The eye tools' focus: the target sits this far above the view's centre, clear of the card bar.</summary>
    public const float FocusYOffset = -2.5f;

    public const float FocusSeconds = 1;

    /// <summary>The camera's size while a card is chosen, and while an eye is worked on.</summary>
    public const float ChooseSize = 9, EyeSize = 8;

    /// <summary>Counts picks, so the callbacks of a replaced pick do nothing.</summary>
    private int _pick;

    private bool _blocking;
    private bool _unloaded;

    /// <summary>A pick is being put on and is not finished yet.</summary>
    public bool IsApplying { get; private set; }

    /// <summary>Still the step's tool: not unloaded, though its object goes only at the end of the frame.</summary>
    protected bool IsPresent => !_unloaded && this.IsAlive();

    /// <summary>Every layer list of the step, in both eye states and on both sides.</summary>
    protected abstract IEnumerable<List<SpriteRenderer>> StepLayers(RoleLayerMode layers);

    /// <summary>The step's layers take part in her eye states, which then show its finished pick.</summary>
    protected virtual bool UsesEyeStates => false;

    /// <summary>Shows a finished pick as her face keeps it, for a step outside the eye states.</summary>
    protected virtual void ShowFinished(RoleLayerMode layers, int index)
    {
        foreach (var list in StepLayers(layers)) Show(list, index, shown: true);
    }

    /// <summary>
    /// Starts a pick over: ends what the pick before left running, hides the step's layers and records the pick.
    /// Returns the pick's number for its callbacks (see <see cref="IsCurrent"/>) and the card index, or -1 with
    /// nothing begun when the client has no layers or the card is not in the chooser.
    /// </summary>
    protected (int pick, int index) BeginPick(Sprite picked)
    {
        if (!IsPresent || _roleLayer is not { } layers) return (++_pick, -1);
        EndStages();
        foreach (var list in StepLayers(layers)) Hide(list);
        if (UsesEyeStates) layers.ApplyingStep = stepName;
        int index = RecordPick(picked);
        int pick = ++_pick;
        IsApplying = index >= 0;
        return (pick, index);
    }

    /// <summary>The camera moves in on her face, and the cards open once it is there and the tool still is.</summary>
    protected void FocusOnFaceThenOpenCards(Transform face)
    {
        var camera = GameCamera.Current;
        camera.FocusTo(face, MoveSeconds);
        camera.ResizeCamera(ChooseSize, MoveSeconds, () =>
        {
            if (IsPresent) OpenCards();
        }, Ease.OutQuad);
    }

    /// <summary>The callback belongs to the pick under way and the tool is still there.</summary>
    protected bool IsCurrent(int pick) => pick == _pick && IsApplying && IsPresent;

    /// <summary>The last stage is done: the step is finished once, with the pick saved, her eyes open and the score kept.</summary>
    protected void FinishApplication(int pick)
    {
        if (!IsCurrent(pick)) return;
        IsApplying = false;
        LowerBlocker();
        if (_roleLayer is { } layers && layers.ApplyingStep == stepName) layers.ApplyingStep = null;
        OnStepFinish();
    }

    /// <summary>Raises the input blocker for the moves between stages; the tool holds it once at most.</summary>
    protected void RaiseBlocker()
    {
        if (_blocking) return;
        _blocking = true;
        Util.OpenRayMask();
    }

    protected void LowerBlocker()
    {
        if (!_blocking) return;
        _blocking = false;
        Util.CloseRayMask();
    }

    /// <summary>A layer of a list, or null (logged) when the client has none at that index.</summary>
    protected SpriteRenderer? Layer(List<SpriteRenderer> list, int index, string what)
    {
        if (index >= 0 && index < list.Count && list[index].IsAlive()) return list[index];
        Debug.LogWarning($"{name}: the client has no {what} layer for card {index}.");
        return null;
    }

    protected static void Show(List<SpriteRenderer> list, int index, bool shown)
    {
        if (index >= 0 && index < list.Count && list[index].IsAlive()) list[index].gameObject.SetActive(shown);
    }

    protected static void Hide(List<SpriteRenderer> list)
    {
        foreach (var layer in list)
            if (layer.IsAlive()) layer.gameObject.SetActive(false);
    }

    /// <summary>The stages of the pick before end: its moves, painting, distance checks and blocker.</summary>
    protected virtual void EndStages()
    {
        // the tool is not the player's again until the new pick's stages hand it over
        IsCanDrag = false;
        Tween.KillTarget(DragTarget, complete: false);
        transform.DOKill();
        StopTask();
        if (drawableExt is { } surface)
        {
            StopDrawable(surface);
            // a half-painted layer gets its plain look back before it is hidden, so it never shows half painted later
            surface.ClearRenderTexture();
            surface.canPaint = false;
        }
        DotLine.Unload();
        LowerBlocker();
    }

    /// <summary>Leaving mid-application: the new pick's layers go and the finished pick, if any, comes back.</summary>
    public override void UnloadTool()
    {
        if (IsApplying && _roleLayer is { } layers)
        {
            EndStages();
            IsApplying = false;
            foreach (var list in StepLayers(layers)) Hide(list);
            if (layers.ApplyingStep == stepName) layers.ApplyingStep = null;
            if (UsesEyeStates) layers.ZhengDaYan();
            else if (MakeUpIndex is var finished and >= 0) ShowFinished(layers, finished);
        }
        LowerBlocker();
        _unloaded = true;
        base.UnloadTool();
    }

    protected override void OnDestroy()
    {
        LowerBlocker();
        base.OnDestroy();
    }
}
