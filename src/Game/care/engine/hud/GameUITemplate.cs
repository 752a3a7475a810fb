using Game.Screens;
using Game.Screens.Art;

namespace Game.Care.Engine.Hud;

/// <summary>
/// The HUD's template: back home at the top left, the star counter and skip at the top right, the progress bar at
/// the top centre, and the big next and capture buttons at the lower right, above the tool-card bar.
/// </summary>
public static class GameUITemplate
{
    public static readonly Vector2 NextButtonPosition = new(-150, 640);
    public const float NextButtonSize = 210;
    public static readonly Vector2 SkipButtonPosition = new(-62, -340);
    public const float SkipButtonSize = 104;

    public static GameObject Build(Transform? parent)
    {
        var root = UIKit.Screen(nameof(GameUI), parent);
        var ui = root.gameObject.AddComponent<GameUI>();
        var topLeft = new Vector2(0, 1);
        var topRight = new Vector2(1, 1);
        var bottomRight = new Vector2(1, 0);

        ui.btnBackHome = UIKit.RoundButton("BtnBackHome", root, new Vector2(100, -120), 140, Palette.Rose, HudKit.HomeIcon(), topLeft);
        ui.btnNextStep = UIKit.RoundButton("BtnNextStep", root, NextButtonPosition, NextButtonSize, Palette.DeepMint, HudKit.ArrowIcon(), bottomRight);
        ui.btnCap = UIKit.RoundButton("BtnCap", root, NextButtonPosition, NextButtonSize, Palette.Sky, HudKit.CameraIcon(), bottomRight);

        var star = UIKit.Box("StarCount", root, new Vector2(-170, -120), new Vector2(250, 96), topRight);
        UIKit.Panel(star, Palette.Cream.WithAlpha(0.95f));
        UIKit.Picture(UIKit.Box("Star", star, new Vector2(-84, 2), new Vector2(86, 86)), ScreenArt.Star);
        UIKit.Label("Text", star, new Vector2(30, 0), new Vector2(150, 80), "0", 52, Palette.Plum, bold: true, wrap: false);
        star.gameObject.SetActive(false);
        ui.starCount = star.gameObject;

        // in the margin right of the carpet, under the star counter: the carpet's back is played to its corners, and the
        // card bar takes the bottom
        var skip = UIKit.RoundButton("BtnSkip", root, SkipButtonPosition, SkipButtonSize, Palette.Mauve, HudKit.SkipIcon(), topRight);
        skip.gameObject.SetActive(false);
        ui.btnSkip = skip.gameObject;

        ui.slider = ProgressBar(root);

        ui.animWuXianShou = HoldHint(root);

        ui.role6XueJia = SiXueJiaTool.Build(root).gameObject;
        return root.gameObject;
    }

    /// <summary>The hold hint: a finger pressing on a button that gives under it, in a loop, so the player keeps a finger down.</summary>
    private static GameObject HoldHint(RectTransform root)
    {
        var hint = UIKit.Box("AnimWuXianShou", root, new Vector2(0, -200), new Vector2(160, 160));
        var disc = UIKit.Box("Disc", hint, Vector2.zero, new Vector2(160, 160));
        UIKit.Picture(disc, UIShapes.ButtonDisc(Palette.Butter));
        disc.transform.DOScale(HoldPressedScale, HoldPressSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(disc.gameObject);
        // the fingertip of the hand picture sits 8 left of and 50 above its middle: it rests on the disc's centre
        var finger = UIKit.Box("Hand", hint, new Vector2(22, -66), new Vector2(128, 128));
        UIKit.Picture(finger, HomeArt.Hand);
        finger.DOAnchorPos(new Vector2(8, -50), HoldPressSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(finger.gameObject);
        hint.gameObject.SetActive(false);
        return hint.gameObject;
    }

    private const float HoldPressSeconds = 0.45f;
    private const float HoldPressedScale = 0.86f;

    /// <summary>A rounded track with a glossy mint fill and a star at its end; not draggable and not in the pointer's way.</summary>
    private static Slider ProgressBar(RectTransform root)
    {
        // between the home button and the star counter, the star at its end plainly apart from the counter's own star,
        // which shows beside it while a foaming or painting step has its cards up
        var bar = UIKit.Box("Slider", root, new Vector2(-125, -120), new Vector2(430, 64), new Vector2(0.5f, 1));
        UIKit.Panel(bar, Palette.Plum.WithAlpha(0.35f));
        var track = UIKit.Box("Track", bar, Vector2.zero, new Vector2(-16, -16));
        track.anchorMin = Vector2.zero;
        track.anchorMax = Vector2.one;
        UIKit.Panel(track, Palette.Cream);
        var fill = RectTransform.Create("Fill", track.transform);
        fill.sizeDelta = Vector2.zero;
        fill.anchoredPosition = Vector2.zero;
        UIKit.Picture(fill, HudKit.Pill(Palette.Jade), sliced: true);
        UIKit.Picture(UIKit.Box("Star", bar, new Vector2(10, 2), new Vector2(92, 92), new Vector2(1, 0.5f)), ScreenArt.Star);
        var slider = bar.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        slider.minValue = 0;
        slider.maxValue = 1;
        slider.fillRect = fill;
        bar.gameObject.SetActive(false);
        return slider;
    }
}
