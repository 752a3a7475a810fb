/*
 * Synthesises the level's clips in code. Each property passes a name and a recipe to Get, which
 * hands both to the one SoundSet. Most recipes are single ToolSounds calls, while Buzz and Snips
 * mix their own buffers from Synth parts and scale the result to a fixed peak.
 */
using Engine.Audio.Synth;
using Game.Care.Engine.Art;

namespace Logic.Level2;

/// <summary>
/// The level's generated sounds, made once: the shaver's and the clipper's buzz, the brush, comb, towel and rub
/// (loops), a tick pulled off and a hair plucked, the cleaner's drips, the wipes, the gel's squeeze, the foaming and
/// the spreading (loops), the dryer's hum (loops), the scissors' snips (loops) and the rinse.
/// </summary>
public static class Level2Sounds
{
    private static readonly SoundSet Sounds = new("Level2");

    public static AudioClip Shaver => Get("Shaver", () => Buzz(0.6f, 140));
    public static AudioClip Clipper => Get("Clipper", () => Buzz(1.0f, 180, sustain: true));
    public static AudioClip Brush => Get("Brush", () => ToolSounds.Swish(1.0f, 1400, 3200, 3, sustain: true));
    public static AudioClip Comb => Get("Comb", () => ToolSounds.Swish(1.0f, 2200, 4200, 4, sustain: true));
    public static AudioClip Towel => Get("Towel", () => ToolSounds.Swish(1.0f, 700, 1800, 6, sustain: true));
    public static AudioClip Rub => Get("Rub", () => ToolSounds.Swish(1.0f, 500, 1200, 8, sustain: true));
    public static AudioClip Wipe => Get("Wipe", () => ToolSounds.Swish(1.0f, 1800, 3600, 9, sustain: true));
    public static AudioClip Pull => Get("Pull", () => ToolSounds.Pop(450, 900, 0.1f, 0.25f));
    public static AudioClip Pluck => Get("Pluck", () => ToolSounds.Pop(700, 1400, 0.1f, 0.25f));
    public static AudioClip Drip => Get("Drip", () => ToolSounds.Pop(900, 1800, 0.1f, 0.25f));
    public static AudioClip Squeeze => Get("Squeeze", () => ToolSounds.Squirt(380, 21));
    public static AudioClip Foaming => Get("Foaming", () => ToolSounds.Swish(1.0f, 900, 2600, 5, sustain: true));
    public static AudioClip Spreading => Get("Spreading", () => ToolSounds.Swish(1.0f, 1200, 2400, 10, sustain: true));
    public static AudioClip Dryer => Get("Dryer", () => ToolSounds.Swish(1.0f, 400, 700, 11, sustain: true));
    public static AudioClip Scissors => Get("Scissors", Snips);
    /// <summary>
    /// Unlike the other swishes, this one is not sustained and runs 1.8 seconds; the bath splash
    /// takes it as its sound.
    /// </summary>
    public static AudioClip Rinse => Get("Rinse", () => ToolSounds.Swish(1.8f, 1500, 900, 7));

    private static AudioClip Get(string name, Func<SampleBuffer> make) => Sounds.Get(name, make);

    private static SampleBuffer Buzz(float seconds, float hz, bool sustain = false)
    {
        var sound = new SampleBuffer(Synth.SampleRate, seconds);
        // The unsustained envelope stretches with the clip: at the shaver's 0.6 seconds its second
        // value is 0.42. The sustained one keeps fixed values whatever the length.
        var envelope = sustain ? new Envelope(0.03f, 0.1f, 0.9f, 0.03f) : new Envelope(0.02f, seconds * 0.7f, 0.4f, 0.1f);
        sound.Mix(Synth.Tone(hz, seconds, envelope, Waveform.Triangle, 0.3f), 0);
        sound.Mix(Synth.Noise(seconds, envelope, 2400, 2400, seed: 2, gain: 0.15f), 0);
        // Scaling comes after both mixes, so the gains of 0.3 and 0.15 set only the balance of
        // tone to noise; loudness is decided here.
        sound.ScaleToPeak(0.35f);
        return sound;
    }

    private static SampleBuffer Snips()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 0.6f);
        // The bursts start at 0 and 0.3 seconds, each 0.06 long with its own seed. The 0.6-second
        // buffer leaves equal gaps after both, so a loop keeps an even beat, matching
        // ScissorsSkeleton.SnipSeconds.
        for (int i = 0; i < 2; i++) sound.Mix(Synth.Noise(0.06f, new Envelope(0.002f, 0.05f), 5000, 3000, seed: 30 + i, gain: 0.6f), i * 0.3f);
        sound.ScaleToPeak(0.45f);
        return sound;
    }
}
