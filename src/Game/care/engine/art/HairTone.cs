namespace Game.Care.Engine.Art;

/// <summary>A client's hair from the palette: its body colour and the lighter strands that catch the light.</summary>
public readonly record struct HairTone(Color Base, Color Light)
{
    public static readonly HairTone Brown = new(Palette.Hair, Palette.HairLight);
    public static readonly HairTone Dark = new(Palette.DarkHair, Palette.DarkHairLight);
    public static readonly HairTone Gold = new(Palette.HairGoldShade, Palette.HairGold);
}
