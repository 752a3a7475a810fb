namespace Game.MiniGames.MaoZhan;

/// <summary>
/// The maker's own screen group over the felt scene: the poking area under everything, the step and the part's
/// progress on a plaque at the top, the skip and needle buttons, the strip of finished parts, the bar of parts to
/// place, the guide hands and the needle panel. The bars only take the pointer; the part copies on them are drawn in
/// 3D, over the soft backings the scene paints behind them.
/// </summary>
public static class MakerScreen
{
    /// <summary>Under the game's screens, so the mini-game HUD, its pop-ups and the wheel stay on top and take their taps.</summary>
    public const int CanvasOrder = -2;
    public const float BarHeight = 360, ItemSize = 340;
    /// <summary>The bottom bar sits above the mini-game's button row, the strip under the plaque.</summary>
    public const float BottomBarY = 420, TopStripTop = 430;

    public static RectTransform BarItem(RectTransform content, Vector2 position)
    {
        var item = UIKit.Box("Item", content, position, new Vector2(ItemSize, ItemSize), new Vector2(0, 1));
        UIKit.Picture(item, null, Palette.White.WithAlpha(0), takesTouches: true);
        item.gameObject.AddComponent<UIBotbarDrag>();
        return item;
    }

    public static void Build(PrickMakerMain maker, MeshDeformerInput input, PokingNeedleManager needles)
    {
        var canvas = UIKit.Canvas("MakerScreen", null, CanvasOrder);
        canvas.AddComponent<CanvasScale>();
        var root = canvas.GetComponent<RectTransform>()!;
        maker.uiGame = canvas;

        var area = UIKit.Fill("PokingArea", root);
        UIKit.Picture(area, null, Palette.White.WithAlpha(0), takesTouches: true);
        input.area = area.gameObject.AddComponent<InputClick>();
        maker.inputClickGo = area.gameObject;

        var hud = canvas.AddComponent<MakerHud>();
        maker.hud = hud;
        var top = new Vector2(0.5f, 1);
        var plaque = UIKit.Panel(UIKit.Box("Plaque", root, new Vector2(0, -300), new Vector2(900, 200), top), Palette.White.WithAlpha(0.92f), takesTouches: true);
        hud.txtStepLeft = UIKit.Label("StepLeft", plaque, new Vector2(-340, 0), new Vector2(110, 90), "1", 64, Palette.DeepRose, bold: true, TextAnchor.MiddleRight);
        hud.txtStepRight = UIKit.Label("StepRight", plaque, new Vector2(-220, 0), new Vector2(130, 90), "/ 1", 52, Palette.Mauve, bold: true, TextAnchor.MiddleLeft);
        var partBar = UIKit.Box("PartProgress", plaque, new Vector2(110, 0), new Vector2(560, 120));
        hud.sliderProgress = UIKit.Bar("Progress", partBar, new Vector2(-60, 0), new Vector2(420, 44));
        hud.percent = UIKit.Label("Percent", partBar, new Vector2(220, 0), new Vector2(140, 70), "0%", 48, Palette.Mauve, bold: true);
        maker.sliderList = UIKit.Bar("Parts", UIKit.Box("PartsPlaced", plaque, new Vector2(110, 0), new Vector2(560, 120)), Vector2.zero, new Vector2(520, 44));
        maker.sliderList.transform.parent!.gameObject.SetActive(false);

        hud.skipButton = UIKit.Button("Skip", root, new Vector2(0, -360), new Vector2(420, 120), "Finish it", Palette.DeepRose, () =>
        {
            input.CompleteCurModel();
            input.LoadNextMesh();
        });
        hud.skipButton.gameObject.SetActive(false);
        hud.needleButton = UIKit.Button("Needles", root, new Vector2(390, -360), new Vector2(220, 110), "Needles", Palette.Violet, needles.ShowPokingNeedle, 40);

        (maker.topBar, maker.topBarContent, maker.topScrollRect) = Bar("TopStrip", root, new Vector2(0, -TopStripTop), top, new Vector2(0.5f, 1), smooth: false);
        (maker.bottomBar, maker.bottomBarContent, maker.bottomScrollRect) = Bar("BottomBar", root, new Vector2(0, BottomBarY), new Vector2(0.5f, 0), new Vector2(0.5f, 0), smooth: true);

        hud.guideHand1 = Guide("GuideHold", root, new Vector2(120, -80), "Hold on the wool to felt it");
        hud.guideHand2 = Guide("GuidePull", root, new Vector2(-160, -960 + BottomBarY + BarHeight + 60), "Pull a part up onto the figure");

        var burst = UIKit.Picture(UIKit.Box("FinishBurst", root, Vector2.zero, new Vector2(700, 700)), UIShapes.ButtonDisc(Palette.Butter));
        burst.gameObject.AddComponent<FinishBurst>();
        maker.finishEffect = burst.gameObject;
        canvas.AddComponent<Splash_FXR_Hider>().fxr_go = burst.gameObject;

        NeedlePanel.Build(root, needles);
    }

    private static (RectTransform bar, RectTransform content, ScrollRect scroll) Bar(string name, RectTransform root, Vector2 position,
        Vector2 anchor, Vector2 pivot, bool smooth)
    {
        var bar = UIKit.Box(name, root, position, new Vector2(-40, BarHeight), new Vector2(0, anchor.y), new Vector2(1, anchor.y), pivot);
        UIKit.Picture(bar, null, Palette.White.WithAlpha(0), takesTouches: true);
        var viewport = UIKit.Fill("Viewport", bar);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = UIKit.Box("Content", viewport, Vector2.zero, new Vector2(0, BarHeight), new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1));
        var scroll = bar.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.vertical = false;
        scroll.movementType = ScrollMovementType.Clamped;
        if (smooth) bar.gameObject.AddComponent<SmoothScrollView>();
        return (bar, content, scroll);
    }

    private static GameObject Guide(string name, RectTransform root, Vector2 position, string text)
    {
        var guide = UIKit.Box(name, root, position, new Vector2(620, 260));
        UIKit.Icon("Hand", guide, new Vector2(0, 40), new Vector2(180, 180), Game.Screens.Art.HomeArt.Hand);
        UIKit.Label("Text", guide, new Vector2(0, -100), new Vector2(620, 70), text, 40, Palette.Plum, bold: true);
        guide.gameObject.SetActive(false);
        return guide.gameObject;
    }
}
