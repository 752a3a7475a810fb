namespace Game.Screens.Art;

/// <summary>A clip playing on one track of a <see cref="CanvasAnimation"/>; its callers listen for its end and its events.</summary>
public sealed class CanvasTrackEntry(CanvasClip clip, bool loop)
{
    public CanvasClip Clip { get; } = clip;
    public bool Loop { get; } = loop;
    public float Time { get; internal set; }

    /// <summary>
    /// Seconds between two poses of the clip, 0 for a pose every frame: a slow turn posed less often looks the same,
    /// and its picture changes on the screen less often. Events and the end of a pass keep their own times.
    /// </summary>
    public float PoseStep { get; set; }

    /// <summary>The clip time the pose is taken at: <see cref="Time"/>, held at the last <see cref="PoseStep"/> it passed.</summary>
    public float PoseTime => PoseStep > 0 ? MathF.Floor(Time / PoseStep + 1e-3f) * PoseStep : Time;

    /// <summary>Each time the clip reaches its end (every pass of a loop).</summary>
    public event Action? Complete;

    /// <summary>Each event of the clip as it is passed, by its name.</summary>
    public event Action<string>? Event;

    internal void RaiseComplete() => Complete?.Invoke();

    internal void RaiseEvent(string name) => Event?.Invoke(name);
}
