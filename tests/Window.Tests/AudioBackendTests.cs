/*
 * Tests the raylib sound back end with no device, where it must keep time exactly like
 * NullAudioBackend, and with an open one, where real sound must arrive in the mix. For the latter,
 * Listen is attached to raylib's mixer and records the loudest sample in _peak, which the test
 * clears before each Play and polls through WaitForSound while running frames. Log lines are
 * gathered by a sink for the life of each test. Dispose puts the null back end in place and closes
 * the device, since both are shared by the whole process.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Audio.Synth;
using Engine.Raylib;
using RL = Raylib_cs.Raylib;

namespace Window.Tests;

/// <summary>
/// The raylib sound back end. The window of these tests opens no sound device, so each test opens (and closes) its
/// own, or runs with none.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed unsafe class AudioBackendTests : IDisposable
{
    /// <summary>
    /// Static because the native callback has no instance to reach. The mixer's callback writes it
    /// while the test reads it, hence the Volatile calls.
    /// </summary>
    private static float _peak;
    private readonly WindowFixture _window;
    private readonly List<(LogType type, string text)> _log = new();
    /// <summary>
    /// Kept in a field so that Dispose removes the very delegate that was added.
    /// </summary>
    private readonly Action<LogType, string> _sink;

    public AudioBackendTests(WindowFixture window)
    {
        _window = window;
        _sink = (type, text) => _log.Add((type, text));
        Debug.AddSink(_sink);
    }

    public void Dispose()
    {
        Debug.RemoveSink(_sink);
        // The back end is swapped before the device closes, so the raylib one is no longer in use
        // when its device goes away.
        AudioDevice.Use(new NullAudioBackend());
        if (RL.IsAudioDeviceReady()) RL.CloseAudioDevice();
    }

    private static AudioClip Click() =>
        AudioClip.FromSamples("click", Synth.Glide(700, 1300, 0.07f, new Envelope(0.003f, 0.05f, 0, 0.01f), gain: 0.8f));

    private static AudioClip Hum() => AudioClip.FromSamples("hum", Synth.Tone(220, 0.3f, new Envelope(0.01f, 0.1f, 0.8f, 0.05f)));

    private IEnumerable<string> Warnings => _log.Where(l => l.type == LogType.Warning).Select(l => l.text);

    [Fact]
    public void A_sound_device_that_does_not_open_leaves_the_game_silent_on_the_null_back_end()
    {
        Assert.False(WindowHost.InstallSound(() => false));

        Assert.IsType<NullAudioBackend>(AudioDevice.backend);
        Assert.Contains("No sound device: the game runs silent.", Warnings);
    }

    [Fact]
    public void Without_the_device_the_back_end_refuses_every_clip_once_and_keeps_time_as_the_null_one_does()
    {
        Assert.False(RL.IsAudioDeviceReady());
        using var backend = new RaylibAudioBackend();
        var voice = backend.CreateVoice();
        var reference = new NullAudioBackend().CreateVoice();
        var click = Click();
        var hum = Hum();
        // Both voices take the same steps: the click is paused through a 0.5 s update, then played
        // past its 0.07 s; the looping hum is stepped 0.4 s, beyond its 0.3 s, then finishes with
        // looping off, and a last play is stopped by hand.
        Action<IAudioVoice>[] script =
        [
            v => v.Play(click, false), v => v.Update(0.03f), v => v.Pause(), v => v.Update(0.5f), v => v.Resume(),
            v => v.Update(0.03f), v => v.Update(0.03f), v => v.Play(hum, true), v => v.Update(0.2f), v => v.Update(0.2f),
            v => v.loop = false, v => v.Update(0.2f), v => v.Play(hum, false), v => v.Stop(),
        ];

        foreach (var step in script)
        {
            step(voice);
            step(reference);
            // Compared after each step and without tolerance, so a drift shows at the step that
            // caused it.
            Assert.Equal((reference.isPlaying, reference.time), (voice.isPlaying, voice.time));
        }
        backend.masterVolume = 0.25f;

        Assert.False(backend.hasDevice);
        Assert.Equal(0.25f, backend.masterVolume);
        Assert.Equal(0, backend.decodedSounds);
        // Three plays of two clips were refused, yet the missing device is reported only once.
        Assert.Single(Warnings, w => w.Contains("sound device is not open"));
    }

    [SkippableFact]
    public void A_generated_click_and_a_looping_hum_sound_through_the_device_and_are_freed_after()
    {
        var host = _window.Require();
        string? reason = null;
        // Arguments are evaluated in order, so reason already holds what Open set when it is
        // passed on as the skip message.
        Skip.IfNot(WindowHost.InstallSound(() => VirtualSoundDevice.Open(out reason)), reason);
        var backend = Assert.IsType<RaylibAudioBackend>(AudioDevice.backend);
        Assert.True(backend.hasDevice);
        // silent on a real device: the mix is heard by the test before the master volume applies
        backend.masterVolume = 0;
        RL.AttachAudioMixedProcessor(&Listen);
        try
        {
            var go = new GameObject("Sounds");
            var effect = go.AddComponent<AudioSource>();
            effect.clip = Click();
            // Cleared before Play, so that only sound from this clip can satisfy the wait.
            Volatile.Write(ref _peak, 0);
            effect.Play();
            Assert.Equal(1, backend.decodedSounds);
            Assert.True(WaitForSound(host), "the click never reached the device's mix");
            Assert.True(RunWhile(host, () => effect.isPlaying), "the click did not end");

            var music = go.AddComponent<AudioSource>();
            music.clip = Hum();
            music.loop = true;
            Volatile.Write(ref _peak, 0);
            music.Play();
            Assert.True(WaitForSound(host), "the hum never reached the device's mix");
            Assert.True(RunWhile(host, () => music.time < 0.25f), "the hum did not play on");
            // Time has just reached 0.25 s, so it can fall below that only by wrapping round or
            // stopping; the isPlaying check after this rules out stopping.
            Assert.True(RunWhile(host, () => music.time >= 0.25f), "the hum did not loop");
            Assert.True(music.isPlaying);

            EngineObject.Destroy(go);
            // Destruction takes effect as the frame runs, and only then must the decoded sounds be
            // freed.
            host.RunFrame();
            Assert.Equal(0, backend.decodedSounds);
            Assert.DoesNotContain(Warnings, w => w.StartsWith("Audio:"));
        }
        finally
        {
            // Detached even when an assertion fails, and before Dispose closes the device, so the
            // mixer does not go on calling Listen.
            RL.DetachAudioMixedProcessor(&Listen);
        }
    }

    /// <summary>Whether the device's mix has carried a sound since the peak was last cleared.</summary>
    private static bool WaitForSound(WindowHost host) => RunWhile(host, () => Volatile.Read(ref _peak) < 0.05f);

    /// <summary>Runs frames while the condition holds; false when it still held after five seconds.</summary>
    private static bool RunWhile(WindowHost host, Func<bool> condition)
    {
        // Uses real time because the device plays at its own pace, however fast the frames run.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (condition())
        {
            if (watch.Elapsed.TotalSeconds > 5) return false;
            host.RunFrame();
            Thread.Sleep(5);
        }
        return true;
    }

    /// <summary>
    /// Callable only from native code through its address, so it must be static and must not let an
    /// exception out.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Listen(void* buffer, uint frames)
    {
        var samples = new ReadOnlySpan<float>(buffer, (int)frames);
        float peak = 0;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        // Keeps the loudest value across callbacks, so a short click that falls between two polls
        // is still noticed.
        if (peak > Volatile.Read(ref _peak)) Volatile.Write(ref _peak, peak);
    }
}
