namespace Engine;

/// <summary>
/// A radial sweep over a rectangle as axis-aligned parts, since the back ends draw quads: whole quarters where the sweep
/// covers them, and thin strips (a fine staircase) along its two edges. Angles are taken in the rectangle's normalized
/// space, so the sweep reaches the corners at its diagonals, whatever the rectangle's shape.
/// </summary>
internal static class RadialFill
{
    private const int StripsPerHalfQuarter = 24;

    /// <summary>Adds the parts, as rectangles of [0, 1] x [0, 1] (y up), of a sweep of <paramref name="amount"/> of a turn.</summary>
    public static void Parts(float amount, int origin, bool clockwise, List<Rect> into)
    {
        into.Clear();
        amount = Mathf.Clamp01(amount);
        if (amount <= 0) return;
        if (amount >= 1)
        {
            into.Add(new Rect(0, 0, 1, 1));
            return;
        }
        float startAngle = (origin & 3) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = amount * 360f;
        float a0 = Mathf.NormalizeAngle(clockwise ? startAngle - sweep : startAngle);
        float a1 = a0 + sweep;
        for (int shift = 0; shift <= 360; shift += 360)
            for (int q = 0; q < 4; q++)
            {
                float qs = q * 90f + shift;
                float b0 = MathF.Max(a0, qs), b1 = MathF.Min(a1, qs + 90f);
                if (b1 > b0) AddQuarter(q, b0 - qs, b1 - qs, into);
            }
    }

    /// <summary>The part of quarter <paramref name="q"/> between its own angles φ0 and φ1 (0 to 90 degrees from its first edge).</summary>
    private static void AddQuarter(int q, float phi0, float phi1, List<Rect> into)
    {
        if (phi0 <= 0 && phi1 >= 90)
        {
            into.Add(ToUnit(q, 0, 1, 0, 1));
            return;
        }
        if (phi0 < 45)
        {
            // below the diagonal: strips across the first edge, each from s = p tan φ0 to s = p tan φ1
            float t0 = Tan(phi0), t1 = Tan(MathF.Min(phi1, 45));
            for (int i = 0; i < StripsPerHalfQuarter; i++)
            {
                float p0 = i / (float)StripsPerHalfQuarter, p1 = (i + 1) / (float)StripsPerHalfQuarter, pm = (p0 + p1) / 2;
                if (pm * t1 > pm * t0) into.Add(ToUnit(q, p0, p1, pm * t0, pm * t1));
            }
        }
        if (phi1 > 45)
        {
            // above it: the same, mirrored about the diagonal
            float t0 = Tan(90 - phi1), t1 = Tan(90 - MathF.Max(phi0, 45));
            for (int i = 0; i < StripsPerHalfQuarter; i++)
            {
                float s0 = i / (float)StripsPerHalfQuarter, s1 = (i + 1) / (float)StripsPerHalfQuarter, sm = (s0 + s1) / 2;
                if (sm * t1 > sm * t0) into.Add(ToUnit(q, sm * t0, sm * t1, s0, s1));
            }
        }
    }

    private static float Tan(float degrees) => MathF.Tan(degrees * Mathf.Deg2Rad);

    /// <summary>
    /// A rectangle of a quarter's own frame (p along its first edge, s along its second, both 0 to 1 from the centre)
    /// in the unit square of the whole rectangle.
    /// </summary>
    private static Rect ToUnit(int q, float p0, float p1, float s0, float s1)
    {
        var (u0, u1, v0, v1) = q switch
        {
            0 => (p0, p1, s0, s1),
            1 => (-s1, -s0, p0, p1),
            2 => (-p1, -p0, -s1, -s0),
            _ => (s0, s1, -p1, -p0),
        };
        return Rect.MinMax(0.5f + 0.5f * u0, 0.5f + 0.5f * v0, 0.5f + 0.5f * u1, 0.5f + 0.5f * v1);
    }
}
