using Game.Care.Engine.Hud;
using Game.Care.Engine.Tools;
using Logic.Global;

namespace Game.Care.Engine.ToolBases;

/// <summary>
/// The card step that headwear and face patterns share: the camera closes in on a point, the card bar opens with the
/// themed cards the configuration leaves in, and a second later the step counts as finished whether or not anything
/// was picked. A pick shows only the picked card's own layer; a cancel hides it again.
/// </summary>
internal sealed class CardChoice
{
    public const float FocusSeconds = 0.5f;
    public const float FinishDelay = 1f;

    private readonly BaseTool _tool;
    private readonly List<SpriteRenderer?> _layers;
    private ThemedCards? _cards;

    public CardChoice(BaseTool tool, IEnumerable<SpriteRenderer?> layers)
    {
        _tool = tool;
        _layers = layers.ToList();
    }

    /// <summary>The cards as offered, once the bar has been asked to open.</summary>
    public ThemedCards? Cards => _cards;

    /// <summary>Opens the cards once the camera is there; the bar reports picks and cancels to the tool's own callbacks.</summary>
    public void Begin(float cameraSize, Transform? focus, IReadOnlyList<Sprite> icons, bool filterSjb, Action<Sprite> onSelected, Action<Sprite> onCancel)
    {
        if (!GameCamera.Ins.IsAlive())
        {
            Debug.LogError($"{_tool.name}: no game camera to close in with; the cards open at once.");
            OpenCards(icons, filterSjb, onSelected, onCancel);
            return;
        }
        var camera = GameCamera.Current;
        camera.ResizeCamera(cameraSize, FocusSeconds, null, Ease.OutQuad);
        if (focus is null) OpenCards(icons, filterSjb, onSelected, onCancel);
        else camera.FocusTo(focus, FocusSeconds, () => OpenCards(icons, filterSjb, onSelected, onCancel));
    }

    /// <summary>Shows the picked card's layer and hides every other.</summary>
    public void Select(Sprite icon)
    {
        int index = IndexOf(icon);
        if (index < 0) return;
        for (int i = 0; i < _layers.Count; i++)
            if (_layers[i] is { } layer) layer.gameObject.SetActive(i == index);
    }

    public void Cancel(Sprite icon)
    {
        int index = IndexOf(icon);
        if (index >= 0 && index < _layers.Count && _layers[index] is { } layer) layer.gameObject.SetActive(false);
    }

    private int IndexOf(Sprite icon) => _cards?.OriginalIndexOf(icon) ?? -1;

    private void OpenCards(IReadOnlyList<Sprite> icons, bool filterSjb, Action<Sprite> onSelected, Action<Sprite> onCancel)
    {
        if (!_tool.IsAlive()) return;
        _cards = ThemedCards.Filter(icons, sjb: filterSjb, sd: true);
        var shown = _cards.Icons;
        ToolSelectUI? opened = null;
        UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(shown, onSelected, onCancel, ToolSelectModule.StepFront, 0), bar =>
        {
            opened = bar;
            _tool.ChangeIconState(shown);
            bar.isCanCancel = true;
        });
        // a pick within the second has finished the step through the bar already: it must not finish twice
        _tool.After(FinishDelay, () =>
        {
            if (opened is not null) opened.FinishStepOnce();
            else EventMgr.Notify(EStep.OnStepFinish);
        });
    }
}
