using Game.Care.Engine.Art;

namespace Logic.Level1;

/// <summary>
/// The second phase's generated sounds, made once: the clip's click, pad wipes, the remover's and the cleanser's
/// pumps, the cap, the lather and the towel (both loop), the rinse, the soaking, and the blackhead wiper (loops).
/// </summary>
public static class Level1WashSounds
{
    private static readonly SoundSet Sounds = new("Level1Wash");

    public static AudioClip ClipSnap => Sounds.Get("ClipSnap", () => ToolSounds.Click(1800, 0.12f));
    public static AudioClip EyeWipe => Sounds.Get("EyeWipe", () => ToolSounds.Swish(0.45f, 2600, 5200, 3));
    public static AudioClip LipWipe => Sounds.Get("LipWipe", () => ToolSounds.Swish(0.5f, 1800, 4200, 4));
    public static AudioClip Pump => Sounds.Get("Pump", () => ToolSounds.Squirt(420, 0));
    public static AudioClip CapOpen => Sounds.Get("CapOpen", () => ToolSounds.Click(900, 0.18f));
    public static AudioClip Lather => Sounds.Get("Lather", () => ToolSounds.Swish(1.2f, 900, 2600, 5, sustain: true));
    public static AudioClip TowelRub => Sounds.Get("TowelRub", () => ToolSounds.Swish(1.0f, 700, 1800, 6, sustain: true));
    public static AudioClip Rinse => Sounds.Get("Rinse", () => ToolSounds.Swish(1.8f, 1500, 900, 7));
    public static AudioClip Soak => Sounds.Get("Soak", () => ToolSounds.Bubbles(1.0f, 7, 0.12f, 300, 45, seed: 13));
    public static AudioClip BlackheadWipe => Sounds.Get("BlackheadWipe", () => ToolSounds.Swish(0.8f, 2200, 3600, 8, sustain: true));

    /// <summary>One pump sound per cleanser spot, each a little higher than the last.</summary>
    public static List<AudioClip> CleanserPumps(int count) =>
        Enumerable.Range(0, count).Select(i => Sounds.Get("CleanserPump" + i, () => ToolSounds.Squirt(360 + i * 60, i))).ToList();
}
