using Logic.Global;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Tools;

namespace Logic.Level4.HuLiTool;

/// <summary>
/// The look choices at the end: the camera moves to the part being chosen, the cards open, and a second later the
/// step counts as finished whether or not anything was picked. Each pick dresses her at once in its card's own item;
/// the card bar sends the step's finish once at most, so a pick and the second never finish it twice.
/// </summary>
public abstract class LookChoiceTool : BaseTool
{
    public const float CameraSize = 15;
    public const float FocusSeconds = 0.3f;
    public const float FinishDelay = 1f;

    protected int _curTool = -1;
    private ThemedCards? _cards;
    private ToolSelectUI? _bar;

    /// <summary>The item now shown, by its card's place in the full list; -1 before any pick.</summary>
    public int CurrentItem => _curTool;

    public ThemedCards? OfferedCards => _cards;

    protected void Begin(float resizeSeconds, Transform? focus, IReadOnlyList<Sprite> icons, bool filterSjb, bool filterSd)
    {
        var camera = GameCamera.Ins!;
        camera.ResizeCamera(CameraSize, resizeSeconds, null, Ease.OutQuad);
        if (focus is null) OpenCards(icons, filterSjb, filterSd);
        else camera.FocusTo(focus, FocusSeconds, () => OpenCards(icons, filterSjb, filterSd));
    }

    private void OpenCards(IReadOnlyList<Sprite> icons, bool filterSjb, bool filterSd)
    {
        if (!this.IsAlive()) return;
        _cards = ThemedCards.Filter(icons, sjb: filterSjb, sd: filterSd);
        var shown = _cards.Icons;
        UIMgr.Ins!.OnOpen<ToolSelectUI>((shown, (Action<Sprite>)OnCardSelected, (Action<Sprite>?)(_ => { }), ToolSelectModule.StepFront, -1), bar =>
        {
            _bar = bar;
            ChangeIconState(shown);
        });
        this.StartTimer(() =>
        {
            if (_bar.IsAlive()) _bar!.FinishStepOnce();
            else if (!IsFinish) EventMgr.Notify(EStep.OnStepFinish);
        }, FinishDelay, 1, 0);
    }

    private void OnCardSelected(Sprite icon)
    {
        int index = _cards?.OriginalIndexOf(icon) ?? -1;
        if (index < 0) return;
        Dress(index);
        _curTool = index;
    }

    /// <summary>Puts the item of card <paramref name="index"/> on her; <see cref="_curTool"/> still names the one shown before.</summary>
    protected abstract void Dress(int index);

    public override void OnStartNextStep(ITuple? obj)
    {
        base.OnStartNextStep(obj);
        UIMgr.Ins?.OnClose<ToolSelectUI>();
    }
}
