namespace Game.Screens.Art;

/// <summary>
/// The reward screens' pictures: the open chest, the keys, the reward bubble, the light rays behind a prize, the
/// sparkle, the won badge and the gift box.
/// </summary>
public static class RewardArt
{
    private const int Size = 160;

    /// <summary>The chest with its lid thrown back and light spilling out.</summary>
    public static Sprite OpenChest => ProceduralSpriteCache.Get("Reward/OpenChest", Size, Size, painter =>
    {
        var p = new InkPainter(painter, Size);
        p.Glow(new Vector2(80, 70), 56, Palette.Butter.WithAlpha(0.9f));
        p.Shape(InkPainter.Blob(new(30, 60), new(44, 18), new(80, 8), new(116, 18), new(130, 60)), p.Vertical(8, 60, Palette.Rose, Palette.DeepRose), 6);
        p.Shape([new(66, 12), new(94, 12), new(94, 58), new(66, 58)], p.Vertical(12, 58, Palette.Butter, Palette.Gold), 5);
        p.Shape([new(22, 76), new(138, 76), new(134, 140), new(26, 140)], p.Vertical(76, 140, Palette.DeepRose, Palette.Berry), 6);
        p.Fill([new(28, 76), new(132, 76), new(126, 90), new(34, 90)], Palette.Butter);
        p.Shape([new(64, 76), new(96, 76), new(96, 140), new(64, 140)], p.Vertical(76, 140, Palette.Butter, Palette.Gold), 5);
        p.Sparkle(new Vector2(46, 60), 10, Color.white);
        p.Sparkle(new Vector2(118, 50), 8, Color.white);
        painter.DropShadow(new Vector2(0, 4), 5, Palette.Plum.WithAlpha(0.3f));
    });

    /// <summary>A golden key, bow to the left.</summary>
    public static Sprite Key => KeyPicture("Reward/Key", p => p.Vertical(40, 120, Palette.Butter, Palette.Gold), InkPainter.InkWidth);

    /// <summary>The key's place once it is used: a pale outline.</summary>
    public static Sprite KeyEmpty => KeyPicture("Reward/KeyEmpty", _ => Palette.Plum.WithAlpha(0.18f), 0);

    private static Sprite KeyPicture(string key, Func<InkPainter, Paint> fill, float ink) => ProceduralSpriteCache.Get(key, Size, Size, painter =>
    {
        var p = new InkPainter(painter, Size);
        p.Circle(new Vector2(46, 80), 28, fill(p), ink);
        p.Circle(new Vector2(46, 80), 10, Palette.Cream, ink);
        p.Shape([new(70, 72), new(142, 72), new(142, 88), new(70, 88)], fill(p), ink);
        p.Shape([new(112, 88), new(124, 88), new(124, 110), new(112, 110)], fill(p), ink);
        p.Shape([new(130, 88), new(142, 88), new(142, 104), new(130, 104)], fill(p), ink);
    });

    /// <summary>The round bubble a prize flies in.</summary>
    public static Sprite Bubble => ProceduralSpriteCache.Get("Reward/Bubble", Size, Size, painter =>
    {
        var p = new InkPainter(painter, Size);
        p.Circle(new Vector2(80, 80), 70, p.Radial(new Vector2(64, 60), 80, Palette.Cream, Palette.Lilac), 5);
        p.Ellipse(new Vector2(52, 46), 20, 11, Color.white.WithAlpha(0.9f), 0, -40);
    });

    /// <summary>Soft rays around a centre, white so the image tints them.</summary>
    public static Sprite Rays => ProceduralSpriteCache.Get("Reward/Rays", 256, 256, painter =>
    {
        var centre = new Vector2(128, 128);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            float w = MathF.PI / 22;
            painter.FillPolygon([centre,
                centre + 124 * new Vector2(MathF.Cos(a - w), MathF.Sin(a - w)),
                centre + 124 * new Vector2(MathF.Cos(a + w), MathF.Sin(a + w))], Paint.Radial(centre, 124, Color.white, Color.white.WithAlpha(0)));
        }
        painter.SoftBrush(centre, 70, Color.white.WithAlpha(0.8f), 0.2f);
    });

    /// <summary>A four-pointed twinkle.</summary>
    public static Sprite Sparkle => ProceduralSpriteCache.Get("Reward/Sparkle", 64, 64, painter =>
    {
        var p = new InkPainter(painter, 64);
        p.Glow(new Vector2(32, 32), 14, Color.white.WithAlpha(0.7f));
        p.Sparkle(new Vector2(32, 32), 28, Color.white);
    });

    /// <summary>A mint disc with a white tick: the item is won.</summary>
    public static Sprite WonBadge => ProceduralSpriteCache.Get("Reward/WonBadge", 96, 96, painter =>
    {
        var p = new InkPainter(painter, 96);
        p.Circle(new Vector2(48, 48), 40, Palette.DeepMint, 5);
        p.Line([new(30, 50), new(43, 63), new(67, 35)], 10, Color.white);
    });

    /// <summary>A gift box with a rose ribbon and bow.</summary>
    public static Sprite Gift => ProceduralSpriteCache.Get("Reward/Gift", Size, Size, painter =>
    {
        var p = new InkPainter(painter, Size);
        p.Shape(InkPainter.Blob(new(80, 44), new(50, 14), new(36, 34), new(56, 48)), Palette.Rose, 5);
        p.Shape(InkPainter.Blob(new(80, 44), new(110, 14), new(124, 34), new(104, 48)), Palette.Rose, 5);
        p.Shape([new(26, 70), new(134, 70), new(130, 142), new(30, 142)], p.Vertical(70, 142, Palette.Lilac, Palette.Violet), 6);
        p.Shape([new(18, 46), new(142, 46), new(142, 74), new(18, 74)], p.Vertical(46, 74, Palette.Lilac, Palette.Violet), 6);
        p.Shape([new(68, 46), new(92, 46), new(92, 142), new(68, 142)], p.Vertical(46, 142, Palette.Rose, Palette.DeepRose), 5);
        p.Sparkle(new Vector2(122, 92), 10, Color.white);
        painter.DropShadow(new Vector2(0, 4), 5, Palette.Plum.WithAlpha(0.3f));
    });
}
