/*
 * Builds the level's sound effects in code, with no audio files. Each property asks the shared
 * SoundSet for a clip by name and hands it the recipe that makes the samples. Most recipes are a
 * single swish or squirt from ToolSounds, while Pats and Ticks mix several short sounds into one
 * buffer.
 */
using Engine.Audio.Synth;
using Game.Care.Engine.Art;

namespace Logic.Level3;

/// <summary>
/// The level's generated sounds, made once: the remover's pump, the lip wipe, the packet tearing, the swab's dabbing,
/// the tube's squeeze, rubbing and spreading, the towel, the stirring, the lipstick and the clock's countdown.
/// </summary>
public static class Level3Sounds
{
    private static readonly SoundSet Sounds = new("Level3");

    public static AudioClip Pump => Sounds.Get("Pump", () => ToolSounds.Squirt(420, 0));
    public static AudioClip LipWipe => Sounds.Get("LipWipe", () => ToolSounds.Swish(1.0f, 1800, 4200, 4, sustain: true));
    public static AudioClip Tear => Sounds.Get("Tear", () => ToolSounds.Swish(0.35f, 5200, 2600, 9));
    public static AudioClip Dabbing => Sounds.Get("Dabbing", Pats);
    public static AudioClip Squeeze => Sounds.Get("Squeeze", () => ToolSounds.Squirt(360, 2));
    public static AudioClip Rub => Sounds.Get("Rub", () => ToolSounds.Swish(1.0f, 1200, 2600, 5, sustain: true));
    public static AudioClip Towel => Sounds.Get("Towel", () => ToolSounds.Swish(1.0f, 700, 1800, 6, sustain: true));
    public static AudioClip Stir => Sounds.Get("Stir", () => ToolSounds.Swish(0.8f, 600, 1400, 11, sustain: true));
    public static AudioClip Lipstick => Sounds.Get("Lipstick", () => ToolSounds.Swish(0.6f, 2400, 3800, 12));
    public static AudioClip Countdown => Sounds.Get("Countdown", Ticks);

    /// <summary>
    /// Four 0.08 s noise bursts start at 0, 0.25, 0.5 and 0.75 s, each with its own seed. The last
    /// ends at 0.83 s, leaving the same 0.17 s gap as between pats, so a repeat keeps the beat.
    /// </summary>
    private static SampleBuffer Pats()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 1.0f);
        for (int i = 0; i < 4; i++) sound.Mix(Synth.Noise(0.08f, new Envelope(0.005f, 0.07f), 1600, 900, seed: 30 + i, gain: 0.6f), i * 0.25f);
        sound.ScaleToPeak(0.4f);
        return sound;
    }

    /// <summary>
    /// Six ticks, one per half second from 0 to 2.5 s, alternate between gains 0.7 and 0.5; a
    /// longer steady tone follows at 3 s.
    /// </summary>
    private static SampleBuffer Ticks()
    {
        var sound = new SampleBuffer(Synth.SampleRate, 3.2f);
        for (int i = 0; i < 6; i++) sound.Mix(Synth.Glide(1500, 1100, 0.05f, new Envelope(0.002f, 0.045f)), i * 0.5f, i % 2 == 0 ? 0.7f : 0.5f);
        sound.Mix(Synth.Glide(880, 880, 0.3f, new Envelope(0.01f, 0.28f)), 3.0f, 0.6f);
        sound.ScaleToPeak(0.45f);
        return sound;
    }
}
