namespace Engine;

/// <summary>The renderers (2D and mesh) that are active and enabled, and every camera that is awake, in creation order.</summary>
internal static class RenderRegistry
{
    private static long _nextOrder;

    internal static readonly List<Renderer> ActiveRenderers = new(256);
    internal static readonly List<Camera> Cameras = new(4);
    internal static readonly List<MeshRenderer> MeshRenderers = new(16);
    internal static readonly List<PerspectiveCamera> PerspectiveCameras = new(2);

    /// <summary>A stamp that orders renderers made later after those made earlier.</summary>
    internal static long NextCreationOrder() => _nextOrder++;

    internal static void Reset()
    {
        ActiveRenderers.Clear();
        Cameras.Clear();
        MeshRenderers.Clear();
        PerspectiveCameras.Clear();
        _nextOrder = 0;
    }
}
