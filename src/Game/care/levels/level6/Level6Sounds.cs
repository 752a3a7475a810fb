using Engine.Audio.Synth;

namespace Logic.Level6;

/// <summary>
/// The level's generated sounds, each made once: taps and a shoe coming off, the towel's rub, the spray's hiss, the
/// scab coming away, the cotton soaking and dripping, the grinder's hum, the clipper's click, the groove lifter's
/// scrape, the corrector's creak, the wax strip's rip, the clock's tick and the oil brush's soft strokes.
/// </summary>
public static class Level6Sounds
{
    private static readonly Dictionary<string, AudioClip> Made = new();

    public static AudioClip Hello => Make("Hello", () => Chime(660, 880));
    public static AudioClip Tap => Make("Tap", () => Pop(700, 1300));
    public static AudioClip ShoeOff => Make("ShoeOff", () => Pop(260, 140, 0.25f));
    public static AudioClip Giggle => Make("Giggle", () => Chime(880, 1180));
    public static AudioClip Rub => Make("Rub", () => Hiss(0.8f, 500, 1400, 0.35f));
    public static AudioClip Spray => Make("Spray", () => Hiss(0.35f, 3500, 7000, 0.5f));
    public static AudioClip ScabOff => Make("ScabOff", () => Pop(420, 900));
    public static AudioClip Soak => Make("Soak", () => Bubbles());
    public static AudioClip Drip => Make("Drip", () => Pop(900, 1600, 0.18f));
    public static AudioClip Grind => Make("Grind", () => Buzz(180, 0.6f));
    public static AudioClip Clip => Make("Clip", () => Pop(1800, 2600, 0.08f));
    public static AudioClip Scrape => Make("Scrape", () => Hiss(0.25f, 1800, 3200, 0.45f));
    public static AudioClip Creak => Make("Creak", () => Buzz(95, 0.9f));
    public static AudioClip Rip => Make("Rip", () => Hiss(0.5f, 1500, 5200, 0.55f));
    public static AudioClip Tick => Make("Tick", () => Ticks());
    public static AudioClip Brush => Make("Brush", () => Hiss(0.6f, 700, 1200, 0.3f));

    private static AudioClip Make(string name, Func<SampleBuffer> build)
    {
        if (!Made.TryGetValue(name, out var clip)) Made[name] = clip = AudioClip.FromSamples("Level6" + name, build());
        return clip;
    }

    private static SampleBuffer Pop(float from, float to, float seconds = 0.15f)
    {
        var sound = new SampleBuffer(Synth.SampleRate, seconds + 0.05f);
        sound.Mix(Synth.Glide(from, to, seconds, new Envelope(0.004f, seconds * 0.8f)), 0);
        sound.ScaleToPeak(0.5f);
        return sound;
    }

    private static SampleBuffer Chime(float first, float second)
    {
        var sound = new SampleBuffer(Synth.SampleRate, 0.6f);
        sound.Mix(Synth.Tone(first, 0.25f, new Envelope(0.01f, 0.22f), Waveform.Triangle), 0);
        sound.Mix(Synth.Tone(second, 0.3f, new Envelope(0.01f, 0.28f), Waveform.Triangle), 0.2f);
        sound.ScaleToPeak(0.45f);
        return sound;
    }

    private static SampleBuffer Hiss(float seconds, float fromHz, float toHz, float peak)
    {
        var sound = new SampleBuffer(Synth.SampleRate, seconds);
        sound.Mix(Synth.Noise(seconds, new Envelope(0.02f, seconds * 0.3f, 0.6f, 0.08f), fromHz, toHz, seed: (int)fromHz), 0);
        sound.ScaleToPeak(peak);
        return sound;
    }

    private static SampleBuffer Buzz(float hz, float seconds)
    {
        var sound = new SampleBuffer(Synth.SampleRate, seconds);
        sound.Mix(Synth.Tone(hz, seconds, new Envelope(0.02f, 0.1f, 0.8f, 0.05f), Waveform.Warm, 0.3f), 0);
        sound.Mix(Synth.Noise(seconds, new Envelope(0.02f, 0.1f, 0.7f, 0.05f), 900, 1200, seed: 4, gain: 0.15f), 0);
        sound.ScaleToPeak(0.35f);
        return sound;
    }

    private static SampleBuffer Bubbles()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 0.7f);
        for (int i = 0; i < 5; i++) sound.Mix(Synth.Glide(300 + i * 90, 700 + i * 120, 0.08f, new Envelope(0.005f, 0.07f)), i * 0.12f);
        sound.ScaleToPeak(0.45f);
        return sound;
    }

    private static SampleBuffer Ticks()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 1.1f);
        for (int i = 0; i < 4; i++) sound.Mix(Synth.Tone(i % 2 == 0 ? 2000 : 1600, 0.04f, new Envelope(0.002f, 0.035f)), i * 0.25f);
        sound.ScaleToPeak(0.45f);
        return sound;
    }
}
