using Engine.Audio.Synth;
using Game.Care.Engine.Art;

namespace Game.Care.Engine.MakeUpBases;

/// <summary>The make-up tools' generated sounds, made once: the soft looping stroke of a pencil or lipstick, and the cap's click.</summary>
public static class MakeUpSounds
{
    private static readonly SoundSet Sounds = new("MakeUp");

    /// <summary>Two light strokes a loop, seamless.</summary>
    public static AudioClip Stroke => Sounds.Get("Stroke", () => ToolSounds.RubLoop(0.5f, 2, 0.22f, new Envelope(0.05f, 0.15f, 0, 0.04f), 2500, 4200, seed: 41, peak: 0.4f));

    public static AudioClip Cap => Sounds.Get("Cap", () => ToolSounds.Hiss(0.08f, 0.15f, new Envelope(0.002f, 0.05f, 0, 0.03f), 3000, 1500, seed: 43));
}
