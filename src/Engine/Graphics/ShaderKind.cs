namespace Engine;

/// <summary>
/// The shader a material runs. The GPU back end has one program per kind, and the software rasterizer follows each.
/// </summary>
public enum ShaderKind
{
    /// <summary>Plain sprite: texture times tint times "_Color", blended over.</summary>
    Default,

    /// <summary>Sprite seen through "_MaskTex" (alpha), reversed by "_MaskReverse", read mirrored left to right by "_XFlip".</summary>
    SpriteMask,

    /// <summary>Brush stamp: texture times "_Color", alpha scaled by "_Alpha", blended over.</summary>
    Pen,

    /// <summary>Dots scrolling along a line: "_ScrollingSpeed", "_DotDensity", "_Color".</summary>
    DotLine,

    /// <summary>Scrolling-noise UV warp: "_NoiseScaleX/Y", "_NoiseSpeedX/Y", limited by "_RangeTex".</summary>
    ScreenWarp,
}
