namespace Game.MiniGames.MaoZhan;

/// <summary>
/// Felts one part: every force pulls the shell's vertices near the needle toward the finished part's vertices of the
/// same index, and adds the same share to each vertex's work (the blue channel of <see cref="vertexColors"/>). A vertex
/// whose work passes 0.9 is finished for good; <see cref="Progress"/> is the share of finished vertices. On screen the
/// shell's colour goes from its own wool colour to the finished part's as the work grows, and so do its normals, so the
/// light falls on a felted patch as on the finished part without working the normals out again at every force.
/// </summary>
public sealed class MeshDeformer : MonoBehaviour
{
    private const float FinishedWork = 0.9f;
    private const float Strength = 5f;

    /// <summary>The finished part: the target shape.</summary>
    public MeshFilter? innerMeshFilter;

    /// <summary>The shell being worked: the object's own.</summary>
    public MeshFilter? outterMeshFilter;

    public float Progress;

    /// <summary>The falloff limit, compared with squared distances: only vertices nearer than its root are pulled.</summary>
    public float brushSize = 0.3f;

    /// <summary>The needle's strength, which scales the pull but not its reach.</summary>
    public float range = 1f;

    public Mesh? outterMesh;
    public Mesh? innerMesh;
    public Vector3[] innerVertices = [];
    public Vector3[] outterVertices = [];
    public float[] vertexProgress = [];
    public Color[] vertexColors = [];
    public MeshCollider? meshCollider;
    public Vector3 center;

    private Color[] _woolColors = [];
    private Color[] _finishedColors = [];
    private Color[] _shown = [];
    private Vector3[] _woolNormals = [];
    private Vector3[] _finishedNormals = [];
    private Vector3[] _normals = [];

    /// <summary>Takes the shell's own copy of its mesh and the finished part's vertices, and starts with no work done.</summary>
    public void ResetDeformer()
    {
        outterMeshFilter = gameObject.GetComponent<MeshFilter>();
        outterMesh = outterMeshFilter?.mesh;
        innerMesh = innerMeshFilter?.sharedMesh;
        if (outterMesh is null || innerMesh is null || outterMesh.vertexCount != innerMesh.vertexCount)
        {
            Debug.LogError($"The felt part \"{name}\" cannot be worked: its shell ({outterMesh?.vertexCount ?? 0} vertices) " +
                           $"and its finished shape ({innerMesh?.vertexCount ?? 0}) must have the same vertices.");
            outterMesh = innerMesh = null;
            enabled = false;
            return;
        }
        outterVertices = outterMesh.vertices.ToArray();
        innerVertices = innerMesh.vertices.ToArray();
        meshCollider = gameObject.GetOrAddComponent<MeshCollider>();
        meshCollider.sharedMesh = outterMesh;
        var bounds = outterMesh.bounds;
        var sphere = gameObject.GetOrAddComponent<SphereCollider>();
        sphere.center = bounds.center;
        sphere.radius = MathF.Max(bounds.extents.x, MathF.Max(bounds.extents.y, bounds.extents.z));
        vertexProgress = new float[outterVertices.Length];
        vertexColors = new Color[outterVertices.Length];
        _woolColors = outterMesh.colors.ToArray();
        _finishedColors = innerMesh.colors.ToArray();
        _shown = (Color[])_woolColors.Clone();
        _woolNormals = outterMesh.normals.ToArray();
        _finishedNormals = innerMesh.normals.ToArray();
        _normals = (Vector3[])_woolNormals.Clone();
        Progress = 0;
        center = Transform3D.Of(gameObject).localPosition;
    }

    /// <summary>One frame of the needle at a world point.</summary>
    // compiled optimised at its first call, so its loop over every vertex inlines the engine's matrix and vector
    // helpers, which the ahead-of-time code of another assembly cannot
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddDeformingForce(Vector3 point)
    {
        if (outterMesh is null) return;
        var localToWorld = Transform3D.Of(gameObject).localToWorldMatrix;
        float strength = Strength * range * Time.deltaTime / brushSize;
        bool moved = false;
        for (int i = 0; i < outterVertices.Length; i++) moved |= AddForceToVertex(i, point, localToWorld, strength);
        if (moved) UpdateMesh();
    }

    /// <summary>One vertex's share of a force at a world point.</summary>
    public void AddForceToVertex(int i, Vector3 point)
    {
        if (AddForceToVertex(i, point, Transform3D.Of(gameObject).localToWorldMatrix, Strength * range * Time.deltaTime / brushSize)) UpdateMesh();
    }

    /// <summary>Every vertex onto its finished place with all its work done; the finished count does not change.</summary>
    public void LevelingModel()
    {
        if (outterMesh is null) return;
        Array.Copy(innerVertices, outterVertices, outterVertices.Length);
        for (int i = 0; i < vertexColors.Length; i++)
        {
            vertexColors[i] = vertexColors[i] with { b = 1 };
            _shown[i] = _finishedColors[i];
            _normals[i] = _finishedNormals[i];
        }
        UpdateMesh();
    }

    public float CalculateProgress()
    {
        if (vertexProgress.Length == 0) return Progress = 0;
        float finished = 0;
        foreach (var p in vertexProgress) finished += p;
        return Progress = finished / vertexProgress.Length;
    }

    /// <summary>
    /// Pulls vertex i by f = clamp01((brushSize - s) / brushSize x range x frame seconds x 5), s its squared distance
    /// to the point; <paramref name="strength"/> is all of that but brushSize - s. Whether the vertex moved.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool AddForceToVertex(int i, Vector3 point, in Matrix4x4 localToWorld, float strength)
    {
        float s = (localToWorld.MultiplyPoint3x4(outterVertices[i]) - point).sqrMagnitude;
        float f = Mathf.Clamp01((brushSize - s) * strength);
        if (f <= 0) return false;
        outterVertices[i] += (innerVertices[i] - outterVertices[i]) * f;
        float work = vertexColors[i].b + f;
        if (work > FinishedWork) vertexProgress[i] = 1;
        vertexColors[i] = vertexColors[i] with { b = MathF.Min(1, work) };
        float done = vertexColors[i].b;
        _shown[i] = Color.Lerp(_woolColors[i], _finishedColors[i], done);
        _normals[i] = Vector3.LerpUnclamped(_woolNormals[i], _finishedNormals[i], done).normalized;
        return true;
    }

    private void UpdateMesh()
    {
        outterMesh!.SetVertices(outterVertices);
        outterMesh.SetColors(_shown);
        outterMesh.SetNormals(_normals);
    }
}
