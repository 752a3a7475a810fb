using Game.Care.Engine.Art;

namespace Logic.Level8;

/// <summary>The carpet's generated sounds: the tongs' soft clicking, the vacuum's hum and the skip's foamy whoosh.</summary>
public static class Level8Sounds
{
    private static readonly SoundSet Sounds = new("Level8");

    public static AudioClip Tongs => Sounds.Get("Tongs", () => ToolSounds.Click(2600, 0.5f));

    public static AudioClip Vacuum => Sounds.Get("Vacuum", () => ToolSounds.Hiss(1f, 1f, new Engine.Audio.Synth.Envelope(0.05f, 0.1f, 0.9f, 0.05f), 500, 900, seed: 21, peak: 0.4f));

    public static AudioClip Sweep => Sounds.Get("Sweep", () => ToolSounds.Swish(1f, 1200, 3800, seed: 33, sustain: true, peak: 0.45f));
}
