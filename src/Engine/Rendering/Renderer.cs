namespace Engine;

/// <summary>
/// Base of everything a camera draws. While active and enabled it is in the draw lists of the cameras that see its
/// <see cref="bounds"/>, ordered by sorting layer, then <see cref="sortingOrder"/>, then depth (larger z is further
/// away and drawn first), then creation. An object scaled to zero on any axis is not drawn.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material? _sharedMaterial;
    private bool _materialIsInstance;

    internal long CreationOrder { get; } = CreationStamps.Next();

    public string sortingLayerName { get; set; } = SortingLayer.DefaultName;
    public int sortingOrder { get; set; }

    /// <summary>The material, shared with whoever else uses it; the engine's default sprite material when none is set.</summary>
    public Material sharedMaterial
    {
        get => _sharedMaterial ?? BuiltinMaterials.Default;
        set
        {
            _sharedMaterial = value;
            _materialIsInstance = false;
        }
    }

    /// <summary>This renderer's own material: the first read makes a copy of the shared one, so changes stay here.</summary>
    public Material material
    {
        get
        {
            if (!_materialIsInstance)
            {
                _sharedMaterial = new Material(sharedMaterial);
                _materialIsInstance = true;
            }
            return _sharedMaterial!;
        }
        set => sharedMaterial = value;
    }

    /// <summary>What it covers in the world.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>False when there is nothing to draw (no sprite, no points, no particles).</summary>
    internal abstract bool HasContent { get; }

    /// <summary>Adds this renderer's quads, mapping world units to target pixels through <paramref name="worldToTarget"/>.</summary>
    internal abstract void Emit(DrawList list, in Matrix2D worldToTarget);

    /// <summary>Zero scale hides an object while it stays active.</summary>
    internal virtual bool IsCollapsed => MathF.Abs(transform.localToWorldMatrix.Determinant) < 1e-12f;

    private bool _listed;

    internal override void InternalAwake() => Awoken = true;

    internal override void InternalEnable()
    {
        // a component added during its object's activation can hear "enabled" twice
        if (_listed) return;
        _listed = true;
        RenderRegistry.ActiveRenderers.Add(this);
    }

    internal override void InternalDisable()
    {
        if (!_listed) return;
        _listed = false;
        RenderRegistry.ActiveRenderers.Remove(this);
    }
}
