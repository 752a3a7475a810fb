using System.Runtime.CompilerServices;

namespace Engine.Raylib;

/// <summary>The GPU copies of the meshes drawn so far; copies of meshes the game has let go are unloaded by <see cref="Sweep"/>.</summary>
internal sealed class GpuMeshCache : IDisposable
{
    private readonly ConditionalWeakTable<Engine.Mesh, GpuMesh> _byMesh = new();
    private readonly List<GpuMesh> _all = new();

    public int Count => _all.Count;

    /// <summary>The up-to-date GPU copy of a mesh.</summary>
    public GpuMesh Resolve(Engine.Mesh mesh)
    {
        if (!_byMesh.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh(mesh);
            _byMesh.Add(mesh, gpu);
            _all.Add(gpu);
        }
        gpu.Refresh(mesh);
        return gpu;
    }

    public void Sweep()
    {
        for (int i = _all.Count - 1; i >= 0; i--)
        {
            if (_all[i].source.TryGetTarget(out _)) continue;
            _all[i].Unload();
            _all.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in _all) gpu.Unload();
        _all.Clear();
        _byMesh.Clear();
    }
}
