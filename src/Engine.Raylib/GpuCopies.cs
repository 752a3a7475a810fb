using System.Runtime.CompilerServices;

namespace Engine.Raylib;

/// <summary>
/// The GPU copies of one kind of engine object, found by their object; copies of objects the game has let go are
/// unloaded by <see cref="Sweep"/>, on the GL thread.
/// </summary>
internal sealed class GpuCopies<TSource, TCopy> : IDisposable
    where TSource : class
    where TCopy : class, IGpuCopy<TSource>
{
    private readonly ConditionalWeakTable<TSource, TCopy> _bySource = new();
    private readonly List<TCopy> _all = new();

    public int Count => _all.Count;

    public bool TryGet(TSource source, out TCopy copy) => _bySource.TryGetValue(source, out copy!);

    public void Add(TSource source, TCopy copy)
    {
        _bySource.AddOrUpdate(source, copy);
        _all.Add(copy);
    }

    /// <summary>Drops and unloads the copy of an object that is still alive (it is being replaced).</summary>
    public void Forget(TSource source, TCopy copy)
    {
        _bySource.Remove(source);
        _all.Remove(copy);
        copy.Unload();
    }

    /// <summary>Unloads the copies of objects that are gone.</summary>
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
        foreach (var copy in _all) copy.Unload();
        _all.Clear();
        _bySource.Clear();
    }
}
