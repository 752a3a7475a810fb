namespace Engine;

/// <summary>A font face's vertical metrics as fractions of its em: ascender above the baseline, descender below it (negative).</summary>
public readonly record struct FaceMetrics(float ascender, float descender, float lineGap)
{
    /// <summary>From one baseline to the next, in ems.</summary>
    public float lineHeight => ascender - descender + lineGap;
}
