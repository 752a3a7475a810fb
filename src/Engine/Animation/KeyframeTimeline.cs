namespace Engine;

/// <summary>A timeline of keys sorted by time, sampled with each key's curve toward the next.</summary>
public abstract class KeyframeTimeline<T> : Timeline
{
    private readonly Keyframe<T>[] _keys;

    protected KeyframeTimeline(int targetIndex, IEnumerable<Keyframe<T>> keys)
    {
        if (targetIndex < 0) throw new ArgumentOutOfRangeException(nameof(targetIndex), targetIndex, "A timeline targets a bone or slot index.");
        TargetIndex = targetIndex;
        _keys = keys.ToArray();
        if (_keys.Length == 0) throw new ArgumentException("A timeline needs at least one key.", nameof(keys));
        foreach (var k in _keys)
            if (!float.IsFinite(k.Time) || k.Time < 0) throw new ArgumentException("Key times must be finite and not negative.", nameof(keys));
        SortByTime(_keys);
    }

    /// <summary>
    /// Keys in time order, those at the same time in the order given: an insertion sort of the few keys a timeline
    /// has, where the framework's ordering of these key types would be compiled while a skeleton is built.
    /// </summary>
    private static void SortByTime(Keyframe<T>[] keys)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            int j = i - 1;
            for (; j >= 0 && keys[j].Time > key.Time; j--) keys[j + 1] = keys[j];
            keys[j + 1] = key;
        }
    }

    public override int TargetIndex { get; }
    public IReadOnlyList<Keyframe<T>> Keys => _keys;
    public override float Duration => _keys[^1].Time;

    /// <summary>The keyed value at <paramref name="time"/>; before the first key it holds the first, after the last the last.</summary>
    public T Sample(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[^1].Time) return _keys[^1].Value;
        int index = LastKeyAtOrBefore(time);
        var from = _keys[index];
        var to = _keys[index + 1];
        float percent = (time - from.Time) / (to.Time - from.Time);
        return Interpolate(from.Value, to.Value, from.Curve.Evaluate(percent));
    }

    protected abstract T Interpolate(T from, T to, float t);

    private int LastKeyAtOrBefore(float time)
    {
        int low = 0, high = _keys.Length - 1;
        while (low < high)
        {
            int mid = (low + high + 1) >> 1;
            if (_keys[mid].Time <= time) low = mid; else high = mid - 1;
        }
        return low;
    }
}
