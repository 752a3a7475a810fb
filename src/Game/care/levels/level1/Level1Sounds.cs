using Engine.Audio.Synth;
using Game.Care.Engine.Art;

namespace Logic.Level1;

/// <summary>
/// The level's generated sounds, made once. The first phase: the lens coming out with a soft pop, a sticker tearing
/// away. The face care: the clip's click, pad wipes, the remover's and the cleanser's pumps, the cap, the lather and
/// the towel, the rinse, the soaking, the blackhead wiper, a spot popping, the dropper drawing serum up and being
/// pulled out, a drop landing, and the massage; the rubbing sounds loop without a seam.
/// </summary>
public static class Level1Sounds
{
    private static readonly SoundSet Sounds = new("Level1");

    public static AudioClip LensOut => Sounds.Get("LensOut", () => ToolSounds.Pop(520, 1250, 0.12f, 0.3f, noiseGain: 0.3f, seed: 7));
    public static AudioClip Tear => Sounds.Get("Tear", () => ToolSounds.Hiss(0.45f, 0.5f, new Envelope(0.01f, 0.3f, 0.2f, 0.1f), 1800, 5200, seed: 11));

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

    public static AudioClip Pop => Sounds.Get("Pop", () => ToolSounds.Pop(900, 260, 0.08f, 0.18f, noiseGain: 0.4f));
    public static AudioClip DrawUp => Sounds.Get("DrawUp", () => ToolSounds.Bubbles(1.2f, 6, 0.16f, 300, 60, seed: 21, washFromHz: 600, washToHz: 1800));
    public static AudioClip PullOut => Sounds.Get("PullOut", () => ToolSounds.Pop(380, 1100, 0.1f, 0.3f, peak: 0.45f));
    public static AudioClip Drip => Sounds.Get("Drip", () => ToolSounds.Pop(1400, 600, 0.06f, 0.35f, noiseGain: 0.25f, peak: 0.45f));
    public static AudioClip Massage => Sounds.Get("Massage", () =>
        ToolSounds.RubLoop(1.6f, 4, 0.45f, new Envelope(0.15f, 0.1f, 0.6f, 0.2f), 500, 1400, seed: 40, peak: 0.3f, gain: 0.35f, alternate: false));
}
