namespace Engine.Raylib;

/// <summary>A GPU copy of an engine object, which it holds weakly so the game can let the object go.</summary>
internal interface IGpuCopy<TSource> where TSource : class
{
    WeakReference<TSource> source { get; }

    void Unload();
}
