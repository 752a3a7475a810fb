namespace Engine;

/// <summary>The 2D renderers that are active and enabled, and every camera that is awake, in creation order.</summary>
internal static class RenderRegistry
{
    internal static readonly List<Renderer> ActiveRenderers = new(256);
    internal static readonly List<Camera> Cameras = new(4);

    /// <summary>Forgets every renderer and camera, the meshes' too, and starts the creation order afresh.</summary>
    internal static void Reset()
    {
        ActiveRenderers.Clear();
        Cameras.Clear();
        SpatialRegistry.Reset();
        CreationStamps.Reset();
    }
}
