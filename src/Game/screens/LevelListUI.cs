/*
 * The template builds a header and a recycling grid once, with the game's icon and name left
 * blank. Each opening finds the running module's scene name among the configured games to fill the
 * header, hands the level count to the grid adapter and slides the whole root in. Closing slides
 * the root out, and the base class's close runs only when that movement has finished.
 */
using Game.Screens.Art;
using Game.Screens.LevelList;

namespace Game.Screens;

/// <summary>
/// The running mini-game's levels in a scrolling grid, each cell locked, open or passed; it slides in from the right
/// over the HUD or the win screen, which stay below it, and slides out again on close.
/// </summary>
[UI("LevelListUI", EUIType.MiddleCanvas, false, EScreenMatchMode.Width)]
public sealed class LevelListUI : BaseUI
{
    public const float SlideSeconds = 0.3f;
    public const int Columns = 4;
    public static readonly Vector2 Spacing = new(30, 40);

    public LevelListGridAdapter mainAdapter = null!;
    public Button btnClose = null!;
    public Image imgGameIcon = null!;
    public Text imgGameName = null!;
    public RectTransform panelRect = null!;

    /// <summary>
    /// Set by the first close and not reset in this class, so an instance closes once and a new
    /// opening needs a new instance.
    /// </summary>
    private bool _closing;

    public static List<GameParam> MiniGameParams => MiniGameDataModel.AllGameParam;

    protected override Button? BackButton => btnClose;

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        btnClose.BindEvent(OnClose);
        // This is the screen's own root, so the background, header and grid slide as one.
        panelRect = GetComponent<RectTransform>()!;
    }

    public override void OnOpen()
    {
        base.OnOpen();
        var scene = ModuleMgr.Ins.CurModule?.SceneName;
        // The module's scene name doubles as the game's key. With no module or no match the header
        // stays blank, but the grid below is still filled.
        if (MiniGameParams.FirstOrDefault(p => p.moduleKey == scene) is { } game)
        {
            ResMgr.LoadSprite(GameListPictures.AtlasKey, game.moduleKey, sprite =>
            {
                // The sprite may arrive after the screen is gone, or not at all; in the latter
                // case the icon stays disabled.
                if (sprite is null || !this.IsAlive()) return;
                imgGameIcon.sprite = sprite;
                imgGameIcon.enabled = true;
            });
            Util.SetLocalizedText(imgGameName, game.gameName);
        }
        mainAdapter.OnInit(MiniGameDataModel.CurGameTotalLevelCount);
        UIKit.SlideInFromRight(panelRect, SlideSeconds, gameObject);
    }

    /// <summary>Slides out to the right, then closes for good; a second close on the way changes nothing.</summary>
    public override void OnClose()
    {
        if (_closing) return;
        _closing = true;
        // Ends a slide-in still running, so that two tweens don't pull the panel in opposite
        // directions.
        panelRect.DOKill();
        // Linked to the object: if that is destroyed on the way, the tween dies with it and the
        // base close is not run from here.
        panelRect.DOAnchorPosX(UIMgr.Current.CanvasSize.x, SlideSeconds).SetLink(gameObject).OnComplete(() => base.OnClose());
    }

    [AssetBuilder("UI/LevelListUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<LevelListUI>(parent);
        var root = ui.GetComponent<RectTransform>()!;
        root.gameObject.AddComponent<Image>().color = Palette.Blush;
        var header = UIKit.Box("Header", root, new Vector2(0, -200), new Vector2(1000, 260), new Vector2(0.5f, 1));
        UIKit.Panel(header, Palette.Cream);
        ui.imgGameIcon = UIKit.Icon("GameIcon", header, new Vector2(-340, 0), new Vector2(210, 210), ScreenArt.Star);
        // Hidden until OnOpen's sprite arrives, so the star placeholder is not seen in its place.
        ui.imgGameIcon.enabled = false;
        ui.imgGameName = UIKit.Label("GameName", header, new Vector2(60, 0), new Vector2(560, 120), "", 72, Palette.Plum, bold: true, wrap: false);
        ui.btnClose = UIKit.RoundButton("BtnClose", root, new Vector2(-90, -90), 130, Palette.Rose, MiniGameArt.CloseIcon, Vector2.one);

        // Exactly four cards and the three gaps between them, the gaps taking 3 × 30 = 90; a
        // change to the columns or the spacing carries through to the view's width.
        var width = Columns * LittleGameLevelCard.Size.x + (Columns - 1) * Spacing.x;
        var view = UIKit.Box("Grid", root, new Vector2(0, -120), new Vector2(width, 1400));
        view.gameObject.AddComponent<EmptyRaycast>();
        var content = RectTransform.Create("Content", view.transform);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        // The view is its own viewport, and the scroller, grid and adapter all sit on this one
        // object.
        scroll.viewport = view;
        scroll.horizontal = false;
        var grid = view.gameObject.AddComponent<RecyclingGrid>();
        grid.cellSize = LittleGameLevelCard.Size;
        grid.spacing = Spacing;
        grid.columns = Columns;
        // Cells are made from this template by the grid, so a change to a cell's look belongs in
        // LittleGameLevelCard.
        grid.itemTemplate = new GameObjectTemplate(LittleGameLevelCard.BuildTemplate);
        ui.mainAdapter = view.gameObject.AddComponent<LevelListGridAdapter>();
        // Wired here, before OnOpen hands the adapter its level count.
        ui.mainAdapter.grid = grid;
        return ui.gameObject;
    }
}
