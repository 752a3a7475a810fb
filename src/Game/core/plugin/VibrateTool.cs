using Core.Mgr.TimerMgr;

namespace Logic.Global;

/// <summary>Vibration as the game asks for it: obeys the vibration switch and keeps one renewing wave alive.</summary>
public static class VibrateTool
{
    const long WaveMilliseconds = 5000;
    const int WaveAmplitude = 20;
    const float WaveRenewSeconds = 5;

    static int _curTimerId = -1;

    [SessionReset]
    private static void ResetSession() => _curTimerId = -1;

    public static void VibrateTransient(int millsecond = 100, int amplitude = 200)
    {
        if (SetDataModel.VibrateOn) Plugin()?.VibratorOnce(millsecond, amplitude);
    }

    /// <summary>Starts the wave unless one is recorded; the timer ends with <paramref name="mono"/>'s object, the record only with <see cref="Stop"/>.</summary>
    public static void VibrateContinuous(Component mono)
    {
        if (!SetDataModel.VibrateOn || _curTimerId != -1) return;
        _curTimerId = mono.Repeat(firstAfter: 0, times: TimerMgr.Endless, every: WaveRenewSeconds, () => Plugin()?.VibratorWave(WaveMilliseconds, WaveAmplitude));
    }

    /// <summary>Runs whatever the switch says, wave or not.</summary>
    public static void Stop()
    {
        TimerMgr.EndTimer(_curTimerId);
        _curTimerId = -1;
        Plugin()?.StopWaveVibrator();
    }

    static PluginMgr? Plugin()
    {
        if (PluginMgr.Ins.IsAlive()) return PluginMgr.Ins;
        Debug.LogWarning("Vibration skipped: no PluginMgr in the scene");
        return null;
    }
}
