namespace Engine;

/// <summary>
/// Names one catalogue operation, whatever its result type, so it can be waited on and released later.
/// The default handle, and a released one, is invalid: its <see cref="DebugName"/> is "InvalidHandle".
/// A task can yield a handle to wait until it is done (a released handle ends the wait).
/// </summary>
public readonly struct AssetHandle : IWaitHandle
{
    public const string InvalidDebugName = "InvalidHandle";

    internal AssetHandle(AssetOperation operation) => Operation = operation;

    internal AssetOperation? Operation { get; }

    public bool IsValid() => Operation is { Released: false };

    /// <summary>The key of the operation, or "InvalidHandle".</summary>
    public string DebugName => IsValid() ? Operation!.Key : InvalidDebugName;

    public AssetStatus Status => IsValid() ? Operation!.Status : AssetStatus.None;
    public bool IsDone => IsValid() && Operation!.IsDone;
    public float PercentComplete => IsValid() ? Operation!.PercentComplete : 0f;
    public object? Result => IsValid() ? Operation!.Result : null;

    /// <summary>Why the operation failed; null unless <see cref="Status"/> is Failed.</summary>
    public string? Error => IsValid() ? Operation!.Error : null;

    /// <summary>Runs when the operation is done; at once when it already is. Nothing runs for an invalid handle.</summary>
    public event Action<AssetHandle> Completed
    {
        add => Operation?.AddCompleted(value);
        remove => Operation?.RemoveCompleted(value);
    }

    bool IWaitHandle.keepWaiting => IsValid() && !Operation!.IsDone;
}
