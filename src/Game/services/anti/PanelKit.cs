using static Game.Core.Palette;

namespace Game.Services.Anti;

/// <summary>The pieces the identity-check panels are made of: a canvas of their own, rounded boxes, texts, fields and buttons.</summary>
public static class PanelKit
{

    /// <summary>Over the game's own four layers, which sort 0 to 3.</summary>
    public const int CanvasOrder = 50;

    private const int RoundSize = 96;
    private const int RoundRadius = 36;

    /// <summary>A full-screen overlay canvas matched to the screen's width at the reference resolution.</summary>
    public static GameObject Canvas(string name, Transform? parent)
    {
        var rt = RectTransform.Create(name, parent);
        var canvas = rt.gameObject.AddComponent<Canvas>();
        canvas.sortingOrder = CanvasOrder;
        rt.gameObject.AddComponent<CanvasScaler>();
        return rt.gameObject;
    }

    /// <summary>A node stretched over its parent (a transform or a rect transform).</summary>
    public static RectTransform Fill(string name, Component parent)
    {
        var rt = RectTransform.Create(name, parent.transform);
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        rt.sizeDelta = Vector2.zero;
        return rt;
    }

    /// <summary>A node of a fixed size, centred on its parent's centre plus <paramref name="position"/>.</summary>
    public static RectTransform Box(string name, Component parent, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent.transform);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    public static Image Shade(Component parent, float alpha)
    {
        var image = Fill("Shade", parent).gameObject.AddComponent<Image>();
        image.color = Color.black.WithAlpha(alpha);
        return image;
    }

    /// <summary>A rounded box that takes the pointer, so nothing under it is touched.</summary>
    public static Image Panel(RectTransform rt, Color color)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = Rounded();
        image.type = ImageType.Sliced;
        image.color = color;
        return image;
    }

    public static Text Label(string name, Component parent, Vector2 position, Vector2 size, string text, int fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Box(name, parent, position, size).gameObject.AddComponent<Text>();
        label.font = UIFont();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        label.raycastTarget = false;
        return label;
    }

    public static Button Button(string name, Component parent, Vector2 position, Vector2 size, string text, Color color, Action onClick)
    {
        var rt = Box(name, parent, position, size);
        Panel(rt, color);
        var button = rt.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        Label("Text", rt, Vector2.zero, size, text, 44, Color.white);
        return button;
    }

    public static InputField Field(string name, Component parent, Vector2 position, Vector2 size, string placeholder,
        InputContentType contentType = InputContentType.Standard, int characterLimit = 0)
    {
        var rt = Box(name, parent, position, size);
        Panel(rt, Color.white);
        var field = rt.gameObject.AddComponent<InputField>();
        var inner = size - new Vector2(48, 0);
        field.textComponent = Label("Text", rt, Vector2.zero, inner, "", 42, Plum, TextAnchor.MiddleLeft);
        field.placeholder = Label("Placeholder", rt, Vector2.zero, inner, placeholder, 42, Rose, TextAnchor.MiddleLeft);
        field.contentType = contentType;
        field.characterLimit = characterLimit;
        field.caretColor = Plum;
        return field;
    }

    /// <summary>The font for Chinese, which every text of these panels is, whatever the device's language.</summary>
    public static Font UIFont() => GameFonts.Of(LocalizeMgr.Current.chineseFont);

    /// <summary>A white rounded square whose corners keep their size however the box is stretched.</summary>
    private static Sprite Rounded()
    {
        var sprite = ProceduralSpriteCache.Get("Anti/Rounded", RoundSize, RoundSize, p =>
            p.FillRoundedRect(new Rect(0, 0, RoundSize, RoundSize), RoundRadius, Color.white));
        sprite.border = new SpriteBorder(RoundRadius, RoundRadius, RoundRadius, RoundRadius);
        return sprite;
    }
}
