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
        On("startShare", args => Share(Arg<string>(args, 0)));
        On("setAppMuted", _ => SDKFunc.Log("desktop: advert sound muted"));
    }

    /// <summary>The share request is JSON; its photo goes to the desktop's file manager.</summary>
    static void Share(string? request)
    {
        SDKFunc.Log($"desktop: share requested {request}");
        string? path = null;
        try
        {
            using var json = System.Text.Json.JsonDocument.Parse(request ?? "");
            if (json.RootElement.ValueKind == System.Text.Json.JsonValueKind.Object && json.RootElement.TryGetProperty("path", out var value)
                && value.ValueKind == System.Text.Json.JsonValueKind.String) path = value.GetString();
        }
        catch (System.Text.Json.JsonException)
        {
        }
        if (string.IsNullOrEmpty(path)) SDKFunc.Log("desktop: the share request names no photo");
        else Game.Core.DesktopShare.Share(path);
    }

    /// <summary>The amplitude runs 1 to 255, as on the phone.</summary>
    static void Vibrate(string kind, long milliseconds, int amplitude)
    {
        SDKFunc.Log($"desktop vibration: {kind}, {milliseconds} ms at {amplitude}");
        ScreenShake.Shake(milliseconds / 1000f, amplitude / 255f);
    }
}
