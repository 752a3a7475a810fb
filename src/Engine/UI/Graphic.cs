namespace Engine;

/// <summary>
/// Base of everything a canvas draws and the pointer can hit. A graphic with <see cref="raycastTarget"/> catches the
/// pointer inside its rectangle, whatever its colour, and keeps it from what lies below.
/// </summary>
public abstract class Graphic : MonoBehaviour
{
    private RectTransform? _rectTransform;

    public Color color { get; set; } = Color.white;
    public bool raycastTarget { get; set; } = true;

    /// <summary>The material it is drawn with; null for the default UI look (texture times colour).</summary>
    public Material? material { get; set; }

    public RectTransform rectTransform => _rectTransform ??= gameObject.GetOrAddComponent<RectTransform>();

    /// <summary>The root canvas this graphic is drawn on, or null outside any canvas.</summary>
    public Canvas? canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = transform; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { enabled: true } c) found = c;
            return found;
        }
    }

    /// <summary>A multiplier a selectable puts on its target graphic for its pressed and disabled looks.</summary>
    internal Color stateTint { get; set; } = Color.white;

    /// <summary>Adds this graphic's quads for the draw pass.</summary>
    protected internal abstract void Populate(in UIDrawContext context);

    /// <summary>Whether a point in the canvas's world space lies on this graphic.</summary>
    internal bool Contains(Vector2 worldPoint) => UIGeometry.Contains(rectTransform, worldPoint);
}
