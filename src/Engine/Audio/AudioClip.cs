using Engine.Audio.Synth;

namespace Engine;

/// <summary>A sound as encoded bytes plus its length. The back end decodes it; the engine only needs to know how long it lasts.</summary>
public sealed class AudioClip
{
    AudioClip(string name, AudioFormat format, byte[] data, float length)
    {
        this.name = name;
        this.format = format;
        this.data = data;
        this.length = length;
    }

    public string name { get; }
    public AudioFormat format { get; }
    public byte[] data { get; }
    /// <summary>Seconds.</summary>
    public float length { get; }

    /// <summary>A clip from a file's bytes (WAV or MP3, recognised by content). Null, with a warning, when the bytes are neither.</summary>
    public static AudioClip? FromFile(string name, byte[] data)
    {
        if (WavFile.TryReadFormat(data, out var wav)) return new AudioClip(name, AudioFormat.Wav, data, wav.length);
        if (Mp3File.TryMeasure(data, out float seconds)) return new AudioClip(name, AudioFormat.Mp3, data, seconds);
        Debug.LogWarning($"Audio: \"{name}\" is neither WAV nor MP3; not loaded");
        return null;
    }

    public static AudioClip FromSamples(string name, SampleBuffer buffer) =>
        new(name, AudioFormat.Wav, WavFile.Encode(buffer), buffer.duration);
}
