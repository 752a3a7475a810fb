/*
 * Each request goes through the lazily fetched Activity and is dropped without an error while that
 * is null. Vibration uses static calls that are handed a context; review and sharing use instance
 * calls.
 */
using System.Text.Json;
using OrvynSDK;

namespace Core.Mgr.TimerMgr;

/// <summary>Calls the host activity's own methods by name: vibration, the store review and sharing.</summary>
public sealed class PluginMgr : SingletonMono<PluginMgr>
{
    public const string AppReviewKey = "IsPopupAppReview";

    NativeObject? _activity;

    /// <summary>
    /// Looked up again on each use until it is non-null, then kept.
    /// </summary>
    public NativeObject? Activity => _activity ??= SDKManager.nativeLayer.currentActivity;

    /// <summary>
    /// An amplitude of 0 goes out as 1, and 300 as 255.
    /// </summary>
    public void VibratorOnce(long millisecond, int amplitude) =>
        Activity?.CallStatic("vibratorOnce", SDKManager.GetContext(), millisecond, ClampAmplitude(amplitude));

    public void VibratorWave(long millisecond, int amplitude) =>
        Activity?.CallStatic("vibratorWave", SDKManager.GetContext(), millisecond, ClampAmplitude(amplitude));

    public void StopWaveVibrator()
    {
        Util.Log("StopWaveVibrator");
        Activity?.CallStatic("StopVibratorWave", SDKManager.GetContext());
    }

    /// <summary>At most once per installation: the preference is written before the request.</summary>
    public void StartAppReview()
    {
        // With the config switch off this returns before the key is written, so a later call can
        // still ask.
        if (!ConfigMgr.Ins.ConfigModel.popupAppReview || PlayerPrefs.HasKey(AppReviewKey)) return;
        PlayerPrefs.SetInt(AppReviewKey, 1);
        Activity?.Call("startAppReview");
        Util.Log("StartAppReview");
    }

    public void ShareImage(string imagePath)
    {
        // The property names become the JSON keys as spelled, so renaming one changes the message
        // sent.
        var share = JsonSerializer.Serialize(new { app = "wechat", type = "image", path = imagePath, title = "title", desc = "desc", content = "content" });
        Util.Log("ShareImage:" + imagePath);
        Activity?.Call("startShare", share);
    }

    public void ShareImageCb() => Util.Log("ShareImageCb");

    /// <summary>The native side takes 1 to 255.</summary>
    public static int ClampAmplitude(int amplitude) => Math.Clamp(amplitude, 1, 255);
}
