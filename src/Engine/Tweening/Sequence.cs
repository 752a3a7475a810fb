namespace Engine;

/// <summary>
/// Tweens and callbacks placed on one timeline: <see cref="Append"/> after what is there, <see cref="Join"/> alongside
/// the last appended one, <see cref="Insert"/> at a time. The sequence drives its members; they are not updated alone.
/// Its ease is linear unless set.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float at, Tween tween)> _members = new();
    private readonly List<(float at, Action callback, bool fired)> _callbacks = new();
    private float _length;
    private float _lastAppendAt;

    internal Sequence() : base(0f) => SetEase(Ease.Linear);

    /// <summary>The timeline's length, before the sequence's delay and loops.</summary>
    public override float Duration => _length;

    public Sequence Append(Tween tween)
    {
        _lastAppendAt = _length;
        return Insert(_length, tween);
    }

    public Sequence Join(Tween tween) => Insert(_lastAppendAt, tween);

    public Sequence Insert(float atPosition, Tween tween)
    {
        Adopt(tween);
        _members.Add((atPosition, tween));
        _length = MathF.Max(_length, atPosition + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastAppendAt = _length;
        _length += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(_length, callback);

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        _callbacks.Add((atPosition, callback, false));
        _length = MathF.Max(_length, atPosition);
        return this;
    }

    protected override void Capture() { }

    protected override void Apply(float easedProgress) => Seek(easedProgress * _length);

    private void Seek(float position)
    {
        for (int i = 0; i < _members.Count; i++)
        {
            var (at, tween) = _members[i];
            if (position >= at) tween.GoTo(position - at);
        }
        for (int i = 0; i < _callbacks.Count; i++)
        {
            var (at, callback, fired) = _callbacks[i];
            if (fired || position < at) continue;
            _callbacks[i] = (at, callback, true);
            callback();
        }
    }

    protected override void OnEnded()
    {
        foreach (var (_, tween) in _members) tween.End();
    }

    private void Adopt(Tween tween)
    {
        if (tween.Parent is not null) throw new InvalidOperationException("A tween can belong to one sequence only.");
        tween.Parent = this;
        TweenManager.Remove(tween);
    }
}
