using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Byte arithmetic of the blend equations, rounded to nearest like a GPU's conversion to 8 bits.</summary>
internal static class PixelMath
{
    /// <summary>round(v / 255) for v in 0..65535.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Div255(int v)
    {
        v += 128;
        return (v + (v >> 8)) >> 8;
    }

    /// <summary>round(a * b / 255): the product of two values in 0..1 stored as bytes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Mul255(int a, int b) => Div255(a * b);

    /// <summary>A 0..1 float as a byte, clamped and rounded.</summary>
    public static int ToByte(float v) => (int)MathF.Round(Mathf.Clamp01(v) * 255f);
}
