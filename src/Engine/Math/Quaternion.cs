namespace Engine;

/// <summary>
/// A rotation in 3D, as a unit quaternion. Euler angles are in degrees and turn about z, then x, then y (each about
/// the fixed world axes), the order the game's pose files are written in; read back they lie in [0, 360).
/// </summary>
public readonly record struct Quaternion(float x, float y, float z, float w)
{
    public static readonly Quaternion identity = new(0, 0, 0, 1);

    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        var n = axis.normalized;
        float half = degrees * Mathf.Deg2Rad / 2, s = MathF.Sin(half);
        return new Quaternion(n.x * s, n.y * s, n.z * s, MathF.Cos(half));
    }

    public static Quaternion Euler(float x, float y, float z) =>
        AngleAxis(y, Vector3.up) * AngleAxis(x, Vector3.right) * AngleAxis(z, Vector3.forward);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.x, degrees.y, degrees.z);

    /// <summary>The rotation whose +z points along <paramref name="forward"/> and whose +y leans toward <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = forward.normalized;
        if (f == Vector3.zero) return identity;
        var r = Vector3.Cross(up, f).normalized;
        if (r == Vector3.zero) r = Vector3.Cross(Vector3.right, f).normalized; // up parallel to forward
        var u = Vector3.Cross(f, r);
        return FromAxes(r, u, f);
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.up);

    /// <summary>The Euler angles (degrees, each in [0, 360)) that <see cref="Euler(float, float, float)"/> turns back into this rotation.</summary>
    public Vector3 eulerAngles
    {
        get
        {
            var right = this * Vector3.right;
            var up = this * Vector3.up;
            var forward = this * Vector3.forward;
            // matrix entries m12 = -sin x, m02 / m22 = tan y, m10 / m11 = tan z
            float sx = Mathf.Clamp(-forward.y, -1, 1);
            float ex = MathF.Asin(sx), ey, ez;
            if (MathF.Abs(sx) < 0.99999f)
            {
                ey = MathF.Atan2(forward.x, forward.z);
                ez = MathF.Atan2(right.y, up.y);
            }
            else
            {
                ey = MathF.Atan2(-right.z, right.x);
                ez = 0;
            }
            return new Vector3(Mathf.NormalizeAngle(ex * Mathf.Rad2Deg), Mathf.NormalizeAngle(ey * Mathf.Rad2Deg), Mathf.NormalizeAngle(ez * Mathf.Rad2Deg));
        }
    }

    public Quaternion normalized
    {
        get
        {
            float m = MathF.Sqrt(x * x + y * y + z * z + w * w);
            return m < 1e-12f ? identity : new Quaternion(x / m, y / m, z / m, w / m);
        }
    }

    public static Quaternion Inverse(Quaternion q) => new(-q.x, -q.y, -q.z, q.w);

    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(MathF.Min(MathF.Abs(Dot(a, b)), 1)) * Mathf.Rad2Deg;

    /// <summary>Normalised linear blend, along the shorter way; <paramref name="t"/> is clamped to 0..1.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t)
    {
        t = Mathf.Clamp01(t);
        if (Dot(a, b) < 0) b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
        return new Quaternion(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t).normalized;
    }

    /// <summary><c>a * b</c> turns by <paramref name="b"/> first, then by <paramref name="a"/>.</summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y - a.x * b.z + a.y * b.w + a.z * b.x,
        a.w * b.z + a.x * b.y - a.y * b.x + a.z * b.w,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        // v + 2w (u x v) + 2 u x (u x v), with u the vector part
        var u = new Vector3(q.x, q.y, q.z);
        var t = 2 * Vector3.Cross(u, v);
        return v + q.w * t + Vector3.Cross(u, t);
    }

    private static Quaternion FromAxes(Vector3 r, Vector3 u, Vector3 f)
    {
        // the rotation matrix has the three axes as its columns
        float trace = r.x + u.y + f.z;
        if (trace > 0)
        {
            float s = MathF.Sqrt(trace + 1) * 2;
            return new Quaternion((u.z - f.y) / s, (f.x - r.z) / s, (r.y - u.x) / s, s / 4).normalized;
        }
        if (r.x > u.y && r.x > f.z)
        {
            float s = MathF.Sqrt(1 + r.x - u.y - f.z) * 2;
            return new Quaternion(s / 4, (u.x + r.y) / s, (f.x + r.z) / s, (u.z - f.y) / s).normalized;
        }
        if (u.y > f.z)
        {
            float s = MathF.Sqrt(1 + u.y - r.x - f.z) * 2;
            return new Quaternion((u.x + r.y) / s, s / 4, (f.y + u.z) / s, (f.x - r.z) / s).normalized;
        }
        float s2 = MathF.Sqrt(1 + f.z - r.x - u.y) * 2;
        return new Quaternion((f.x + r.z) / s2, (f.y + u.z) / s2, s2 / 4, (r.y - u.x) / s2).normalized;
    }

    public override string ToString() => $"({x:0.###}, {y:0.###}, {z:0.###}, {w:0.###})";
}
