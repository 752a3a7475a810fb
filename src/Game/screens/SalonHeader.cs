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
        var sign = UIKit.Panel("Sign", awning.transform, Vector2.zero, new Vector2(620, 136), Palette.Plum);
        sign.raycastTarget = false;
        UIKit.Panel("Board", sign.transform, Vector2.zero, new Vector2(600, 116), Palette.Cream).raycastTarget = false;
        UIKit.Label("Title", sign.transform, Vector2.zero, new Vector2(580, 110), ScreenTemplate.Caption("UI_HomeTitle"), 70, Palette.Plum, bold: true);
        return awning;
    }
}
