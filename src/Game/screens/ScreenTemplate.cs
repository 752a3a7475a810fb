namespace Game.Screens;

/// <summary>
/// Builds the screens' templates from a few parts in the one palette: a full-screen root carrying the screen's
/// component, rounded panels, pill buttons with a bold label, texts, icons, a dimmed backdrop and a progress bar.
/// Positions are anchored to the parent's centre unless said otherwise, in canvas units (1080 x 1920).
/// </summary>
public static class ScreenTemplate
{
    public const int TitleSize = 64;
    public const int BodySize = 46;
    public const int ButtonTextSize = 48;

    /// <summary>A caption from the localisation table, in the device language.</summary>
    public static string Caption(string key) => LocalizeMgr.Current.GetLocalizedValue(key);

    /// <summary>The screen's root: a rectangle over the whole canvas with the screen's component.</summary>
    public static T Create<T>(Transform? parent) where T : BaseUI, new()
    {
        var root = RectTransform.Create(typeof(T).Name, parent);
        Stretch(root);
        return root.gameObject.AddComponent<T>();
    }

    public static void Stretch(RectTransform rect)
    {
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.sizeDelta = Vector2.zero;
        rect.anchoredPosition = Vector2.zero;
    }

    public static RectTransform Node(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var rect = RectTransform.Create(name, parent);
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }

    /// <summary>A full-screen backdrop that dims what lies below and takes the touches meant for it.</summary>
    public static Image Shade(Transform parent)
    {
        var rect = RectTransform.Create("Shade", parent);
        Stretch(rect);
        var image = rect.gameObject.AddComponent<Image>();
        image.color = Palette.Shade;
        return image;
    }

    /// <summary>A pop-up's window: the dimmed backdrop and a cream panel over it, in the middle of the screen.</summary>
    public static Transform Window(Transform root, Vector2 size)
    {
        Shade(root);
        var window = Panel("Window", root, size, Vector2.zero, Palette.Cream);
        return window.transform;
    }

    public static Image Panel(string name, Transform parent, Vector2 size, Vector2 position, Color color) =>
        Sliced(Node(name, parent, size, position).gameObject, ScreenArt.Panel, color, takesTouches: true);

    /// <summary>A nine-sliced picture of the palette on <paramref name="go"/>.</summary>
    public static Image Sliced(GameObject go, Sprite sprite, Color color, bool takesTouches)
    {
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.type = ImageType.Sliced;
        image.color = color;
        image.raycastTarget = takesTouches;
        return image;
    }

    /// <summary>A full-screen page of the home area: a blush backdrop that slides as one, a title, and a holder for its cards.</summary>
    public static (RectTransform panel, Transform cards) Page(BaseUI ui, string title)
    {
        var panel = RectTransform.Create("Panel", ui.transform);
        Stretch(panel);
        panel.gameObject.AddComponent<Image>().color = Palette.Blush;
        Label("Title", panel.transform, title, 80, Palette.Plum, new Vector2(900, 130), new Vector2(0, 820), bold: true);
        return (panel, RectTransform.Create("Cards", panel.transform).transform);
    }

    /// <summary>
    /// A vertically scrolling grid of cards filling <paramref name="parent"/> less <paramref name="sizeDelta"/>, moved by
    /// <paramref name="position"/>: the cards go under the returned holder in rows of <paramref name="columns"/>.
    /// </summary>
    public static (ScrollRect scroll, Transform cards) CardGrid(Transform parent, Vector2 sizeDelta, Vector2 position, Vector2 cellSize, Vector2 spacing, RectOffset padding, int columns)
    {
        var view = RectTransform.Create("Scroll", parent);
        view.anchorMin = Vector2.zero;
        view.anchorMax = Vector2.one;
        view.sizeDelta = sizeDelta;
        view.anchoredPosition = position;
        view.gameObject.AddComponent<EmptyRaycast>();
        var content = RectTransform.Create("Cards", view.transform);
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = Vector2.one;
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = Vector2.zero;
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = cellSize;
        grid.spacing = spacing;
        grid.padding = padding;
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = columns;
        grid.childAlignment = TextAnchor.UpperCenter;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view;
        scroll.horizontal = false;
        return (scroll, content.transform);
    }

    public static Image Icon(string name, Transform parent, Sprite sprite, Vector2 size, Vector2 position)
    {
        var image = Node(name, parent, size, position).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    public static Text Label(string name, Transform parent, string text, int fontSize, Color color, Vector2 size, Vector2 position, bool bold = false)
    {
        var label = Node(name, parent, size, position).gameObject.AddComponent<Text>();
        label.font = bold ? GameFonts.Bold : GameFonts.Current;
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        label.verticalOverflow = VerticalWrapMode.Overflow;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A pill button with a bold white label; its label is the child "Text".</summary>
    public static Button Button(string name, Transform parent, string label, Vector2 size, Vector2 position, Color color)
    {
        var image = Sliced(Node(name, parent, size, position).gameObject, ScreenArt.Pill, color, takesTouches: true);
        var button = image.gameObject.AddComponent<Button>();
        Label("Text", image.transform, label, ButtonTextSize, Palette.White, size, Vector2.zero, bold: true);
        return button;
    }

    /// <summary>A progress bar that only shows: a pale pill track and a rose pill that grows with its value.</summary>
    public static Slider Bar(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var track = Node(name, parent, size, position);
        Sliced(track.gameObject, ScreenArt.SmallPill, Palette.White.WithAlpha(0.85f), takesTouches: false);
        var fillRect = RectTransform.Create("Fill", track.transform);
        fillRect.sizeDelta = Vector2.zero;
        Sliced(fillRect.gameObject, ScreenArt.SmallPill, Palette.DeepRose, takesTouches: false);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        slider.fillRect = fillRect;
        return slider;
    }
}
