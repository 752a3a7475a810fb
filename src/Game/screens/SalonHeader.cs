using Game.Screens.Art;

namespace Game.Screens;

/// <summary>The salon's front shared by the home page and the loading screen: the striped awning with the salon's sign on it.</summary>
public static class SalonHeader
{
    public const float Height = 300;

    public static RectTransform Build(Transform parent)
    {
        var awning = RectTransform.Create("Awning", parent);
        awning.anchorMin = new Vector2(0, 1);
        awning.anchorMax = Vector2.one;
        awning.pivot = new Vector2(0.5f, 1);
        awning.sizeDelta = new Vector2(0, Height);
        var image = awning.gameObject.AddComponent<Image>();
        image.sprite = HomeArt.Awning;
        image.raycastTarget = false;
        var sign = ScreenTemplate.Panel("Sign", awning.transform, new Vector2(620, 136), Vector2.zero, Palette.Plum);
        sign.raycastTarget = false;
        ScreenTemplate.Panel("Board", sign.transform, new Vector2(600, 116), Vector2.zero, Palette.Cream).raycastTarget = false;
        ScreenTemplate.Label("Title", sign.transform, ScreenTemplate.Caption("UI_HomeTitle"), 70, Palette.Plum, new Vector2(580, 110), Vector2.zero, bold: true);
        return awning;
    }
}
