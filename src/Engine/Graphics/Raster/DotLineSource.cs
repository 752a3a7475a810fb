using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The "DotLine" shader on the CPU, as the GPU runs it: u runs 0..1 over the source texture (a line maps its whole
/// length onto it), "_DotDensity" dashes fit on it and march "_ScrollingSpeed" / 10 dash spacings a second; each
/// dash fades out over the last fifth of its half-spacing at either end.
/// </summary>
internal readonly struct DotLineSource<TSource>(TSource inner, int sourceWidth, float density, float shift) : ITexelSource
    where TSource : struct, ITexelSource
{
    private readonly double _uToLine = density / (sourceWidth * 4294967296.0);

    public static DotLineSource<TSource> For(TSource inner, int sourceWidth, Material material) =>
        new(inner, sourceWidth, material.GetFloat(ShaderProperties.DotDensity),
            material.clock * material.GetFloat(ShaderProperties.ScrollingSpeed) * 0.1f);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint Sample(long u, long v)
    {
        uint texel = inner.Sample(u, v);
        double along = u * _uToLine - shift;
        float phase = (float)(along - Math.Floor(along));
        float edge = (MathF.Abs(phase - 0.5f) * 2 - 0.4f) / 0.2f;
        float dash = edge <= 0 ? 1 : edge >= 1 ? 0 : 1 - edge * edge * (3 - 2 * edge);
        uint alpha = (uint)MathF.Round((texel >> 24) * dash);
        return (texel & 0x00FFFFFFu) | alpha << 24;
    }
}
