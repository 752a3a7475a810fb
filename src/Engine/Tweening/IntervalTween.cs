namespace Engine;

/// <summary>A tween that animates nothing: a delay, or a gap in a sequence.</summary>
internal sealed class IntervalTween(float duration) : Tween(duration)
{
    protected override void Capture() { }
    protected override void Apply(float easedProgress) { }
}
