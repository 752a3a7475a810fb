namespace Engine.Tests.Spatial;

/// <summary>Small 3D scene pieces: a camera, meshes with colliders, and a known two-triangle square.</summary>
internal static class Scene3D
{
    /// <summary>A camera at (0, 0, -10) looking along +z, 40 degrees of view.</summary>
    public static PerspectiveCamera Camera()
    {
        var go = new GameObject("Felt Camera");
        Transform3D.Of(go).localPosition = new Vector3(0, 0, -10);
        var camera = go.AddComponent<PerspectiveCamera>();
        camera.fieldOfView = 40;
        return camera;
    }

    /// <summary>A square of side 2 in the xy plane facing -z (toward the camera): a known mesh for hits.</summary>
    public static Mesh Square() => new(
        [new Vector3(-1, -1, 0), new Vector3(-1, 1, 0), new Vector3(1, 1, 0), new Vector3(1, -1, 0)],
        [0, 1, 2, 0, 2, 3]);

    public static GameObject Solid(string name, Mesh mesh, Vector3 position, Color? tint = null)
    {
        var go = new GameObject(name);
        Transform3D.Of(go).localPosition = position;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        if (tint is { } t) renderer.material.color = t;
        go.AddComponent<MeshCollider>();
        return go;
    }
}
