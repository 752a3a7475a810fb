namespace Engine;

/// <summary>
/// A small state machine of keyframed clips on a scene object: each named state plays its clip once, from a chosen
/// normalized time, advancing on scaled frame time times <see cref="speed"/> (0 holds it where it is) and stopping at
/// its end. A switched-off animator forgets its state, as if nothing were playing.
/// </summary>
public sealed class Animator : MonoBehaviour
{
    private readonly Dictionary<string, AnimationClip> _states = new();
    private string? _current;
    private float _time;

    /// <summary>How fast the current state plays: 1 at the clip's pace, 0 frozen.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Adds (or replaces) the state <paramref name="stateName"/> playing <paramref name="clip"/>.</summary>
    public Animator AddState(string stateName, AnimationClip clip)
    {
        _states[stateName] = clip;
        return this;
    }

    /// <summary>Starts <paramref name="stateName"/> at <paramref name="normalizedTime"/> of its clip (clamped to 0..1) and poses the object there.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0)
    {
        if (!_states.TryGetValue(stateName, out var clip))
        {
            Debug.LogWarning($"Animator on {name}: no state {stateName}.");
            return;
        }
        _current = stateName;
        _time = Math.Clamp(normalizedTime, 0, 1) * clip.length;
        Pose(clip);
    }

    /// <summary>The state now playing; with none (or switched off), a state without a name at time 0.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (_current is null || !isActiveAndEnabled) return default;
        var clip = _states[_current];
        return new AnimatorStateInfo(_current, clip.length, _time / clip.length);
    }

    protected override void Update()
    {
        if (_current is null) return;
        var clip = _states[_current];
        _time = Math.Clamp(_time + Time.deltaTime * speed, 0, clip.length);
        Pose(clip);
    }

    protected override void OnDisable() => _current = null;

    private void Pose(AnimationClip clip)
    {
        if (clip.Sample(_time) is { } at) transform.localPosition = at;
    }
}
