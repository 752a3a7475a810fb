using Engine.Audio.Synth;

namespace Game.Care.Levels.Demo;

/// <summary>The demonstration tools' generated sounds, made once: the spray's hiss and the sponge's looping scrub.</summary>
public static class DemoSounds
{
    private static AudioClip? _spray;
    private static AudioClip? _scrub;

    public static AudioClip Spray => _spray ??= AudioClip.FromSamples("DemoSpray", SprayHiss());

    public static AudioClip Scrub => _scrub ??= AudioClip.FromSamples("DemoScrub", ScrubLoop());

    private static SampleBuffer SprayHiss()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 0.7f);
        sound.Mix(Synth.Noise(0.6f, new Envelope(0.02f, 0.5f, 0.2f, 0.12f), 6000, 3500, seed: 21), 0);
        sound.ScaleToPeak(0.5f);
        return sound;
    }

    /// <summary>Two soft rubs a loop; the tails wrap into the start, so the loop has no seam.</summary>
    private static SampleBuffer ScrubLoop()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 0.6f);
        sound.Mix(Synth.Noise(0.32f, new Envelope(0.08f, 0.25f, 0, 0.06f), 700, 2200, seed: 31), 0, wrap: true);
        sound.Mix(Synth.Noise(0.32f, new Envelope(0.08f, 0.25f, 0, 0.06f), 2000, 800, seed: 32), 0.3f, wrap: true);
        sound.ScaleToPeak(0.55f);
        return sound;
    }
}
