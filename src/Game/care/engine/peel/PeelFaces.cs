namespace Game.Care.Engine.Peel;

/// <summary>The two face images of a peel template: the front on the left page, the back on the right.</summary>
internal static class PeelFaces
{
    public static Image Build(RectTransform panel, string name, int page)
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
