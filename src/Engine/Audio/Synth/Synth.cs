using System.Runtime.CompilerServices;

namespace Engine.Audio.Synth;

/// <summary>Makes short sounds from scratch: tones and glides, filtered noise bursts, shaped by envelopes.</summary>
public static class Synth
{
    public const int SampleRate = 22050;

    public static SampleBuffer Tone(float hz, float seconds, Envelope envelope, Waveform waveform = Waveform.Sine, float gain = 0.5f) =>
        Glide(hz, hz, seconds, envelope, waveform, gain);

    /// <summary>A tone whose pitch slides from <paramref name="fromHz"/> to <paramref name="toHz"/> (exponentially, as the ear hears pitch).</summary>
    // sounds are made while a screen loads, before tiered compilation would have optimised the loop
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SampleBuffer Glide(float fromHz, float toHz, float seconds, Envelope envelope, Waveform waveform = Waveform.Sine, float gain = 0.5f)
    {
        if (fromHz <= 0 || toHz <= 0) throw new ArgumentOutOfRangeException(nameof(fromHz), "Frequencies must be positive.");
        var buffer = new SampleBuffer(SampleRate, seconds);
        double phase = 0;
        float ratio = toHz / fromHz;
        bool steady = ratio == 1;
        for (int i = 0; i < buffer.samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            float progress = seconds > 0 ? t / seconds : 0;
            // a steady tone skips the power, which is exactly 1 there
            float hz = steady ? fromHz : fromHz * MathF.Pow(ratio, progress);
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            buffer.samples[i] = Wave(waveform, (float)phase) * envelope.LevelAt(t, seconds) * gain;
        }
        return buffer;
    }

    /// <summary>A noise burst through a low-pass whose cutoff moves from <paramref name="fromCutoffHz"/> to
    /// <paramref name="toCutoffHz"/>, with the lowest rumble taken out. The seed makes it the same burst every time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SampleBuffer Noise(float seconds, Envelope envelope, float fromCutoffHz, float toCutoffHz, int seed, float gain = 0.5f)
    {
        var buffer = new SampleBuffer(SampleRate, seconds);
        var random = new Random(seed);
        var lowPass = new OnePoleLowPass(SampleRate);
        var rumble = new OnePoleLowPass(SampleRate);
        for (int i = 0; i < buffer.samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            float progress = seconds > 0 ? t / seconds : 0;
            float cutoff = fromCutoffHz + (toCutoffHz - fromCutoffHz) * progress;
            float white = (float)(random.NextDouble() * 2 - 1);
            float band = lowPass.Process(white, cutoff);
            band -= rumble.Process(band, 150);
            buffer.samples[i] = band * envelope.LevelAt(t, seconds) * gain;
        }
        return buffer;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Wave(Waveform waveform, float phase) => waveform switch
    {
        Waveform.Sine => MathF.Sin(2 * MathF.PI * phase),
        Waveform.Triangle => 4 * MathF.Abs(phase - 0.5f) - 1,
        Waveform.Warm => 0.8f * MathF.Sin(2 * MathF.PI * phase) + 0.15f * MathF.Sin(4 * MathF.PI * phase) + 0.05f * MathF.Sin(6 * MathF.PI * phase),
        _ => throw new ArgumentOutOfRangeException(nameof(waveform)),
    };
}
