using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Sound through raylib's audio device, which the window host opens. Without the device, or once disposed, voices
/// stay silent and keep time as the null back end's do: a clip the device cannot take is logged and skipped.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly SoundBank _sounds = new();
    private readonly List<RaylibAudioVoice> _voices = new();
    private float _masterVolume = 1f;
    private bool _disposed;
    private bool _toldNoDevice;

    public bool hasDevice => !_disposed && RL.IsAudioDeviceReady();

    public float masterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Mathf.Clamp01(value);
            if (hasDevice) RL.SetMasterVolume(_masterVolume);
        }
    }

    /// <summary>Clips decoded for one-shot plays right now.</summary>
    internal int decodedSounds => _sounds.count;

    public IAudioVoice CreateVoice()
    {
        var voice = new RaylibAudioVoice(this);
        _voices.Add(voice);
        return voice;
    }

    /// <summary>The clip opened on the device for one voice, or null (logged) when it cannot sound.</summary>
    internal IClipPlayback? Open(AudioClip clip, bool loop)
    {
        if (!hasDevice)
        {
            if (!_toldNoDevice) Debug.LogWarning($"Audio: the sound device is not open; \"{clip.name}\" and later sounds stay silent.");
            _toldNoDevice = true;
            return null;
        }
        var playback = loop ? StreamPlayback.Open(clip) : (IClipPlayback?)SoundPlayback.Open(_sounds, clip);
        if (playback is null) Debug.LogWarning($"Audio: the sound device cannot play \"{clip.name}\"; it stays silent.");
        return playback;
    }

    internal void Forget(RaylibAudioVoice voice) => _voices.Remove(voice);

    /// <summary>Frees every sound the voices hold; run it while the device is still open.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var voice in _voices) voice.Close();
        _voices.Clear();
        _sounds.Dispose();
    }
}
