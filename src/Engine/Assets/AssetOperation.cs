namespace Engine;

/// <summary>
/// The state behind a handle: one load, instantiation, scene load or initialisation. It completes once, on the main
/// thread; its completion handlers run in the order they were added, each guarded so one failure does not stop the rest.
/// </summary>
internal abstract class AssetOperation
{
    private List<Delegate>? _completed;

    protected AssetOperation(string key)
    {
        Key = key;
        RequestFrame = Time.frameCount;
    }

    public string Key { get; }

    /// <summary>The frame of the request; the catalogue answers on a later one.</summary>
    public int RequestFrame { get; }

    public AssetStatus Status { get; private set; }
    public object? Result { get; private set; }
    public string? Error { get; private set; }
    public bool IsDone { get; private set; }
    public bool Released { get; private set; }

    /// <summary>The catalogue asset this operation holds a reference to, until it is released.</summary>
    public CatalogueEntry? Entry { get; set; }

    /// <summary>Progress while the work is under way, for work that reports it (scene loads).</summary>
    public Func<float>? Progress { get; set; }

    public float PercentComplete => IsDone ? 1f : Progress?.Invoke() ?? 0f;

    public void AddCompleted(Delegate handler)
    {
        if (Released) return;
        if (IsDone) { Notify(handler); return; }
        (_completed ??= new List<Delegate>(1)).Add(handler);
    }

    public void RemoveCompleted(Delegate handler) => _completed?.Remove(handler);

    public void Succeed(object? result) => Complete(AssetStatus.Succeeded, result, null);

    public void Fail(string error) => Complete(AssetStatus.Failed, null, error);

    public void MarkReleased()
    {
        Released = true;
        _completed = null;
    }

    private void Complete(AssetStatus status, object? result, string? error)
    {
        if (IsDone || Released) return;
        Status = status;
        Result = result;
        Error = error;
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        if (handlers is null) return;
        foreach (var handler in handlers) Notify(handler);
    }

    private void Notify(Delegate handler)
    {
        try { Invoke(handler); }
        catch (Exception e) { Debug.LogError($"A completion handler of \"{Key}\" failed: {e}"); }
    }

    /// <summary>Calls a handler with a handle of the right type.</summary>
    protected abstract void Invoke(Delegate handler);
}
