/*
 * Keeps a playback clock without producing sound. Play restarts it at zero, Update moves it while
 * the voice is neither stopped nor paused, and reaching the clip's length either wraps or stops
 * it.
 */
namespace Engine;

/// <summary>A voice that only counts: position advances with real time; at the end it wraps when looping, else stops.</summary>
sealed class NullAudioVoice : IAudioVoice
{
    AudioClip? _clip;
    bool _playing;
    bool _paused;

    public bool loop { get; set; }
    public float volume { get; set; } = 1;
    public bool isPlaying => _playing && !_paused;
    public float time { get; private set; }

    public void Play(AudioClip clip, bool loop)
    {
        _clip = clip;
        this.loop = loop;
        time = 0;
        _playing = true;
        _paused = false;
    }

    /// <summary>
    /// Pausing a stopped voice sets nothing.
    /// </summary>
    public void Pause() => _paused = _playing;
    public void Resume() => _paused = false;

    public void Stop()
    {
        _playing = false;
        _paused = false;
        time = 0;
    }

    public void Update(float unscaledDeltaTime)
    {
        if (!isPlaying || _clip == null) return;
        time += unscaledDeltaTime;
        if (time < _clip.length) return;
        // The overshoot is kept: a 2 s clip reaching 2.2 s continues at 0.2 s. A zero-length clip
        // stops even when looping, since the remainder would be NaN.
        if (loop && _clip.length > 0) time %= _clip.length;
        else Stop();
    }

    public void Dispose() => Stop();
}
