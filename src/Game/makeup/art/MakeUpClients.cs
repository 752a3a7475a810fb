/*
 * Holds the fixed table of clients from which the templates are built, together with the skin,
 * hair and eye colours mixed for it. MakeUpClientTemplate takes the role out of an asset key and
 * calls Find, then paints her from the returned look. Static fields are set in the order they are
 * written, so each colour the table uses must stay above All, or the table would read it before it
 * has its value.
 */
using Game.Care.Engine.Art;

namespace Game.MakeUp.Art;

/// <summary>The eleven clients of the default role list.</summary>
public static class MakeUpClients
{
    /// <summary>
    /// Three tones, each darker than the last: 35% of the way from SkinShade to SkinDeep, SkinDeep
    /// itself, then 40% on towards Plum.
    /// </summary>
    public static readonly SkinTone Tan = new(Color.Lerp(Palette.SkinShade, Palette.SkinDeep, 0.35f), Palette.SkinDeep, Color.Lerp(Palette.SkinDeep, Palette.Plum, 0.4f));
    public static readonly HairTone RoseHair = new(Palette.Mauve, Palette.Rose);
    public static readonly HairTone LilacHair = new(Palette.Violet, Palette.Lilac);

    private static readonly Color Blue = Color.Lerp(Palette.Sky, Palette.DeepInk, 0.35f);
    private static readonly Color Green = Palette.DeepMint;
    private static readonly Color Violet = Palette.Violet;
    private static readonly Color Brown = Palette.Iris;

    /// <summary>
    /// The number is the fringe, followed by LockFringe and LongHair, two flags easily swapped:
    /// "juese_16" has a 0.8 fringe with locks and short hair.
    /// </summary>
    public static readonly MakeUpClientLook[] All =
    [
        new("juese_15", SkinTone.Peach, HairTone.Brown, 1f, true, true, Brown, Palette.LipRose, Palette.Mint, Palette.DeepMint),
        new("juese_38", SkinTone.Fair, HairTone.Gold, 0.2f, false, true, Blue, Palette.Rose, Palette.Rose, Palette.DeepRose),
        new("juese_16", Tan, HairTone.Dark, 0.8f, true, false, Brown, Palette.DeepRose, Palette.Butter, Palette.Gold),
        new("juese_11", SkinTone.Fair, RoseHair, 0.6f, false, true, Violet, Palette.Rose, Palette.Lilac, Palette.Violet),
        new("juese_18", SkinTone.Peach, HairTone.Dark, 0f, false, false, Green, Palette.LipRose, Palette.PaleSky, Palette.Sky),
        new("juese_02", Tan, HairTone.Gold, 1f, true, true, Brown, Palette.Berry, Palette.Rose, Palette.Berry),
        new("juese_04", SkinTone.Fair, HairTone.Brown, 0.4f, false, false, Blue, Palette.DeepRose, Palette.Teal, Palette.TealShade),
        new("juese_13", SkinTone.Peach, LilacHair, 0.9f, true, true, Palette.DeepInk, Palette.Rose, Palette.Peach, Palette.DeepRose),
        new("juese_14", Tan, HairTone.Brown, 0.5f, false, true, Green, Palette.Mauve, Palette.Mint, Palette.Jade),
        new("juese_20", SkinTone.Fair, HairTone.Dark, 1f, true, false, Violet, Palette.Berry, Palette.DeepRose, Palette.Plum),
        new("juese_24", SkinTone.Peach, HairTone.Gold, 0.3f, false, false, Blue, Palette.LipRose, Palette.Lilac, Palette.Mauve),
    ];

    /// <summary>
    /// The match is exact, including case, and an unknown role gives null.
    /// </summary>
    public static MakeUpClientLook? Find(string role) => Array.Find(All, c => c.Role == role);
}
