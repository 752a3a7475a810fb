using Game.Care.Engine.Art;

namespace Logic.Level10;

/// <summary>The level's generated sounds, made once: scratching with one hand and with both, and the comb on the scalp.</summary>
public static class Level10Sounds
{
    private static readonly SoundSet Sounds = new("Level10");

    public static AudioClip ScratchOneHand => Sounds.Get("ScratchOneHand", () => ToolSounds.Swish(0.6f, 2200, 3400, 3, sustain: true));
    public static AudioClip ScratchBothHands => Sounds.Get("ScratchBothHands", () => ToolSounds.Swish(0.6f, 1800, 3800, 5, sustain: true));
    public static AudioClip Comb => Sounds.Get("Comb", () => ToolSounds.Swish(0.4f, 3200, 5200, 7));
}
