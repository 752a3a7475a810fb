namespace Logic.Level10;

/// <summary>
/// A fade the player drives by holding a tool on her head (the hair wetting, the foam rinsed away, the hair drying),
/// shown in steps of what a thirtieth of a second of holding does, as her breathing is posed. The hair layers cover a
/// sixth of the screen and all of her lies under them, so the frames between two steps redraw only the moving tool.
/// Every layer of a fade takes its step on the same frames, and the last step is shown once the fade is done.
/// </summary>
public static class HeldFade
{
    public const float StepsPerSecond = 30;

    // a quarter step past the amount done, so a step falls between two frames' amounts at 60 fps, not on one of them
    private const float Offset = 0.25f;

    /// <summary>Of a fade done in <paramref name="seconds"/> of holding, how much is shown when <paramref name="done"/> of it (0 to 1) is done.</summary>
    public static float Shown(float done, float seconds)
    {
        float steps = MathF.Max(1, MathF.Round(seconds * StepsPerSecond));
        return Mathf.Clamp01(MathF.Floor(done * steps + Offset) / steps);
    }
}
