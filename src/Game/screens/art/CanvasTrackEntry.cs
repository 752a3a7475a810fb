namespace Game.Screens.Art;

/// <summary>A clip playing on one track of a <see cref="CanvasAnimation"/>; its callers listen for its end and its events.</summary>
public sealed class CanvasTrackEntry(CanvasClip clip, bool loop)
{
    public CanvasClip Clip { get; } = clip;
    public bool Loop { get; } = loop;
    public float Time { get; internal set; }

    /// <summary>Each time the clip reaches its end (every pass of a loop).</summary>
    public event Action? Complete;

    /// <summary>Each event of the clip as it is passed, by its name.</summary>
    public event Action<string>? Event;

    internal void RaiseComplete() => Complete?.Invoke();

    internal void RaiseEvent(string name) => Event?.Invoke(name);
}
