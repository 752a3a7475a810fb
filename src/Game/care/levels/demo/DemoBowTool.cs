using Game.Care.Engine.Hud;
using Game.Care.Engine.Tools;

namespace Game.Care.Levels.Demo;

/// <summary>
/// The card step: choose a bow from the card bar; the first is free, the others cost stars or an advert. The chosen
/// card always shows its own bow, also when the themed cards are filtered out.
/// </summary>
public sealed class DemoBowTool : BaseTool
{
    private ThemedCards? _cards;

    public override void OnInit()
    {
        base.OnInit();
        _cards = ThemedCards.Filter(DemoArt.BowSprites(), sjb: true, sd: true);
        var icons = _cards.Icons;
        UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(icons, OnPick, OnCancel, ToolSelectModule.StepFront, 0), bar =>
        {
            ChangeIconState(icons);
            bar.isCanCancel = false;
        });
    }

    private void OnPick(Sprite icon)
    {
        if (_cards?.OriginalIndexOf(icon) is { } index and >= 0) DemoRoleController.Ins?.ShowBow(index);
    }

    private void OnCancel(Sprite icon)
    {
        if (_cards?.OriginalIndexOf(icon) is { } index and >= 0) DemoRoleController.Ins?.HideBow(index);
    }

    public override void OnStartNextStep(ITuple? obj)
    {
        UIMgr.Current.OnClose<ToolSelectUI>();
        base.OnStartNextStep(obj);
    }

    [AssetBuilder("DemoLevelPrefab/Tool/DemoBowTool.prefab")]
    private static GameObject Build(Transform? parent) => ToolTemplate.Create<DemoBowTool>(parent).gameObject;
}
