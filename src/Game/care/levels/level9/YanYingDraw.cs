using Game.Care.Engine.Painting;

namespace Logic.Level9;

/// <summary>
/// The paint surface of one eye: stamps print onto a picture that shows only where the pattern's picture is drawn.
/// The pattern the target showed becomes the mask of a copy of the masked material; "_XFlip" reads it mirrored.
/// </summary>
public sealed class YanYingDraw : PrintDrawExt
{
    public Material? matDrawYanYing;

    public override void Init(SpriteRenderer targetRenderer, Color backgroundColor)
    {
        var pattern = targetRenderer.sprite?.texture;
        var source = matDrawYanYing ?? BuiltinMaterials.Find(BuiltinMaterials.SpriteMask)!;
        targetRenderer.material = new Material(source) { name = source.name + " (" + targetRenderer.name + ")" };
        base.Init(targetRenderer, backgroundColor);
        targetRenderer.material.SetTexture(ShaderProperties.MaskTex, pattern);
        targetRenderer.sprite = null;
    }

    /// <summary>Takes a picture to print on from now on, such as the other eye's mirrored paint, and shows it.</summary>
    public void CopyRenderTex(RenderTexture copyRenderTexture) => AdoptPicture(copyRenderTexture);
}
