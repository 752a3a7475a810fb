using Engine.Audio.Synth;
using Game.Care.Engine.Art;

namespace Logic.Level9;

/// <summary>The level's generated sounds, each made once: the soft brush stroke on the palette and the tick of picking a colour.</summary>
public static class Level9Sounds
{
    private static readonly SoundSet Sounds = new("Level9");

    public static AudioClip Paint => Sounds.Get("Paint", () => ToolSounds.RubLoop(1.2f, 4, 0.3f, new Envelope(0.05f, 0.2f), 900, 2200, seed: 9, peak: 0.3f));
    public static AudioClip Pick => Sounds.Get("Pick", () => ToolSounds.Pop(700, 1300, 0.08f, 0.18f));
}
