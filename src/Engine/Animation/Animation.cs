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
        // plain loops: the framework's queries over these types would be compiled while a skeleton is built
        _timelines = timelines.ToArray();
        _events = (events ?? []).ToArray();
        foreach (var e in _events)
            if (string.IsNullOrEmpty(e.Name) || !float.IsFinite(e.Time) || e.Time < 0)
                throw new ArgumentException($"Animation \"{name}\" has an event without a name or with a bad time.", nameof(events));
        if (!float.IsFinite(duration) || duration < 0) throw new ArgumentOutOfRangeException(nameof(duration), duration, "Duration must be finite and not negative.");
        SortByTime(_events);
        _properties = new HashSet<(Type, int)>(_timelines.Length);
        float lastKey = 0f;
        foreach (var t in _timelines)
        {
            _properties.Add(t.Property);
            lastKey = MathF.Max(lastKey, t.Duration);
        }
        foreach (var e in _events) lastKey = MathF.Max(lastKey, e.Time);
        Duration = MathF.Max(duration, lastKey);
    }

    /// <summary>Events in time order, those at the same time in the order given.</summary>
    private static void SortByTime(Event[] events)
    {
        for (int i = 1; i < events.Length; i++)
        {
            var e = events[i];
            int j = i - 1;
            for (; j >= 0 && events[j].Time > e.Time; j--) events[j + 1] = events[j];
            events[j + 1] = e;
        }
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
