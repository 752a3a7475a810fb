using Game.Care.Engine.Art;

namespace Logic.Level5;

/// <summary>The level's generated sounds, made once: a paper or a patch laid on the skin.</summary>
public static class Level5Sounds
{
    private static readonly SoundSet Sounds = new("Level5");

    public static AudioClip Lay => Sounds.Get("Lay", () => ToolSounds.Pop(700, 320, 0.09f, 0.2f, noiseGain: 0.5f));
}
