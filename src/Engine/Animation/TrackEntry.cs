namespace Engine;

/// <summary>
/// One animation playing (or queued) on a track of an <see cref="AnimationState"/>, with its own timing and callbacks.
/// Playback starts at <see cref="AnimationStart"/>; a loop runs from there to <see cref="AnimationEnd"/> and restarts there.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, Animation animation, bool loop, float mixDuration)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        AnimationEnd = animation.Duration;
        MixDuration = mixDuration;
    }

    public int TrackIndex { get; }
    public Animation Animation { get; }
    public bool Loop { get; set; }

    /// <summary>
    /// Seconds of waiting before this entry starts: on an empty track, from when it was added; for a queued entry,
    /// after the previous entry ends (negative starts it that much earlier).
    /// </summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds this entry has played, scaled by its and the state's time scale.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>Clip time where playback begins and where a loop restarts.</summary>
    public float AnimationStart { get; set; }

    /// <summary>Clip time where playback ends (or loops); the clip's duration unless changed.</summary>
    public float AnimationEnd { get; set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds over which this entry fades in over the one it replaced.</summary>
    public float MixDuration { get; set; }

    public float MixTime { get; internal set; }

    /// <summary>The entry being faded out under this one, or null.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>The entry queued to play after this one, or null.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>The length of one pass, from <see cref="AnimationStart"/> to <see cref="AnimationEnd"/>.</summary>
    public float PassDuration => AnimationEnd - AnimationStart;

    /// <summary>True once the first pass has been played to its end.</summary>
    public bool IsComplete => TrackTime >= PassDuration;

    /// <summary>
    /// Seconds between two poses of the entry, 0 for a pose every update: a slow sway posed less often looks the same,
    /// and its picture changes on the screen less often. Events and the end of a pass keep their own times. Such an
    /// entry also holds while the main camera moves or zooms, so the scene stands still under the move.
    /// </summary>
    public float PoseStep { get; set; }

    /// <summary>The clip time the pose is taken at: the track's time, held at the last <see cref="PoseStep"/> it passed.</summary>
    public float AnimationTime
    {
        get
        {
            // a hair over the step, so a time that lands on it in sums of frame steps counts as there
            float time = PoseStep > 0 ? MathF.Floor(TrackTime / PoseStep + 1e-3f) * PoseStep : TrackTime;
            float pass = PassDuration;
            if (Loop && pass > 0) return AnimationStart + time % pass;
            return MathF.Min(AnimationStart + time, AnimationEnd);
        }
    }

    /// <summary>When this entry begins to play (after any delay).</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>At the end of every pass: once for a clip that does not loop, each loop for one that does.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>When this entry leaves its track: replaced, cleared, or followed by its queued successor.</summary>
    public event Action<TrackEntry>? End;

    /// <summary>Each time playback passes one of the clip's named events.</summary>
    public event Action<TrackEntry, Event>? Event;

    internal bool Started { get; set; }

    /// <summary>Track time up to which events and completions have been raised; below 0 so that time 0 counts.</summary>
    internal double EmittedUpTo { get; set; } = -1;

    /// <summary>The previous entry's track time when this one was queued behind it.</summary>
    internal float QueuedAt { get; set; }

    internal void RaiseStart() => SafeCallbacks.Invoke(Start, this, $"Start of \"{Animation.Name}\"");
    internal void RaiseComplete() => SafeCallbacks.Invoke(Complete, this, $"Complete of \"{Animation.Name}\"");
    internal void RaiseEnd() => SafeCallbacks.Invoke(End, this, $"End of \"{Animation.Name}\"");
    internal void RaiseEvent(Event e) => SafeCallbacks.Invoke(Event, this, e, $"Event \"{e.Name}\" of \"{Animation.Name}\"");

    public override string ToString() => $"{Animation.Name} on track {TrackIndex}";
}
