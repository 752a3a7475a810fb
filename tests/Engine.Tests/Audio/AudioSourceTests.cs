/*
 * Checks AudioSource timing, looping, pausing and clip changes, and which back end a new session
 * starts with. The constructor builds a host with frames of 0.05 seconds and a speaker holding a
 * half-second clip, so a play position is the number of steps times 0.05. Dispose shuts the host
 * down before it deletes the folder the host uses.
 */
using Engine.Audio.Synth;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("audio-source").FullName;
    readonly HeadlessHost _host;
    readonly AudioSource _source;
    readonly AudioClip _halfSecond = AudioClip.FromSamples("half", new SampleBuffer(Synth.SampleRate, 0.5f));

    public AudioSourceTests()
    {
        _host = new HeadlessHost(_dir, frameDelta: 0.05f);
        _source = new GameObject("speaker").AddComponent<AudioSource>();
        _source.clip = _halfSecond;
        _host.Step();
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_dir, true);
    }

    [Fact]
    public void A_one_shot_plays_for_its_length_in_real_time_even_when_game_time_is_frozen()
    {
        Time.timeScale = 0;
        _source.Play();
        // Five frames of 0.05 s give 0.25 s although timeScale is 0; six more give 0.55 s, past
        // the end at 0.5 s.
        _host.Step(5);
        Assert.True(_source.isPlaying);
        Assert.Equal(0.25f, _source.time, 3);
        _host.Step(6);
        Assert.False(_source.isPlaying);
    }

    [Fact]
    public void A_loop_wraps_round_and_a_pause_holds_its_place()
    {
        _source.loop = true;
        _source.Play();
        // Fifteen frames make 0.75 s, which wraps at 0.5 s to 0.25 s.
        _host.Step(15);
        Assert.True(_source.isPlaying);
        Assert.Equal(0.25f, _source.time, 3);

        _source.Pause();
        _host.Step(4);
        Assert.False(_source.isPlaying);
        Assert.Equal(0.25f, _source.time, 3);

        _source.UnPause();
        // Two frames add 0.1 s to the held 0.25 s; the four paused frames add nothing.
        _host.Step(2);
        Assert.Equal(0.35f, _source.time, 3);
    }

    [Fact]
    public void Changing_the_clip_stops_the_sound_and_mute_keeps_the_volume_setting()
    {
        _source.Play();
        // Volume is clamped to 1, and it still reads 1 while the source is muted.
        _source.volume = 3;
        _source.mute = true;
        Assert.Equal(1, _source.volume);
        Assert.True(_source.mute);

        _source.clip = AudioClip.FromSamples("other", new SampleBuffer(Synth.SampleRate, 1));
        Assert.False(_source.isPlaying);
    }

    [Fact]
    public void A_new_session_plays_through_the_silent_back_end_again()
    {
        // This back end stays in place until the next host is built, which must put
        // NullAudioBackend back.
        AudioDevice.Use(new RecordingBackend());
        using var next = new HeadlessHost(_dir);
        Assert.IsType<NullAudioBackend>(AudioDevice.backend);
        Assert.False(AudioDevice.backend.hasDevice);
    }

    /// <summary>
    /// It claims to have a device, which sets it apart from the silent back end, and borrows its
    /// voices from there.
    /// </summary>
    sealed class RecordingBackend : IAudioBackend
    {
        public bool hasDevice => true;
        public float masterVolume { get; set; } = 1;
        public IAudioVoice CreateVoice() => new NullAudioBackend().CreateVoice();
        public void Dispose() { }
    }
}
