namespace Engine;

/// <summary>One key of a timeline: its value at <see cref="Time"/> and the curve toward the next key.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Curve Curve = default);
