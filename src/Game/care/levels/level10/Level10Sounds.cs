using Engine.Audio.Synth;
using Game.Care.Engine.Art;

namespace Logic.Level10;

/// <summary>
/// The level's generated sounds, made once: scratching, the locks and clips, the comb; the neck's lancet, squeeze
/// and pad; the ointment's lid, spreading and tearing; the medicine and the swab; the shower, the pump, the foam
/// and the dryer. The loops run as long as the finger is held.
/// </summary>
public static class Level10Sounds
{
    private static readonly SoundSet Sounds = new("Level10");

    public static AudioClip ScratchOneHand => Sounds.Get("ScratchOneHand", () => ToolSounds.Swish(0.6f, 2200, 3400, 3, sustain: true));
    public static AudioClip ScratchBothHands => Sounds.Get("ScratchBothHands", () => ToolSounds.Swish(0.6f, 1800, 3800, 5, sustain: true));
    public static AudioClip LiftHair => Sounds.Get("LiftHair", () => ToolSounds.Swish(0.5f, 900, 2400, 9));
    public static AudioClip ClipOn => Sounds.Get("ClipOn", () => ToolSounds.Pop(1400, 700, 0.05f, 0.12f, noiseGain: 0.5f));
    public static AudioClip Comb => Sounds.Get("Comb", () => ToolSounds.Swish(0.4f, 3200, 5200, 7));

    private static Envelope Loop => new(0.05f, 0.1f, 0.9f, 0.05f);

    public static AudioClip Lance => Sounds.Get("Lance", () => ToolSounds.Pop(1800, 900, 0.04f, 0.1f, noiseGain: 0.3f));
    public static AudioClip Squeeze => Sounds.Get("Squeeze", () => ToolSounds.RubLoop(1f, 5, 0.2f, Loop, 300, 700, seed: 11, peak: 0.3f));
    public static AudioClip WipeNeck => Sounds.Get("WipeNeck", () => ToolSounds.Swish(1.2f, 1200, 2600, 13));
    public static AudioClip LidOpen => Sounds.Get("LidOpen", () => ToolSounds.Pop(700, 1500, 0.06f, 0.16f, noiseGain: 0.2f));
    public static AudioClip Spread => Sounds.Get("Spread", () => ToolSounds.RubLoop(1f, 4, 0.25f, Loop, 500, 1300, seed: 15, peak: 0.3f));
    public static AudioClip Tear => Sounds.Get("Tear", () => ToolSounds.Swish(0.5f, 2400, 900, 17));
    public static AudioClip Dab => Sounds.Get("Dab", () => ToolSounds.Bubbles(1f, 6, 0.15f, 420, 60, seed: 19));
    public static AudioClip Swab => Sounds.Get("Swab", () => ToolSounds.RubLoop(1f, 5, 0.2f, Loop, 900, 2200, seed: 21, peak: 0.3f));
    public static AudioClip Shower => Sounds.Get("Shower", () => ToolSounds.Hiss(1f, 1f, Loop, 2500, 5500, seed: 23, peak: 0.35f));
    public static AudioClip Dryer => Sounds.Get("Dryer", () => ToolSounds.Hiss(1f, 1f, Loop, 250, 700, seed: 25, peak: 0.4f));
    public static AudioClip Pump => Sounds.Get("Pump", () => ToolSounds.Squirt(600, 27));
    public static AudioClip Foaming => Sounds.Get("Foaming", () => ToolSounds.Bubbles(1f, 10, 0.1f, 500, 40, seed: 29));
    public static AudioClip Lather => Sounds.Get("Lather", () => ToolSounds.RubLoop(1f, 4, 0.25f, Loop, 400, 1100, seed: 31, peak: 0.3f));
}
