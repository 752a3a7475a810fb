namespace Engine;

/// <summary>
/// The root of a tree of UI objects that is laid out, hit-tested and drawn as one. A screen-space overlay canvas covers
/// the screen: it places itself at the screen's centre, scaled by its <see cref="CanvasScaler"/> (or
/// <see cref="scaleFactor"/>), so its world space is screen pixels and its rectangle the screen in canvas units.
/// A world-space canvas is placed by its owner like any object and is seen through <see cref="worldCamera"/>.
/// Canvases draw in order of <see cref="sortingOrder"/>, then of hierarchy (later siblings on top); overlay canvases
/// lie over world-space ones. A canvas inside another canvas is part of the outer one's tree.
/// </summary>
public sealed class Canvas : MonoBehaviour
{
    private static readonly List<Canvas> Enabled = new();
    private static readonly List<Canvas> Ordered = new();
    private static int _nextSequence;

    private RectTransform? _rectTransform;
    private int _sequence;
    private RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;
    private int _sortingOrder;
    private string _sortingLayerName = SortingLayer.DefaultName;

    public RenderMode renderMode
    {
        get => _renderMode;
        set
        {
            _renderMode = value;
            SyncWorldRenderer();
        }
    }

    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            SyncWorldRenderer();
        }
    }

    /// <summary>The sorting layer a world-space canvas is drawn in among the world's renderers.</summary>
    public string sortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value;
            SyncWorldRenderer();
        }
    }

    /// <summary>The camera a world-space canvas is seen through for the pointer; the main camera when null.</summary>
    public Camera? worldCamera { get; set; }

    /// <summary>Screen pixels per canvas unit when no <see cref="CanvasScaler"/> sits beside the canvas.</summary>
    public float scaleFactor { get; set; } = 1f;

    public RectTransform rectTransform => _rectTransform ??= gameObject.GetOrAddComponent<RectTransform>();

    /// <summary>True when no canvas above this one: only root canvases place, sort and start a tree.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { enabled: true }) return false;
            return true;
        }
    }

    protected override void OnEnable()
    {
        _sequence = ++_nextSequence;
        Enabled.Add(this);
        RenderPass.AddScreenSpaceLayer(UIDrawPass.instance);
    }

    protected override void OnDisable()
    {
        Enabled.Remove(this);
        rectTransform.DrivenByCanvas = false;
    }

    /// <summary>The enabled root canvases from the bottom-most to the top-most. The list is reused; do not keep it.</summary>
    internal static IReadOnlyList<Canvas> RootsInDrawOrder()
    {
        Ordered.Clear();
        foreach (var canvas in Enabled)
            if (canvas.gameObject.activeInHierarchy && canvas.isRootCanvas) Ordered.Add(canvas);
        Ordered.Sort(CompareDrawOrder);
        return Ordered;
    }

    /// <summary>Places an overlay canvas over the screen of the given size.</summary>
    internal void PlaceOnScreen(int screenWidth, int screenHeight)
    {
        if (renderMode != RenderMode.ScreenSpaceOverlay)
        {
            rectTransform.DrivenByCanvas = false;
            return;
        }
        var scaler = GetComponent<CanvasScaler>();
        float scale = scaler is { enabled: true } ? scaler.ScaleFactorFor(screenWidth, screenHeight) : scaleFactor;
        if (!(scale > 0)) scale = 1f;
        rectTransform.DriveAsCanvas(new Vector2(screenWidth / 2f, screenHeight / 2f), scale, new Vector2(screenWidth / scale, screenHeight / scale));
    }

    /// <summary>The pointer's point in this canvas's world space: the screen for an overlay, through the camera otherwise.</summary>
    internal bool TryScreenToWorld(Vector2 screenPoint, out Vector2 worldPoint)
    {
        worldPoint = screenPoint;
        if (_renderMode == RenderMode.ScreenSpaceOverlay) return true;
        var camera = worldCamera.IsAlive() ? worldCamera : Camera.main;
        if (camera is null) return false;
        worldPoint = camera.ScreenToWorldPoint(screenPoint);
        return true;
    }

    /// <summary>A world-space canvas draws with the world through its renderer, which carries its sorting.</summary>
    private void SyncWorldRenderer()
    {
        var renderer = GetComponent<WorldSpaceCanvasRenderer>();
        if (_renderMode != RenderMode.WorldSpace)
        {
            if (renderer is not null) renderer.enabled = false;
            return;
        }
        renderer ??= gameObject.AddComponent<WorldSpaceCanvasRenderer>();
        renderer.enabled = true;
        renderer.sortingOrder = _sortingOrder;
        renderer.sortingLayerName = _sortingLayerName;
    }

    internal static void ResetAll()
    {
        Enabled.Clear();
        Ordered.Clear();
        _nextSequence = 0;
    }

    private static int CompareDrawOrder(Canvas a, Canvas b)
    {
        int byMode = (a.renderMode == RenderMode.ScreenSpaceOverlay).CompareTo(b.renderMode == RenderMode.ScreenSpaceOverlay);
        if (byMode != 0) return byMode;
        if (a._renderMode == RenderMode.WorldSpace && b._renderMode == RenderMode.WorldSpace)
        {
            int byLayer = SortingLayer.GetLayerValueFromName(a._sortingLayerName).CompareTo(SortingLayer.GetLayerValueFromName(b._sortingLayerName));
            if (byLayer != 0) return byLayer;
        }
        int byOrder = a.sortingOrder.CompareTo(b.sortingOrder);
        if (byOrder != 0) return byOrder;
        if (HierarchyOrder.IsAfter(a.transform, b.transform)) return 1;
        if (HierarchyOrder.IsAfter(b.transform, a.transform)) return -1;
        return a._sequence.CompareTo(b._sequence);
    }
}
