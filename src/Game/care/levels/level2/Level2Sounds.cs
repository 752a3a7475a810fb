using Engine.Audio.Synth;
using Game.Care.Engine.Art;

namespace Logic.Level2;

/// <summary>
/// The level's generated sounds, made once: the shaver's and the clipper's buzz, the brush, comb, towel and rub
/// (loops), a tick pulled off and a hair plucked, the cleaner's drips, the wipes, the gel's squeeze, the foaming and
/// the spreading (loops), the dryer's hum (loops), the scissors' snips (loops) and the rinse.
/// </summary>
public static class Level2Sounds
{
    private static readonly SoundSet Sounds = new("Level2");

    public static AudioClip Shaver => Get("Shaver", () => Buzz(0.6f, 140));
    public static AudioClip Clipper => Get("Clipper", () => Buzz(1.0f, 180, sustain: true));
    public static AudioClip Brush => Get("Brush", () => Swish(1.0f, 1400, 3200, 3, sustain: true));
    public static AudioClip Comb => Get("Comb", () => Swish(1.0f, 2200, 4200, 4, sustain: true));
    public static AudioClip Towel => Get("Towel", () => Swish(1.0f, 700, 1800, 6, sustain: true));
    public static AudioClip Rub => Get("Rub", () => Swish(1.0f, 500, 1200, 8, sustain: true));
    public static AudioClip Wipe => Get("Wipe", () => Swish(1.0f, 1800, 3600, 9, sustain: true));
    public static AudioClip Pull => Get("Pull", () => Pop(900));
    public static AudioClip Pluck => Get("Pluck", () => Pop(1400));
    public static AudioClip Drip => Get("Drip", () => Pop(1800));
    public static AudioClip Squeeze => Get("Squeeze", Squirt);
    public static AudioClip Foaming => Get("Foaming", () => Swish(1.0f, 900, 2600, 5, sustain: true));
    public static AudioClip Spreading => Get("Spreading", () => Swish(1.0f, 1200, 2400, 10, sustain: true));
    public static AudioClip Dryer => Get("Dryer", () => Swish(1.0f, 400, 700, 11, sustain: true));
    public static AudioClip Scissors => Get("Scissors", Snips);
    public static AudioClip Rinse => Get("Rinse", () => Swish(1.8f, 1500, 900, 7));

    private static AudioClip Get(string name, Func<SampleBuffer> make) => Sounds.Get(name, make);

    private static SampleBuffer Buzz(float seconds, float hz, bool sustain = false)
    {
        var sound = new SampleBuffer(Synth.SampleRate, seconds);
        var envelope = sustain ? new Envelope(0.03f, 0.1f, 0.9f, 0.03f) : new Envelope(0.02f, seconds * 0.7f, 0.4f, 0.1f);
        sound.Mix(Synth.Tone(hz, seconds, envelope, Waveform.Triangle, 0.3f), 0);
        sound.Mix(Synth.Noise(seconds, envelope, 2400, 2400, seed: 2, gain: 0.15f), 0);
        sound.ScaleToPeak(0.35f);
        return sound;
    }

    private static SampleBuffer Swish(float seconds, float fromHz, float toHz, int seed, bool sustain = false)
    {
        var sound = new SampleBuffer(Synth.SampleRate, seconds);
        var envelope = sustain ? new Envelope(0.05f, 0.1f, 0.8f, 0.05f) : new Envelope(0.03f, seconds * 0.6f, 0.3f, 0.1f);
        sound.Mix(Synth.Noise(seconds, envelope, fromHz, toHz, seed), 0);
        sound.ScaleToPeak(sustain ? 0.3f : 0.45f);
        return sound;
    }

    private static SampleBuffer Pop(float hz)
    {
        var sound = new SampleBuffer(Synth.SampleRate, 0.25f);
        sound.Mix(Synth.Glide(hz * 0.5f, hz, 0.1f, new Envelope(0.004f, 0.08f)), 0);
        sound.ScaleToPeak(0.5f);
        return sound;
    }

    private static SampleBuffer Squirt()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 0.4f);
        sound.Mix(Synth.Glide(380, 700, 0.2f, new Envelope(0.01f, 0.17f)), 0);
        sound.Mix(Synth.Noise(0.3f, new Envelope(0.01f, 0.25f), 1200, 600, seed: 21, gain: 0.35f), 0.05f);
        sound.ScaleToPeak(0.45f);
        return sound;
    }

    private static SampleBuffer Snips()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 0.6f);
        for (int i = 0; i < 2; i++) sound.Mix(Synth.Noise(0.06f, new Envelope(0.002f, 0.05f), 5000, 3000, seed: 30 + i, gain: 0.6f), i * 0.3f);
        sound.ScaleToPeak(0.45f);
        return sound;
    }
}
