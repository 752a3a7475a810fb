namespace Engine;

/// <summary>Listeners that take a value (a toggle's state, a slider's value, an input field's text).</summary>
public sealed class UIEvent<T> : ListenerList<Action<T>>
{
    public void Invoke(T value) => Run(listener => listener(value));
}
