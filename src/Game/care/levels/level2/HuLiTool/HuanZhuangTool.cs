using Game.Care.Engine.Hud;
using Game.Care.Engine.Tools;
using Logic.Level2._RoleController;

namespace Logic.Level2.HuLiTool;

/// <summary>
/// Outfits, the last step: the outfit cards open, without the themed one when the configuration leaves it out, and
/// each card dresses the dog in its own outfit wherever the left-out card stood. A second after the cards open the
/// step counts as finished whether or not anything was picked; the player can change outfits until the next button.
/// </summary>
public sealed class HuanZhuangTool : BaseTool
{
    public const float FinishDelay = 1;

    public List<Sprite> ToolIcon = new();
    private DogLayer _dogLayer = new();
    private int _curTool = -1;
    private ThemedCards? _cards;
    private ToolSelectUI? _bar;

    /// <summary>The outfit shown, by its place among all outfits; -1 for none.</summary>
    public int CurTool => _curTool;

    /// <summary>The cards as offered.</summary>
    public ThemedCards? OfferedCards => _cards;

    public override void OnInit()
    {
        base.OnInit();
        _dogLayer = DogController.Loaded.dogLayer;
        _cards = ThemedCards.Filter(ToolIcon, sjb: false, sd: true);
        var shown = _cards.Icons;
        UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(shown, OnChoice, OnCancel, ToolSelectModule.StepFront, -1), bar =>
        {
            _bar = bar;
            ChangeIconState(shown);
        });
        this.RegHandler(EStep.OnStartNextStep, OnStartNextStep);
        this.After(FinishDelay, FinishOnce);
    }

    /// <summary>A pick within the first second has finished the step through the bar already; it is never finished twice.</summary>
    private void FinishOnce()
    {
        if (_bar.IsAlive()) _bar!.FinishStepOnce();
        else if (!IsFinish) EventMgr.Notify(EStep.OnStepFinish);
    }

    private void OnChoice(Sprite sprite)
    {
        if (!this.IsAlive()) return;
        int index = _cards?.OriginalIndexOf(sprite) ?? -1;
        if (index < 0 || index >= _dogLayer.allYiFu.Count) return;
        if (_curTool != -1 && _curTool != index) _dogLayer.allYiFu[_curTool].gameObject.SetActive(false);
        _curTool = index;
        _dogLayer.allYiFu[index].gameObject.SetActive(true);
        if (!IsFinish) FinishOnce();
    }

    private void OnCancel(Sprite sprite)
    {
        int index = _cards?.OriginalIndexOf(sprite) ?? -1;
        if (index >= 0 && index < _dogLayer.allYiFu.Count) _dogLayer.allYiFu[index].gameObject.SetActive(false);
    }

    public new void OnStartNextStep(ITuple? obj) => UIMgr.Current.OnClose<ToolSelectUI>();

    [AssetBuilder("Level2Prefab/Tool/HuanZhuangTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<HuanZhuangTool>(parent);
        for (int i = 0; i < Level2LookArt.Count; i++) tool.ToolIcon.Add(Level2LookArt.Card(i));
        return tool.gameObject;
    }
}
