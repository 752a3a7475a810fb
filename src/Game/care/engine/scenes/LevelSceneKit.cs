using Logic.Global;
using Game.Care.Engine.End;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Roles;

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

    /// <summary>An empty node under <paramref name="parent"/> at a local position: a point a tool or the camera aims at.</summary>
    public static Transform Node(string name, Transform parent, Vector3 localPosition)
    {
        var node = new GameObject(name).transform;
        node.SetParent(parent, false);
        node.localPosition = localPosition;
        return node;
    }

    /// <summary>A box a tool's check point is tested against, <paramref name="size"/> wide, centred on a local position.</summary>
    public static Transform Area(string name, Transform parent, Vector3 localPosition, Vector2 size)
    {
        var node = Node(name, parent, localPosition);
        node.gameObject.AddComponent<BoxCollider2D>().size = size;
        return node;
    }

    /// <summary>An <see cref="Area"/> switched off until its step shows it.</summary>
    public static GameObject Collider(string name, Transform parent, Vector3 localPosition, Vector2 size)
    {
        var node = Area(name, parent, localPosition, size);
        node.gameObject.SetActive(false);
        return node.gameObject;
    }

    /// <summary>
    /// Gives a target node the box the guide outline is drawn around, switched off so it never catches a tap meant
    /// for what lies under it.
    /// </summary>
    public static Transform OutlineBox(Transform node, Vector2 size)
    {
        var box = node.gameObject.AddComponent<BoxCollider2D>();
        box.size = size;
        box.enabled = false;
        return node;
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
        var rect = BarCanvas(parent, localPosition, size);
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

    /// <summary>A world-space canvas for a bar, drawn above the scene's sprites.</summary>
    private static RectTransform BarCanvas(Transform parent, Vector3 localPosition, Vector2 size)
    {
        var rect = RectTransform.Create("BarCanvas", parent);
        rect.transform.localPosition = localPosition;
        rect.sizeDelta = size;
        var canvas = rect.gameObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = 20;
        return rect;
    }

    /// <summary>How far the HUD bar's frame stands out round its track, in units.</summary>
    public const float HudBarFrame = 0.08f;

    /// <summary>
    /// A progress bar in the HUD's look on a world-space canvas: a soft plum frame, a cream track and a glossy jade
    /// fill, all rounded; <paramref name="vertical"/> fills it from the bottom. <paramref name="size"/> is the track's.
    /// Gives the fill; the whole bar is off until <see cref="ShowBar"/> shows it.
    /// </summary>
    public static Image HudWorldBar(Transform parent, Vector3 localPosition, Vector2 size, bool vertical = false)
    {
        var frameSize = size + Vector2.one * (2 * HudBarFrame);
        var rect = BarCanvas(parent, localPosition, frameSize);
        rect.gameObject.AddComponent<Image>().sprite = RoundBar("Frame", frameSize, Palette.Plum.WithAlpha(0.35f), Palette.Plum.WithAlpha(0.35f));
        var track = Stretched("Track", rect, HudBarFrame);
        track.gameObject.AddComponent<Image>().sprite = RoundBar("Track", size, Palette.Cream, Palette.Cream);
        var bar = Stretched("Fill", track, 0);
        var fill = bar.gameObject.AddComponent<Image>();
        fill.sprite = RoundBar("Fill", size, Color.Lerp(Palette.Jade, Color.white, 0.3f), Palette.Jade);
        fill.type = ImageType.Filled;
        fill.fillMethod = vertical ? FillMethod.Vertical : FillMethod.Horizontal;
        fill.fillAmount = 0;
        bar.gameObject.SetActive(false);
        rect.gameObject.SetActive(false);
        return fill;
    }

    /// <summary>Shows or hides a bar's fill together with its canvas, so a bar's frame and track never stay behind.</summary>
    public static void ShowBar(Image bar, bool on)
    {
        bar.gameObject.SetActive(on);
        if (bar.canvas is { } canvas) canvas.gameObject.SetActive(on);
    }

    private static RectTransform Stretched(string name, RectTransform parent, float inset)
    {
        var child = RectTransform.Create(name, parent.transform);
        child.anchorMin = Vector2.zero;
        child.anchorMax = Vector2.one;
        child.sizeDelta = Vector2.one * (-2 * inset);
        return child;
    }

    /// <summary>A rounded bar picture at 100 pixels a unit, lighter along its top (or left, when upright) like the HUD's pill.</summary>
    private static Sprite RoundBar(string part, Vector2 size, Color light, Color color)
    {
        int w = Math.Max(2, (int)(size.x * 100)), h = Math.Max(2, (int)(size.y * 100));
        return ProceduralSpriteCache.Get($"HudWorldBar/{part}/{w}x{h}/{color}", w, h, p =>
        {
            var face = new Rect(0, 0, w, h);
            var across = w >= h ? (new Vector2(0, 0), new Vector2(0, h)) : (new Vector2(0, 0), new Vector2(w, 0));
            p.FillRoundedRect(face, Math.Min(w, h) / 2f, Paint.Linear(across.Item1, across.Item2, light, color));
        });
    }

    /// <summary>A skeleton's animation on an object of its own at the scene's root, drawn at a sorting order.</summary>
    public static SkeletonAnimation Skeleton(string name, SkeletonData skeleton, int order)
    {
        var anim = new GameObject(name).AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = skeleton;
        anim.skeletonRenderer.sortingOrder = order;
        return anim;
    }

    /// <summary>The level-target banner, "LevelTarget", with badges 0 to 2: switched off until the level's entrance plays it.</summary>
    public static SkeletonAnimation LevelTarget(string skeletonName, Sprite banner, Func<int, Sprite> badge, int order)
    {
        var anim = Skeleton("LevelTarget", LevelTargetBanner.Build(skeletonName, banner, Enumerable.Range(0, 3).Select(badge).ToList()), order);
        anim.gameObject.SetActive(false);
        return anim;
    }

    /// <summary>What every level's scene ends with: the guide outline, the capture camera over a clear background and the event system.</summary>
    public static void GuideCaptureAndInput()
    {
        DotLine.CreateObject();
        CaptureCamera(new Color(0, 0, 0, 0));
        if (EventSystem.current is null) new GameObject(nameof(EventSystem)).AddComponent<EventSystem>();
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
        // the photo at the level's end draws it; where pictures wait for their first use it is painted meanwhile
        logo?.PaintSoon();
        return capture;
    }
}
