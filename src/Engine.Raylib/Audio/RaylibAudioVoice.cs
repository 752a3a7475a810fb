namespace Engine.Raylib;

/// <summary>
/// A voice on the sound device. Its time, loop and end are kept by a silent voice, exactly as on a host without sound,
/// so the game behaves the same either way; the device sounds what that bookkeeping says is playing. A looping play
/// streams its clip, a one-shot plays an alias of the clip's decoded sound.
/// </summary>
internal sealed class RaylibAudioVoice : IAudioVoice
{
    private readonly RaylibAudioBackend _backend;
    private readonly IAudioVoice _clock = new NullAudioBackend().CreateVoice();
    private IClipPlayback? _playback;
    private AudioClip? _opened;
    private bool _openedLooping;

    public RaylibAudioVoice(RaylibAudioBackend backend) => _backend = backend;

    public bool loop
    {
        get => _clock.loop;
        set
        {
            _clock.loop = value;
            _playback?.SetLoop(value);
        }
    }

    public float volume
    {
        get => _clock.volume;
        set
        {
            _clock.volume = value;
            _playback?.SetVolume(value);
        }
    }

    public bool isPlaying => _clock.isPlaying;
    public float time => _clock.time;

    public void Play(AudioClip clip, bool loop)
    {
        _clock.Play(clip, loop);
        // a clip the device refused is not tried again until another clip or mode is asked for
        if (!ReferenceEquals(clip, _opened) || loop != _openedLooping)
        {
            Close();
            _opened = clip;
            _openedLooping = loop;
            _playback = _backend.Open(clip, loop);
        }
        _playback?.Start(loop, volume);
    }

    public void Pause()
    {
        bool wasPlaying = _clock.isPlaying;
        _clock.Pause();
        if (wasPlaying) _playback?.Pause();
    }

    public void Resume()
    {
        _clock.Resume();
        if (_clock.isPlaying) _playback?.Resume();
    }

    public void Stop()
    {
        _clock.Stop();
        _playback?.Stop();
    }

    public void Update(float unscaledDeltaTime)
    {
        bool wasPlaying = _clock.isPlaying;
        float before = _clock.time;
        _clock.Update(unscaledDeltaTime);
        if (_playback is null) return;
        if (wasPlaying && !_clock.isPlaying) _playback.Stop();
        else if (_clock.isPlaying && _clock.time < before) _playback.OnWrapped();
        _playback.Update();
    }

    /// <summary>Frees what the device holds for this voice; the bookkeeping goes on, silent.</summary>
    internal void Close()
    {
        _playback?.Dispose();
        _playback = null;
        _opened = null;
    }

    public void Dispose()
    {
        _clock.Dispose();
        Close();
        _backend.Forget(this);
    }
}
