using Engine.Audio.Synth;

namespace Game.Care.Engine.Art;

/// <summary>
/// The tools' sounds every care room makes from the synthesiser (the screens' own are <see cref="SoundRecipes"/>):
/// clicks and pops, swishes and hisses, rubbing loops that wrap without a seam, squirts and bubbles. Levels pick the
/// pitch, length and seed; the shapes stay one house sound.
/// </summary>
public static class ToolSounds
{
    /// <summary>A short falling tone with a tick of noise: a clip, a cap, a button.</summary>
    public static SampleBuffer Click(float hz, float seconds, float fall = 0.6f, int seed = 3)
    {
        var sound = new SampleBuffer(Synth.SampleRate, seconds + 0.05f);
        sound.Mix(Synth.Glide(hz, hz * fall, seconds, new Envelope(0.002f, seconds * 0.8f)), 0);
        sound.Mix(Synth.Noise(0.04f, new Envelope(0.001f, 0.03f), 4000, 2000, seed: seed, gain: 0.4f), 0);
        sound.ScaleToPeak(0.5f);
        return sound;
    }

    /// <summary>A quick glide from <paramref name="fromHz"/> to <paramref name="toHz"/> with an optional breath of noise: a pop, a drip, a pull.</summary>
    public static SampleBuffer Pop(float fromHz, float toHz, float seconds, float length, float noiseGain = 0, int seed = 3, float peak = 0.5f)
    {
        var sound = new SampleBuffer(Synth.SampleRate, length);
        sound.Mix(Synth.Glide(fromHz, toHz, seconds, new Envelope(0.002f, seconds * 0.85f)), 0);
        if (noiseGain > 0) sound.Mix(Synth.Noise(seconds * 0.5f, new Envelope(0.001f, seconds * 0.4f), 3500, 1800, seed: seed, gain: noiseGain), 0);
        sound.ScaleToPeak(peak);
        return sound;
    }

    /// <summary>Filtered noise sweeping from <paramref name="fromHz"/> to <paramref name="toHz"/>: a wipe, a spray, a tear; sustained, it loops under a held tool.</summary>
    public static SampleBuffer Swish(float seconds, float fromHz, float toHz, int seed, bool sustain = false, float? peak = null)
    {
        var sound = new SampleBuffer(Synth.SampleRate, seconds);
        var envelope = sustain ? new Envelope(0.05f, 0.1f, 0.8f, 0.05f) : new Envelope(0.03f, seconds * 0.6f, 0.3f, 0.1f);
        sound.Mix(Synth.Noise(seconds, envelope, fromHz, toHz, seed), 0);
        sound.ScaleToPeak(peak ?? (sustain ? 0.3f : 0.45f));
        return sound;
    }

    /// <summary>A hiss shaped by <paramref name="envelope"/>, lasting <paramref name="length"/>.</summary>
    public static SampleBuffer Hiss(float seconds, float length, Envelope envelope, float fromHz, float toHz, int seed, float peak = 0.5f)
    {
        var sound = new SampleBuffer(Synth.SampleRate, length);
        sound.Mix(Synth.Noise(seconds, envelope, fromHz, toHz, seed), 0);
        sound.ScaleToPeak(peak);
        return sound;
    }

    /// <summary>
    /// <paramref name="rubs"/> strokes evenly spaced over a loop of <paramref name="seconds"/>, alternating up and down
    /// between the two pitches; the tails wrap into the start, so the loop has no seam.
    /// </summary>
    public static SampleBuffer RubLoop(float seconds, int rubs, float rubSeconds, Envelope envelope, float lowHz, float highHz, int seed, float peak, float gain = 1, bool alternate = true)
    {
        var sound = new SampleBuffer(Synth.SampleRate, seconds);
        for (int i = 0; i < rubs; i++)
        {
            bool up = !alternate || i % 2 == 0;
            sound.Mix(Synth.Noise(rubSeconds, envelope, up ? lowHz : highHz, up ? highHz : lowHz, seed: seed + i, gain: gain), i * seconds / rubs, wrap: true);
        }
        sound.ScaleToPeak(peak);
        return sound;
    }

    /// <summary>A rising squirt with a little splash: a pump, a dropper.</summary>
    public static SampleBuffer Squirt(float hz, int seed)
    {
        var sound = new SampleBuffer(Synth.SampleRate, 0.35f);
        sound.Mix(Synth.Glide(hz, hz * 1.8f, 0.18f, new Envelope(0.01f, 0.15f)), 0);
        sound.Mix(Synth.Noise(0.25f, new Envelope(0.01f, 0.2f), 1200, 600, seed: 20 + seed, gain: 0.35f), 0.05f);
        sound.ScaleToPeak(0.45f);
        return sound;
    }

    /// <summary><paramref name="count"/> rising blips, one every <paramref name="gap"/> seconds, over a soft wash of noise: bubbles, soaking, liquid drawn up.</summary>
    public static SampleBuffer Bubbles(float seconds, int count, float gap, float lowHz, float step, int seed, float washFromHz = 800, float washToHz = 500)
    {
        var sound = new SampleBuffer(Synth.SampleRate, seconds);
        float blip = gap * 0.7f;
        for (int i = 0; i < count; i++)
            sound.Mix(Synth.Glide(lowHz + i * step, (lowHz + i * step) * 2.3f, blip, new Envelope(blip / 12, blip * 0.85f), gain: 0.5f), 0.05f + i * gap);
        sound.Mix(Synth.Noise(seconds * 0.9f, new Envelope(0.08f, seconds * 0.4f, 0.35f, seconds * 0.2f), washFromHz, washToHz, seed: seed, gain: 0.2f), 0.03f);
        sound.ScaleToPeak(0.45f);
        return sound;
    }
}
