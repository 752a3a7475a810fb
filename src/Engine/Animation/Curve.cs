namespace Engine;

/// <summary>
/// The easing between one key and the next. A bezier curve runs from (0, 0) to (1, 1) through the control points
/// (cx1, cy1) and (cx2, cy2): x is the fraction of the time between the keys, y the fraction of the value change.
/// The control x values are clamped into 0..1 so time never runs backwards; y may overshoot.
/// </summary>
public readonly record struct Curve
{
    private const int BezierSolveSteps = 24;

    private Curve(CurveType type, float cx1, float cy1, float cx2, float cy2)
    {
        Type = type;
        Cx1 = cx1;
        Cy1 = cy1;
        Cx2 = cx2;
        Cy2 = cy2;
    }

    public static Curve Linear => default;
    public static Curve Stepped => new(CurveType.Stepped, 0, 0, 0, 0);

    public static Curve Bezier(float cx1, float cy1, float cx2, float cy2) =>
        new(CurveType.Bezier, Mathf.Clamp01(cx1), cy1, Mathf.Clamp01(cx2), cy2);

    /// <summary>Slow at both ends: the usual ease of a pose held between keys.</summary>
    public static Curve EaseInOut => Bezier(0.42f, 0, 0.58f, 1);

    /// <summary>Fast away, settling softly: a pop or a landing.</summary>
    public static Curve EaseOut => Bezier(0.2f, 0.7f, 0.4f, 1);

    public CurveType Type { get; }
    public float Cx1 { get; }
    public float Cy1 { get; }
    public float Cx2 { get; }
    public float Cy2 { get; }

    /// <summary>The fraction of the value change at <paramref name="percent"/> of the time between two keys.</summary>
    public float Evaluate(float percent)
    {
        percent = Mathf.Clamp01(percent);
        switch (Type)
        {
            case CurveType.Stepped:
                return percent >= 1f ? 1f : 0f;
            case CurveType.Bezier:
                return BezierComponent(SolveBezierParameter(percent), Cy1, Cy2);
            default:
                return percent;
        }
    }

    // x(u) is monotonic because both control x values lie in 0..1, so bisection always converges.
    private float SolveBezierParameter(float x)
    {
        float low = 0f, high = 1f;
        for (int i = 0; i < BezierSolveSteps; i++)
        {
            float mid = (low + high) * 0.5f;
            if (BezierComponent(mid, Cx1, Cx2) < x) low = mid; else high = mid;
        }
        return (low + high) * 0.5f;
    }

    private static float BezierComponent(float u, float c1, float c2)
    {
        float inv = 1f - u;
        return 3f * inv * inv * u * c1 + 3f * inv * u * u * c2 + u * u * u;
    }
}
