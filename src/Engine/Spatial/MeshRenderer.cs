namespace Engine;

/// <summary>
/// Draws its object's <see cref="MeshFilter"/> mesh, placed by its <see cref="Transform3D"/>, with a
/// <see cref="LitMaterial"/>, through every enabled <see cref="PerspectiveCamera"/> whose culling mask holds the object's layer.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private LitMaterial? _material;
    private bool _materialIsInstance;
    private bool _listed;

    internal long CreationOrder { get; } = CreationStamps.Next();

    /// <summary>The material, shared with whoever else uses it; <see cref="LitMaterial.Default"/> when none is set.</summary>
    public LitMaterial sharedMaterial
    {
        get => _material ?? LitMaterial.Default;
        set
        {
            _material = value;
            _materialIsInstance = false;
        }
    }

    /// <summary>This renderer's own material: the first read makes a copy of the shared one.</summary>
    public LitMaterial material
    {
        get
        {
            if (!_materialIsInstance)
            {
                _material = new LitMaterial(sharedMaterial);
                _materialIsInstance = true;
            }
            return _material!;
        }
        set => sharedMaterial = value;
    }

    internal Mesh? DrawnMesh => gameObject.GetComponent<MeshFilter>()?.sharedMesh;

    internal override void InternalAwake() => Awoken = true;

    internal override void InternalEnable()
    {
        if (_listed) return;
        _listed = true;
        SpatialRegistry.MeshRenderers.Add(this);
    }

    internal override void InternalDisable()
    {
        if (!_listed) return;
        _listed = false;
        SpatialRegistry.MeshRenderers.Remove(this);
    }
}
