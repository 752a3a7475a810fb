/*
 * An immutable pair of floats whose operators each return a new value. Equality comes from the
 * record struct and compares the components with no tolerance, so computed positions that differ
 * by rounding are unequal. It converts implicitly to and from Vector3, which lets 2D and 3D code
 * pass positions to each other without a cast.
 */
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A 2D vector in world units or pixels.</summary>
public readonly record struct Vector2(float x, float y)
{
    public static readonly Vector2 zero = new(0, 0);
    public static readonly Vector2 one = new(1, 1);
    public static readonly Vector2 up = new(0, 1);
    public static readonly Vector2 right = new(1, 0);

    public float magnitude => MathF.Sqrt(x * x + y * y);
    /// <summary>
    /// Avoids the square root, which is enough for comparing lengths as long as the other side is
    /// squared too.
    /// </summary>
    public float sqrMagnitude => x * x + y * y;
    /// <summary>
    /// Lengths of 1e-6 or less give zero instead of a division by almost nothing, so callers cannot
    /// count on unit length for every input.
    /// </summary>
    public Vector2 normalized { get { float m = magnitude; return m > 1e-6f ? new Vector2(x / m, y / m) : zero; } }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 operator *(Vector2 a, float s) => new(a.x * s, a.y * s);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 operator *(float s, Vector2 a) => new(a.x * s, a.y * s);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 operator /(Vector2 a, float s) => new(a.x / s, a.y / s);
    /// <summary>
    /// Going to 3D sets z to 0, so a Vector3 sent through Vector2 and back loses its depth.
    /// </summary>
    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Distance(Vector2 a, Vector2 b) => (a - b).magnitude;
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;
    /// <summary>
    /// Clamping t keeps the result between a and b; LerpUnclamped carries on past them, so t = 1.5
    /// from 0 to 10 gives 15.
    /// </summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);
    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    public override string ToString() => $"({x:0.###}, {y:0.###})";
}
