using Logic.Global;
using Game.Care.Engine.End;

namespace Game.Care.Engine.Scenes;

/// <summary>The pieces every care level's scene is built from: placed pictures and the capture camera of its photos.</summary>
public static class LevelSceneKit
{
    /// <summary>A picture under <paramref name="parent"/> at a local position, drawn at a sorting order.</summary>
    public static SpriteRenderer Place(string name, Sprite sprite, Transform? parent, Vector3 localPosition, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return renderer;
    }

    /// <summary>Switches a placed picture off, for layers a step shows later.</summary>
    public static SpriteRenderer Hidden(SpriteRenderer renderer)
    {
        renderer.gameObject.SetActive(false);
        return renderer;
    }

    /// <summary>
    /// A progress bar on a world-space canvas above a tool: a horizontal fill starting empty and switched off until
    /// an action shows it. Gives the bar's fill; its canvas is the fill's parent.
    /// </summary>
    public static Image WorldBar(Transform parent, Vector3 localPosition, Vector2 size, Color color)
    {
        var rect = RectTransform.Create("BarCanvas", parent);
        rect.transform.localPosition = localPosition;
        rect.sizeDelta = size;
        var canvas = rect.gameObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = 20;
        var bar = RectTransform.Create("Fill", rect.transform);
        bar.anchorMin = Vector2.zero;
        bar.anchorMax = Vector2.one;
        bar.sizeDelta = Vector2.zero;
        var fill = bar.gameObject.AddComponent<Image>();
        fill.color = color;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0;
        bar.gameObject.SetActive(false);
        return fill;
    }

    /// <summary>The capture camera: it draws only when asked, only the photo layer, over <paramref name="background"/>, with the level's logo band.</summary>
    public static CaptureTool CaptureCamera(Color background, Texture2D? logo = null)
    {
        var go = new GameObject("CaptureCamera");
        go.transform.position = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.enabled = false;
        camera.cullingMask = RenderLayers.PhotoMask;
        camera.backgroundColor = background;
        var capture = go.AddComponent<CaptureTool>();
        capture.texLogo = logo;
        capture.texLogoCN = logo;
        return capture;
    }
}
