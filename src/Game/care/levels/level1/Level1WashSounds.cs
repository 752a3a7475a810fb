using Engine.Audio.Synth;

namespace Logic.Level1;

/// <summary>
/// The second phase's generated sounds, made once: the clip's click, pad wipes, the remover's and the cleanser's
/// pumps, the cap, the lather and the towel (both loop), the rinse, the soaking, and the blackhead wiper (loops).
/// </summary>
public static class Level1WashSounds
{
    private static readonly Dictionary<string, AudioClip> Made = new();

    public static AudioClip ClipSnap => Get("ClipSnap", () => Click(1800, 0.12f));
    public static AudioClip EyeWipe => Get("EyeWipe", () => Swish(0.45f, 2600, 5200, 3));
    public static AudioClip LipWipe => Get("LipWipe", () => Swish(0.5f, 1800, 4200, 4));
    public static AudioClip Pump => Get("Pump", () => Squirt(420, 0));
    public static AudioClip CapOpen => Get("CapOpen", () => Click(900, 0.18f));
    public static AudioClip Lather => Get("Lather", () => Swish(1.2f, 900, 2600, 5, sustain: true));
    public static AudioClip TowelRub => Get("TowelRub", () => Swish(1.0f, 700, 1800, 6, sustain: true));
    public static AudioClip Rinse => Get("Rinse", () => Swish(1.8f, 1500, 900, 7));
    public static AudioClip Soak => Get("Soak", Bubbles);
    public static AudioClip BlackheadWipe => Get("BlackheadWipe", () => Swish(0.8f, 2200, 3600, 8, sustain: true));

    /// <summary>One pump sound per cleanser spot, each a little higher than the last.</summary>
    public static List<AudioClip> CleanserPumps(int count) =>
        Enumerable.Range(0, count).Select(i => Get("CleanserPump" + i, () => Squirt(360 + i * 60, i))).ToList();

    private static AudioClip Get(string name, Func<SampleBuffer> make)
    {
        if (!Made.TryGetValue(name, out var clip)) Made[name] = clip = AudioClip.FromSamples("Level1Wash" + name, make());
        return clip;
    }

    private static SampleBuffer Click(float hz, float seconds)
    {
        var sound = new SampleBuffer(Synth.SampleRate, seconds + 0.05f);
        sound.Mix(Synth.Glide(hz, hz * 0.6f, seconds, new Envelope(0.002f, seconds * 0.8f)), 0);
        sound.Mix(Synth.Noise(0.04f, new Envelope(0.001f, 0.03f), 4000, 2000, seed: 3, gain: 0.4f), 0);
        sound.ScaleToPeak(0.5f);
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

    private static SampleBuffer Squirt(float hz, int seed)
    {
        var sound = new SampleBuffer(Synth.SampleRate, 0.35f);
        sound.Mix(Synth.Glide(hz, hz * 1.8f, 0.18f, new Envelope(0.01f, 0.15f)), 0);
        sound.Mix(Synth.Noise(0.25f, new Envelope(0.01f, 0.2f), 1200, 600, seed: 20 + seed, gain: 0.35f), 0.05f);
        sound.ScaleToPeak(0.45f);
        return sound;
    }

    private static SampleBuffer Bubbles()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 1.0f);
        for (int i = 0; i < 7; i++) sound.Mix(Synth.Glide(300 + i * 45, 700 + i * 60, 0.08f, new Envelope(0.005f, 0.07f)), i * 0.12f, 0.6f);
        sound.Mix(Synth.Noise(0.9f, new Envelope(0.05f, 0.4f, 0.3f, 0.2f), 800, 500, seed: 13, gain: 0.25f), 0);
        sound.ScaleToPeak(0.45f);
        return sound;
    }
}
