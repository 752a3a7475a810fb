using Engine.Audio.Synth;

namespace Logic.Level1;

/// <summary>The level's generated sounds, made once: the lens coming out with a soft pop, and a sticker tearing away.</summary>
public static class Level1Sounds
{
    private static AudioClip? _lensOut;
    private static AudioClip? _tear;

    public static AudioClip LensOut => _lensOut ??= AudioClip.FromSamples("Level1LensOut", LensPop());

    public static AudioClip Tear => _tear ??= AudioClip.FromSamples("Level1Tear", TearNoise());

    private static SampleBuffer LensPop()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 0.3f);
        sound.Mix(Synth.Glide(520, 1250, 0.12f, new Envelope(0.005f, 0.1f)), 0);
        sound.Mix(Synth.Noise(0.06f, new Envelope(0.002f, 0.05f), 3000, 1500, seed: 7, gain: 0.3f), 0);
        sound.ScaleToPeak(0.5f);
        return sound;
    }

    private static SampleBuffer TearNoise()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 0.5f);
        sound.Mix(Synth.Noise(0.45f, new Envelope(0.01f, 0.3f, 0.2f, 0.1f), 1800, 5200, seed: 11), 0);
        sound.ScaleToPeak(0.5f);
        return sound;
    }
}
