namespace Game.Care.Engine.Art;

/// <summary>A client's skin from the palette: the lit skin, its shading and the deepest creases (nostrils, lip line).</summary>
public readonly record struct SkinTone(Color Light, Color Shade, Color Deep)
{
    public static readonly SkinTone Peach = new(Palette.Skin, Palette.SkinShade, Palette.SkinDeep);
    public static readonly SkinTone Fair = new(Palette.FairSkin, Palette.FairSkinShade, Palette.SkinDeep);
}
