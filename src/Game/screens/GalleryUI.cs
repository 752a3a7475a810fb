/*
 * Builds and animates the photo gallery page, leaving the grid's contents to GalleryGridAdapter
 * and the large picture to ImageViewer. OnOpen starts the slide and the fade and then has the
 * adapter read the photos; OnClose plays the reverse and only at its end releases the cells and
 * lets the base class close. The adapter, its scroll and its content are connected in
 * BuildTemplate, so they must be in place before OnOpen fills the grid.
 */
using Game.Services;

namespace Game.Screens;

/// <summary>
/// The care photos taken so far, newest first, in a scrolling grid of thumbnails; a tap opens the photo large in the
/// <see cref="ImageViewer"/>. It drops in from above and fades in, and leaves downwards. The photos are read once
/// per opening.
/// </summary>
[UI("GalleryUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class GalleryUI : BaseUI
{
    public const float SlideDistance = 2800;
    public static readonly Vector2 CellSize = new(300, 485);
    private const float TitleHeight = 230;

    public GalleryGridAdapter mainAdapter = null!;
    public RectTransform panel = null!;
    public Button btnReturn = null!;
    public ImageViewer imageViewer = null!;
    public CanvasGroup canvasGroup = null!;

    public float animDuration = 0.5f;

    private bool _closing;

    public static int CurNativePhotoCount => CarePhotos.CurNativePhotoCount;

    /// <summary>
    /// Worked out at each read, so back closes the enlarged photo first and leaves the gallery only
    /// when no photo is shown.
    /// </summary>
    protected override Button? BackButton => imageViewer.IsShown ? imageViewer.btnClose : btnReturn;

    [AssetBuilder("UI/GalleryUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<GalleryUI>(parent);
        ui.canvasGroup = ui.gameObject.AddComponent<CanvasGroup>();
        (ui.panel, _) = ScreenTemplate.Page(ui, ScreenTemplate.Caption("UI_Gallery"));
        ui.btnReturn = UIKit.RoundButton("BtnReturn", ui.panel, new Vector2(110, -115), 130, Palette.Rose, HudKit.HomeIcon(), new Vector2(0, 1));
        // The grid is made 230 shorter than the page and its centre moved down by 115, so its top
        // edge clears the title while its bottom edge stays where it was.
        var (scroll, cards) = ScreenTemplate.CardGrid(ui.panel.transform, new Vector2(0, -TitleHeight), new Vector2(0, -TitleHeight / 2),
            CellSize, new Vector2(36, 40), new RectOffset(36, 36, 20, 60), 3);
        ui.mainAdapter = scroll.gameObject.AddComponent<GalleryGridAdapter>();
        ui.mainAdapter.scroll = scroll;
        ui.mainAdapter.content = cards;
        ui.imageViewer = Viewer(ui.transform);
        return ui.gameObject;
    }

    private static ImageViewer Viewer(Transform root)
    {
        var rect = UIKit.Screen("ImageViewer", root);
        UIKit.Shade(rect);
        var viewer = rect.gameObject.AddComponent<ImageViewer>();
        viewer.bodyTrans = UIKit.Box("Body", rect, new Vector2(0, 60), new Vector2(980, 1520));
        UIKit.Panel(viewer.bodyTrans, Palette.Cream, takesTouches: true);
        // The photo spans -560 to 720 in the body, and the buttons' top edge lies at -620, which
        // leaves a gap of 60 between them.
        var photo = UIKit.Box("RawImage", viewer.bodyTrans, new Vector2(0, 80), new Vector2(900, 1280));
        viewer.rawImage = photo.gameObject.AddComponent<RawImage>();
        viewer.btnShare = UIKit.Button("BtnShare", viewer.bodyTrans, new Vector2(-310, -680), new Vector2(280, 120), ScreenTemplate.Caption("UI_Share"), Palette.DeepMint);
        viewer.btnSave = UIKit.Button("BtnSave", viewer.bodyTrans, new Vector2(0, -680), new Vector2(280, 120), ScreenTemplate.Caption("UI_Save"), Palette.DeepRose);
        viewer.btnClose = UIKit.Button("BtnClose", viewer.bodyTrans, new Vector2(310, -680), new Vector2(280, 120), ScreenTemplate.Caption("UI_Close"), Palette.Violet);
        return viewer;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        btnReturn.BindEvent(OnClickBtnReturn);
        imageViewer.OnInit();
    }

    public override void OnOpen()
    {
        base.OnOpen();
        panel.DOKill();
        // The start position has to be set before the tween is made, since the tween runs from
        // wherever the panel is to zero.
        panel.anchoredPosition = new Vector2(0, SlideDistance);
        panel.DOAnchorPos(Vector2.zero, animDuration).SetLink(gameObject);
        canvasGroup.alpha = 0;
        canvasGroup.DOFade(1, animDuration).SetLink(gameObject);
        mainAdapter.InitAdapter();
        DaDianMgr.ShowEvent("home", "content", "click");
    }

    private void OnClickBtnReturn() => UIMgr.Current.OnClose<GalleryUI>();

    public override void OnClose()
    {
        // Closing is delayed by the animation, so a second call can arrive meanwhile; without this
        // guard it would restart the slide.
        if (_closing) return;
        _closing = true;
        panel.DOKill();
        btnReturn.interactable = false;
        canvasGroup.DOFade(0, animDuration).SetLink(gameObject);
        // The cells are released only once the panel is off screen, so the thumbnails stay visible
        // while it leaves, and the base close comes last.
        panel.DOAnchorPos(new Vector2(0, -SlideDistance), animDuration).SetLink(gameObject).OnComplete(() =>
        {
            mainAdapter.OnRelease();
            base.OnClose();
        });
    }
}
