namespace Engine;

/// <summary>Listeners without arguments (a button's click).</summary>
public sealed class UIEvent : ListenerList<Action>
{
    public void Invoke() => Run(static listener => listener());
}
