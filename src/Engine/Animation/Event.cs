namespace Engine;

/// <summary>A named moment of an animation ("stop"), raised each time playback passes its time.</summary>
public sealed record Event(string Name, float Time);
