using Logic.Global;

namespace Game.Care.Engine.Outline;

/// <summary>
/// The one dotted rectangle of a scene that marks where the player must bring or use the current tool. Any code
/// shows it around a target with <see cref="LoadDotLineRect"/> and hides it with <see cref="Unload"/>.
/// </summary>
public sealed class DotLine : MonoBehaviour
{
    /// <summary>How far an offset outline is drawn above its target, in world units.</summary>
    public const float OffsetHeight = 4f;

    /// <summary>How the log names a target the outline cannot be drawn around: a fault of the level's content.</summary>
    public const string NothingToOutline = "has neither a box collider nor a sprite to outline";

    /// <summary>The line renderer of the current scene's outline, set when that object is created.</summary>
    private static LineRenderer? _lineRenderer;

    [SessionReset]
    private static void ResetSession() => _lineRenderer = null;

    /// <summary>Makes a scene's outline object: five world points drawn with the "DotLine" material, hidden until asked for.</summary>
    public static DotLine CreateObject(Transform? parent = null)
    {
        var go = new GameObject(nameof(DotLine));
        go.transform.SetParent(parent, worldPositionStays: false);
        var line = go.AddComponent<LineRenderer>();
        line.useWorldSpace = true;
        line.positionCount = 5;
        line.sortingLayerName = "Other";
        var material = new Material(BuiltinMaterials.Find(BuiltinMaterials.DotLine)!);
        material.SetFloat(ShaderProperties.DotDensity, 60);
        material.SetFloat(ShaderProperties.ScrollingSpeed, 20);
        material.color = new Color(1f, 1f, 1f, 0.95f);
        // the dots march a few pixels a second: thirty steps a second look the same, and every other frame keeps them
        material.clockStep = 1 / 30f;
        line.sharedMaterial = material;
        var dotLine = go.AddComponent<DotLine>();
        go.SetActive(false);
        return dotLine;
    }

    protected override void Awake() => _lineRenderer = GetComponent<LineRenderer>();

    /// <summary>
    /// The rectangle round <paramref name="target"/>'s box collider, or else its sprite renderer, grown by
    /// <paramref name="scale"/> (the node's own scale is not applied); null when it has neither.
    /// </summary>
    public static Rect? AreaOf(Transform target, float scale)
    {
        Vector2 centre, half;
        if (target.GetComponent<BoxCollider2D>() is { } box)
        {
            var p = target.position;
            centre = new Vector2(p.x, p.y) + box.offset;
            half = new Vector2(box.size.x * 0.5f * scale, box.size.y * 0.5f * scale);
        }
        else if (target.GetComponent<SpriteRenderer>() is { } sprite)
        {
            var p = sprite.transform.position;
            centre = new Vector2(p.x, p.y);
            half = new Vector2(sprite.size.x * 0.5f * scale, sprite.size.y * 0.5f * scale);
        }
        else return null;
        return Rect.MinMax(centre.x - half.x, centre.y - half.y, centre.x + half.x, centre.y + half.y);
    }

    /// <summary>
    /// Places the outline around <paramref name="target"/>'s box collider, or else its sprite renderer, grown by
    /// <paramref name="scale"/> (the node's own scale is not applied), 4 units higher when <paramref name="isOffset"/>,
    /// with dots that look the same at any zoom; shows it and returns its line renderer.
    /// </summary>
    public static LineRenderer? LoadDotLineRect(Transform target, bool isOffset, float scale)
    {
        if (!_lineRenderer.IsAlive())
        {
            Debug.LogWarning($"No guide outline in this scene to show around {target.name}.");
            return null;
        }
        if (AreaOf(target, scale) is not { } area)
        {
            Debug.LogWarning($"{target.name} {NothingToOutline}.");
            return null;
        }
        return Show(isOffset ? area with { y = area.y + OffsetHeight } : area);
    }

    /// <summary>Shows the outline along <paramref name="area"/>'s edges, from its top left corner; null when the scene has no outline.</summary>
    public static LineRenderer? Show(Rect area)
    {
        if (!_lineRenderer.IsAlive()) return null;
        var line = _lineRenderer!;
        line.SetPosition(0, new Vector3(area.xMin, area.yMax, 0));
        line.SetPosition(1, new Vector3(area.xMax, area.yMax, 0));
        line.SetPosition(2, new Vector3(area.xMax, area.yMin, 0));
        line.SetPosition(3, new Vector3(area.xMin, area.yMin, 0));
        line.SetPosition(4, new Vector3(area.xMin, area.yMax, 0));
        float width = GameCamera.Ins.IsAlive() ? GameCamera.Current.CameraHeigh / 300 : line.startWidth;
        line.startWidth = width;
        line.endWidth = width;
        line.gameObject.SetActive(true);
        return line;
    }

    /// <summary>The area the outline now shows, while it shows one.</summary>
    public static Rect? Shown
    {
        get
        {
            if (!_lineRenderer.IsAlive() || !_lineRenderer!.gameObject.activeInHierarchy) return null;
            var topLeft = _lineRenderer.GetPosition(0);
            var bottomRight = _lineRenderer.GetPosition(2);
            return Rect.MinMax(topLeft.x, bottomRight.y, bottomRight.x, topLeft.y);
        }
    }

    /// <summary>Hides the outline.</summary>
    public static void Unload()
    {
        if (_lineRenderer.IsAlive()) _lineRenderer!.gameObject.SetActive(false);
    }
}
