namespace Engine;

/// <summary>
/// Builds the game's stack of overlay canvases under one root object: for each layer, from the bottom up, a canvas
/// scaled to the screen's width named after the layer, and a twin scaled to its height named after the layer plus
/// <see cref="HeightSuffix"/>. A layer's canvases share its index as sorting order, the width-matched one below.
/// The root gets the event system if there is none yet. The root should stay at the origin with a scale of 1, since
/// overlay canvases place themselves in screen pixels.
/// </summary>
public static class UIRoot
{
    public const string HeightSuffix = "_Height";

    /// <summary>The canvases made, in drawing order: layer 0 width, layer 0 height, layer 1 width, ...</summary>
    public static IReadOnlyList<Canvas> Build(GameObject root, IReadOnlyList<string> layerNames)
    {
        var canvases = new List<Canvas>(layerNames.Count * 2);
        for (int layer = 0; layer < layerNames.Count; layer++)
        {
            canvases.Add(MakeCanvas(root, layerNames[layer], layer, matchWidthOrHeight: 0));
            canvases.Add(MakeCanvas(root, layerNames[layer] + HeightSuffix, layer, matchWidthOrHeight: 1));
        }
        if (EventSystem.current is null) root.AddComponent<EventSystem>();
        return canvases;
    }

    private static Canvas MakeCanvas(GameObject root, string name, int layer, float matchWidthOrHeight)
    {
        var rt = RectTransform.Create(name, root.transform);
        var canvas = rt.gameObject.AddComponent<Canvas>();
        canvas.sortingOrder = layer;
        rt.gameObject.AddComponent<CanvasScaler>().matchWidthOrHeight = matchWidthOrHeight;
        canvas.PlaceOnScreen(Screen.width, Screen.height);
        return canvas;
    }
}
