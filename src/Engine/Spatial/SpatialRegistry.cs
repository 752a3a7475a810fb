namespace Engine;

/// <summary>The mesh renderers that are active and enabled, and every perspective camera that is awake, in creation order.</summary>
internal static class SpatialRegistry
{
    internal static readonly List<MeshRenderer> MeshRenderers = new(16);
    internal static readonly List<PerspectiveCamera> PerspectiveCameras = new(2);

    internal static void Reset()
    {
        MeshRenderers.Clear();
        PerspectiveCameras.Clear();
    }
}
