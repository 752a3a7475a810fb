namespace Engine;

/// <summary>
/// Plays animations on numbered tracks and poses a skeleton from them. Higher tracks are applied over lower ones.
/// <see cref="Update"/> advances time and raises callbacks; <see cref="Apply"/> only poses, so it can be called again
/// at any time (after a skin change, say) without raising anything twice.
/// </summary>
public sealed class AnimationState
{
    /// <summary>A frame that spans more passes than this raises only the latest ones; a tiny clip never stalls a frame.</summary>
    private const int MaxPassesPerUpdate = 100;

    /// <summary>Replacing an entry that is still fading out keeps at most this many fading entries under the new one.</summary>
    private const int MaxMixDepth = 3;

    private readonly List<TrackEntry?> _tracks = new();
    // plain arrays with counts, not lists: the framework's list code over these structs would be compiled as the
    // first skeleton of a run plays, where arrays need no code of their own
    private Callback[] _callbacks = new Callback[8];
    private int _callbackCount;
    private Occurrence[] _occurrences = new Occurrence[8];
    private int _occurrenceCount;
    private bool _draining;

    public AnimationState(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
    }

    public SkeletonData Data { get; }

    /// <summary>Scales the time of every track.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The mix duration new entries start with.</summary>
    public float DefaultMix { get; set; }

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, Event>? Event;

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < _tracks.Count ? _tracks[trackIndex] : null;

    /// <summary>
    /// Plays the named animation on the track at once, replacing what it played (which fades out over the new
    /// entry's <see cref="TrackEntry.MixDuration"/>) and dropping what was queued there. An unknown name is logged
    /// and plays an empty clip of that name, which completes at once so nobody waits on it forever.
    /// </summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop) =>
        SetAnimation(trackIndex, Resolve(animationName), loop);

    public TrackEntry SetAnimation(int trackIndex, Animation animation, bool loop)
    {
        ArgumentNullException.ThrowIfNull(animation);
        var entry = NewEntry(trackIndex, animation, loop);
        var current = GetCurrent(trackIndex);
        if (current is null) _tracks[trackIndex] = entry;
        else
        {
            current.Next = null;
            Replace(trackIndex, current, entry);
        }
        Drain();
        return entry;
    }

    /// <summary>
    /// Queues the named animation to start <paramref name="delay"/> seconds after the last entry of the track ends
    /// (for a loop, the end of the pass it is in); on an empty track it starts after <paramref name="delay"/> seconds.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay) =>
        AddAnimation(trackIndex, Resolve(animationName), loop, delay);

    public TrackEntry AddAnimation(int trackIndex, Animation animation, bool loop, float delay)
    {
        ArgumentNullException.ThrowIfNull(animation);
        var entry = NewEntry(trackIndex, animation, loop);
        if (!float.IsFinite(delay)) delay = 0;
        var last = GetCurrent(trackIndex);
        if (last is null)
        {
            entry.Delay = MathF.Max(0, delay);
            _tracks[trackIndex] = entry;
            return entry;
        }
        while (last.Next is not null) last = last.Next;
        last.Next = entry;
        entry.QueuedAt = last.TrackTime;
        entry.Delay = delay;
        return entry;
    }

    /// <summary>Fades what the track plays back to the setup pose over <paramref name="mixDuration"/> seconds.</summary>
    public TrackEntry SetEmptyAnimation(int trackIndex, float mixDuration)
    {
        var entry = SetAnimation(trackIndex, Animation.Empty, false);
        entry.MixDuration = mixDuration;
        return entry;
    }

    /// <summary>Stops the track; the skeleton keeps the pose it has.</summary>
    public void ClearTrack(int trackIndex)
    {
        var current = GetCurrent(trackIndex);
        if (current is null) return;
        _tracks[trackIndex] = null;
        Enqueue(CallbackKind.End, current);
        Drain();
    }

    public void ClearTracks()
    {
        for (int i = 0; i < _tracks.Count; i++)
        {
            var current = _tracks[i];
            if (current is null) continue;
            _tracks[i] = null;
            Enqueue(CallbackKind.End, current);
        }
        Drain();
    }

    /// <summary>Advances every track by <paramref name="delta"/> seconds (times <see cref="TimeScale"/>) and raises the callbacks due.</summary>
    public void Update(float delta)
    {
        if (!float.IsFinite(delta) || delta < 0) delta = 0;
        delta *= TimeScale;
        bool? sweeping = null;
        for (int i = 0; i < _tracks.Count; i++)
            if (_tracks[i] is { } entry && !HeldBySweep(entry, ref sweeping)) UpdateTrack(i, entry, delta);
        Drain();
    }

    /// <summary>
    /// Poses the skeleton from every track. Each property an animation keys starts from its setup pose, so fades are
    /// linear and a property only the outgoing animation keyed comes back exactly to setup when the fade ends.
    /// </summary>
    public void Apply(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        foreach (var entry in _tracks)
        {
            if (!IsPlaying(entry)) continue;
            for (var e = entry; e is not null; e = e.MixingFrom)
                foreach (var timeline in e.Animation.Timelines) timeline.BlendToSetup(skeleton, 1f);
        }
        foreach (var entry in _tracks)
            if (IsPlaying(entry)) ApplyEntry(skeleton, entry!);
    }

    private static bool IsPlaying(TrackEntry? entry) => entry is not null && (entry.Started || entry.Delay <= 0);

    private static void ApplyEntry(Skeleton skeleton, TrackEntry entry)
    {
        if (entry.MixingFrom is not { } from)
        {
            entry.Animation.Apply(skeleton, entry.AnimationTime, 1f);
            return;
        }
        float mix = entry.MixDuration > 0 ? Mathf.Clamp01(entry.MixTime / entry.MixDuration) : 1f;
        ApplyEntry(skeleton, from);
        for (var e = entry.MixingFrom; e is not null; e = e.MixingFrom)
            foreach (var timeline in e.Animation.Timelines)
                if (!entry.Animation.HasProperty(timeline.Property)) timeline.BlendToSetup(skeleton, mix);
        entry.Animation.Apply(skeleton, entry.AnimationTime, mix);
        if (mix >= 1f) entry.MixingFrom = null;
    }

    private Animation Resolve(string animationName)
    {
        var animation = Data.FindAnimation(animationName);
        if (animation is not null) return animation;
        Debug.LogWarning($"Skeleton \"{Data.Name}\" has no animation \"{animationName}\".");
        return new Animation(animationName, []);
    }

    private TrackEntry NewEntry(int trackIndex, Animation animation, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        while (_tracks.Count <= trackIndex) _tracks.Add(null);
        return new TrackEntry(trackIndex, animation, loop, DefaultMix);
    }

    /// <summary>Puts <paramref name="next"/> on the track in place of <paramref name="current"/>, which fades out under it.</summary>
    private void Replace(int trackIndex, TrackEntry current, TrackEntry next)
    {
        // An entry that never played has no pose worth fading from.
        next.MixingFrom = current.Started ? current : current.MixingFrom;
        next.Delay = 0;
        int depth = 0;
        for (var e = next.MixingFrom; e is not null; e = e.MixingFrom)
            if (++depth >= MaxMixDepth) e.MixingFrom = null;
        _tracks[trackIndex] = next;
        Enqueue(CallbackKind.End, current);
    }

    /// <summary>
    /// A slow idle posed at a step (a breathing) holds while the main camera moves or zooms: the screen then shows the
    /// still scene from one picture, and the breath, paused for the move, goes on from where it was.
    /// </summary>
    private static bool HeldBySweep(TrackEntry entry, ref bool? sweeping)
    {
        if (entry.PoseStep <= 0 || !entry.Started || entry.Delay > 0 || entry.MixingFrom is not null) return false;
        sweeping ??= Camera.main is { sweep: not null };
        return sweeping.Value;
    }

    private void UpdateTrack(int trackIndex, TrackEntry entry, float delta)
    {
        for (var from = entry.MixingFrom; from is not null; from = from.MixingFrom)
            from.TrackTime += delta * from.TimeScale;
        while (true)
        {
            float step = delta * entry.TimeScale;
            if (entry.Delay > 0)
            {
                if (step < entry.Delay)
                {
                    entry.Delay -= step;
                    return;
                }
                delta = (step - entry.Delay) / entry.TimeScale;
                step = delta * entry.TimeScale;
                entry.Delay = 0;
            }
            if (!entry.Started)
            {
                entry.Started = true;
                Enqueue(CallbackKind.Start, entry);
            }
            entry.MixTime += delta;
            // A frozen track starts nothing, not even a successor that is already due.
            if (entry.Next is { } next && step > 0)
            {
                float startAt = NextStartTime(entry, next);
                if (entry.TrackTime + step >= startAt)
                {
                    float reach = MathF.Max(startAt, entry.TrackTime);
                    float used = (reach - entry.TrackTime) / entry.TimeScale;
                    Emit(entry, reach);
                    entry.TrackTime = reach;
                    delta = MathF.Max(0, delta - used);
                    entry.Next = null;
                    Replace(trackIndex, entry, next);
                    entry = next;
                    continue;
                }
            }
            Emit(entry, entry.TrackTime + step);
            entry.TrackTime += step;
            return;
        }
    }

    /// <summary>The track time of <paramref name="previous"/> at which its queued <paramref name="next"/> takes over.</summary>
    private static float NextStartTime(TrackEntry previous, TrackEntry next)
    {
        float pass = previous.PassDuration;
        float end = pass <= 0 ? 0 : previous.Loop ? pass * (MathF.Floor(next.QueuedAt / pass) + 1) : pass;
        return end + next.Delay;
    }

    /// <summary>Queues the events and completions of <paramref name="entry"/> between the last emitted track time and <paramref name="upTo"/>.</summary>
    private void Emit(TrackEntry entry, double upTo)
    {
        double from = entry.EmittedUpTo;
        if (upTo <= from) return;
        entry.EmittedUpTo = upTo;
        _occurrenceCount = 0;
        double start = entry.AnimationStart, end = entry.AnimationEnd, pass = end - start;
        var events = entry.Animation.Events;
        if (entry.Loop && pass > 0)
        {
            from = Math.Max(from, upTo - MaxPassesPerUpdate * pass);
            for (long k = Math.Max(1, (long)Math.Floor(from / pass) + 1); k * pass <= upTo; k++)
                AddOccurrence(k * pass, Occurrence.CompleteRank, null);
            foreach (var e in events)
            {
                if (e.Time < start || e.Time > end) continue;
                double offset = e.Time - start;
                // An event at the start of a pass belongs to the pass that follows the completion at the same time.
                int rank = offset > 0 ? Occurrence.EventRank : Occurrence.PassStartEventRank;
                for (long k = Math.Max(0, (long)Math.Floor((from - offset) / pass) + 1); offset + k * pass <= upTo; k++)
                    AddOccurrence(offset + k * pass, rank, e);
            }
        }
        else
        {
            double completeAt = Math.Max(0, pass);
            if (from < completeAt && completeAt <= upTo) AddOccurrence(completeAt, Occurrence.CompleteRank, null);
            foreach (var e in events)
            {
                if (e.Time < start || e.Time > end) continue;
                double offset = e.Time - start;
                if (from < offset && offset <= upTo) AddOccurrence(offset, Occurrence.EventRank, e);
            }
        }
        SortOccurrences();
        for (int i = 0; i < _occurrenceCount; i++)
        {
            var o = _occurrences[i];
            if (o.Event is null) Enqueue(CallbackKind.Complete, entry);
            else Enqueue(CallbackKind.Event, entry, o.Event);
        }
        Array.Clear(_occurrences, 0, _occurrenceCount);
    }

    /// <summary>Adds an occurrence; its order among equal times and ranks is the order it was added in.</summary>
    private void AddOccurrence(double time, int rank, Event? e)
    {
        if (_occurrenceCount == _occurrences.Length)
        {
            var bigger = new Occurrence[_occurrences.Length * 2];
            Array.Copy(_occurrences, bigger, _occurrenceCount);
            _occurrences = bigger;
        }
        _occurrences[_occurrenceCount] = new Occurrence(time, rank, e, _occurrenceCount);
        _occurrenceCount++;
    }

    /// <summary>Sorts the occurrences by time, rank and order: an insertion sort, as a frame brings a few at most.</summary>
    private void SortOccurrences()
    {
        for (int i = 1; i < _occurrenceCount; i++)
        {
            var o = _occurrences[i];
            int j = i - 1;
            for (; j >= 0 && _occurrences[j].CompareTo(o) > 0; j--) _occurrences[j + 1] = _occurrences[j];
            _occurrences[j + 1] = o;
        }
    }

    private void Enqueue(CallbackKind kind, TrackEntry entry, Event? e = null)
    {
        if (_callbackCount == _callbacks.Length)
        {
            var bigger = new Callback[_callbacks.Length * 2];
            Array.Copy(_callbacks, bigger, _callbackCount);
            _callbacks = bigger;
        }
        _callbacks[_callbackCount++] = new Callback(kind, entry, e);
    }

    /// <summary>Raises queued callbacks in order; callbacks that handlers cause are raised in the same pass.</summary>
    private void Drain()
    {
        if (_draining) return;
        _draining = true;
        try
        {
            for (int i = 0; i < _callbackCount; i++)
            {
                var c = _callbacks[i];
                switch (c.Kind)
                {
                    case CallbackKind.Start:
                        c.Entry.RaiseStart();
                        SafeCallbacks.Invoke(Start, c.Entry, "Start");
                        break;
                    case CallbackKind.Complete:
                        c.Entry.RaiseComplete();
                        SafeCallbacks.Invoke(Complete, c.Entry, "Complete");
                        break;
                    case CallbackKind.End:
                        c.Entry.RaiseEnd();
                        SafeCallbacks.Invoke(End, c.Entry, "End");
                        break;
                    case CallbackKind.Event:
                        c.Entry.RaiseEvent(c.Event!);
                        SafeCallbacks.Invoke(Event, c.Entry, c.Event!, $"Event \"{c.Event!.Name}\"");
                        break;
                }
            }
        }
        finally
        {
            Array.Clear(_callbacks, 0, _callbackCount);
            _callbackCount = 0;
            _draining = false;
        }
    }

    private enum CallbackKind { Start, Complete, End, Event }

    private readonly record struct Callback(CallbackKind Kind, TrackEntry Entry, Event? Event);

    private readonly record struct Occurrence(double Time, int Rank, Event? Event, int Order) : IComparable<Occurrence>
    {
        public const int EventRank = 0;
        public const int CompleteRank = 1;
        public const int PassStartEventRank = 2;

        public int CompareTo(Occurrence other)
        {
            int c = Time.CompareTo(other.Time);
            if (c == 0) c = Rank.CompareTo(other.Rank);
            return c != 0 ? c : Order.CompareTo(other.Order);
        }
    }
}
