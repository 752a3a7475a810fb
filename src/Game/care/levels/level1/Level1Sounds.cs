using Engine.Audio.Synth;
using Game.Care.Engine.Art;

namespace Logic.Level1;

/// <summary>The level's generated sounds, made once: the lens coming out with a soft pop, and a sticker tearing away.</summary>
public static class Level1Sounds
{
    private static readonly SoundSet Sounds = new("Level1");

    public static AudioClip LensOut => Sounds.Get("LensOut", () => ToolSounds.Pop(520, 1250, 0.12f, 0.3f, noiseGain: 0.3f, seed: 7));

    public static AudioClip Tear => Sounds.Get("Tear", () => ToolSounds.Hiss(0.45f, 0.5f, new Envelope(0.01f, 0.3f, 0.2f, 0.1f), 1800, 5200, seed: 11));
}
