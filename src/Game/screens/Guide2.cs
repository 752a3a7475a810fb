/*
 * Dims the screen around the bottom menu's highlighted elements and marks them. OnInit copies the
 * menu's list, opens the hand on its own canvas, then cuts the hole and applies the highlight
 * material from that copy; OnOpen fills in the text and fits the frame. The menu must already
 * exist when OnInit runs, or the list stays empty and there is no glow or hand.
 */
namespace Game.Screens;

/// <summary>
/// The guide over the bottom menu: the grey backdrop with a hole over the menu's highlighted elements (the games
/// tab), its text, a frame around the tab and the hand of <see cref="Guide2_Hand"/> on it. Nothing in the game opens
/// it yet.
/// </summary>
[UI("Guide2UI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class Guide2 : BaseUI
{
    public Text txt = null!;
    public List<GameObject> spriteMasks = [];
    public GameObject[] greyBackground = [];
    public Material topImage = null!;
    public List<GameObject> highlightObj = [];
    public RectTransform guideFrame = null!;
    public GameObject? ClickCircle;
    public int highlightObjCount;

    [AssetBuilder("UI/Guide2UI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<Guide2>(parent);
        (ui.greyBackground, ui.spriteMasks) = GuideMasks.Build(ui.transform);
        ui.guideFrame = GuideMasks.Frame(ui.transform);
        var bubble = UIKit.Panel("TextBubble", ui, new Vector2(0, -300), new Vector2(760, 130), Palette.Cream);
        bubble.raycastTarget = false;
        ui.txt = UIKit.Label("Txt", bubble, Vector2.zero, new Vector2(700, 110), "", 46, Palette.Plum, bold: true);
        ui.topImage = GuideMasks.TopImage();
        return ui.gameObject;
    }

    private static BottomMenuUI? Menu => UIMgr.Current.GetUI<BottomMenuUI>();

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        gameObject.SetActive(true);
        // A copy, so DeleteShader later reaches the same objects that were highlighted here, even
        // if the menu's own list changes.
        highlightObj = [.. Menu?.highlightObj ?? []];
        highlightObjCount = highlightObj.Count;
        UIMgr.Current.OnOpen<Guide2_Hand>(hand =>
        {
            ClickCircle = hand.guideHandle;
            if (highlightObj.Count == 0 || !highlightObj[0].IsAlive()) return;
            // World position, because the hand sits under a different canvas from the menu.
            ClickCircle.transform.position = highlightObj[0].transform.position;
            ClickCircle.SetActive(true);
        });
        OpenSpriteMask();
        GuideMasks.Highlight(highlightObj, topImage);
        OpenGreyBackground();
    }

    public override void OnOpen()
    {
        base.OnOpen();
        Util.SetLocalizedText(txt, "ID_64");
        GuideMasks.MoveOnto(guideFrame, Menu?.emptyObj);
    }

    public override void OnClose()
    {
        base.OnClose();
        UIMgr.Current.OnClose<Guide2_Hand>();
    }

    private void OpenSpriteMask()
    {
        var root = GetComponent<RectTransform>()!;
        // The hole is the elements' bounds plus 16 units a side: a span of x 100 to 300 is cut
        // from 84 to 316. With nothing alive to cover, an empty rect at the root's origin is used.
        GuideMasks.CutHole(root, greyBackground, spriteMasks, GuideMasks.Covered(root, highlightObj) ?? default);
        GuideMasks.SetActive(spriteMasks, highlightObj.Count > 0);
    }

    private void OpenGreyBackground() => GuideMasks.SetActive(greyBackground, true);

    public void DeleteShader() => GuideMasks.Highlight(highlightObj, null);

    public void CloseSpriteMask() => GuideMasks.SetActive(spriteMasks, false);

    /// <summary>
    /// The grey panels take touches, so hiding them also lets taps outside the hole through again.
    /// </summary>
    public void CloseGreyBackground() => GuideMasks.SetActive(greyBackground, false);
}
