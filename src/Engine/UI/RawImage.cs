namespace Engine;

/// <summary>A texture (a photo, a render target) in a rectangle; <see cref="uvRect"/> picks the part shown, 0 to 1 with y up.</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture { get; set; }
    public Rect uvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Sizes the rectangle to the shown part's pixels.</summary>
    public void SetNativeSize()
    {
        if (texture is null) return;
        rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, MathF.Round(texture.width * uvRect.width));
        rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, MathF.Round(texture.height * uvRect.height));
    }

    protected internal override void Populate(in UIDrawContext context)
    {
        var tex = texture ?? BuiltinTextures.White;
        var uv = texture is null ? new Rect(0, 0, 1, 1) : uvRect;
        int x0 = Clamp(uv.xMin * tex.width, tex.width), x1 = Clamp(uv.xMax * tex.width, tex.width);
        int top = Clamp((1 - uv.yMax) * tex.height, tex.height), bottom = Clamp((1 - uv.yMin) * tex.height, tex.height);
        context.AddQuad(tex, new RectInt(x0, top, x1 - x0, bottom - top), rectTransform.rect, color, material);
    }

    private static int Clamp(float texels, int size) => Math.Clamp((int)MathF.Round(texels), 0, size);
}
