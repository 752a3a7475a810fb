namespace Engine;

/// <summary>A tween of one typed value read and written through a getter and a setter.</summary>
public abstract class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private T _start;

    protected Tweener(Func<T> getter, Action<T> setter, T endValue, float duration) : base(duration)
    {
        _getter = getter;
        _setter = setter;
        EndValue = endValue;
    }

    public T EndValue { get; }

    protected override void Capture() => _start = _getter();

    protected override void Apply(float easedProgress) => _setter(Lerp(_start, EndValue, easedProgress));

    protected abstract T Lerp(T from, T to, float t);
}
