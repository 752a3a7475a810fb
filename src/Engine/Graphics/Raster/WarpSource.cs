/*
 * Wraps another texel source and moves the point at which it is read. The factory copies the
 * material's settings once, with the scroll already multiplied by its clock, so one instance shows
 * one moment and later clock values need a new one. Each sample turns its coordinates into
 * fractions of the texture, takes one noise value per axis, scales both by the range alpha and
 * hands the shifted point to the inner source, which must cope with points outside the texture.
 */
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The "ScreenWarp" shader on the CPU, as the GPU runs it: two octave-free value noises scrolling at
/// "_NoiseSpeedX/Y" a second shift the texture coordinates by up to "_NoiseScaleX/Y" (fractions of the texture),
/// where the alpha of "_RangeTex" (read at the unshifted coordinates, nearest texel) allows; everywhere without one.
/// </summary>
internal readonly struct WarpSource<TSource> : ITexelSource where TSource : struct, ITexelSource
{
    private const double FixedOne = 4294967296.0;

    private readonly TSource _inner;
    private readonly int _width, _height;
    private readonly float _scaleX, _scaleY, _shiftX, _shiftY;
    private readonly Texture? _range;

    private WarpSource(TSource inner, int width, int height, Material material)
    {
        _inner = inner;
        (_width, _height) = (width, height);
        _scaleX = material.GetFloat(ShaderProperties.NoiseScaleX);
        _scaleY = material.GetFloat(ShaderProperties.NoiseScaleY);
        _shiftX = material.clock * material.GetFloat(ShaderProperties.NoiseSpeedX);
        _shiftY = material.clock * material.GetFloat(ShaderProperties.NoiseSpeedY);
        _range = material.GetTexture(ShaderProperties.RangeTex);
    }

    public static WarpSource<TSource> For(TSource inner, Texture source, Material material) => new(inner, source.width, source.height, material);

    public uint Sample(long u, long v)
    {
        float x = (float)(u / (FixedOne * _width)), y = (float)(v / (FixedOne * _height));
        float nx = Noise(x * 8 + _shiftX, y * 8) * 2 - 1;
        // The offset 17 reads another part of the noise, so that the two axes do not shift in
        // step.
        float ny = Noise(x * 8 + 17, y * 8 + _shiftY) * 2 - 1;
        float range = _range is null ? 1 : RangeAt(x, y);
        // With noise 0.5, scale 0.1, range 1 and width 200, the point moves 10 texels.
        return _inner.Sample(u + (long)(nx * _scaleX * range * _width * FixedOne), v + (long)(ny * _scaleY * range * _height * FixedOne));
    }

    private float RangeAt(float x, float y)
    {
        var range = _range!;
        // A fraction of 1 or more would index past the last column, so the clamp holds it at the
        // edge.
        int tx = Math.Clamp((int)MathF.Floor(x * range.width), 0, range.width - 1);
        int ty = Math.Clamp((int)MathF.Floor(y * range.height), 0, range.height - 1);
        return range switch
        {
            AlphaMask mask => mask.GetValue(tx, ty) / 255f,
            Texture2D texture => texture.GetPixel32(tx, ty).a / 255f,
            RenderTexture picture => picture.colorBuffer.GetPixel32(tx, ty).a / 255f,
            _ => 1,
        };
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Noise(float x, float y)
    {
        float ix = MathF.Floor(x), iy = MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        // This easing is flat at 0 and 1, which hides creases where cells meet; 0.25 becomes
        // 0.15625.
        float ux = fx * fx * (3 - 2 * fx), uy = fy * fy * (3 - 2 * fy);
        float top = Lerp(Hash(ix, iy), Hash(ix + 1, iy), ux);
        float bottom = Lerp(Hash(ix, iy + 1), Hash(ix + 1, iy + 1), ux);
        return Lerp(top, bottom, uy);
    }

    private static float Hash(float x, float y)
    {
        float h = MathF.Sin(x * 127.1f + y * 311.7f) * 43758.5453f;
        // Subtracting the floor gives a fraction for negative values too: -2.3 becomes 0.7.
        return h - MathF.Floor(h);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
