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

    /// <summary>The capture camera: it draws only when asked, over <paramref name="background"/>, with the level's logo band.</summary>
    public static CaptureTool CaptureCamera(Color background, Texture2D? logo = null)
    {
        var go = new GameObject("CaptureCamera");
        go.transform.position = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.enabled = false;
        camera.backgroundColor = background;
        var capture = go.AddComponent<CaptureTool>();
        capture.texLogo = logo;
        capture.texLogoCN = logo;
        return capture;
    }
}
