/*
 * Synthesises the carpet tools' clips from numbers: each property passes its own name and a recipe
 * to one shared sound set. The recipe is a lambda, so the set decides when it runs. Each name
 * differs from the others in the set, and a new sound needs its own too.
 */
using Game.Care.Engine.Art;

namespace Logic.Level8;

/// <summary>The carpet's generated sounds: the tongs' soft clicking, the vacuum's hum, the skip's foamy whoosh and the loops of the later tools.</summary>
public static class Level8Sounds
{
    private static readonly SoundSet Sounds = new("Level8");

    public static AudioClip Tongs => Sounds.Get("Tongs", () => ToolSounds.Click(2600, 0.5f));

    /// <summary>
    /// Spells out the same four envelope numbers as Loop, so a change to Loop does not reach this
    /// hum.
    /// </summary>
    public static AudioClip Vacuum => Sounds.Get("Vacuum", () => ToolSounds.Hiss(1f, 1f, new Engine.Audio.Synth.Envelope(0.05f, 0.1f, 0.9f, 0.05f), 500, 900, seed: 21, peak: 0.4f));

    public static AudioClip Sweep => Sounds.Get("Sweep", () => ToolSounds.Swish(1f, 1200, 3800, seed: 33, sustain: true, peak: 0.45f));

    /// <summary>
    /// Shared by the spray, scrub, machine, extractor, wet vacuum and blower recipes; changing it
    /// alters all six.
    /// </summary>
    private static Engine.Audio.Synth.Envelope Loop => new(0.05f, 0.1f, 0.9f, 0.05f);

    public static AudioClip Spray => Sounds.Get("Spray", () => ToolSounds.Hiss(1f, 1f, Loop, 3000, 6000, seed: 41, peak: 0.35f));

    public static AudioClip Scrub => Sounds.Get("Scrub", () => ToolSounds.RubLoop(1f, 4, 0.2f, Loop, 700, 2400, seed: 42, peak: 0.4f));

    /// <summary>
    /// Differs from the other Loop hisses only in its number pair, seed and peak: 180 and 420 here,
    /// against 3000 and 6000 for Spray.
    /// </summary>
    public static AudioClip Machine => Sounds.Get("Machine", () => ToolSounds.Hiss(1f, 1f, Loop, 180, 420, seed: 43, peak: 0.4f));

    public static AudioClip Extractor => Sounds.Get("Extractor", () => ToolSounds.Hiss(1f, 1f, Loop, 600, 1400, seed: 44, peak: 0.4f));

    public static AudioClip Squeegee => Sounds.Get("Squeegee", () => ToolSounds.Swish(1f, 900, 2600, seed: 45, sustain: true, peak: 0.4f));

    /// <summary>
    /// Built from bubbles, with neither Loop nor a peak passed, so its level is not set here.
    /// </summary>
    public static AudioClip Rinse => Sounds.Get("Rinse", () => ToolSounds.Bubbles(1f, 10, 0.1f, 500, 40, seed: 46));

    public static AudioClip WetVacuum => Sounds.Get("WetVacuum", () => ToolSounds.Hiss(1f, 1f, Loop, 300, 800, seed: 47, peak: 0.45f));

    public static AudioClip Blower => Sounds.Get("Blower", () => ToolSounds.Hiss(1f, 1f, Loop, 1500, 4000, seed: 48, peak: 0.4f));
}
