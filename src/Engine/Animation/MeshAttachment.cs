namespace Engine;

/// <summary>
/// A picture laid over triangles. Vertices are in the space of the slot's bone; texture coordinates run over
/// the picture from (0, 0) at its top-left to (1, 1) at its bottom-right. A linked mesh shares its parent's
/// vertices and triangles and keeps its own picture and texture coordinates.
/// </summary>
public sealed class MeshAttachment : Attachment
{
    public MeshAttachment(string name, Vector2[] vertices, Vector2[] uvs, int[] triangles) : base(name)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(uvs);
        ArgumentNullException.ThrowIfNull(triangles);
        if (vertices.Length < 3) throw new ArgumentException($"Mesh \"{name}\" needs at least 3 vertices.", nameof(vertices));
        if (uvs.Length != vertices.Length) throw new ArgumentException($"Mesh \"{name}\" has {vertices.Length} vertices but {uvs.Length} texture coordinates.", nameof(uvs));
        if (triangles.Length == 0 || triangles.Length % 3 != 0) throw new ArgumentException($"Mesh \"{name}\" needs whole triangles.", nameof(triangles));
        foreach (int index in triangles)
            if (index < 0 || index >= vertices.Length) throw new ArgumentException($"Mesh \"{name}\" has a triangle index {index} outside its {vertices.Length} vertices.", nameof(triangles));
        Vertices = vertices;
        UVs = uvs;
        Triangles = triangles;
    }

    public IReadOnlyList<Vector2> Vertices { get; }
    public Vector2[] UVs { get; }
    public IReadOnlyList<int> Triangles { get; }

    /// <summary>The mesh whose geometry this one shares, or null for a mesh of its own.</summary>
    public MeshAttachment? ParentMesh { get; }

    public override Attachment Copy() => new MeshAttachment(Name, Vertices.ToArray(), (Vector2[])UVs.Clone(), Triangles.ToArray())
    {
        SpriteName = SpriteName,
        Color = Color,
    };

    /// <summary>A mesh over the same geometry as this one (or its own parent), with a copy of its texture coordinates.</summary>
    public MeshAttachment NewLinkedMesh()
    {
        var root = ParentMesh ?? this;
        return new MeshAttachment(root, Name, (Vector2[])UVs.Clone())
        {
            SpriteName = SpriteName,
            Color = Color,
        };
    }

    private MeshAttachment(MeshAttachment parent, string name, Vector2[] uvs) : base(name)
    {
        Vertices = parent.Vertices;
        Triangles = parent.Triangles;
        UVs = uvs;
        ParentMesh = parent;
    }
}
