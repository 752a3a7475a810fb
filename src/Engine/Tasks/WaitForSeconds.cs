namespace Engine;

/// <summary>Waits this many seconds of scaled game time; ends at the first frame at which they have passed (0 ends next frame).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}
