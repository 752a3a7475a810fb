using System.Globalization;
using Game.Care.Engine.Art;

namespace Logic.Level10;

/// <summary>The level's combs, painted once: one colour per comb card, the teeth pointing down.</summary>
public static class Level10ToolArt
{
    private static readonly ArtSet Art = new("Level10Tools");

    public static readonly Color[] CombColours = [Palette.DeepRose, Palette.Sky, Palette.Gold];

    public const int CombWidth = 200, CombHeight = 70;

    /// <summary>Comb <paramref name="number"/> (1 the default), its picture named with the two-digit number the comb tool looks for.</summary>
    public static Sprite Comb(int number) => Art.Get("comb_" + number.ToString("00", CultureInfo.InvariantCulture), CombWidth, CombHeight, p =>
    {
        var colour = CombColours[(number - 1) % CombColours.Length];
        p.FillRoundedRect(new Rect(6, 6, 188, 26), 13, colour);
        p.FillRoundedRect(new Rect(14, 10, 120, 8), 4, Color.white.WithAlpha(0.45f));
        for (int i = 0; i < 15; i++) p.FillRoundedRect(new Rect(14 + i * 12, 28, 6, 38), 3, colour);
    }, spriteName: "shuzi_" + number.ToString("00", CultureInfo.InvariantCulture));

    /// <summary>The comb's card: the comb on a soft disc, named by its number as the cards are.</summary>
    public static Sprite CombCard(int number) => Art.Get("comb card " + number, 200, 200, p =>
    {
        var colour = CombColours[(number - 1) % CombColours.Length];
        p.FillCircle(new Vector2(100, 100), 94, Palette.Cream);
        p.FillRoundedRect(new Rect(24, 66, 152, 24), 12, colour);
        for (int i = 0; i < 12; i++) p.FillRoundedRect(new Rect(30 + i * 12, 86, 6, 44), 3, colour);
    }, spriteName: "Level10_shuzi_" + number);

    public const int ClipWidth = 180, ClipHeight = 64;

    /// <summary>A hair clip, jaws to the left: where it bites is its working end.</summary>
    public static Sprite Clip() => Art.Get("clip", ClipWidth, ClipHeight, p =>
    {
        p.FillRoundedRect(new Rect(4, 8, 172, 22), 11, Palette.Berry);
        p.FillRoundedRect(new Rect(4, 34, 172, 22), 11, Palette.DeepRose);
        p.FillCircle(new Vector2(150, 32), 18, Palette.Metal);
        p.FillRoundedRect(new Rect(12, 12, 90, 6), 3, Color.white.WithAlpha(0.5f));
    });

    /// <summary>Where a clip goes: a soft ring with a dot.</summary>
    public static Sprite ClipPoint() => Art.Get("clip point", 120, 120, p =>
    {
        p.StrokeEllipse(new Vector2(60, 60), new Vector2(50, 50), 8, Color.white.WithAlpha(0.9f));
        p.FillCircle(new Vector2(60, 60), 12, Color.white.WithAlpha(0.9f));
    });
}
