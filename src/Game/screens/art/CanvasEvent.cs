namespace Game.Screens.Art;

/// <summary>A named event of a <see cref="CanvasClip"/>, reported when its player passes <paramref name="Time"/> (seconds).</summary>
internal sealed record CanvasEvent(float Time, string Name);
