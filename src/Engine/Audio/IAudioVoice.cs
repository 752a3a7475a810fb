namespace Engine;

/// <summary>One playing channel of a back end; an <see cref="AudioSource"/> owns exactly one.</summary>
public interface IAudioVoice : IDisposable
{
    void Play(AudioClip clip, bool loop);
    void Pause();
    void Resume();
    void Stop();
    bool loop { get; set; }
    /// <summary>0..1; a muted source sets 0.</summary>
    float volume { get; set; }
    /// <summary>True while sounding: false once stopped, finished or paused.</summary>
    bool isPlaying { get; }
    /// <summary>Seconds into the clip.</summary>
    float time { get; }
    /// <summary>Called once a frame with the real seconds since the last frame: sound does not follow the game's time scale.</summary>
    void Update(float unscaledDeltaTime);
}
