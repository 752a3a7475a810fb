namespace Engine.Raylib;

/// <summary>The GPU copies of the meshes drawn so far; copies of meshes the game has let go are unloaded by <see cref="Sweep"/>.</summary>
internal sealed class GpuMeshCache : IDisposable
{
    private readonly GpuCopies<Engine.Mesh, GpuMesh> _copies = new();

    public int Count => _copies.Count;

    /// <summary>The up-to-date GPU copy of a mesh.</summary>
    public GpuMesh Resolve(Engine.Mesh mesh)
    {
        if (!_copies.TryGet(mesh, out var gpu))
        {
            gpu = new GpuMesh(mesh);
            _copies.Add(mesh, gpu);
        }
        gpu.Refresh(mesh);
        return gpu;
    }

    public void Sweep() => _copies.Sweep();

    public void Dispose() => _copies.Dispose();
}
