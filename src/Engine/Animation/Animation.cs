namespace Engine;

/// <summary>A keyframed clip: timelines that pose bones and slots, and named events at chosen times.</summary>
public sealed class Animation
{
    private readonly Timeline[] _timelines;
    private readonly Event[] _events;
    private readonly HashSet<(Type, int)> _properties;

    /// <param name="duration">Length in seconds; at least the time of the last key or event.</param>
    public Animation(string name, IEnumerable<Timeline> timelines, IEnumerable<Event>? events = null, float duration = 0f)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        _timelines = timelines.ToArray();
        _events = (events ?? []).OrderBy(e => e.Time).ToArray();
        if (_events.Any(e => string.IsNullOrEmpty(e.Name) || !float.IsFinite(e.Time) || e.Time < 0))
            throw new ArgumentException($"Animation \"{name}\" has an event without a name or with a bad time.", nameof(events));
        if (!float.IsFinite(duration) || duration < 0) throw new ArgumentOutOfRangeException(nameof(duration), duration, "Duration must be finite and not negative.");
        _properties = _timelines.Select(t => t.Property).ToHashSet();
        float lastKey = _timelines.Select(t => t.Duration).Concat(_events.Select(e => e.Time)).DefaultIfEmpty(0f).Max();
        Duration = MathF.Max(duration, lastKey);
    }

    /// <summary>An animation that keys nothing: mixing into it fades the previous one back to the setup pose.</summary>
    public static Animation Empty { get; } = new("<empty>", []);

    public string Name { get; }
    public float Duration { get; }
    public IReadOnlyList<Timeline> Timelines => _timelines;

    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<Event> Events => _events;

    public bool HasProperty((Type kind, int index) property) => _properties.Contains(property);

    /// <summary>Poses the skeleton at <paramref name="time"/> seconds into the clip, blended in by <paramref name="alpha"/>.</summary>
    public void Apply(Skeleton skeleton, float time, float alpha = 1f)
    {
        foreach (var timeline in _timelines) timeline.Apply(skeleton, time, alpha);
    }

    public override string ToString() => Name;
}
