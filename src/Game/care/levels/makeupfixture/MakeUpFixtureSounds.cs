using Engine.Audio.Synth;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>The fixture tools' generated sounds, made once: the soft looping stroke of a pencil or lipstick, and the cap's click.</summary>
public static class MakeUpFixtureSounds
{
    private static AudioClip? _stroke;
    private static AudioClip? _cap;

    public static AudioClip Stroke => _stroke ??= AudioClip.FromSamples("MakeUpStroke", StrokeLoop());

    public static AudioClip Cap => _cap ??= AudioClip.FromSamples("MakeUpCap", CapClick());

    /// <summary>Two light strokes a loop; the tails wrap into the start, so the loop has no seam.</summary>
    private static SampleBuffer StrokeLoop()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 0.5f);
        sound.Mix(Synth.Noise(0.22f, new Envelope(0.05f, 0.15f, 0, 0.04f), 2500, 4200, seed: 41), 0, wrap: true);
        sound.Mix(Synth.Noise(0.22f, new Envelope(0.05f, 0.15f, 0, 0.04f), 4200, 2500, seed: 42), 0.25f, wrap: true);
        sound.ScaleToPeak(0.4f);
        return sound;
    }

    private static SampleBuffer CapClick()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 0.15f);
        sound.Mix(Synth.Noise(0.08f, new Envelope(0.002f, 0.05f, 0, 0.03f), 3000, 1500, seed: 43), 0);
        sound.ScaleToPeak(0.5f);
        return sound;
    }
}
