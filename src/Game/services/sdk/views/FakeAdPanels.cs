namespace OrvynSDK.Views;

/// <summary>
/// Builds the placeholder panels on the advert canvas, laid out on the game's 1080 x 1920 reference screen: a banner
/// strip, the interstitial's card and the rewarded video. Every panel catches the pointer, as a real advert does, so
/// nothing under it is pressed by mistake. Only the close buttons do anything.
/// </summary>
sealed class FakeAdPanels
{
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
        float edge = top ? 1 : 0;
        var strip = Node(top ? "TopBanner" : "BottomBanner", _canvas, new Vector2(0, edge), new Vector2(1, edge), new Vector2(0.5f, edge), Vector2.zero, new Vector2(0, BannerHeight));
        Picture(strip, Palette.Cream);
        var rule = Node("Rule", strip, new Vector2(0, 1 - edge), new Vector2(1, 1 - edge), new Vector2(0.5f, 1 - edge), Vector2.zero, new Vector2(0, 4));
        Picture(rule, Palette.Rose);
        var icon = Node("Icon", strip, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(36, 0), new Vector2(110, 110));
        Picture(icon, Color.white, AdArt.BannerIcon());
        Badge(strip, new Vector2(0, 0.5f), new Vector2(172, 52));
        Label(Node("Title", strip, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 0), new Vector2(264, 2), new Vector2(-570, 56)),
            "Test banner", _bold, 44, Palette.Plum, TextAnchor.LowerLeft);
        Label(Node("Line", strip, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 1), new Vector2(172, -6), new Vector2(-480, 44)),
            "Your advert shows here", _regular, 32, Palette.Mauve, TextAnchor.UpperLeft);
        Pill(strip, "Open", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-36, 0), new Vector2(230, 84), 36);
        return strip.gameObject;
    }

    /// <summary>The screen dimmed under a card with a product picture, a title, a line and a call to action.</summary>
    public GameObject Interstitial(Action close)
    {
        var panel = FullScreen("Interstitial", Palette.NightShade);
        var card = Node("Card", panel, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(920, 1240));
        Tile(card, Palette.Cream);
        Picture(Node("Picture", card, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(840, 540)),
            Color.white, AdArt.ProductPicture());
        Badge(card, new Vector2(0, 1), new Vector2(64, -64));
        Label(Node("Title", card, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -640), new Vector2(-80, 90)),
            "Test interstitial", _bold, 68, Palette.Plum, TextAnchor.MiddleCenter);
        Label(Node("Line", card, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -750), new Vector2(-120, 130)),
            "A full-screen advert shows here.\nClose it to go back to the salon.", _regular, 40, Palette.Mauve, TextAnchor.UpperCenter);
        Pill(card, "Learn more", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(600, 130), 48);
        CloseButton(panel, close);
        return panel.gameObject;
    }

    /// <summary>The rewarded video: a still with a play mark and a progress bar, the countdown and a hint.</summary>
    public RewardVideoPanel RewardVideo(Action close)
    {
        var panel = FullScreen("RewardVideo", Palette.Night);
        var video = Node("Video", panel, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(0, 608));
        Picture(video, Color.white, AdArt.VideoStill());
        Picture(Node("Play", video, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(220, 220)),
            Color.white, AdArt.PlayMark());
        var track = Node("Track", video, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.zero, new Vector2(0, 12));
        Picture(track, Color.white.WithAlpha(0.25f));
        var bar = Picture(Node("Progress", track, Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero), Palette.Butter);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.raycastTarget = false;

        var pill = Node("CountdownPill", panel, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(48, -48), new Vector2(420, 100));
        Tile(pill, Color.black.WithAlpha(0.45f));
        var countdown = Label(Node("Countdown", pill, Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero),
            "", _bold, 42, Color.white, TextAnchor.MiddleCenter);
        Badge(panel, new Vector2(0, 0.5f), new Vector2(48, 440));
        Label(Node("Title", panel, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 1), new Vector2(0, -290), new Vector2(-120, 90)),
            "Test rewarded video", _bold, 60, Color.white, TextAnchor.MiddleCenter);
        var hint = Label(Node("Hint", panel, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 1), new Vector2(0, -390), new Vector2(-120, 70)),
            "", _regular, 40, Palette.Rose, TextAnchor.MiddleCenter);
        CloseButton(panel, close);

        var view = panel.gameObject.AddComponent<RewardVideoPanel>();
        view.Bind(countdown, hint, bar);
        return view;
    }

    RectTransform FullScreen(string name, Color backdrop)
    {
        var panel = Node(name, _canvas, Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        Picture(panel, backdrop);
        return panel;
    }

    void CloseButton(RectTransform panel, Action close)
    {
        var node = Node("Close", panel, Vector2.one, Vector2.one, Vector2.one, new Vector2(-40, -40), new Vector2(CloseButtonSize, CloseButtonSize));
        var button = node.gameObject.AddComponent<Button>();
        button.targetGraphic = Picture(node, Color.white, AdArt.CloseMark());
        button.onClick.AddListener(close);
    }

    /// <summary>The small "Ad" mark every advert carries, its corner at <paramref name="position"/> from the anchor.</summary>
    void Badge(RectTransform parent, Vector2 anchor, Vector2 position)
    {
        var badge = Node("AdBadge", parent, anchor, anchor, new Vector2(0, 1), position, new Vector2(76, 42));
        Tile(badge, Palette.Butter).raycastTarget = false;
        Label(Node("Text", badge, Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero), "Ad", _bold, 28, Palette.Plum, TextAnchor.MiddleCenter);
    }

    /// <summary>A call-to-action pill; on a placeholder it leads nowhere.</summary>
    void Pill(RectTransform parent, string text, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, int fontSize)
    {
        var pill = Node("CallToAction", parent, anchor, anchor, pivot, position, size);
        Tile(pill, Palette.DeepRose).raycastTarget = false;
        Label(Node("Text", pill, Vector2.zero, Vector2.one, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero), text, _bold, fontSize, Color.white, TextAnchor.MiddleCenter);
    }

    static RectTransform Node(string name, Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent.transform);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    static Image Picture(RectTransform node, Color colour, Sprite? sprite = null)
    {
        var image = node.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = colour;
        return image;
    }

    static Image Tile(RectTransform node, Color colour)
    {
        var image = Picture(node, colour, AdArt.RoundedTile());
        image.type = ImageType.Sliced;
        return image;
    }

    static Text Label(RectTransform node, string text, Font font, int size, Color colour, TextAnchor alignment)
    {
        var label = node.gameObject.AddComponent<Text>();
        label.text = text;
        label.font = font;
        label.fontSize = size;
        label.color = colour;
        label.alignment = alignment;
        // a line taller than its box still shows, placed by the alignment
        label.verticalOverflow = VerticalWrapMode.Overflow;
        label.raycastTarget = false;
        return label;
    }
}
