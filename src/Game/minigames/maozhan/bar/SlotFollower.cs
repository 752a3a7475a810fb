namespace Game.MiniGames.MaoZhan;

/// <summary>
/// Keeps a 3D part copy over its bar item: at the item's middle on the screen, a set depth in front of the felt camera,
/// at a set scale. The bars are screen elements and the copies are drawn in 3D, so each copy follows its item as the
/// bar scrolls, and is not drawn while its item is scrolled out of the bar's viewport.
/// </summary>
public sealed class SlotFollower : MonoBehaviour
{
    public RectTransform? slot;
    public RectTransform? viewport;
    public PerspectiveCamera? feltCamera;
    public float depth = 5;
    /// <summary>The copy's size on the screen: screen pixels per unit of its mesh.</summary>
    public float pixelsPerUnit = 100;
    /// <summary>How far the copy has grown in, 0 to 1.</summary>
    public float grow = 1;

    private readonly Vector3[] _corners = new Vector3[4];

    /// <summary>World units per screen pixel at <paramref name="depth"/> in front of the camera.</summary>
    public static float UnitsPerPixel(PerspectiveCamera? camera, float depth) =>
        camera is null ? 0.01f : 2 * depth * MathF.Tan(camera.fieldOfView * Mathf.Deg2Rad / 2) / camera.pixelHeight;

    /// <summary>The middle of the item on the screen.</summary>
    public Vector2 SlotCentre()
    {
        if (slot is null) return Vector2.zero;
        slot.GetWorldCorners(_corners);
        var middle = (_corners[0] + _corners[2]) / 2;
        return new Vector2(middle.x, middle.y);
    }

    protected override void LateUpdate()
    {
        if (slot is null || feltCamera is null) return;
        var middle = SlotCentre();
        var pose = Transform3D.Of(gameObject);
        pose.position = feltCamera.ScreenToWorldPoint(new Vector3(middle.x, middle.y, depth));
        // the felt camera may change its lens, so the scale follows it
        pose.localScale = Vector3.one * (pixelsPerUnit * grow * UnitsPerPixel(feltCamera, depth));
        if (GetComponent<MeshRenderer>() is { } renderer) renderer.enabled = viewport is null || Inside(viewport, middle);
    }

    private bool Inside(RectTransform view, Vector2 point)
    {
        view.GetWorldCorners(_corners);
        return point.x >= _corners[0].x && point.x <= _corners[2].x && point.y >= _corners[0].y && point.y <= _corners[2].y;
    }
}
