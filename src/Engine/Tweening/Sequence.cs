namespace Engine;

/// <summary>
/// Tweens and callbacks placed on one timeline: <see cref="Append"/> after what is there, <see cref="Join"/> alongside
/// the last appended one, <see cref="Insert"/> at a time. The sequence drives its members; they are not updated alone.
/// Its ease is linear unless set.
/// </summary>
public sealed class Sequence : Tween
{
    // entries are objects, not tuples: a list of a reference type runs the framework's shared code, compiled ahead of
    // time, where a list of tuples holding a float has its code compiled as the first sequence of a run is built
    private sealed class Member(float at, Tween tween)
    {
        public readonly float At = at;
        public readonly Tween Tween = tween;
    }

    private sealed class Cue(float at, Action callback)
    {
        public readonly float At = at;
        public readonly Action Callback = callback;
        public bool Fired;
    }

    private readonly List<Member> _members = new();
    private readonly List<Cue> _callbacks = new();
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
        _members.Add(new Member(atPosition, tween));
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
        _callbacks.Add(new Cue(atPosition, callback));
        _length = MathF.Max(_length, atPosition);
        return this;
    }

    protected override void Capture() { }

    protected override void Apply(float easedProgress) => Seek(easedProgress * _length);

    private void Seek(float position)
    {
        for (int i = 0; i < _members.Count; i++)
        {
            var member = _members[i];
            if (position >= member.At) member.Tween.GoTo(position - member.At);
        }
        for (int i = 0; i < _callbacks.Count; i++)
        {
            var cue = _callbacks[i];
            if (cue.Fired || position < cue.At) continue;
            cue.Fired = true;
            cue.Callback();
        }
    }

    protected override void OnEnded()
    {
        foreach (var member in _members) member.Tween.End();
    }

    private void Adopt(Tween tween)
    {
        if (tween.Parent is not null) throw new InvalidOperationException("A tween can belong to one sequence only.");
        tween.Parent = this;
        TweenManager.Remove(tween);
    }
}
