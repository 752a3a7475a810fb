namespace Game.Core;

/// <summary>
/// The one kit every UI is built from (screens, the care HUD, the identity check, the advert placeholders), in the
/// one palette and with one argument order: name, parent, position, size, then what the part shows. Positions are
/// in canvas units (1080 x 1920) from the anchor, which is the parent's centre unless given.
/// </summary>
public static class UIKit
{
    public const int ButtonTextSize = 48;

    /// <summary>A node of a fixed size at <paramref name="position"/> from <paramref name="anchor"/> of its parent.</summary>
    public static RectTransform Box(string name, Component parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rt = RectTransform.Create(name, parent.transform);
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        rt.anchorMin = a;
        rt.anchorMax = a;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>A node between two anchors of its parent (a strip, a corner), placed by its <paramref name="pivot"/>; <paramref name="size"/> adds to the span.</summary>
    public static RectTransform Box(string name, Component parent, Vector2 position, Vector2 size, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
    {
        var rt = RectTransform.Create(name, parent.transform);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>A root stretched over the canvas (or the node) it is placed on.</summary>
    public static RectTransform Screen(string name, Transform? parent)
    {
        var rt = RectTransform.Create(name, parent);
        Stretch(rt);
        return rt;
    }

    /// <summary>A node stretched over its parent.</summary>
    public static RectTransform Fill(string name, Component parent) => Screen(name, parent.transform);

    public static void Stretch(RectTransform rect)
    {
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.sizeDelta = Vector2.zero;
        rect.anchoredPosition = Vector2.zero;
    }

    /// <summary>A picture on <paramref name="rt"/>; it lets the pointer through unless it <paramref name="takesTouches"/>.</summary>
    public static Image Picture(RectTransform rt, Sprite? sprite, Color? color = null, bool sliced = false, bool takesTouches = false)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.color = color ?? Color.white;
        image.raycastTarget = takesTouches;
        return image;
    }

    /// <summary>A rounded panel in one colour on <paramref name="rt"/>.</summary>
    public static Image Panel(RectTransform rt, Color color, bool takesTouches = false) => Picture(rt, UIShapes.Panel, color, sliced: true, takesTouches);

    /// <summary>A rounded panel of its own that takes the touches meant for it.</summary>
    public static Image Panel(string name, Component parent, Vector2 position, Vector2 size, Color color) =>
        Panel(Box(name, parent, position, size), color, takesTouches: true);

    /// <summary>A full-screen backdrop that dims what lies below (in the palette's shade unless given) and takes the touches meant for it.</summary>
    public static Image Shade(Component parent, Color? color = null)
    {
        var image = Fill("Shade", parent).gameObject.AddComponent<Image>();
        image.color = color ?? Palette.Shade;
        return image;
    }

    /// <summary>A picture kept in its proportions that lets the pointer through.</summary>
    public static Image Icon(string name, Component parent, Vector2 position, Vector2 size, Sprite sprite)
    {
        var image = Picture(Box(name, parent, position, size), sprite);
        image.preserveAspect = true;
        return image;
    }

    /// <summary>A text over its box, centred unless aligned; it wraps in width unless told not to and never cuts lines off below.</summary>
    public static Text Label(string name, Component parent, Vector2 position, Vector2 size, string text, int fontSize, Color color,
        bool bold = false, TextAnchor alignment = TextAnchor.MiddleCenter, bool wrap = true, Font? font = null) =>
        Text(Box(name, parent, position, size), text, fontSize, color, bold, alignment, wrap, font);

    /// <summary>The text of <see cref="Label"/> on a node already placed.</summary>
    public static Text Text(RectTransform rt, string text, int fontSize, Color color,
        bool bold = false, TextAnchor alignment = TextAnchor.MiddleCenter, bool wrap = true, Font? font = null)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.font = font ?? (bold ? GameFonts.Bold : GameFonts.Current);
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        label.verticalOverflow = VerticalWrapMode.Overflow;
        if (!wrap) label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A pill button with a bold white label (its child "Text"); <paramref name="onClick"/> runs on a press.</summary>
    public static Button Button(string name, Component parent, Vector2 position, Vector2 size, string text, Color color,
        Action? onClick = null, int fontSize = ButtonTextSize, Font? font = null)
    {
        var rt = Box(name, parent, position, size);
        Picture(rt, UIShapes.Pill, color, sliced: true, takesTouches: true);
        var button = rt.gameObject.AddComponent<Button>();
        Label("Text", rt, Vector2.zero, size, text, fontSize, Palette.White, bold: true, font: font);
        if (onClick is not null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A round button in <paramref name="color"/> with a white icon; only the disc takes the pointer.</summary>
    public static Button RoundButton(string name, Component parent, Vector2 position, float diameter, Color color, Sprite icon, Vector2? anchor = null)
    {
        var rt = Box(name, parent, position, new Vector2(diameter, diameter), anchor);
        var disc = Picture(rt, UIShapes.ButtonDisc(color), takesTouches: true);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = disc;
        Picture(Box("Icon", rt, new Vector2(0, diameter * 0.03f), new Vector2(diameter * 0.5f, diameter * 0.5f)), icon);
        return button;
    }

    /// <summary>A progress bar that only shows: a pale pill track and a rose pill that grows with its value.</summary>
    public static Slider Bar(string name, Component parent, Vector2 position, Vector2 size)
    {
        var track = Box(name, parent, position, size);
        Picture(track, UIShapes.SmallPill, Palette.White.WithAlpha(0.85f), sliced: true);
        var fillRect = RectTransform.Create("Fill", track.transform);
        fillRect.sizeDelta = Vector2.zero;
        Picture(fillRect, UIShapes.SmallPill, Palette.DeepRose, sliced: true);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        slider.fillRect = fillRect;
        return slider;
    }

    /// <summary>A white rounded field with its text and a rose placeholder, in <paramref name="font"/>.</summary>
    public static InputField Field(string name, Component parent, Vector2 position, Vector2 size, string placeholder, Font font,
        InputContentType contentType = InputContentType.Standard, int characterLimit = 0)
    {
        var rt = Box(name, parent, position, size);
        Panel(rt, Color.white, takesTouches: true);
        var field = rt.gameObject.AddComponent<InputField>();
        var inner = size - new Vector2(48, 0);
        field.textComponent = Label("Text", rt, Vector2.zero, inner, "", 42, Palette.Plum, alignment: TextAnchor.MiddleLeft, font: font);
        field.placeholder = Label("Placeholder", rt, Vector2.zero, inner, placeholder, 42, Palette.Rose, alignment: TextAnchor.MiddleLeft, font: font);
        field.contentType = contentType;
        field.characterLimit = characterLimit;
        field.caretColor = Palette.Plum;
        return field;
    }

    /// <summary>A full-screen overlay canvas of its own, drawn at <paramref name="order"/> and matched to the screen's width at the reference resolution.</summary>
    public static GameObject Canvas(string name, Transform? parent, int order)
    {
        var rt = RectTransform.Create(name, parent);
        var canvas = rt.gameObject.AddComponent<Canvas>();
        canvas.sortingOrder = order;
        rt.gameObject.AddComponent<CanvasScaler>();
        return rt.gameObject;
    }

    /// <summary>
    /// Slides a screen's page in from the canvas's right edge to its place over <paramref name="seconds"/>, from the
    /// edge again when it was still moving; the slide ends with <paramref name="link"/>.
    /// </summary>
    public static void SlideInFromRight(RectTransform page, float seconds, GameObject link)
    {
        page.DOKill();
        page.anchoredPosition = new Vector2(UIMgr.Current.CanvasSize.x, 0);
        page.DOAnchorPosX(0, seconds).SetLink(link);
    }
}
