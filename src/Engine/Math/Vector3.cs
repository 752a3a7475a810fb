/*
 * An immutable triple of floats used for positions, directions and scales, with operators that
 * return new values. The rotation and matrix code rests on its axis constants, Cross and
 * normalized, so changing a sign or a threshold here also changes how rotations are built.
 * Equality compares components with no tolerance.
 */
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A 3D vector. In the 2D world z orders objects and is carried through transforms; in the 3D part it is a full axis
/// (x right, y up, z away from the viewer, as a camera with no rotation looks).
/// </summary>
public readonly record struct Vector3(float x, float y, float z)
{
    /// <summary>
    /// Leaves z at 0, matching the implicit conversion from Vector2.
    /// </summary>
    public Vector3(float x, float y) : this(x, y, 0) { }

    public static readonly Vector3 zero = new(0, 0, 0);
    public static readonly Vector3 one = new(1, 1, 1);
    public static readonly Vector3 up = new(0, 1, 0);
    public static readonly Vector3 right = new(1, 0, 0);
    public static readonly Vector3 forward = new(0, 0, 1);

    public float magnitude => MathF.Sqrt(x * x + y * y + z * z);
    public float sqrMagnitude => x * x + y * y + z * z;

    /// <summary>This direction at unit length; zero for a vector too short to have one.</summary>
    public Vector3 normalized
    {
        get
        {
            float m = magnitude;
            // The exact zero returned for lengths of 1e-5 or less is a signal:
            // Quaternion.LookRotation compares against it to detect a missing direction, or an up
            // vector parallel to forward.
            return m > 1e-5f ? new Vector3(x / m, y / m, z / m) : zero;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator *(Vector3 a, float s) => new(a.x * s, a.y * s, a.z * s);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator *(float s, Vector3 a) => new(a.x * s, a.y * s, a.z * s);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 operator /(Vector3 a, float s) => new(a.x / s, a.y / s, a.z / s);
    /// <summary>
    /// Drops z without a cast, so a Vector3 passed where a Vector2 is expected is measured or
    /// compared in the plane only.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;
    /// <summary>
    /// The result is perpendicular to both inputs, and swapping them flips its sign: right with up
    /// gives (0, 0, 1), which is forward. Parallel inputs give zero.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 Cross(Vector3 a, Vector3 b) => new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);
    /// <summary>
    /// Works per component, so the result may equal neither input: (1, 5, 0) and (2, 3, 0) give (1,
    /// 3, 0). Paired with Max, this yields the corners of a box around both points.
    /// </summary>
    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));
    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    /// <summary>
    /// With t outside 0..1 this extrapolates along the line through a and b; at t = 0 it returns a.
    /// </summary>
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) =>
        new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);
    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);
    /// <summary>
    /// Rounds to three decimals at most, so unequal vectors can print alike: 0.0004 shows as 0.
    /// </summary>
    public override string ToString() => $"({x:0.###}, {y:0.###}, {z:0.###})";
}
