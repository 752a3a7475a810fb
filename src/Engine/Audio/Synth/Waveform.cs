namespace Engine.Audio.Synth;

/// <summary>Tone colours, all soft: no hard square or saw edges.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    /// <summary>A sine with a touch of its octave and fifth above: rounder than a plain sine, still gentle.</summary>
    Warm,
}
