namespace Engine.Audio.Synth;

/// <summary>The simplest smoothing filter: each output moves part of the way towards the input. Cheap and click-free,
/// and a cutoff that moves while it runs makes noise "swish".</summary>
public sealed class OnePoleLowPass
{
    readonly int _sampleRate;
    float _state;

    public OnePoleLowPass(int sampleRate) => _sampleRate = sampleRate;

    public float Process(float input, float cutoffHz)
    {
        float cutoff = Mathf.Clamp(cutoffHz, 1, _sampleRate * 0.45f);
        float coefficient = 1 - MathF.Exp(-2 * MathF.PI * cutoff / _sampleRate);
        _state += coefficient * (input - _state);
        return _state;
    }
}
