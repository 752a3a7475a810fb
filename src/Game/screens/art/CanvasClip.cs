namespace Game.Screens.Art;

/// <summary>
/// A keyframed animation of a screen's pictures, played by a <see cref="CanvasAnimation"/>: per part its scale, turn,
/// offset from where the template put it and opacity, eased between keys, plus named events at given times.
/// </summary>
public sealed class CanvasClip(string name, float length)
{
    public string Name { get; } = name;

    /// <summary>Seconds; never below a frame's worth, so a loop always moves on.</summary>
    public float Length { get; } = Math.Max(length, 1e-3f);

    internal readonly List<CanvasKeys> Keys = new();
    internal readonly List<CanvasEvent> Events = new();

    /// <summary>Scale factor over the part's own scale, at each (time, factor).</summary>
    public CanvasClip Scale(Transform part, params (float Time, float Value)[] keys) => Add(part, CanvasProperty.Scale, keys);

    /// <summary>Degrees added to the part's own rotation.</summary>
    public CanvasClip Turn(Transform part, params (float Time, float Value)[] keys) => Add(part, CanvasProperty.Turn, keys);

    /// <summary>A steady turn by <paramref name="degrees"/> over the whole clip, for a loop that never slows.</summary>
    public CanvasClip Spin(Transform part, float degrees)
    {
        Keys.Add(new CanvasKeys(part, CanvasProperty.Turn, [(0, 0), (Length, degrees)], Smooth: false));
        return this;
    }

    /// <summary>Canvas units up from the part's own place.</summary>
    public CanvasClip Rise(Transform part, params (float Time, float Value)[] keys) => Add(part, CanvasProperty.Rise, keys);

    /// <summary>Opacity factor over the part's own; the part needs a <see cref="CanvasGroup"/>, added when missing.</summary>
    public CanvasClip Fade(Transform part, params (float Time, float Value)[] keys) => Add(part, CanvasProperty.Fade, keys);

    /// <summary>An event the player reports when the clip passes <paramref name="time"/>.</summary>
    public CanvasClip Event(float time, string eventName)
    {
        Events.Add(new CanvasEvent(time, eventName));
        return this;
    }

    private CanvasClip Add(Transform part, CanvasProperty property, (float Time, float Value)[] keys)
    {
        Keys.Add(new CanvasKeys(part, property, InTimeOrder(keys)));
        return this;
    }

    /// <summary>
    /// A copy of the few keys in time order, those at the same time in the order given: sorted here, as the
    /// framework's ordering of these pairs would be compiled while a screen opens.
    /// </summary>
    private static (float Time, float Value)[] InTimeOrder((float Time, float Value)[] keys)
    {
        var sorted = ((float Time, float Value)[])keys.Clone();
        for (int i = 1; i < sorted.Length; i++)
        {
            var key = sorted[i];
            int j = i - 1;
            for (; j >= 0 && sorted[j].Time > key.Time; j--) sorted[j + 1] = sorted[j];
            sorted[j + 1] = key;
        }
        return sorted;
    }
}
