using Engine.Audio.Synth;
using Game.Care.Engine.Art;

namespace Logic.Level7;

/// <summary>
/// The level's generated sounds, each made once: the cotton soaking and dripping, the rub over the ear, the bowl's cap
/// and the lines' splash, the line working through a hole, the razor, the tweezers' pick, the suction, the swab and the feather.
/// </summary>
public static class Level7Sounds
{
    private static readonly SoundSet Sounds = new("Level7");

    public static AudioClip Soak => Sounds.Get("Soak", () => ToolSounds.Bubbles(0.8f, 5, 0.12f, 320, 90, seed: 5));
    public static AudioClip Drip => Sounds.Get("Drip", () => ToolSounds.Pop(900, 1600, 0.1f, 0.2f));
    public static AudioClip Cap => Sounds.Get("Cap", () => ToolSounds.Click(700, 0.12f, seed: 11));
    public static AudioClip Splash => Sounds.Get("Splash", () => ToolSounds.Bubbles(0.6f, 4, 0.1f, 420, 80, seed: 13));
    public static AudioClip HoleClean => Sounds.Get("HoleClean", () => ToolSounds.RubLoop(1, 5, 0.18f, new Envelope(0.03f, 0.12f), 900, 2200, seed: 17, peak: 0.22f));
    public static AudioClip Shave => Sounds.Get("Shave", () => ToolSounds.RubLoop(0.9f, 6, 0.14f, new Envelope(0.02f, 0.1f), 2400, 5200, seed: 19, peak: 0.25f));
    public static AudioClip Pick => Sounds.Get("Pick", () => ToolSounds.Pop(1200, 500, 0.08f, 0.16f, noiseGain: 0.3f));
    public static AudioClip Suction => Sounds.Get("Suction", () => ToolSounds.Hiss(1, 1, new Envelope(0.05f, 0.05f, 1), 300, 900, seed: 23, peak: 0.3f));
    public static AudioClip Spread => Sounds.Get("Spread", () => ToolSounds.RubLoop(1.2f, 4, 0.28f, new Envelope(0.06f, 0.2f), 400, 1100, seed: 29, peak: 0.22f));
    public static AudioClip Feather => Sounds.Get("Feather", () => ToolSounds.Swish(1.1f, 1800, 3600, seed: 31, sustain: true, peak: 0.18f));
    public static AudioClip Rub => Sounds.Get("Rub", () => ToolSounds.RubLoop(1.2f, 4, 0.3f, new Envelope(0.05f, 0.2f), 600, 1500, seed: 7, peak: 0.3f));
}
