/*
 * Forwards playback calls to one back-end voice, which is created by the first Play that has a
 * clip and disposed in OnDestroy. Clip, volume, mute and loop are kept here too, so they can be
 * set before a voice exists. Update passes real frame time on, which the voice may need to
 * advance.
 */
namespace Engine;

/// <summary>Plays one clip at a time on its object, through the current back end.</summary>
public sealed class AudioSource : MonoBehaviour
{
    IAudioVoice? _voice;
    AudioClip? _clip;
    float _volume = 1;
    bool _mute;
    bool _loop;

    /// <summary>Changing the clip stops what was playing.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(value, _clip)) return;
            _voice?.Stop();
            _clip = value;
        }
    }

    public float volume
    {
        get => _volume;
        set { _volume = Mathf.Clamp01(value); ApplyVolume(); }
    }

    public bool mute
    {
        get => _mute;
        set { _mute = value; ApplyVolume(); }
    }

    public bool loop
    {
        get => _loop;
        set { _loop = value; if (_voice != null) _voice.loop = value; }
    }

    public bool isPlaying => _voice?.isPlaying ?? false;
    public float time => _voice?.time ?? 0;

    public void Play()
    {
        if (_clip == null) return;
        Voice().Play(_clip, _loop);
        // Play hands over the clip and loop only, so a volume or mute set before the voice existed
        // reaches it here.
        ApplyVolume();
    }

    public void Pause() => _voice?.Pause();
    public void UnPause() => _voice?.Resume();
    public void Stop() => _voice?.Stop();

    protected override void Update() => _voice?.Update(Time.unscaledDeltaTime);

    protected override void OnDestroy()
    {
        _voice?.Dispose();
        _voice = null;
    }

    IAudioVoice Voice() => _voice ??= AudioDevice.backend.CreateVoice();

    void ApplyVolume()
    {
        // Muting leaves _volume untouched, so unmuting brings the old level back.
        if (_voice != null) _voice.volume = _mute ? 0 : _volume;
    }
}
