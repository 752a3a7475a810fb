using Engine.Audio.Synth;

namespace Logic.Level8;

/// <summary>The carpet's generated sounds, made once: the tongs' soft clicking, the vacuum's hum and the skip's foamy whoosh.</summary>
public static class Level8Sounds
{
    private static AudioClip? _tongs;
    private static AudioClip? _vacuum;
    private static AudioClip? _sweep;

    public static AudioClip Tongs => _tongs ??= AudioClip.FromSamples("Level8Tongs", Clicks());

    public static AudioClip Vacuum => _vacuum ??= AudioClip.FromSamples("Level8Vacuum", Hum());

    public static AudioClip Sweep => _sweep ??= AudioClip.FromSamples("Level8Sweep", Whoosh());

    private static SampleBuffer Clicks()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 0.6f);
        for (int i = 0; i < 3; i++) sound.Mix(Synth.Noise(0.03f, new Envelope(0.002f, 0.025f), 4000, 2500, seed: 3 + i, gain: 0.6f), i * 0.2f);
        sound.ScaleToPeak(0.4f);
        return sound;
    }

    private static SampleBuffer Hum()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 1f);
        sound.Mix(Synth.Noise(1f, new Envelope(0.05f, 0.1f, 0.9f, 0.05f), 600, 900, seed: 21), 0);
        sound.Mix(Synth.Glide(110, 112, 1f, new Envelope(0.05f, 0.1f, 0.9f, 0.05f)), 0);
        sound.ScaleToPeak(0.4f);
        return sound;
    }

    private static SampleBuffer Whoosh()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 1f);
        sound.Mix(Synth.Noise(1f, new Envelope(0.1f, 0.2f, 0.7f, 0.1f), 1200, 3800, seed: 33), 0);
        sound.ScaleToPeak(0.45f);
        return sound;
    }
}
