namespace Engine;

/// <summary>How a keyframe's value moves toward the next key.</summary>
public enum CurveType
{
    Linear,
    Stepped,
    Bezier,
}
