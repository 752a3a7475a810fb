namespace Game.Core;

/// <summary>A value that tells its listeners when it changes; they hear the new value before it is stored.</summary>
public sealed class Observable<T>
{
    private T? _value;
    private Action<T>? onValueChanged;

    public Observable() { }

    public Observable(T normalValue) => _value = normalValue;

    public T? Value
    {
        get => _value;
        set
        {
            if (_value is not null && !EqualityComparer<T>.Default.Equals(_value, value!)) onValueChanged?.Invoke(value!);
            _value = value;
        }
    }

    public void AddListener(Action<T> action)
    {
        if (onValueChanged?.GetInvocationList().Contains(action) == true) return;
        onValueChanged += action;
    }
}
