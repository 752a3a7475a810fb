namespace Engine;

/// <summary>
/// Listeners of a UI event. They run in the order they were added, over a copy of the list, so a listener may add or
/// remove listeners; one that throws is logged and the rest still run.
/// </summary>
public abstract class ListenerList<TListener> where TListener : Delegate
{
    private readonly List<TListener> _listeners = new();

    public int listenerCount => _listeners.Count;

    public void AddListener(TListener listener) => _listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    /// <summary>Removes the last added instance of <paramref name="listener"/>, if any.</summary>
    public void RemoveListener(TListener listener)
    {
        int i = _listeners.LastIndexOf(listener);
        if (i >= 0) _listeners.RemoveAt(i);
    }

    public void RemoveAllListeners() => _listeners.Clear();

    private protected void Run(Action<TListener> call)
    {
        if (_listeners.Count == 0) return;
        foreach (var listener in _listeners.ToArray())
        {
            try { call(listener); }
            catch (Exception e) { Debug.LogError($"UI listener failed: {e}"); }
        }
    }
}
