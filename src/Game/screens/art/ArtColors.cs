/*
 * Holds fixed colours as static read-only values, so drawing code names a tone instead of
 * repeating its hex string, and a change here reaches the code that reads the field. All but
 * Bubble are parsed from six-digit hex strings when the class is initialised, and none is derived
 * from another, so a base tone and its darker partner, such as Skin and SkinShade, have to be
 * adjusted together by hand.
 */
namespace Game.Screens.Art;

/// <summary>The colours of the screens' pictures: the palette's plum ink and soft salon tones for skin, hair, water and foam.</summary>
public static class ArtColors
{
    public static readonly Color Ink = Color.FromHex("#6E3050");
    public static readonly Color Skin = Color.FromHex("#FFDCC7");
    public static readonly Color SkinShade = Color.FromHex("#F6B89D");
    public static readonly Color Blush = Color.FromHex("#FF9FB4");
    public static readonly Color HairBrown = Color.FromHex("#9A5440");
    public static readonly Color HairDark = Color.FromHex("#6E3B30");
    public static readonly Color HairGold = Color.FromHex("#F7C76E");
    public static readonly Color HairGoldShade = Color.FromHex("#E2A24E");
    public static readonly Color Rose = Color.FromHex("#F2A7B8");
    public static readonly Color DeepRose = Color.FromHex("#E0678A");
    public static readonly Color Berry = Color.FromHex("#C94468");
    public static readonly Color Mint = Color.FromHex("#BFE3D8");
    public static readonly Color DeepMint = Color.FromHex("#5FA892");
    public static readonly Color Sky = Color.FromHex("#BFE4FA");
    public static readonly Color Water = Color.FromHex("#8ED0F0");
    public static readonly Color Lilac = Color.FromHex("#D9C6F5");
    public static readonly Color Violet = Color.FromHex("#A27AE0");
    public static readonly Color Butter = Color.FromHex("#FFE9A8");
    public static readonly Color Gold = Color.FromHex("#F2B33D");
    public static readonly Color Peach = Color.FromHex("#FFD3B5");
    public static readonly Color Cream = Color.FromHex("#FFF6EE");
    /// <summary>
    /// White at 55% opacity, so what lies behind a bubble shows through; built from 0 to 1 channels
    /// because the six-digit strings above carry no alpha.
    /// </summary>
    public static readonly Color Bubble = new(1f, 1f, 1f, 0.55f);
    public static readonly Color Dirt = Color.FromHex("#9C7B5B");
}
