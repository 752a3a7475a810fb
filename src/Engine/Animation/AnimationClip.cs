namespace Engine;

/// <summary>
/// A keyframed motion of a scene object's local position, for the state-machine <see cref="Animator"/>: keys at times
/// from 0 to <see cref="length"/>, linear between them, held before the first and after the last.
/// </summary>
public sealed class AnimationClip(string name, float length)
{
    private readonly List<(float Time, Vector3 Position)> _keys = new();

    public string name { get; } = name;

    /// <summary>The clip's length in seconds, never below a frame's worth so its normalized time is defined.</summary>
    public float length { get; } = Math.Max(length, 1e-4f);

    /// <summary>Adds a key; keys may come in any order.</summary>
    public AnimationClip Position(float time, Vector3 localPosition)
    {
        _keys.Add((time, localPosition));
        _keys.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>Where the clip puts its object at <paramref name="time"/>, or null for a clip without keys.</summary>
    public Vector3? Sample(float time)
    {
        if (_keys.Count == 0) return null;
        if (time <= _keys[0].Time) return _keys[0].Position;
        for (int i = 1; i < _keys.Count; i++)
        {
            var (t1, p1) = _keys[i];
            if (time > t1) continue;
            var (t0, p0) = _keys[i - 1];
            float f = t1 > t0 ? (time - t0) / (t1 - t0) : 1;
            return p0 + (p1 - p0) * f;
        }
        return _keys[^1].Position;
    }
}
