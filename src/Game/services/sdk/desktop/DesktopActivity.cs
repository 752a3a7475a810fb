namespace OrvynSDK.Desktop;

/// <summary>
/// The desktop's stand-in for the host activity: vibration, store review and sharing become logged requests, and a
/// vibration also shakes the window's picture when that is switched on (<see cref="ScreenShake"/>).
/// </summary>
public sealed class DesktopActivity : DesktopNativeObject
{
    public DesktopActivity() : base("DesktopActivity")
    {
        var context = new DesktopNativeObject("DesktopApplicationContext");
        On("getApplicationContext", _ => context);
        On("vibratorOnce", args => Vibrate("once", Arg<long>(args, 1), Arg<int>(args, 2)));
        On("vibratorWave", args => Vibrate("wave", Arg<long>(args, 1), Arg<int>(args, 2)));
        On("StopVibratorWave", _ =>
        {
            SDKFunc.Log("desktop vibration: wave stopped");
            ScreenShake.Stop();
        });
        On("startAppReview", _ => SDKFunc.Log("desktop: store review requested"));
        On("startShare", args => SDKFunc.Log($"desktop: share requested {Arg<string>(args, 0)}"));
        On("setAppMuted", _ => SDKFunc.Log("desktop: advert sound muted"));
    }

    /// <summary>The amplitude runs 1 to 255, as on the phone.</summary>
    static void Vibrate(string kind, long milliseconds, int amplitude)
    {
        SDKFunc.Log($"desktop vibration: {kind}, {milliseconds} ms at {amplitude}");
        ScreenShake.Shake(milliseconds / 1000f, amplitude / 255f);
    }
}
