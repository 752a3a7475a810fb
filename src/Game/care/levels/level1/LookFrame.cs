namespace Logic.Level1;

/// <summary>
/// Maps a look's own units (a bone's space, y up) onto a picture's pixels (y down), so one painting serves both the
/// full-size piece the client wears and its small card icon.
/// </summary>
public readonly record struct LookFrame(Vector2 Origin, float Scale)
{
    /// <summary>The frame of a picture <paramref name="width"/> x <paramref name="height"/> at 100 pixels a unit whose centre is <paramref name="centre"/>.</summary>
    public static LookFrame Picture(int width, int height, Vector2 centre) =>
        new(new Vector2(width / 2f - centre.x * 100, height / 2f + centre.y * 100), 100);

    public Vector2 P(float x, float y) => new(Origin.x + x * Scale, Origin.y - y * Scale);

    public Vector2 R(float x, float y) => new(x * Scale, y * Scale);

    public float L(float length) => length * Scale;
}
