namespace Engine;

/// <summary>
/// What a material's own shader draws with beyond its colour, for <see cref="FrameDamage"/> to compare frame to
/// frame: its extra texture (with that texture's pixels and sampling), its numbers, and the clock for a shader that
/// moves with it. Plain materials have none.
/// </summary>
internal readonly record struct ShaderState(Texture? extra, int extraVersion, FilterMode extraFilter, TextureWrapMode extraWrap,
    float a, float b, float c, float d, float clock)
{
    public static ShaderState Of(Material? material)
    {
        switch (material?.shaderKind)
        {
            case ShaderKind.SpriteMask:
                return WithTexture(material.GetTexture(ShaderProperties.MaskTex),
                    material.GetFloat(ShaderProperties.MaskReverse), material.GetFloat(ShaderProperties.XFlip), 0, 0, 0);
            case ShaderKind.Pen:
                return new ShaderState(null, 0, default, default, material.GetFloat(ShaderProperties.Alpha), 0, 0, 0, 0);
            case ShaderKind.DotLine:
                float speed = material.GetFloat(ShaderProperties.ScrollingSpeed);
                return new ShaderState(null, 0, default, default, material.GetFloat(ShaderProperties.DotDensity), speed, 0, 0, speed == 0 ? 0 : material.clock);
            case ShaderKind.ScreenWarp:
                float scaleX = material.GetFloat(ShaderProperties.NoiseScaleX), scaleY = material.GetFloat(ShaderProperties.NoiseScaleY);
                float speedX = material.GetFloat(ShaderProperties.NoiseSpeedX), speedY = material.GetFloat(ShaderProperties.NoiseSpeedY);
                bool still = (scaleX == 0 || speedX == 0) && (scaleY == 0 || speedY == 0);
                return WithTexture(material.GetTexture(ShaderProperties.RangeTex), scaleX, scaleY, speedX, speedY, still ? 0 : material.clock);
            default:
                return default;
        }
    }

    private static ShaderState WithTexture(Texture? texture, float a, float b, float c, float d, float clock) =>
        texture is null
            ? new ShaderState(null, 0, default, default, a, b, c, d, clock)
            : new ShaderState(texture, texture.Version, texture.filterMode, texture.wrapMode, a, b, c, d, clock);
}
