using Game.Care.Engine.Hud;
using static Game.Care.Engine.Scenes.LevelSceneKit;

namespace Logic.Level9;

/// <summary>
/// The level's own canvases in its scene: the HUD (progress at the top, the colour swatch under it, the photo buttons
/// at the top right, the next button where the standard one stands and the mirror-copy button above it) and the
/// guide's hint panel, with its hand drawn in the world over the brush.
/// </summary>
public static class Level9HudScene
{
    public const int CanvasOrder = 0;

    /// <summary>Where the progress bar stands, from the top of the screen: just above the palette, below the guide's words.</summary>
    public static readonly Vector2 ProgressAbovePalette = new(0, -1092);
    public const int HandOrder = 60;
    public static readonly Vector2 SkipButtonPosition = GameUITemplate.NextButtonPosition + new Vector2(0, 260);

    public static void BuildHud()
    {
        var root = UIKit.Canvas(nameof(Level9GameUI), null, CanvasOrder).GetComponent<RectTransform>()!;
        var ui = root.gameObject.AddComponent<Level9GameUI>();
        var top = new Vector2(0.5f, 1);
        var topRight = new Vector2(1, 1);
        var bottomRight = new Vector2(1, 0);

        // the bar measures the palette's cells, so it lies just above the palette, not alone at the top
        ui.sliderProgress = UIKit.Bar("Progress", root, ProgressAbovePalette, new Vector2(460, 48));
        ui.sliderProgress.GetComponent<RectTransform>()!.anchorMin = ui.sliderProgress.GetComponent<RectTransform>()!.anchorMax = top;

        var swatch = UIKit.Box("Swatch", root, new Vector2(0, -205), new Vector2(420, 84), top);
        UIKit.Panel(swatch, Palette.Cream.WithAlpha(0.95f));
        ui.imgSelectColor = UIKit.Picture(UIKit.Box("Colour", swatch, new Vector2(-160, 0), new Vector2(64, 64)), UIShapes.ButtonDisc(Color.white));
        ui.txtSelectColor = UIKit.Label("Name", swatch, new Vector2(36, 0), new Vector2(320, 70), "", 40, Palette.Plum, bold: true, wrap: false);

        ui.btnGallery = UIKit.RoundButton("BtnGallery", root, new Vector2(-110, -130), 130, Palette.White, Level9Art.GalleryIcon(), topRight);
        ui.imgGalleryBtn = ui.btnGallery.targetGraphic as Image;
        ui.btnDeletePhoto = UIKit.RoundButton("BtnDeletePhoto", root, new Vector2(-250, -130), 110, Palette.Rose, Level9Art.BackToPhotoIcon(), topRight);
        ui.btnDeletePhoto.gameObject.SetActive(false);

        ui.btnNext = UIKit.RoundButton("BtnNext", root, GameUITemplate.NextButtonPosition, GameUITemplate.NextButtonSize, Palette.DeepMint, HudKit.ArrowIcon(), bottomRight);
        ui.btnNext.gameObject.SetActive(false);
        var jiLi = UIKit.Icon("JiLiImage", ui.btnNext, new Vector2(70, 80), new Vector2(90, 90), HudKit.VideoIcon());
        ui.jiLiImage = jiLi.gameObject;
        ui.jiLiImage.SetActive(false);

        ui.btnSkip = UIKit.RoundButton("BtnSkip", root, SkipButtonPosition, 170, Palette.Mauve, Level9Art.MirrorIcon(), bottomRight);
        UIKit.Icon("Video", ui.btnSkip, new Vector2(60, 60), new Vector2(70, 70), HudKit.VideoIcon());
        ui.btnSkip.gameObject.SetActive(false);
        ui.textAssetColorConfig = Level9ColorTable.Asset();
    }

    public static void BuildGuide()
    {
        var root = UIKit.Canvas(nameof(Level9GuideMgr), null, CanvasOrder).GetComponent<RectTransform>()!;
        var guide = root.gameObject.AddComponent<Level9GuideMgr>();
        var panel = UIKit.Box("GuideImg", root, new Vector2(0, -40), new Vector2(960, 110));
        UIKit.Panel(panel, Palette.Plum.WithAlpha(0.88f));
        guide.txtGuide = UIKit.Label("Text", panel, Vector2.zero, new Vector2(920, 100), "", 42, Palette.White, bold: true);
        guide.objGuideImg = panel.gameObject;
        panel.gameObject.SetActive(false);
        var hand = Place("GuideHand", Level9Art.GuideHand(), null, Vector3.zero, HandOrder);
        hand.gameObject.SetActive(false);
        guide.objGuideHand = hand.transform;
    }
}
