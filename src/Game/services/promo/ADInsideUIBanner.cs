namespace Game.Services;

/// <summary>
/// Builds the cross-promotion banner for a host screen: a card with the animation on top and the icon and caption
/// below, the whole card one button. The host shows or hides it with <see cref="ShowOn"/> each time it opens.
/// </summary>
public static class ADInsideUIBanner
{
    public const string ObjectName = "ADInsideUI";
    public static readonly Vector2 Size = new(320, 330);

    /// <summary>Where the list is read when a host gives none; the setting "PromoListUrl" moves it.</summary>
    public static string DefaultJsonPath { get; set; } = "https://promo.saloncare.invalid/ADInsideUI/ADInsideUI.json";

    public static ADInsideUI Create(Transform parent, string? jsonPath = null)
    {
        var root = RectTransform.Create(ObjectName, parent);
        root.sizeDelta = Size;
        root.gameObject.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0.92f);
        root.gameObject.AddComponent<Button>();

        var gif = Child(root, "Gif", new Vector2(0, 55), new Vector2(300, 200));
        gif.gameObject.AddComponent<RawImage>().raycastTarget = false;
        var gifImage = gif.gameObject.AddComponent<GifImage>();

        var icon = Child(root, "Icon", new Vector2(-105, -105), new Vector2(90, 90));
        icon.gameObject.AddComponent<Image>().raycastTarget = false;
        var urlIcon = icon.gameObject.AddComponent<UrlIcon>();

        var caption = Child(root, "Caption", new Vector2(50, -105), new Vector2(200, 90));
        var text = caption.gameObject.AddComponent<Text>();
        text.fontSize = 30;
        text.alignment = TextAnchor.MiddleLeft;
        text.color = new Color(0.35f, 0.2f, 0.3f, 1f);
        text.raycastTarget = false;

        var banner = root.gameObject.AddComponent<ADInsideUI>();
        banner.jsonPath = jsonPath ?? DefaultJsonPath;
        banner.isUseGif = true;
        banner.m_uniGifImage = gifImage;
        banner.m_uniIconImage = urlIcon;
        return banner;
    }

    /// <summary>A host screen's rule: shown when the master switch and the screen's own switch are both on.</summary>
    public static void ShowOn(GameObject? banner, bool screenSwitch)
    {
        if (banner.IsAlive()) banner!.SetActive(ConfigMgr.Ins.ConfigModel.ADInsideUI_All && screenSwitch);
    }

    private static RectTransform Child(RectTransform parent, string name, Vector2 position, Vector2 size)
    {
        var child = RectTransform.Create(name, parent.transform);
        child.sizeDelta = size;
        child.anchoredPosition = position;
        return child;
    }
}
