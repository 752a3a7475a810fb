namespace Engine;

/// <summary>An operation that completes on a later frame, with progress in 0..1; a task can wait on it.</summary>
public class AsyncOperation : IWaitHandle
{
    private Action<AsyncOperation>? _completed;

    public float progress { get; internal set; }
    public bool isDone { get; private set; }

    /// <summary>Null when the operation succeeded.</summary>
    public string? error { get; private set; }

    public bool succeeded => isDone && error is null;

    bool IWaitHandle.keepWaiting => !isDone;

    /// <summary>Runs when the operation is done; at once when it already is.</summary>
    public event Action<AsyncOperation> completed
    {
        add
        {
            if (isDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Complete(string? failure)
    {
        if (isDone) return;
        error = failure;
        if (failure is null) progress = 1f;
        isDone = true;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }
}
