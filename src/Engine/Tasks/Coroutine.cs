using System.Collections;

namespace Engine;

/// <summary>
/// A running task hosted on a component. Yields: null (next frame), <see cref="WaitForSeconds"/>,
/// <see cref="WaitForSecondsRealtime"/>, a nested <see cref="IEnumerator"/> (run at once, as part of this task),
/// another <see cref="Coroutine"/>, or any <see cref="IWaitHandle"/> (checked at once, then once a frame).
/// It is itself a wait handle that holds while it runs.
/// </summary>
public sealed class Coroutine : IWaitHandle
{
    private enum WaitKind { None, Frame, Scaled, Realtime, Handle }

    private readonly List<IEnumerator> _stack = new(2);
    private WaitKind _wait;
    private float _remaining;
    private IWaitHandle? _handle;
    private int _lastStepFrame = -1;

    internal Coroutine(MonoBehaviour owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Add(routine);
    }

    internal MonoBehaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    bool IWaitHandle.keepWaiting => IsRunning;

    internal void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        _stack.Clear();
        _handle = null;
        Owner.ForgetCoroutine(this);
    }

    internal void RunFirstStep()
    {
        _lastStepFrame = Time.frameCount;
        Run();
    }

    /// <summary>Called once a frame by the scheduler.</summary>
    internal void Tick()
    {
        if (!IsRunning || _lastStepFrame == Time.frameCount) return;
        switch (_wait)
        {
            case WaitKind.Scaled:
                _remaining -= Time.deltaTime;
                if (_remaining > Time.EndTolerance) return;
                break;
            case WaitKind.Realtime:
                _remaining -= Time.unscaledDeltaTime;
                if (_remaining > Time.EndTolerance) return;
                break;
            case WaitKind.Handle:
                if (_handle!.keepWaiting) return;
                break;
        }
        _wait = WaitKind.None;
        _handle = null;
        _lastStepFrame = Time.frameCount;
        Run();
    }

    private void Run()
    {
        while (IsRunning)
        {
            var top = _stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogError($"Task on \"{Owner.name}\" failed: {e}");
                Stop();
                return;
            }
            if (!IsRunning) return;
            if (!moved)
            {
                _stack.RemoveAt(_stack.Count - 1);
                if (_stack.Count == 0) { Stop(); return; }
                continue;
            }
            if (Wait(top.Current)) return;
        }
    }

    /// <summary>Sets up the wait for a yielded value; false when the task goes on in this frame.</summary>
    private bool Wait(object? yielded)
    {
        switch (yielded)
        {
            case null:
                _wait = WaitKind.Frame;
                return true;
            case WaitForSeconds w:
                _wait = WaitKind.Scaled;
                _remaining = w.seconds;
                return true;
            case WaitForSecondsRealtime w:
                _wait = WaitKind.Realtime;
                _remaining = w.seconds;
                return true;
            case IEnumerator nested:
                _stack.Add(nested);
                return false;
            case IWaitHandle handle:
                if (!handle.keepWaiting) return false;
                _wait = WaitKind.Handle;
                _handle = handle;
                return true;
            default:
                _wait = WaitKind.Frame;
                return true;
        }
    }
}
