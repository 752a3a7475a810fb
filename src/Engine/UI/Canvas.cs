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

    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;
    public int sortingOrder { get; set; }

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
        int byOrder = a.sortingOrder.CompareTo(b.sortingOrder);
        if (byOrder != 0) return byOrder;
        if (HierarchyOrder.IsAfter(a.transform, b.transform)) return 1;
        if (HierarchyOrder.IsAfter(b.transform, a.transform)) return -1;
        return a._sequence.CompareTo(b._sequence);
    }
}
