namespace Game.Core;

/// <summary>
/// The game's one palette: soft salon pinks with a plum ink, mint and butter accents, and the stand-in clients' skin,
/// hair and eyes. Screens, services, the care engine and every level take their colours from here, so a name means
/// one colour everywhere.
/// </summary>
public static class Palette
{
    public static readonly Color Blush = Color.FromHex("#FBE3E1");
    public static readonly Color Cream = Color.FromHex("#FFF6EE");
    public static readonly Color Rose = Color.FromHex("#F2A7B8");
    public static readonly Color DeepRose = Color.FromHex("#D9728F");
    public static readonly Color Berry = Color.FromHex("#C94468");
    public static readonly Color Plum = Color.FromHex("#6E3050");
    public static readonly Color Mauve = Color.FromHex("#A8587A");
    public static readonly Color Mint = Color.FromHex("#BFE3D8");
    public static readonly Color DeepMint = Color.FromHex("#5FA892");

    /// <summary>Between the two mints: the progress bar's fill.</summary>
    public static readonly Color Jade = Color.Lerp(Mint, DeepMint, 0.55f);

    public static readonly Color Teal = Color.FromHex("#93C9C6");
    public static readonly Color TealShade = Color.FromHex("#76B1AE");
    public static readonly Color Peach = Color.FromHex("#FFD3B5");
    public static readonly Color Butter = Color.FromHex("#FFE9A8");
    public static readonly Color Gold = Color.FromHex("#F2B33D");
    public static readonly Color PaleSky = Color.FromHex("#BFE4FA");
    public static readonly Color Sky = Color.FromHex("#8FC7F0");
    public static readonly Color Water = Color.FromHex("#8ED0F0");
    public static readonly Color Lilac = Color.FromHex("#D9C6F5");
    public static readonly Color Violet = Color.FromHex("#A27AE0");
    public static readonly Color White = Color.white;
    public static readonly Color Bubble = new(1f, 1f, 1f, 0.55f);
    public static readonly Color Dirt = Color.FromHex("#9C7B5B");
    public static readonly Color Mud = Color.FromHex("#7C5535");
    public static readonly Color MudDark = Color.FromHex("#5A3A22");

    /// <summary>The stand-in clients' skin tones: the peach of most clients and the fairer one of the first client.</summary>
    public static readonly Color Skin = Color.FromHex("#FFDCC8");
    public static readonly Color SkinShade = Color.FromHex("#F4BFA6");
    public static readonly Color FairSkin = Color.FromHex("#FCE1D2");
    public static readonly Color FairSkinShade = Color.FromHex("#EDBBA4");
    public static readonly Color SkinDeep = Color.FromHex("#D9957E");
    public static readonly Color Cheek = Color.FromHex("#FF9FB4");
    public static readonly Color LipRose = Color.FromHex("#D97B80");

    /// <summary>The stand-in clients' hair: warm brown, near-black brown and gold, each with its lighter strands.</summary>
    public static readonly Color Hair = Color.FromHex("#6E3B2C");
    public static readonly Color HairLight = Color.FromHex("#9A5A43");
    public static readonly Color DarkHair = Color.FromHex("#4B2E2A");
    public static readonly Color DarkHairLight = Color.FromHex("#7A4A3C");
    public static readonly Color HairGold = Color.FromHex("#F7C76E");
    public static readonly Color HairGoldShade = Color.FromHex("#E2A24E");

    /// <summary>The dark line of the clients' eyes and lashes.</summary>
    public static readonly Color DeepInk = Color.FromHex("#3A2430");
    public static readonly Color Iris = Color.FromHex("#7A5238");
    public static readonly Color Lens = Color.FromHex("#7E6BD6");
    public static readonly Color LensLight = Color.FromHex("#B9ACF2");

    public static readonly Color Sticker = Color.FromHex("#F3E6D8");
    public static readonly Color Sheet = Color.FromHex("#FBF7F2");
    public static readonly Color Metal = Color.FromHex("#E8B84A");
    public static readonly Color MetalLight = Color.FromHex("#FFE7A3");
    public static readonly Color Pearl = Color.FromHex("#FFF8F0");

    /// <summary>The dimmed backdrop behind pop-ups.</summary>
    public static readonly Color Shade = new(0.24f, 0.09f, 0.17f, 0.55f);

    /// <summary>The toast's dark pill.</summary>
    public static readonly Color ToastBack = new(0.30f, 0.12f, 0.22f, 0.88f);

    /// <summary>The advert placeholders' night backdrop and the dimmed screen under an interstitial.</summary>
    public static readonly Color Night = Color.FromHex("#1E1420");
    public static readonly Color NightShade = Color.FromHex("#2A1A2A").WithAlpha(0.88f);

    /// <summary>The groomed dog's coat, scruffy, wet and fluffy dry, each with its shade, and its face.</summary>
    public static readonly Color DirtyCoat = Color.FromHex("#C8B49B");
    public static readonly Color DirtyCoatShade = Color.FromHex("#A38E74");
    public static readonly Color WetCoat = Color.FromHex("#E6DACB");
    public static readonly Color WetCoatShade = Color.FromHex("#C9B8A3");
    public static readonly Color FluffyCoat = Color.FromHex("#FFF9F1");
    public static readonly Color FluffyCoatShade = Color.FromHex("#EEDFCC");
    public static readonly Color DogInk = Color.FromHex("#4A3236");
    public static readonly Color DogNose = Color.FromHex("#2E2024");
    public static readonly Color Tongue = Color.FromHex("#F28B9B");

    /// <summary>Inside the dog's ear: the pink skin, its folds, the canal, the wax and the ticks on it.</summary>
    public static readonly Color EarInside = Color.FromHex("#F7C3C6");
    public static readonly Color EarInsideDeep = Color.FromHex("#E48E9A");
    public static readonly Color EarCanal = Color.FromHex("#9E4A5E");
    public static readonly Color Wax = Color.FromHex("#8C6A3A");
    public static readonly Color Tick = Color.FromHex("#6F6A78");
    public static readonly Color TickLegs = Color.FromHex("#3D3844");

    /// <summary>Grooming tools' steel, the room's tiles and the smell of a dirty coat.</summary>
    public static readonly Color Steel = Color.FromHex("#C9D3DC");
    public static readonly Color SteelDeep = Color.FromHex("#8E9AA6");
    public static readonly Color Tile = Color.FromHex("#DDF1EC");
    public static readonly Color FoamShade = Color.FromHex("#D6ECF7");
    public static readonly Color Stink = Color.FromHex("#9CCB6A");
    public static readonly Color HolidayRed = Color.FromHex("#D84A4A");

    /// <summary>Clear bottles and cups, their blue edge, the blue lotions and spirits inside, and the red of a sore.</summary>
    public static readonly Color Glass = Color.FromHex("#E9F6FF");
    public static readonly Color GlassEdge = Color.FromHex("#9CC9E6");
    public static readonly Color Lotion = Color.FromHex("#9ED8F2");
    public static readonly Color Sore = Color.FromHex("#E0605A");
}
