namespace Engine;

/// <summary>
/// A 2D affine transform: [a c tx; b d ty]. Maps local points to a parent space.
/// z is carried separately by transforms; it never mixes with x and y.
/// </summary>
public readonly record struct Matrix2D(float a, float b, float c, float d, float tx, float ty)
{
    public static readonly Matrix2D Identity = new(1, 0, 0, 1, 0, 0);

    public static Matrix2D TRS(Vector2 translation, float rotationDegrees, Vector2 scale)
    {
        float rad = rotationDegrees * Mathf.Deg2Rad;
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        return new(cos * scale.x, sin * scale.x, -sin * scale.y, cos * scale.y, translation.x, translation.y);
    }

    /// <summary>First applies <paramref name="inner"/>, then <paramref name="outer"/>.</summary>
    public static Matrix2D operator *(Matrix2D outer, Matrix2D inner) => new(
        outer.a * inner.a + outer.c * inner.b,
        outer.b * inner.a + outer.d * inner.b,
        outer.a * inner.c + outer.c * inner.d,
        outer.b * inner.c + outer.d * inner.d,
        outer.a * inner.tx + outer.c * inner.ty + outer.tx,
        outer.b * inner.tx + outer.d * inner.ty + outer.ty);

    public Vector2 MultiplyPoint(Vector2 p) => new(a * p.x + c * p.y + tx, b * p.x + d * p.y + ty);
    public Vector2 MultiplyVector(Vector2 v) => new(a * v.x + c * v.y, b * v.x + d * v.y);

    public float Determinant => a * d - b * c;

    /// <summary>The inverse; a singular matrix (a zero scale) inverts to all zeros rather than to infinities.</summary>
    public Matrix2D Inverse()
    {
        float det = Determinant;
        if (MathF.Abs(det) < 1e-12f) return new(0, 0, 0, 0, 0, 0);
        float inv = 1f / det;
        return new(d * inv, -b * inv, -c * inv, a * inv, (c * ty - d * tx) * inv, (b * tx - a * ty) * inv);
    }
}
