using Engine.Audio.Synth;
using Game.Care.Engine.Art;

namespace Logic.Level5;

/// <summary>The level's generated sounds, made once: a paper or a patch laid on the skin, the massager's buzz, the concealer's squeeze and its blending.</summary>
public static class Level5Sounds
{
    private static readonly SoundSet Sounds = new("Level5");

    public static AudioClip Buzz => Sounds.Get("Buzz", () => ToolSounds.RubLoop(1.0f, 10, 0.1f, new Envelope(0.01f, 0.03f, 0.8f, 0.02f), 180, 260, seed: 7, peak: 0.35f));
    public static AudioClip Squeeze => Sounds.Get("Squeeze", () => ToolSounds.Squirt(380, 3));
    public static AudioClip Rub => Sounds.Get("Rub", () => ToolSounds.Swish(1.0f, 1100, 2400, 8, sustain: true));
    public static AudioClip Lay => Sounds.Get("Lay", () => ToolSounds.Pop(700, 320, 0.09f, 0.2f, noiseGain: 0.5f));
}
