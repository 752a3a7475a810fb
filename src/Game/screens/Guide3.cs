using Game.Screens.Art;

namespace Game.Screens;

/// <summary>
/// The guide over the game list: it takes the bottom menu's highlight away, highlights the list's first card (every
/// part of it) in a hole of the grey backdrop, and can show a tap marker on the card and a frame on the list. Nothing
/// in the game opens it yet.
/// </summary>
[UI("Guide3UI", EUIType.MiddleCanvas, false, EScreenMatchMode.Width)]
public sealed class Guide3 : BaseUI
{
    public List<GameObject> spriteMasks = [];
    public GameObject[] greyBackground = [];
    public Material topImage = null!;
    public GameObject guideClick = null!;
    public List<GameObject> highlightObj = [];
    public List<GameObject> highlightobj2 = [];
    public RectTransform guideFrame = null!;
    public int highlightObjCount;

    [AssetBuilder("UI/Guide3UI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<Guide3>(parent);
        (ui.greyBackground, ui.spriteMasks) = GuideMasks.Build(ui.transform);
        ui.guideFrame = GuideMasks.Frame(ui.transform);
        ui.guideClick = UIKit.Icon("GuideClick", ui, Vector2.zero, new Vector2(150, 150), HomeArt.Hand).gameObject;
        ui.guideClick.SetActive(false);
        ui.topImage = GuideMasks.TopImage();
        return ui.gameObject;
    }

    private static GameListUI? List => UIMgr.Current.GetUI<GameListUI>();

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        highlightobj2 = [.. UIMgr.Current.GetUI<BottomMenuUI>()?.highlightObj ?? []];
        GuideMasks.Highlight(highlightobj2, null);
        var firstCard = FirstCard();
        highlightObj = firstCard is null ? [] : [.. firstCard.GetComponentsInChildren<Transform>(true).Select(t => t.gameObject)];
        highlightObjCount = highlightObj.Count;
        GuideMasks.Highlight(highlightObj, topImage);
        var root = GetComponent<RectTransform>()!;
        GuideMasks.CutHole(root, greyBackground, spriteMasks, firstCard is null ? default : GuideMasks.Covered(root, [firstCard.gameObject]) ?? default);
        GuideMasks.SetActive(spriteMasks, firstCard is not null);
        GuideMasks.SetActive(greyBackground, true);
    }

    private static Transform? FirstCard() => List is { cardList.childCount: > 0 } list ? list.cardList.GetChild(0) : null;

    /// <summary>The tap marker on the first card's middle.</summary>
    public void OpenClick()
    {
        if (FirstCard()?.Find(MiniGameCard.EmptyObjName) is not { } spot) return;
        guideClick.transform.position = spot.position;
        guideClick.SetActive(true);
    }

    /// <summary>The frame on the game list's marked place.</summary>
    public void OpenGuideFram() => GuideMasks.MoveOnto(guideFrame, List?.emptyObj);

    public void DeleteShader() => GuideMasks.Highlight(highlightObj, null);

    public void CloseSpriteMask() => GuideMasks.SetActive(spriteMasks, false);

    public void CloseGreyBackground() => GuideMasks.SetActive(greyBackground, false);
}
