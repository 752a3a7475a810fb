namespace Engine;

/// <summary>A handle whose result is a <typeparamref name="T"/>; see <see cref="AssetHandle"/>.</summary>
public readonly struct AssetHandle<T> : IWaitHandle where T : class
{
    internal AssetHandle(AssetOperation operation) => Operation = operation;

    internal AssetOperation? Operation { get; }

    private AssetHandle Untyped => Operation is null ? default : new AssetHandle(Operation);

    public bool IsValid() => Untyped.IsValid();
    public string DebugName => Untyped.DebugName;
    public AssetStatus Status => Untyped.Status;
    public bool IsDone => Untyped.IsDone;
    public float PercentComplete => Untyped.PercentComplete;
    public string? Error => Untyped.Error;

    /// <summary>The asset, or null while running, after a failure or once released.</summary>
    public T? Result => Untyped.Result as T;

    /// <summary>Runs when the operation is done; at once when it already is. Nothing runs for an invalid handle.</summary>
    public event Action<AssetHandle<T>> Completed
    {
        add => Operation?.AddCompleted(value);
        remove => Operation?.RemoveCompleted(value);
    }

    bool IWaitHandle.keepWaiting => ((IWaitHandle)Untyped).keepWaiting;

    public static implicit operator AssetHandle(AssetHandle<T> handle) => handle.Untyped;
}
