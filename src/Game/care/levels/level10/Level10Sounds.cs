using Game.Care.Engine.Art;

namespace Logic.Level10;

/// <summary>The level's generated sounds, made once: scratching with one hand and with both, lifting a lock, a clip going on and the comb on the scalp.</summary>
public static class Level10Sounds
{
    private static readonly SoundSet Sounds = new("Level10");

    public static AudioClip ScratchOneHand => Sounds.Get("ScratchOneHand", () => ToolSounds.Swish(0.6f, 2200, 3400, 3, sustain: true));
    public static AudioClip ScratchBothHands => Sounds.Get("ScratchBothHands", () => ToolSounds.Swish(0.6f, 1800, 3800, 5, sustain: true));
    public static AudioClip LiftHair => Sounds.Get("LiftHair", () => ToolSounds.Swish(0.5f, 900, 2400, 9));
    public static AudioClip ClipOn => Sounds.Get("ClipOn", () => ToolSounds.Pop(1400, 700, 0.05f, 0.12f, noiseGain: 0.5f));
    public static AudioClip Comb => Sounds.Get("Comb", () => ToolSounds.Swish(0.4f, 3200, 5200, 7));
}
