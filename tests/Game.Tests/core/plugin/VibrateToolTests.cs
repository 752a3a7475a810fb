/*
 * Checks the vibration helper and the plugin's review and share calls by putting in a native layer
 * that records each call. The constructor builds the host, the SDK manager and the plugin around
 * that layer, then empties the record so that a test counts its own calls only. Each test acts,
 * steps game time where a repeat is due, and reads the recorded method names and arguments.
 * Dispose stops the wave and puts the static switches back, because they outlive the test
 * instance.
 */
using Core.Mgr.TimerMgr;
using Game.Tests.Services;
using Logic.Global;
using OrvynSDK;

namespace Game.Tests.Core.Plugin;

public sealed class VibrateToolTests : IDisposable
{
    readonly GameTestHost _game = new();
    readonly RecordingLayer _layer = new();
    readonly PluginMgr _plugin;

    public VibrateToolTests()
    {
        SDKManager.nativeLayer = _layer;
        new GameObject(SDKManager.ObjectName).AddComponent<SDKManager>();
        _plugin = new GameObject(nameof(PluginMgr)).AddComponent<PluginMgr>();
        // Stop can itself send a native call, so the record is cleared after it and not before.
        VibrateTool.Stop();
        _layer.Activity.Calls.Clear();
    }

    public void Dispose()
    {
        VibrateTool.Stop();
        SetDataModel.VibrateOn = true;
        ConfigMgr.Ins.ConfigModel.popupAppReview = false;
        _game.Dispose();
    }

    IEnumerable<string> Methods => _layer.Activity.Methods;

    [Theory]
    [InlineData(30, 300, 255)]
    [InlineData(30, 255, 255)]
    [InlineData(30, 254, 254)]
    [InlineData(30, 2, 2)]
    [InlineData(30, 1, 1)]
    [InlineData(30, 0, 1)]
    public void A_short_vibration_clamps_its_amplitude(int milliseconds, int amplitude, int sent)
    {
        VibrateTool.VibrateTransient(milliseconds, amplitude);

        var call = _layer.Activity.Calls.Single(c => c.method == "vibratorOnce");
        Assert.Equal(NativeCallKind.Static, call.kind);
        // The casts unbox, so they pass only if the duration went out as a long and the amplitude
        // as an int. The amplitude is held to 1 to 255: 300 is sent as 255 and 0 as 1.
        Assert.Equal(((long)milliseconds, sent), ((long)call.args[1]!, (int)call.args[2]!));
        Assert.Same(SDKManager.GetContext(), call.args[0]);
    }

    [Fact]
    public void One_wave_runs_at_a_time_renewed_every_five_seconds_until_stopped()
    {
        VibrateTool.VibrateContinuous(_plugin);
        VibrateTool.VibrateContinuous(_plugin);
        // Waves at about 0, 5 and 10 seconds make three. Had the second call started a wave of its
        // own, there would be more.
        _game.StepSeconds(11);
        Assert.Equal(3, Methods.Count(m => m == "vibratorWave"));

        VibrateTool.Stop();
        // Six seconds is longer than one renewal period, so a timer that outlived Stop would show
        // up as a fourth wave.
        _game.StepSeconds(6);
        Assert.Equal(3, Methods.Count(m => m == "vibratorWave"));
        Assert.Equal("StopVibratorWave", Methods.Last());

        VibrateTool.Stop();
        Assert.Equal(2, Methods.Count(m => m == "StopVibratorWave"));
    }

    [Fact]
    public void With_vibration_switched_off_nothing_vibrates()
    {
        SetDataModel.VibrateOn = false;
        VibrateTool.VibrateTransient();
        VibrateTool.VibrateContinuous(_plugin);
        _game.StepSeconds(6);
        Assert.Empty(Methods);
    }

    [Fact]
    public void The_store_review_is_asked_for_at_most_once_per_installation()
    {
        // With the config flag off nothing is sent, and the one request is not used up: the first
        // call after the flag goes on still gets through.
        _plugin.StartAppReview();
        Assert.Empty(Methods);

        ConfigMgr.Ins.ConfigModel.popupAppReview = true;
        _plugin.StartAppReview();
        _plugin.StartAppReview();
        Assert.Equal(["startAppReview"], Methods);
        Assert.Equal(1, PlayerPrefs.GetInt(PluginMgr.AppReviewKey));
    }

    [Fact]
    public void Sharing_sends_the_picture_in_the_json_the_native_side_reads()
    {
        _plugin.ShareImage("/photos/a.jpg");
        var call = _layer.Activity.Calls.Single(c => c.method == "startShare");
        Assert.Equal("""{"app":"wechat","type":"image","path":"/photos/a.jpg","title":"title","desc":"desc","content":"content"}""", call.args[0]);
    }
}
