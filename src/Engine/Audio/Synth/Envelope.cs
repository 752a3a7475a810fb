using System.Runtime.CompilerServices;

namespace Engine.Audio.Synth;

/// <summary>Loudness over a note's life: a linear attack, an exponential fall towards the sustain level, and a linear
/// release over the note's last moments so every note ends at zero without a click.</summary>
public readonly record struct Envelope(float attack, float decay, float sustain = 0, float release = 0.02f)
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float LevelAt(float t, float noteLength)
    {
        if (t < 0 || t >= noteLength) return 0;
        float level;
        if (attack > 0 && t < attack) level = t / attack;
        else
        {
            float sinceAttack = t - attack;
            float fall = decay > 0 ? MathF.Exp(-4f * sinceAttack / decay) : 0;
            level = sustain + (1 - sustain) * fall;
        }
        float untilEnd = noteLength - t;
        if (release > 0 && untilEnd < release) level *= untilEnd / release;
        return level;
    }
}
