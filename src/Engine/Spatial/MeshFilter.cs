namespace Engine;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> draws.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? _mesh;
    private bool _meshIsInstance;

    /// <summary>The mesh, shared with whoever else uses it.</summary>
    public Mesh? sharedMesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            _meshIsInstance = false;
        }
    }

    /// <summary>This object's own mesh: the first read makes a copy of the shared one, so changes stay here.</summary>
    public Mesh? mesh
    {
        get
        {
            if (!_meshIsInstance && _mesh is not null)
            {
                _mesh = _mesh.Clone();
                _meshIsInstance = true;
            }
            return _mesh;
        }
        set => sharedMesh = value;
    }
}
