/*
 * Keeps the keys under which materials are asked for shader values, so that code setting a value
 * and code reading it share one spelling. As constants they are compiled into their callers, so
 * dependent assemblies need rebuilding after a change.
 */
namespace Engine;

/// <summary>The material property names the engine's shaders read.</summary>
public static class ShaderProperties
{
    public const string MainTex = "_MainTex";
    public const string MaskTex = "_MaskTex";
    public const string MaskReverse = "_MaskReverse";
    public const string XFlip = "_XFlip";
    public const string Color = "_Color";
    public const string Alpha = "_Alpha";
    /// <summary>
    /// DotLineSource multiplies this by 0.1, so 5 moves the dashes half a spacing a second.
    /// </summary>
    public const string ScrollingSpeed = "_ScrollingSpeed";
    public const string DotDensity = "_DotDensity";
    public const string NoiseScaleX = "_NoiseScaleX";
    public const string NoiseScaleY = "_NoiseScaleY";
    public const string NoiseSpeedX = "_NoiseSpeedX";
    public const string NoiseSpeedY = "_NoiseSpeedY";
    public const string RangeTex = "_RangeTex";
}
