namespace Game.Screens;

/// <summary>
/// What every screen's template starts from, on top of the one UI kit (<see cref="UIKit"/>): a full-screen root
/// carrying the screen's component, a pop-up's window over a dimmed backdrop, a home page with its title, the
/// captions from the localisation table and the screens' text sizes.
/// </summary>
public static class ScreenTemplate
{
    public const int TitleSize = 64;
    public const int BodySize = 46;

    /// <summary>A caption from the localisation table, in the device language.</summary>
    public static string Caption(string key) => LocalizeMgr.Current.GetLocalizedValue(key);

    /// <summary>The screen's root: a rectangle over the whole canvas with the screen's component.</summary>
    public static T Create<T>(Transform? parent) where T : BaseUI, new() =>
        UIKit.Screen(typeof(T).Name, parent).gameObject.AddComponent<T>();

    /// <summary>A pop-up's window: the dimmed backdrop and a cream panel over it, in the middle of the screen.</summary>
    public static Transform Window(Transform root, Vector2 size)
    {
        UIKit.Shade(root);
        return UIKit.Panel("Window", root, Vector2.zero, size, Palette.Cream).transform;
    }

    /// <summary>A full-screen page of the home area: a blush backdrop that slides as one, a title, and a holder for its cards.</summary>
    public static (RectTransform panel, Transform cards) Page(BaseUI ui, string title)
    {
        var panel = UIKit.Fill("Panel", ui);
        panel.gameObject.AddComponent<Image>().color = Palette.Blush;
        UIKit.Label("Title", panel, new Vector2(0, 820), new Vector2(900, 130), title, 80, Palette.Plum, bold: true);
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
}
