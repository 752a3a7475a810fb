/*
 * Paints the four outfits with one painter each, used twice: at full size to be worn on the dog,
 * and shrunk on the card that offers it. A painter takes an anchor point and a scale and
 * multiplies its offsets, sizes and stroke widths by that scale, so a changed shape shows in both
 * pictures. The kind, 0 to 3, ties outfit, card name and worn position together; the scene builder
 * places the outfits by it and the icon atlas lists the cards by it.
 */
namespace Logic.Level2;

/// <summary>
/// The dog's outfits and their cards: a rose bandana, a knitted mint vest, a collar with a big bow and the themed
/// holiday cape, whose card name carries "sd" so the configuration can leave it out. Each outfit is worn at its
/// <see cref="WornAt"/> on the dog.
/// </summary>
public static class Level2LookArt
{
    /// <summary>
    /// Bounds the loops of the scene builder and the icon atlas, so both arrays below need an entry
    /// for each kind below it.
    /// </summary>
    public const int Count = 4;

    public static readonly string[] CardNames = ["02_yifu_01", "02_yifu_02", "02_yifu_03", "02_yifusd_04"];

    public static readonly Vector2[] WornAt = [new(0, -4.6f), new(0, -8.2f), new(0, -3.6f), new(0, -6.6f)];


    /// <summary>
    /// A kind other than 0 to 2 gives the cape here, while Card fails on the CardNames index for a
    /// kind outside 0 to 3.
    /// </summary>
    public static Sprite Outfit(int kind) => kind switch
    {
        0 => Level2Art.Get("outfit bandana", 440, 260, p => Bandana(p, new Vector2(220, 30), 1)),
        1 => Level2Art.Get("outfit vest", 540, 400, p => Vest(p, new Vector2(270, 200), 1)),
        2 => Level2Art.Get("outfit bow", 460, 220, p => Bow(p, new Vector2(230, 110), 1)),
        _ => Level2Art.Get("outfit cape", 560, 440, p => Cape(p, new Vector2(280, 40), 1)),
    };

    public static Sprite Card(int kind) => Level2ToolArt.Card("outfit card " + kind, CardNames[kind], p =>
    {
        switch (kind)
        {
            case 0: Bandana(p, new Vector2(85, 48), 0.3f); break;
            case 1: Vest(p, new Vector2(85, 88), 0.26f); break;
            case 2: Bow(p, new Vector2(85, 86), 0.32f); break;
            default: Cape(p, new Vector2(85, 40), 0.24f); break;
        }
    });

    /// <summary>
    /// Hangs from the neck band, with y growing downwards: at scale 1 from (220, 30) the tip lands
    /// at y 250 of the 260-high canvas, and on the card at 48 + 220 * 0.3 = 114.
    /// </summary>
    private static void Bandana(PixelPainter p, Vector2 top, float s)
    {
        p.FillRoundedRect(new Rect(top.x - 200 * s, top.y - 10 * s, 400 * s, 44 * s), 20 * s, Palette.DeepRose);
        p.FillPolygon([top + new Vector2(-190, 20) * s, top + new Vector2(190, 20) * s, top + new Vector2(0, 220) * s], Palette.Rose);
        foreach (var d in new[] { new Vector2(-80, 60), new Vector2(40, 70), new Vector2(-20, 130), new Vector2(70, 40), new Vector2(0, 170) })
            p.FillCircle(top + d * s, 12 * s, Color.white.WithAlpha(0.85f));
    }

    private static void Vest(PixelPainter p, Vector2 centre, float s)
    {
        p.FillRoundedRect(new Rect(centre.x - 250 * s, centre.y - 180 * s, 500 * s, 370 * s), 120 * s, Palette.DeepMint);
        // Smaller by 14 at each side, so the darker shape beneath stays visible as a border.
        p.FillRoundedRect(new Rect(centre.x - 236 * s, centre.y - 170 * s, 472 * s, 346 * s), 112 * s, Palette.Mint);
        p.FillEllipse(centre + new Vector2(0, -170) * s, new Vector2(130, 60) * s, Palette.DeepMint);
        for (int row = 0; row < 5; row++)
            for (int col = -3; col <= 3; col++)
                p.StrokeQuadratic(centre + new Vector2(col * 60 - 18, row * 60 - 90) * s, centre + new Vector2(col * 60, row * 60 - 70) * s,
                    centre + new Vector2(col * 60 + 18, row * 60 - 90) * s, 6 * s, Color.white.WithAlpha(0.55f));
    }

    private static void Bow(PixelPainter p, Vector2 centre, float s)
    {
        p.FillRoundedRect(new Rect(centre.x - 210 * s, centre.y - 22 * s, 420 * s, 44 * s), 22 * s, Palette.Gold);
        foreach (int side in new[] { -1, 1 })
        {
            p.FillPolygon([centre, centre + new Vector2(side * 110, -90) * s, centre + new Vector2(side * 130, 0) * s, centre + new Vector2(side * 110, 90) * s], Palette.Butter);
            p.StrokeQuadratic(centre + new Vector2(side * 20, 0) * s, centre + new Vector2(side * 70, -30) * s, centre + new Vector2(side * 105, -60) * s, 6 * s, Palette.Gold);
        }
        // Painted last, to cover the point where the two loops meet.
        p.FillCircle(centre, 30 * s, Palette.Gold);
    }

    private static void Cape(PixelPainter p, Vector2 top, float s)
    {
        p.FillPolygon([top + new Vector2(-150, 0) * s, top + new Vector2(150, 0) * s, top + new Vector2(270, 380) * s, top + new Vector2(-270, 380) * s], Palette.HolidayRed);
        // Follows the body, so the white hem covers its lower edge.
        p.FillRoundedRect(new Rect(top.x - 280 * s, top.y + 360 * s, 560 * s, 44 * s), 22 * s, Color.white);
        p.FillRoundedRect(new Rect(top.x - 170 * s, top.y - 20 * s, 340 * s, 50 * s), 25 * s, Color.white);
        p.FillCircle(top + new Vector2(0, 50) * s, 26 * s, Palette.Gold);
        foreach (var d in new[] { new Vector2(-120, 180), new Vector2(110, 240), new Vector2(-40, 300), new Vector2(60, 130) })
            Level2Art.Sparkle(p, top + d * s, 10 * s);
    }
}
