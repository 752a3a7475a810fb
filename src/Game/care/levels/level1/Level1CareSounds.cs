using Engine.Audio.Synth;

namespace Logic.Level1;

/// <summary>
/// The second phase's generated sounds, made once: a spot popping, the dropper drawing serum up and being pulled
/// out, a drop landing, and the soft rubbing of a massage, which loops without a seam.
/// </summary>
public static class Level1CareSounds
{
    private static AudioClip? _pop, _drawUp, _pullOut, _drip, _massage;

    public static AudioClip Pop => _pop ??= AudioClip.FromSamples("Level1Pop", PopSound());
    public static AudioClip DrawUp => _drawUp ??= AudioClip.FromSamples("Level1DrawUp", DrawUpSound());
    public static AudioClip PullOut => _pullOut ??= AudioClip.FromSamples("Level1PullOut", PullOutSound());
    public static AudioClip Drip => _drip ??= AudioClip.FromSamples("Level1Drip", DripSound());
    public static AudioClip Massage => _massage ??= AudioClip.FromSamples("Level1Massage", MassageSound());

    private static SampleBuffer PopSound()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 0.18f);
        sound.Mix(Synth.Glide(900, 260, 0.08f, new Envelope(0.002f, 0.07f)), 0);
        sound.Mix(Synth.Noise(0.03f, new Envelope(0.001f, 0.025f), 4000, 2000, seed: 3, gain: 0.4f), 0);
        sound.ScaleToPeak(0.5f);
        return sound;
    }

    private static SampleBuffer DrawUpSound()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 1.2f);
        for (int i = 0; i < 6; i++)
            sound.Mix(Synth.Glide(300 + i * 60, 700 + i * 90, 0.12f, new Envelope(0.01f, 0.1f), gain: 0.35f), 0.1f + i * 0.16f);
        sound.Mix(Synth.Noise(1.0f, new Envelope(0.1f, 0.5f, 0.4f, 0.3f), 600, 1800, seed: 21, gain: 0.15f), 0.05f);
        sound.ScaleToPeak(0.45f);
        return sound;
    }

    private static SampleBuffer PullOutSound()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 0.3f);
        sound.Mix(Synth.Glide(380, 1100, 0.1f, new Envelope(0.003f, 0.09f)), 0);
        sound.ScaleToPeak(0.45f);
        return sound;
    }

    private static SampleBuffer DripSound()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 0.35f);
        sound.Mix(Synth.Glide(1400, 600, 0.06f, new Envelope(0.002f, 0.05f)), 0);
        sound.Mix(Synth.Tone(880, 0.25f, new Envelope(0.005f, 0.22f), gain: 0.25f), 0.04f);
        sound.ScaleToPeak(0.45f);
        return sound;
    }

    private static SampleBuffer MassageSound()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 1.6f);
        for (int i = 0; i < 4; i++)
            sound.Mix(Synth.Noise(0.45f, new Envelope(0.15f, 0.1f, 0.6f, 0.2f), 500, 1400, seed: 40 + i, gain: 0.35f), i * 0.4f, wrap: true);
        sound.ScaleToPeak(0.3f);
        return sound;
    }
}
