using Game.Care.Engine.Hud;
using Game.Care.Engine.Tools;
using Logic.Global;

namespace Game.Care.Engine.ToolBases;

/// <summary>
/// A look chosen at the end of a make-up level (a hairstyle, clothes): the camera frames the part being chosen, the
/// cards open with the themed ones the configuration switches off left out, and a second later the step counts as
/// finished whether or not anything was picked. Each pick dresses the client at once in its card's own item; the
/// card bar sends the step's finish once at most, so a pick and the second never finish it twice. The next step
/// closes the cards.
/// </summary>
public abstract class BaseLookChoiceTool : BaseTool
{
    public const float CameraSeconds = 0.5f;
    public const float FinishDelay = 1f;

    /// <summary>The item shown, by its card's place in the full list; -1 before any pick.</summary>
    protected int _curToolIndex = -1;

    private ThemedCards? _cards;
    private ToolSelectUI? _bar;

    public int CurrentItem => _curToolIndex;

    /// <summary>The cards as offered, once the bar has been asked to open.</summary>
    public ThemedCards? OfferedCards => _cards;

    /// <summary>Frames <paramref name="focus"/> at <paramref name="cameraSize"/>, then opens the cards; without a camera they open at once.</summary>
    protected void Begin(float cameraSize, Transform? focus, IReadOnlyList<Sprite> icons, bool filterSjb, bool filterSd) =>
        Begin(cameraSize, CameraSeconds, focus, CameraSeconds, icons, filterSjb, filterSd);

    /// <summary>
    /// The same with the camera's resize and its move to <paramref name="focus"/> each taking its own time; the cards
    /// open when the later of the two has ended.
    /// </summary>
    protected void Begin(float cameraSize, float resizeSeconds, Transform? focus, float focusSeconds, IReadOnlyList<Sprite> icons, bool filterSjb, bool filterSd)
    {
        if (!GameCamera.Ins.IsAlive())
        {
            Debug.LogError($"{name}: no game camera to frame the choice with; the cards open at once.");
            OpenCards(icons, filterSjb, filterSd);
            return;
        }
        var camera = GameCamera.Current;
        bool focusEndsLast = focus is not null && focusSeconds >= resizeSeconds;
        if (focus is not null) camera.FocusTo(focus, focusSeconds, focusEndsLast ? () => OpenCards(icons, filterSjb, filterSd) : null);
        camera.ResizeCamera(cameraSize, resizeSeconds, focusEndsLast ? null : () => OpenCards(icons, filterSjb, filterSd), Ease.OutQuad);
    }

    private void OpenCards(IReadOnlyList<Sprite> icons, bool filterSjb, bool filterSd)
    {
        if (!this.IsAlive()) return;
        _cards = ThemedCards.Filter(icons, sjb: filterSjb, sd: filterSd);
        var shown = _cards.Icons;
        UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(shown, OnCardSelected, null, ToolSelectModule.StepFront, -1), bar =>
        {
            _bar = bar;
            ChangeIconState(shown);
        });
        this.After(FinishDelay, () =>
        {
            if (_bar.IsAlive()) _bar!.FinishStepOnce();
            else if (!IsFinish) EventMgr.Notify(EStep.OnStepFinish);
        });
    }

    private void OnCardSelected(Sprite icon)
    {
        int index = _cards?.OriginalIndexOf(icon) ?? -1;
        if (index < 0 || index == _curToolIndex) return;
        Dress(index);
        _curToolIndex = index;
    }

    /// <summary>Puts the item of card <paramref name="index"/> on the client; <see cref="_curToolIndex"/> still names the one shown before (-1 for her own).</summary>
    protected abstract void Dress(int index);

    public override void OnStartNextStep(ITuple? obj)
    {
        base.OnStartNextStep(obj);
        UIMgr.Current.OnClose<ToolSelectUI>();
    }
}
