using Engine.Audio.Synth;
using Game.Care.Engine.Art;

namespace Logic.Level1;

/// <summary>
/// The second phase's generated sounds, made once: a spot popping, the dropper drawing serum up and being pulled
/// out, a drop landing, and the soft rubbing of a massage, which loops without a seam.
/// </summary>
public static class Level1CareSounds
{
    private static readonly SoundSet Sounds = new("Level1Care");

    public static AudioClip Pop => Sounds.Get("Pop", () => ToolSounds.Pop(900, 260, 0.08f, 0.18f, noiseGain: 0.4f));

    public static AudioClip DrawUp => Sounds.Get("DrawUp", () => ToolSounds.Bubbles(1.2f, 6, 0.16f, 300, 60, seed: 21, washFromHz: 600, washToHz: 1800));

    public static AudioClip PullOut => Sounds.Get("PullOut", () => ToolSounds.Pop(380, 1100, 0.1f, 0.3f, peak: 0.45f));

    public static AudioClip Drip => Sounds.Get("Drip", () => ToolSounds.Pop(1400, 600, 0.06f, 0.35f, noiseGain: 0.25f, peak: 0.45f));

    public static AudioClip Massage => Sounds.Get("Massage", () =>
        ToolSounds.RubLoop(1.6f, 4, 0.45f, new Envelope(0.15f, 0.1f, 0.6f, 0.2f), 500, 1400, seed: 40, peak: 0.3f, gain: 0.35f, alternate: false));
}
