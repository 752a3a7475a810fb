namespace Engine;

/// <summary>
/// A picture laid over triangles. Vertices are in the space of the slot's bone; texture coordinates run over
/// the picture from (0, 0) at its top-left to (1, 1) at its bottom-right. A linked mesh shares its parent's
/// vertices and triangles and keeps its own picture and texture coordinates.
/// <para>
/// The renderers draw textured quads only, so a mesh is drawn as one quad: the affine map that best fits its
/// texture coordinates to its vertices, over the part of the picture its coordinates cover. That is exact for a
/// mesh that lays its picture flat, and an approximation for one that warps it.
/// </para>
/// </summary>
public sealed class MeshAttachment : Attachment
{
    private readonly Vector2[] _vertices;
    private readonly Vector2[] _uvs;
    private readonly int[] _triangles;
    private (Matrix2D uvToBone, Rect uvBounds)? _fit;
    private bool _fitDone;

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
        _vertices = (Vector2[])vertices.Clone();
        _uvs = (Vector2[])uvs.Clone();
        _triangles = (int[])triangles.Clone();
    }

    private MeshAttachment(MeshAttachment parent, string name, Vector2[] uvs) : base(name)
    {
        _vertices = parent._vertices;
        _triangles = parent._triangles;
        _uvs = uvs;
        ParentMesh = parent;
    }

    public IReadOnlyList<Vector2> Vertices => _vertices;
    public IReadOnlyList<Vector2> UVs => _uvs;
    public IReadOnlyList<int> Triangles => _triangles;

    /// <summary>The mesh whose geometry this one shares, or null for a mesh of its own.</summary>
    public MeshAttachment? ParentMesh { get; }

    public override Attachment Copy() => new MeshAttachment(Name, _vertices, _uvs, _triangles)
    {
        SpriteName = SpriteName,
        Sprite = Sprite,
        Color = Color,
    };

    public override Attachment GetRemappedClone(Sprite sprite, bool cloneMeshAsLinked = true, bool useOriginalRegionSize = false, bool pivotShiftsMeshUVCoords = true)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var uvs = (Vector2[])_uvs.Clone();
        if (pivotShiftsMeshUVCoords)
        {
            // texture coordinates run down, the pivot runs up
            var shift = new Vector2(sprite.pivot.x - 0.5f, 0.5f - sprite.pivot.y);
            for (int i = 0; i < uvs.Length; i++) uvs[i] += shift;
        }
        var clone = cloneMeshAsLinked ? NewLinkedMesh(uvs) : new MeshAttachment(Name, _vertices, uvs, _triangles) { Color = Color };
        clone.Sprite = sprite;
        clone.SpriteName = sprite.name;
        return clone;
    }

    protected override bool TryGetQuadInBone(Sprite sprite, out RectInt source, out Matrix2D quadToBone, out Vector2 quadSize)
    {
        source = default;
        quadToBone = default;
        quadSize = default;
        if (!_fitDone)
        {
            _fit = FitUvToBone();
            _fitDone = true;
        }
        if (_fit is not { } fit) return false;

        // the covered part of the picture, in whole texels of the sprite's rectangle
        var rect = sprite.rect;
        var pixels = sprite.pixelRect;
        int x0 = Math.Max(pixels.x, (int)MathF.Floor(rect.x + fit.uvBounds.xMin * rect.width));
        int y0 = Math.Max(pixels.y, (int)MathF.Floor(rect.y + fit.uvBounds.yMin * rect.height));
        int x1 = Math.Min(pixels.xMax, (int)MathF.Ceiling(rect.x + fit.uvBounds.xMax * rect.width));
        int y1 = Math.Min(pixels.yMax, (int)MathF.Ceiling(rect.y + fit.uvBounds.yMax * rect.height));
        if (x1 <= x0 || y1 <= y0) return false;
        source = new RectInt(x0, y0, x1 - x0, y1 - y0);
        quadSize = new Vector2(source.width, source.height);
        var quadToUv = new Matrix2D(1f / rect.width, 0, 0, 1f / rect.height, (x0 - rect.x) / rect.width, (y0 - rect.y) / rect.height);
        quadToBone = fit.uvToBone * quadToUv;
        return true;
    }

    /// <summary>A mesh over the same geometry as this one (or its own parent), with texture coordinates of its own.</summary>
    private MeshAttachment NewLinkedMesh(Vector2[] uvs) => new(ParentMesh ?? this, Name, uvs)
    {
        SpriteName = SpriteName,
        Sprite = Sprite,
        Color = Color,
    };

    /// <summary>Least-squares affine map from texture coordinates to vertices; null when the coordinates are degenerate.</summary>
    private (Matrix2D, Rect)? FitUvToBone()
    {
        int n = _vertices.Length;
        double mu = 0, mv = 0, mx = 0, my = 0;
        for (int i = 0; i < n; i++)
        {
            mu += _uvs[i].x; mv += _uvs[i].y;
            mx += _vertices[i].x; my += _vertices[i].y;
        }
        mu /= n; mv /= n; mx /= n; my /= n;
        double suu = 0, suv = 0, svv = 0, sxu = 0, sxv = 0, syu = 0, syv = 0;
        float uMin = float.MaxValue, vMin = float.MaxValue, uMax = float.MinValue, vMax = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            double du = _uvs[i].x - mu, dv = _uvs[i].y - mv, dx = _vertices[i].x - mx, dy = _vertices[i].y - my;
            suu += du * du; suv += du * dv; svv += dv * dv;
            sxu += dx * du; sxv += dx * dv; syu += dy * du; syv += dy * dv;
            uMin = MathF.Min(uMin, _uvs[i].x); uMax = MathF.Max(uMax, _uvs[i].x);
            vMin = MathF.Min(vMin, _uvs[i].y); vMax = MathF.Max(vMax, _uvs[i].y);
        }
        double det = suu * svv - suv * suv;
        if (Math.Abs(det) < 1e-12) return null;
        double a = (sxu * svv - sxv * suv) / det, c = (sxv * suu - sxu * suv) / det;
        double b = (syu * svv - syv * suv) / det, d = (syv * suu - syu * suv) / det;
        var uvToBone = new Matrix2D((float)a, (float)b, (float)c, (float)d, (float)(mx - a * mu - c * mv), (float)(my - b * mu - d * mv));
        var covered = Rect.MinMax(Mathf.Clamp01(uMin), Mathf.Clamp01(vMin), Mathf.Clamp01(uMax), Mathf.Clamp01(vMax));
        return (uvToBone, covered);
    }
}
