using Engine.Audio.Synth;

namespace Logic.Level3;

/// <summary>
/// The level's generated sounds, made once: the remover's pump, the lip wipe, the packet tearing, the swab's dabbing,
/// the tube's squeeze, rubbing and spreading, the towel, the stirring, the lipstick and the clock's countdown.
/// </summary>
public static class Level3Sounds
{
    private static readonly Dictionary<string, AudioClip> Made = new();

    public static AudioClip Pump => Get("Pump", () => Squirt(420, 0));
    public static AudioClip LipWipe => Get("LipWipe", () => Swish(1.0f, 1800, 4200, 4, sustain: true));
    public static AudioClip Tear => Get("Tear", () => Swish(0.35f, 5200, 2600, 9));
    public static AudioClip Dabbing => Get("Dabbing", Pats);
    public static AudioClip Squeeze => Get("Squeeze", () => Squirt(360, 2));
    public static AudioClip Rub => Get("Rub", () => Swish(1.0f, 1200, 2600, 5, sustain: true));
    public static AudioClip Towel => Get("Towel", () => Swish(1.0f, 700, 1800, 6, sustain: true));
    public static AudioClip Stir => Get("Stir", () => Swish(0.8f, 600, 1400, 11, sustain: true));
    public static AudioClip Lipstick => Get("Lipstick", () => Swish(0.6f, 2400, 3800, 12));
    public static AudioClip Countdown => Get("Countdown", Ticks);

    private static AudioClip Get(string name, Func<SampleBuffer> make)
    {
        if (!Made.TryGetValue(name, out var clip)) Made[name] = clip = AudioClip.FromSamples("Level3" + name, make());
        return clip;
    }

    private static SampleBuffer Swish(float seconds, float fromHz, float toHz, int seed, bool sustain = false)
    {
        var sound = new SampleBuffer(Synth.SampleRate, seconds);
        var envelope = sustain ? new Envelope(0.05f, 0.1f, 0.8f, 0.05f) : new Envelope(0.03f, seconds * 0.6f, 0.3f, 0.1f);
        sound.Mix(Synth.Noise(seconds, envelope, fromHz, toHz, seed), 0);
        sound.ScaleToPeak(sustain ? 0.3f : 0.45f);
        return sound;
    }

    private static SampleBuffer Squirt(float hz, int seed)
    {
        var sound = new SampleBuffer(Synth.SampleRate, 0.35f);
        sound.Mix(Synth.Glide(hz, hz * 1.8f, 0.18f, new Envelope(0.01f, 0.15f)), 0);
        sound.Mix(Synth.Noise(0.25f, new Envelope(0.01f, 0.2f), 1200, 600, seed: 20 + seed, gain: 0.35f), 0.05f);
        sound.ScaleToPeak(0.45f);
        return sound;
    }

    private static SampleBuffer Pats()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 1.0f);
        for (int i = 0; i < 4; i++) sound.Mix(Synth.Noise(0.08f, new Envelope(0.005f, 0.07f), 1600, 900, seed: 30 + i, gain: 0.6f), i * 0.25f);
        sound.ScaleToPeak(0.4f);
        return sound;
    }

    private static SampleBuffer Ticks()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 3.2f);
        for (int i = 0; i < 6; i++) sound.Mix(Synth.Glide(1500, 1100, 0.05f, new Envelope(0.002f, 0.045f)), i * 0.5f, i % 2 == 0 ? 0.7f : 0.5f);
        sound.Mix(Synth.Glide(880, 880, 0.3f, new Envelope(0.01f, 0.28f)), 3.0f, 0.6f);
        sound.ScaleToPeak(0.45f);
        return sound;
    }
}
