using Engine.Audio.Synth;
using Game.Care.Engine.Art;

namespace Logic.Level6;

/// <summary>
/// The level's generated sounds, each made once: a hello, taps and a shoe coming off, a giggle, the towel's rub, the
/// spray's hiss, the scab coming away, the cotton soaking and dripping, the grinder's hum, the clipper's click, the
/// groove lifter's scrape, the corrector's creak, the wax strip's rip, the clock's ticks and the oil brush's strokes.
/// </summary>
public static class Level6Sounds
{
    private static readonly SoundSet Sounds = new("Level6");

    public static AudioClip Hello => Sounds.Get("Hello", () => Chime(660, 880));
    public static AudioClip Tap => Sounds.Get("Tap", () => ToolSounds.Pop(700, 1300, 0.12f, 0.2f));
    public static AudioClip ShoeOff => Sounds.Get("ShoeOff", () => ToolSounds.Pop(260, 140, 0.22f, 0.3f, noiseGain: 0.4f));
    public static AudioClip Giggle => Sounds.Get("Giggle", () => Chime(880, 1180));
    public static AudioClip Rub => Sounds.Get("Rub", () => ToolSounds.RubLoop(1.2f, 4, 0.3f, new Envelope(0.05f, 0.2f), 500, 1400, seed: 6, peak: 0.3f));
    public static AudioClip Spray => Sounds.Get("Spray", () => ToolSounds.Swish(0.35f, 3500, 7000, seed: 9));
    public static AudioClip ScabOff => Sounds.Get("ScabOff", () => ToolSounds.Pop(420, 900, 0.15f, 0.25f, noiseGain: 0.3f));
    public static AudioClip Soak => Sounds.Get("Soak", () => ToolSounds.Bubbles(0.8f, 5, 0.12f, 300, 90, seed: 4));
    public static AudioClip Drip => Sounds.Get("Drip", () => ToolSounds.Pop(900, 1600, 0.1f, 0.2f));
    public static AudioClip Grind => Sounds.Get("Grind", () => Hum(180));
    public static AudioClip Clip => Sounds.Get("Clip", () => ToolSounds.Click(2400, 0.08f));
    public static AudioClip Scrape => Sounds.Get("Scrape", () => ToolSounds.Swish(0.25f, 1800, 3200, seed: 12));
    public static AudioClip Creak => Sounds.Get("Creak", () => Hum(95));
    public static AudioClip Rip => Sounds.Get("Rip", () => ToolSounds.Swish(0.5f, 1500, 5200, seed: 14, peak: 0.55f));
    public static AudioClip Tick => Sounds.Get("Tick", Ticks);
    public static AudioClip Brush => Sounds.Get("Brush", () => ToolSounds.RubLoop(1.2f, 4, 0.25f, new Envelope(0.04f, 0.18f), 700, 1200, seed: 16, peak: 0.25f));

    private static SampleBuffer Chime(float first, float second)
    {
        var sound = new SampleBuffer(Synth.SampleRate, 0.6f);
        sound.Mix(Synth.Tone(first, 0.25f, new Envelope(0.01f, 0.22f), Waveform.Triangle), 0);
        sound.Mix(Synth.Tone(second, 0.3f, new Envelope(0.01f, 0.28f), Waveform.Triangle), 0.2f);
        sound.ScaleToPeak(0.45f);
        return sound;
    }

    /// <summary>A steady motor's hum that loops: the grinder's, or the corrector's slow creak.</summary>
    private static SampleBuffer Hum(float hz)
    {
        var sound = new SampleBuffer(Synth.SampleRate, 1f);
        sound.Mix(Synth.Tone(hz, 1f, new Envelope(0.02f, 0.1f, 0.8f, 0.02f), Waveform.Warm, 0.3f), 0);
        sound.Mix(Synth.Noise(1f, new Envelope(0.02f, 0.1f, 0.7f, 0.02f), 900, 1200, seed: (int)hz, gain: 0.15f), 0);
        sound.ScaleToPeak(0.35f);
        return sound;
    }

    private static SampleBuffer Ticks()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 1.1f);
        for (int i = 0; i < 4; i++) sound.Mix(ToolSounds.Click(i % 2 == 0 ? 2000 : 1600, 0.04f), i * 0.25f);
        sound.ScaleToPeak(0.45f);
        return sound;
    }
}
