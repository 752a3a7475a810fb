namespace OrvynSDK.Views;

/// <summary>The few colours of the advert placeholders: the salon's soft pinks, with plum for text and the dimmed backdrop.</summary>
static class AdPalette
{
    public static readonly Color Cream = Color.FromHex("#FFF6EE");
    public static readonly Color Blush = Color.FromHex("#FBE3E1");
    public static readonly Color Rose = Color.FromHex("#F2A7B8");
    public static readonly Color DeepRose = Color.FromHex("#D9728F");
    public static readonly Color Plum = Color.FromHex("#6E3050");
    public static readonly Color Mauve = Color.FromHex("#A8587A");
    public static readonly Color Mint = Color.FromHex("#BFE3D8");
    public static readonly Color Peach = Color.FromHex("#FFD3B5");
    public static readonly Color Butter = Color.FromHex("#FFE9A8");
    public static readonly Color Night = Color.FromHex("#1E1420");
    public static readonly Color Dim = Color.FromHex("#2A1A2A").WithAlpha(0.88f);
}
