namespace Engine.Audio.Synth;

/// <summary>Mono float samples (-1..1) at a fixed rate: the synthesiser's working surface before it becomes a clip.</summary>
public sealed class SampleBuffer
{
    public SampleBuffer(int sampleRate, float seconds)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (seconds < 0 || float.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds));
        this.sampleRate = sampleRate;
        samples = new float[(int)MathF.Round(seconds * sampleRate)];
    }

    public int sampleRate { get; }
    public float[] samples { get; }
    public float duration => samples.Length / (float)sampleRate;

    /// <summary>Adds <paramref name="other"/> starting at <paramref name="atSeconds"/>. With <paramref name="wrap"/> the
    /// part that runs past the end comes back in at the start, so a loop's release tails join seamlessly.</summary>
    public void Mix(SampleBuffer other, float atSeconds, float gain = 1, bool wrap = false)
    {
        if (other.sampleRate != sampleRate) throw new ArgumentException("Sample rates differ.", nameof(other));
        if (samples.Length == 0) return;
        int start = (int)MathF.Round(atSeconds * sampleRate);
        for (int i = 0; i < other.samples.Length; i++)
        {
            int at = start + i;
            if (wrap) at = ((at % samples.Length) + samples.Length) % samples.Length;
            else if (at < 0) continue;
            else if (at >= samples.Length) break;
            samples[at] += other.samples[i] * gain;
        }
    }

    /// <summary>Scales the whole buffer so its loudest sample sits at <paramref name="peak"/>; silence stays silent.</summary>
    public void ScaleToPeak(float peak)
    {
        float loudest = 0;
        foreach (float s in samples) loudest = MathF.Max(loudest, MathF.Abs(s));
        if (loudest <= 0) return;
        float factor = peak / loudest;
        for (int i = 0; i < samples.Length; i++) samples[i] *= factor;
    }
}
