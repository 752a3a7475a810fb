using Game.Care.Engine.Hud;
using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level1._RoleController;

namespace Logic.Level1.HuLiTool;

/// <summary>
/// The clothes, the level's last step: the camera draws back to show all of her and the card bar offers outfits,
/// without the themed ones the configuration switches off. Each card dresses her in its own outfit wherever the
/// left-out cards stood. After the first choice the next button ends the level.
/// </summary>
public sealed class YiFuChangeTool : BaseTool
{
    public const float CameraSize = 20;
    public const float CameraSeconds = 0.5f;

    public List<Sprite> ToolChangeIcons = new();

    /// <summary>The outfit shown, by its place among all outfits; -1 until one is chosen.</summary>
    public int ChooseNum = -1;

    private ChangeRole _changeRole = new();
    private ThemedCards? _cards;

    /// <summary>The cards as offered, once the bar has opened.</summary>
    public ThemedCards? OfferedCards => _cards;

    public override void OnInit()
    {
        base.OnInit();
        _changeRole = Role1Controller.Loaded.ChangeRole;
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, CameraSeconds, null, Ease.OutQuad);
        if (_changeRole.camerPoints is { } focus) camera.FocusTo(focus, 0, OpenCards);
        else OpenCards();
    }

    private void OpenCards()
    {
        if (!this.IsAlive()) return;
        _cards = ThemedCards.Filter(ToolChangeIcons, sjb: true, sd: true);
        var shown = _cards.Icons;
        UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(shown, OnCardSelected, OnCardCancel, ToolSelectModule.StepFront, 0),
            _ => ChangeIconState(shown));
    }

    public void OnCardSelected(Sprite sprite)
    {
        int index = _cards?.OriginalIndexOf(sprite) ?? -1;
        if (index < 0 || index >= _changeRole.yiFu.Count) return;
        if (ChooseNum != -1 && ChooseNum != index) HideHair(ChooseNum);
        _changeRole.yiFu[index].SetActive(true);
        HideSolt();
        ChooseNum = index;
    }

    public void OnCardCancel(Sprite sprite) { }

    public void HideHair(int i) => _changeRole.yiFu[i].SetActive(false);

    public void HideSolt()
    {
        Role1Controller.Ins?.HideSlot("01_yifu_03");
        Role1Controller.Ins?.HideSlot("01_yifu_01");
    }

    public override void OnStartNextStep(ITuple? obj)
    {
        base.OnStartNextStep(obj);
        UIMgr.Current.OnClose<ToolSelectUI>();
    }

    [AssetBuilder("Level1Prefab/Tool/YiFuChangeTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<YiFuChangeTool>(parent);
        for (int i = 0; i < Level1LookArt.Count; i++) tool.ToolChangeIcons.Add(Level1LookArt.OutfitIcon(i));
        return tool.gameObject;
    }
}
