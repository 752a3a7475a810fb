/*
 * Checks that a vibration on the desktop is logged and, if ScreenShake.enabled is set, also shakes
 * the window picture. A short burst and then a long wave go through VibrateTool, and each is
 * measured by the largest picture offset.
 */
using Logic.Global;
using OrvynSDK;
using OrvynSDK.Desktop;

namespace Game.Tests.Services;

public sealed class DesktopVibrationTests
{
    /// <summary>
    /// Takes the peak of both axes over several frames, because the offset changes from frame to
    /// frame.
    /// </summary>
    static float Largest(GameTestHost game, int frames)
    {
        float largest = 0;
        for (int i = 0; i < frames; i++)
        {
            game.Step();
            largest = MathF.Max(largest, MathF.Max(MathF.Abs(ScreenShake.offset.x), MathF.Abs(ScreenShake.offset.y)));
        }
        return largest;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_vibration_is_logged_and_shakes_the_window_picture_only_when_the_setting_is_on(bool shake)
    {
        SDKManager.nativeLayer = new DesktopSdkLayer();
        using var game = new GameTestHost();
        ScreenShake.enabled = shake;
        VibrateTool.Stop();

        VibrateTool.VibrateTransient(200, 255);
        float burst = Largest(game, 6);
        // Outlasts the 200 ms burst, so that the wave is measured alone.
        game.StepSeconds(0.2f);
        VibrateTool.VibrateContinuous(game.Root);
        float wave = Largest(game, 30);
        VibrateTool.Stop();
        float stopped = Largest(game, 5);

        Assert.Contains(game.Host.LogLines, l => l.text.Contains("desktop vibration: once, 200 ms at 255"));
        Assert.Contains(game.Host.LogLines, l => l.text.Contains("desktop vibration: wave, 5000 ms at 20"));
        if (shake)
        {
            Assert.InRange(burst, 5f, ScreenShake.MaxPixels);
            Assert.InRange(wave, 0.5f, 1f);
        }
        else Assert.Equal((0f, 0f), (burst, wave));
        Assert.Equal(0f, stopped);
    }
}
