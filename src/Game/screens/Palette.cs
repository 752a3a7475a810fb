namespace Game.Screens;

/// <summary>The one palette of the game's screens: soft salon pinks with a plum ink, mint and butter accents.</summary>
public static class Palette
{
    public static readonly Color Blush = Color.FromHex("#FBE3E1");
    public static readonly Color Cream = Color.FromHex("#FFF6EE");
    public static readonly Color Rose = Color.FromHex("#F2A7B8");
    public static readonly Color DeepRose = Color.FromHex("#D9728F");
    public static readonly Color Plum = Color.FromHex("#6E3050");
    public static readonly Color Mauve = Color.FromHex("#A8587A");
    public static readonly Color Mint = Color.FromHex("#BFE3D8");
    public static readonly Color DeepMint = Color.FromHex("#5FA892");
    public static readonly Color Peach = Color.FromHex("#FFD3B5");
    public static readonly Color Butter = Color.FromHex("#FFE9A8");
    public static readonly Color Gold = Color.FromHex("#F2B33D");
    public static readonly Color White = Color.white;

    /// <summary>The stand-in clients' skin and hair, one look for every level that paints a client.</summary>
    public static readonly Color Skin = Color.FromHex("#FFDCC8");
    public static readonly Color SkinShade = Color.FromHex("#F4BFA6");
    public static readonly Color Hair = Color.FromHex("#6E3B2C");
    public static readonly Color HairLight = Color.FromHex("#9A5A43");

    /// <summary>The dimmed backdrop behind pop-ups.</summary>
    public static readonly Color Shade = new(0.24f, 0.09f, 0.17f, 0.55f);

    /// <summary>The toast's dark pill.</summary>
    public static readonly Color ToastBack = new(0.30f, 0.12f, 0.22f, 0.88f);
}
