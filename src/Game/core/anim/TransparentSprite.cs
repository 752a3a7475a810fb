namespace Core.Extension;

/// <summary>The fully transparent picture that hides a skeleton slot when swapped into it.</summary>
public static class TransparentSprite
{
    [AssetBuilder(SkelAnimExtension.TransparentKey)]
    public static Sprite Build()
    {
        var texture = new Texture2D(4, 4) { name = SkelAnimExtension.TransparentKey };
        texture.SetPixels32(new Color32[16]);
        texture.Apply();
        var sprite = Sprite.Create(texture);
        sprite.name = SkelAnimExtension.TransparentKey;
        return sprite;
    }
}
