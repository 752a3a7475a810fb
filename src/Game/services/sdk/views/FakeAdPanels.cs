/*
 * Lays out three kinds of placeholder advert under one canvas and hands each finished panel to the
 * caller. No panel is remembered here, so each call builds a new one, and hiding or removing it is
 * up to the caller. The two full-screen kinds start with FullScreen and end with CloseButton,
 * while Badge, Pill and Tile supply the parts they share with the banner. The rewarded video also
 * gets a RewardVideoPanel component, bound to the texts and bar that change while it runs.
 */
namespace OrvynSDK.Views;

/// <summary>
/// Builds the placeholder panels on the advert canvas, laid out on the game's 1080 x 1920 reference screen: a banner
/// strip, the interstitial's card and the rewarded video. Every panel catches the pointer, as a real advert does, so
/// nothing under it is pressed by mistake. Only the close buttons do anything.
/// </summary>
sealed class FakeAdPanels
{
    /// <summary>
    /// In canvas units. The 110-unit icon, centred in it, leaves 20 above and below, so a lower
    /// strip needs its contents resized too.
    /// </summary>
    public const float BannerHeight = 150;
    public const float CloseButtonSize = 120;

    readonly Transform _canvas;
    readonly Font _regular;
    readonly Font _bold;

    public FakeAdPanels(Transform canvas, Font regular, Font bold)
    {
        _canvas = canvas;
        _regular = regular;
        _bold = bold;
    }

    /// <summary>A full-width strip along the bottom or top edge: an app icon, two lines and a call to action.</summary>
    public GameObject Banner(bool top)
    {
        // Serves as both vertical anchor and pivot, so the strip sits flush with its edge and
        // extends inwards: 1 is the top of the canvas, 0 the bottom.
        float edge = top ? 1 : 0;
        var strip = UIKit.Box(top ? "TopBanner" : "BottomBanner", _canvas, Vector2.zero, new Vector2(0, BannerHeight), new Vector2(0, edge), new Vector2(1, edge), new Vector2(0.5f, edge));
        UIKit.Picture(strip, null, Palette.Cream, takesTouches: true);
        // Uses the opposite edge, 1 - edge, so the line always lies on the side facing the game.
        var rule = UIKit.Box("Rule", strip, Vector2.zero, new Vector2(0, 4), new Vector2(0, 1 - edge), new Vector2(1, 1 - edge), new Vector2(0.5f, 1 - edge));
        UIKit.Picture(rule, null, Palette.Rose, takesTouches: true);
        var icon = UIKit.Box("Icon", strip, new Vector2(36, 0), new Vector2(110, 110), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        UIKit.Picture(icon, AdArt.BannerIcon(), Color.white, takesTouches: true);
        Badge(strip, new Vector2(0, 0.5f), new Vector2(172, 52));
        // The width is the strip's less 570: at 1080 the title runs from 264 to 774, clear of the
        // pill that starts at 1080 - 36 - 230 = 814. The left edge at 264 leaves 16 after the
        // badge, which ends at 172 + 76 = 248.
        UIKit.Text(UIKit.Box("Title", strip, new Vector2(264, 2), new Vector2(-570, 56), new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 0)),
            "Test banner", 44, Palette.Plum, alignment: TextAnchor.LowerLeft, font: _bold);
        UIKit.Text(UIKit.Box("Line", strip, new Vector2(172, -6), new Vector2(-480, 44), new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 1)),
            "Your advert shows here", 32, Palette.Mauve, alignment: TextAnchor.UpperLeft, font: _regular);
        Pill(strip, "Open", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-36, 0), new Vector2(230, 84), 36);
        return strip.gameObject;
    }

    /// <summary>The screen dimmed under a card with a product picture, a title, a line and a call to action.</summary>
    public GameObject Interstitial(Action close)
    {
        var panel = FullScreen("Interstitial", Palette.NightShade);
        // On the 1920-high reference the card's top lies 960 - 620 + 20 = 360 below the screen's
        // top, clear of the close button, which ends at 40 + 120 = 160.
        var card = UIKit.Box("Card", panel, new Vector2(0, -20), new Vector2(920, 1240), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        Tile(card, Palette.Cream);
        // The size matches the 840 x 540 painted picture, so it is not stretched, and leaves 40 of
        // card at the top and sides. The picture ends 580 below the card's top, and the title
        // starts at 640.
        UIKit.Picture(UIKit.Box("Picture", card, new Vector2(0, -40), new Vector2(840, 540), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1)),
            AdArt.ProductPicture(), Color.white, takesTouches: true);
        // The picture's corner is at 40, -40 on the card, so the mark sits 24 inside it.
        Badge(card, new Vector2(0, 1), new Vector2(64, -64));
        UIKit.Text(UIKit.Box("Title", card, new Vector2(0, -640), new Vector2(-80, 90), new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1)),
            "Test interstitial", 68, Palette.Plum, alignment: TextAnchor.MiddleCenter, font: _bold);
        UIKit.Text(UIKit.Box("Line", card, new Vector2(0, -750), new Vector2(-120, 130), new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1)),
            "A full-screen advert shows here.\nClose it to go back to the salon.", 40, Palette.Mauve, alignment: TextAnchor.UpperCenter, font: _regular);
        Pill(card, "Learn more", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(600, 130), 48);
        // Added after the card so that it lies above the dimmed backdrop and the card.
        CloseButton(panel, close);
        return panel.gameObject;
    }

    /// <summary>The rewarded video: a still with a play mark and a progress bar, the countdown and a hint.</summary>
    public RewardVideoPanel RewardVideo(Action close)
    {
        var panel = FullScreen("RewardVideo", Palette.Night);
        // Full width and 608 high, the proportions of the painted still at 1080 wide. Centred 80
        // above the middle, it reaches from 224 below the middle to 384 above; the badge, title
        // and hint are placed around that span.
        var video = UIKit.Box("Video", panel, new Vector2(0, 80), new Vector2(0, 608), new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f));
        UIKit.Picture(video, AdArt.VideoStill(), Color.white, takesTouches: true);
        UIKit.Picture(UIKit.Box("Play", video, Vector2.zero, new Vector2(220, 220), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f)),
            AdArt.PlayMark(), Color.white, takesTouches: true);
        var track = UIKit.Box("Track", video, Vector2.zero, new Vector2(0, 12), new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0));
        UIKit.Picture(track, null, Color.white.WithAlpha(0.25f), takesTouches: true);
        // Stretched over the whole track; being a filled image, it shows progress by its fill and
        // not by its width.
        var bar = UIKit.Picture(UIKit.Box("Progress", track, Vector2.zero, Vector2.zero, Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f)), null, Palette.Butter, takesTouches: true);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        // Presses on the bar fall through to the track, which takes touches itself, so they still
        // do not reach the game.
        bar.raycastTarget = false;

        var pill = UIKit.Box("CountdownPill", panel, new Vector2(48, -48), new Vector2(420, 100), new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1));
        Tile(pill, Color.black.WithAlpha(0.45f));
        // Left empty here, like the hint below; RewardVideoPanel receives both through Bind.
        var countdown = UIKit.Text(UIKit.Box("Countdown", pill, Vector2.zero, Vector2.zero, Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f)),
            "", 42, Color.white, alignment: TextAnchor.MiddleCenter, font: _bold);
        Badge(panel, new Vector2(0, 0.5f), new Vector2(48, 440));
        UIKit.Text(UIKit.Box("Title", panel, new Vector2(0, -290), new Vector2(-120, 90), new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 1)),
            "Test rewarded video", 60, Color.white, alignment: TextAnchor.MiddleCenter, font: _bold);
        var hint = UIKit.Text(UIKit.Box("Hint", panel, new Vector2(0, -390), new Vector2(-120, 70), new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 1)),
            "", 40, Palette.Rose, alignment: TextAnchor.MiddleCenter, font: _regular);
        CloseButton(panel, close);

        // AddComponent takes no arguments, so the parts are handed over in Bind before the view is
        // returned. Any further part that changes during the video has to be passed the same way.
        var view = panel.gameObject.AddComponent<RewardVideoPanel>();
        view.Bind(countdown, hint, bar);
        return view;
    }

    /// <summary>
    /// Anchors from zero to one with no extra size make the panel cover the canvas at any aspect
    /// ratio. The backdrop takes touches, which is what keeps presses off the game even outside the
    /// card or video.
    /// </summary>
    RectTransform FullScreen(string name, Color backdrop)
    {
        var panel = UIKit.Box(name, _canvas, Vector2.zero, Vector2.zero, Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f));
        UIKit.Picture(panel, null, backdrop, takesTouches: true);
        return panel;
    }

    /// <summary>
    /// The button only calls the given action. It neither hides the panel nor checks the countdown,
    /// so what a press means, early or late, is settled by that action.
    /// </summary>
    void CloseButton(RectTransform panel, Action close)
    {
        // Anchor and pivot are all the top right corner, so the offset of -40 is the gap to both
        // edges.
        var node = UIKit.Box("Close", panel, new Vector2(-40, -40), new Vector2(CloseButtonSize, CloseButtonSize), Vector2.one, Vector2.one, Vector2.one);
        var button = node.gameObject.AddComponent<Button>();
        button.targetGraphic = UIKit.Picture(node, AdArt.CloseMark(), Color.white, takesTouches: true);
        button.onClick.AddListener(close);
    }

    /// <summary>The small "Ad" mark every advert carries, its corner at <paramref name="position"/> from the anchor.</summary>
    void Badge(RectTransform parent, Vector2 anchor, Vector2 position)
    {
        // The pivot is the badge's top left corner, whatever the anchor. On the banner, an offset
        // of 52 from the middle puts its top at 75 + 52 = 127 of 150 and its bottom at 85.
        var badge = UIKit.Box("AdBadge", parent, position, new Vector2(76, 42), anchor, anchor, new Vector2(0, 1));
        Tile(badge, Palette.Butter).raycastTarget = false;
        UIKit.Text(UIKit.Box("Text", badge, Vector2.zero, Vector2.zero, Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f)), "Ad", 28, Palette.Plum, alignment: TextAnchor.MiddleCenter, font: _bold);
    }

    /// <summary>A call-to-action pill; on a placeholder it leads nowhere.</summary>
    void Pill(RectTransform parent, string text, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, int fontSize)
    {
        var pill = UIKit.Box("CallToAction", parent, position, size, anchor, anchor, pivot);
        // With touches off, a press falls to the strip or card behind, which catches it and does
        // nothing.
        Tile(pill, Palette.DeepRose).raycastTarget = false;
        UIKit.Text(UIKit.Box("Text", pill, Vector2.zero, Vector2.zero, Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f)), text, fontSize, Color.white, alignment: TextAnchor.MiddleCenter, font: _bold);
    }



    /// <summary>
    /// One white sprite serves every card, pill and badge, tinted by the colour. Touches are on by
    /// default, so Badge and Pill switch them off on the image returned.
    /// </summary>
    static Image Tile(RectTransform node, Color colour) => UIKit.Picture(node, AdArt.RoundedTile(), colour, sliced: true, takesTouches: true);

}
