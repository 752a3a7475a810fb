namespace Game.Care.Engine.Peel;

/// <summary>The page curl of a peel template on its panel, with its front face on the left page and its back on the right.</summary>
internal static class PeelFaces
{
    public static (PageCurl curl, Image front, Image back) Build(RectTransform panel)
    {
        var curl = panel.gameObject.AddComponent<PageCurl>();
        curl.front = Face(panel, "ImgFront", 0);
        curl.back = Face(panel, "ImgBack", 1);
        return (curl, curl.front, curl.back);
    }

    private static Image Face(RectTransform panel, string name, int page)
    {
        var face = RectTransform.Create(name, panel.transform);
        face.anchorMin = new Vector2(page * 0.5f, 0);
        face.anchorMax = new Vector2(page * 0.5f + 0.5f, 1);
        face.sizeDelta = Vector2.zero;
        var image = face.gameObject.AddComponent<Image>();
        image.raycastTarget = false;
        return image;
    }
}
