using System.Runtime.CompilerServices;
using N = System.Numerics;

namespace Engine;

/// <summary>
/// A 4x4 transform for the 3D part, acting on column vectors: <c>a * b</c> applies b first.
/// Element [row, column] is the field M(row+1)(column+1) of <see cref="numerics"/>, the layout raylib reads.
/// </summary>
public readonly struct Matrix4x4(N.Matrix4x4 m)
{
    public static readonly Matrix4x4 identity = new(N.Matrix4x4.Identity);

    // read in place by the transforms below: a copy of all sixteen numbers per point would cost more than the point
    private readonly N.Matrix4x4 _m = m;

    /// <summary>The same numbers as a System.Numerics matrix (translation in M14, M24, M34).</summary>
    public N.Matrix4x4 numerics => _m;

    public float this[int row, int column] => _m[row, column];

    public static Matrix4x4 Translate(Vector3 t) => new(new N.Matrix4x4(1, 0, 0, t.x, 0, 1, 0, t.y, 0, 0, 1, t.z, 0, 0, 0, 1));

    public static Matrix4x4 Scale(Vector3 s) => new(new N.Matrix4x4(s.x, 0, 0, 0, 0, s.y, 0, 0, 0, 0, s.z, 0, 0, 0, 0, 1));

    public static Matrix4x4 Rotate(Quaternion q)
    {
        float x = q.x, y = q.y, z = q.z, w = q.w;
        return new(new N.Matrix4x4(
            1 - 2 * (y * y + z * z), 2 * (x * y - z * w), 2 * (x * z + y * w), 0,
            2 * (x * y + z * w), 1 - 2 * (x * x + z * z), 2 * (y * z - x * w), 0,
            2 * (x * z - y * w), 2 * (y * z + x * w), 1 - 2 * (x * x + y * y), 0,
            0, 0, 0, 1));
    }

    /// <summary>Scale, then rotate, then move.</summary>
    public static Matrix4x4 TRS(Vector3 position, Quaternion rotation, Vector3 scale) => Translate(position) * Rotate(rotation) * Scale(scale);

    /// <summary>
    /// View space (looking along +z, y up) to clip space for a vertical field of view in degrees; depth runs -1 at
    /// <paramref name="near"/> to 1 at <paramref name="far"/>, and w is the view depth.
    /// </summary>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        float f = 1 / MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2);
        return new(new N.Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), -2 * far * near / (far - near),
            0, 0, 1, 0));
    }

    public Matrix4x4 inverse => N.Matrix4x4.Invert(_m, out var inv) ? new Matrix4x4(inv) : identity;

    public Matrix4x4 transpose => new(N.Matrix4x4.Transpose(_m));

    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b) => new(a._m * b._m);

    /// <summary>The point through the full matrix, divided by w.</summary>
    public Vector3 MultiplyPoint(Vector3 p)
    {
        float w = _m.M41 * p.x + _m.M42 * p.y + _m.M43 * p.z + _m.M44;
        var q = MultiplyPoint3x4(p);
        return w == 0 ? q : q / w;
    }

    /// <summary>The point through an affine matrix (no w).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector3 MultiplyPoint3x4(Vector3 p) => new(
        _m.M11 * p.x + _m.M12 * p.y + _m.M13 * p.z + _m.M14,
        _m.M21 * p.x + _m.M22 * p.y + _m.M23 * p.z + _m.M24,
        _m.M31 * p.x + _m.M32 * p.y + _m.M33 * p.z + _m.M34);

    public Vector3 MultiplyVector(Vector3 v) => new(
        _m.M11 * v.x + _m.M12 * v.y + _m.M13 * v.z, _m.M21 * v.x + _m.M22 * v.y + _m.M23 * v.z, _m.M31 * v.x + _m.M32 * v.y + _m.M33 * v.z);

    /// <summary>The clip-space point (x, y, z, w) of a point, before the divide.</summary>
    public (float x, float y, float z, float w) MultiplyHomogeneous(Vector3 p) => (
        _m.M11 * p.x + _m.M12 * p.y + _m.M13 * p.z + _m.M14, _m.M21 * p.x + _m.M22 * p.y + _m.M23 * p.z + _m.M24,
        _m.M31 * p.x + _m.M32 * p.y + _m.M33 * p.z + _m.M34, _m.M41 * p.x + _m.M42 * p.y + _m.M43 * p.z + _m.M44);
}
