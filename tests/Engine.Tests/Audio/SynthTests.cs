/*
 * Checks the samples that Synth generates and the way SampleBuffer mixes them, working on plain
 * arrays with no host.
 */
using Engine.Audio.Synth;

namespace Engine.Tests.Audio;

public sealed class SynthTests
{
    [Fact]
    public void Notes_start_and_end_at_silence_and_stay_within_their_gain()
    {
        SampleBuffer[] sounds =
        [
            Synth.Tone(660, 0.2f, new Envelope(0.005f, 0.1f), Waveform.Warm, 0.5f),
            Synth.Glide(300, 900, 0.2f, new Envelope(0.005f, 0.1f, 0.3f), Waveform.Triangle, 0.5f),
            Synth.Noise(0.2f, new Envelope(0.02f, 0.1f), 500, 3000, seed: 1, gain: 0.5f),
        ];
        foreach (var sound in sounds)
        {
            Assert.Equal(0, sound.samples[0], 3);
            Assert.Equal(0, sound.samples[^1], 2);
            Assert.All(sound.samples, s => Assert.InRange(s, -0.5f, 0.5f));
            // Without this check a buffer of pure silence would pass the three above.
            Assert.Contains(sound.samples, s => MathF.Abs(s) > 0.01f);
        }
    }

    [Fact]
    public void The_same_seed_makes_the_same_noise()
    {
        var envelope = new Envelope(0.01f, 0.1f);
        // Two separate calls are compared sample by sample, so noise may depend on its arguments
        // only and not on state left by an earlier call.
        Assert.Equal(Synth.Noise(0.1f, envelope, 800, 800, seed: 5).samples, Synth.Noise(0.1f, envelope, 800, 800, seed: 5).samples);
        Assert.NotEqual(Synth.Noise(0.1f, envelope, 800, 800, seed: 5).samples, Synth.Noise(0.1f, envelope, 800, 800, seed: 6).samples);
    }

    [Fact]
    public void A_wrapped_mix_brings_the_overhang_back_to_the_start()
    {
        var loop = new SampleBuffer(10, 1);
        var note = new SampleBuffer(10, 0.4f);
        Array.Fill(note.samples, 1f);

        // At 10 samples a second the note has 4 samples and starts at index 8: it adds 0.5 at 8
        // and 9, then wraps to 0 and 1.
        loop.Mix(note, 0.8f, gain: 0.5f, wrap: true);
        // The peak of 0.5 is raised to 1, which doubles each sample and gives the ones expected
        // below.
        loop.ScaleToPeak(1);

        Assert.Equal([1, 1, 0, 0, 0, 0, 0, 0, 1, 1], loop.samples);
    }
}
