namespace OrvynSDK.Desktop;

/// <summary>The desktop's stand-in for the host activity: vibration, store review and sharing become logged requests.</summary>
public sealed class DesktopActivity : DesktopNativeObject
{
    public DesktopActivity() : base("DesktopActivity")
    {
        var context = new DesktopNativeObject("DesktopApplicationContext");
        On("getApplicationContext", _ => context);
        On("vibratorOnce", args => SDKFunc.Log($"desktop vibration: once, {Arg<long>(args, 1)} ms at {Arg<int>(args, 2)}"));
        On("vibratorWave", args => SDKFunc.Log($"desktop vibration: wave, {Arg<long>(args, 1)} ms at {Arg<int>(args, 2)}"));
        On("StopVibratorWave", _ => SDKFunc.Log("desktop vibration: wave stopped"));
        On("startAppReview", _ => SDKFunc.Log("desktop: store review requested"));
        On("startShare", args => SDKFunc.Log($"desktop: share requested {Arg<string>(args, 0)}"));
        On("setAppMuted", _ => SDKFunc.Log("desktop: advert sound muted"));
    }
}
