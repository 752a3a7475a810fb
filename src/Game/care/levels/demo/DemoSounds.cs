using Engine.Audio.Synth;
using Game.Care.Engine.Art;

namespace Game.Care.Levels.Demo;

/// <summary>The demonstration tools' generated sounds, made once: the spray's hiss and the sponge's looping scrub.</summary>
public static class DemoSounds
{
    private static readonly SoundSet Sounds = new("Demo");

    public static AudioClip Spray => Sounds.Get("Spray", () => ToolSounds.Hiss(0.6f, 0.7f, new Envelope(0.02f, 0.5f, 0.2f, 0.12f), 6000, 3500, seed: 21));

    /// <summary>Two soft rubs a loop, seamless.</summary>
    public static AudioClip Scrub => Sounds.Get("Scrub", () => ToolSounds.RubLoop(0.6f, 2, 0.32f, new Envelope(0.08f, 0.25f, 0, 0.06f), 700, 2200, seed: 31, peak: 0.55f));
}
