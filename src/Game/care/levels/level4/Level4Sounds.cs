using Game.Care.Engine.Art;

namespace Logic.Level4;

/// <summary>The level's generated sounds, made once: the shampoo's squeeze, the scrubbing and the shower's rinse.</summary>
public static class Level4Sounds
{
    private static readonly SoundSet Sounds = new("Level4");

    public static AudioClip Squeeze => Sounds.Get("Squeeze", () => ToolSounds.Squirt(380, 1));
    public static AudioClip Scrub => Sounds.Get("Scrub", () => ToolSounds.Swish(1.0f, 1400, 3000, 21, sustain: true));
    public static AudioClip Rinse => Sounds.Get("Rinse", () => ToolSounds.Swish(1.0f, 3000, 6000, 22, sustain: true));
}
