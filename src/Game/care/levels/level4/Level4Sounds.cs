using Engine.Audio.Synth;
using Game.Care.Engine.Art;

namespace Logic.Level4;

/// <summary>The level's generated sounds, made once: the shampoo's squeeze, the scrubbing, the shower's rinse, a strip or mask peeled off and balm spread.</summary>
public static class Level4Sounds
{
    private static readonly SoundSet Sounds = new("Level4");

    public static AudioClip Squeeze => Sounds.Get("Squeeze", () => ToolSounds.Squirt(380, 1));
    public static AudioClip Scrub => Sounds.Get("Scrub", () => ToolSounds.Swish(1.0f, 1400, 3000, 21, sustain: true));
    public static AudioClip Peel => Sounds.Get("Peel", () => ToolSounds.Hiss(0.45f, 0.5f, new Envelope(0.01f, 0.3f, 0.2f, 0.1f), 2000, 5600, seed: 23));
    public static AudioClip Spread => Sounds.Get("Spread", () => ToolSounds.RubLoop(0.5f, 2, 0.22f, new Envelope(0.05f, 0.15f, 0, 0.04f), 900, 1800, seed: 24, peak: 0.35f));
    public static AudioClip Rinse => Sounds.Get("Rinse", () => ToolSounds.Swish(1.0f, 3000, 6000, 22, sustain: true));
}
