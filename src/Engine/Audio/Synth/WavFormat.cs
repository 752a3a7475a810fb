namespace Engine.Audio.Synth;

/// <summary>What a WAV header says: enough to know how long the sound lasts.</summary>
public readonly record struct WavFormat(int channels, int sampleRate, int bitsPerSample, int dataBytes)
{
    public int frameCount => channels * bitsPerSample == 0 ? 0 : dataBytes / (channels * (bitsPerSample / 8));
    public float length => sampleRate == 0 ? 0 : frameCount / (float)sampleRate;
}
