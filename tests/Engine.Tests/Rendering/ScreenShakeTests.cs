/*
 * Steps the host frame by frame and reads ScreenShake.offset to check its size, variety and end.
 * The first argument of Shake is the time in seconds and the second the strength. Shaking is off
 * until enabled is set.
 */
namespace Engine.Tests.Rendering;

public class ScreenShakeTests
{
    /// <summary>The largest offset on either axis seen over <paramref name="frames"/> frames, and how many differed.</summary>
    private static (float largest, int distinct) Watch(HeadlessHost host, int frames)
    {
        // A still picture leaves one entry, the zero offset, so a result of (0, 1) means no
        // movement.
        var seen = new HashSet<Vector2>();
        float largest = 0;
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            var o = ScreenShake.offset;
            seen.Add(o);
            largest = MathF.Max(largest, MathF.Max(MathF.Abs(o.x), MathF.Abs(o.y)));
        }
        return (largest, seen.Count);
    }

    [Fact]
    public void A_shake_jitters_the_picture_within_its_strength_for_its_time_and_only_when_switched_on()
    {
        using var host = new HeadlessHost();
        ScreenShake.Shake(1, 1);
        Assert.Equal((0f, 1), Watch(host, 10));

        ScreenShake.enabled = true;
        ScreenShake.Shake(0.5f, 0.5f);
        var (largest, distinct) = Watch(host, 20);
        Assert.InRange(largest, 2f, ScreenShake.MaxPixels / 2);
        Assert.True(distinct > 15, $"only {distinct} different offsets");

        // The 20 watched frames and these 0.2 seconds together outlast the half-second shake.
        host.StepSeconds(0.2f);
        Assert.Equal(Vector2.zero, ScreenShake.offset);
    }

    [Fact]
    public void The_strongest_running_shake_shows_a_faint_one_still_moves_a_pixel_and_Stop_ends_them_all()
    {
        using var host = new HeadlessHost();
        ScreenShake.enabled = true;
        ScreenShake.Shake(5, 0.01f);
        Assert.InRange(Watch(host, 10).largest, 0.5f, 1f);

        ScreenShake.Shake(0.2f, 1);
        Assert.InRange(Watch(host, 10).largest, 5f, ScreenShake.MaxPixels);
        // Outlasts the strong 0.2 second shake while the faint five-second one still runs, so the
        // small offsets must return.
        host.StepSeconds(0.2f);
        Assert.InRange(Watch(host, 10).largest, 0.5f, 1f);

        ScreenShake.Stop();
        Assert.Equal((0f, 1), Watch(host, 5));
    }
}
