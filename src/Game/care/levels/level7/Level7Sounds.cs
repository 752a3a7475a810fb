using Engine.Audio.Synth;
using Game.Care.Engine.Art;

namespace Logic.Level7;

/// <summary>The level's generated sounds, each made once: the earring's clink, the cotton soaking and dripping, and the rub over the ear.</summary>
public static class Level7Sounds
{
    private static readonly SoundSet Sounds = new("Level7");

    public static AudioClip Soak => Sounds.Get("Soak", () => ToolSounds.Bubbles(0.8f, 5, 0.12f, 320, 90, seed: 5));
    public static AudioClip Drip => Sounds.Get("Drip", () => ToolSounds.Pop(900, 1600, 0.1f, 0.2f));
    public static AudioClip Rub => Sounds.Get("Rub", () => ToolSounds.RubLoop(1.2f, 4, 0.3f, new Envelope(0.05f, 0.2f), 600, 1500, seed: 7, peak: 0.3f));
}
