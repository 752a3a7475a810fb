namespace Game.Screens.Art;

/// <summary>The pictures of the photo and finish screens: the treasure chest, the wipe divider's handle and the photo frame.</summary>
public static class FinishArt
{
    private const int Size = 160;

    /// <summary>A treasure chest with a rose lid, golden bands and a keyhole.</summary>
    public static Sprite Chest => ProceduralSpriteCache.Get("Finish/Chest", Size, Size, painter =>
    {
        var p = new InkPainter(painter, Size);
        p.Shape(InkPainter.Blob(new(22, 72), new(40, 34), new(80, 24), new(120, 34), new(138, 72)), p.Vertical(24, 72, Palette.Rose, Palette.DeepRose), 6);
        p.Shape([new(22, 70), new(138, 70), new(134, 138), new(26, 138)], p.Vertical(70, 138, Palette.DeepRose, Palette.Berry), 6);
        p.Shape([new(64, 30), new(96, 30), new(96, 138), new(64, 138)], p.Vertical(30, 138, Palette.Butter, Palette.Gold), 5);
        p.Shape([new(22, 68), new(138, 68), new(138, 80), new(22, 80)], p.Vertical(68, 80, Palette.Butter, Palette.Gold), 5);
        p.Shape(InkPainter.Blob(new(70, 84), new(90, 84), new(92, 104), new(80, 112), new(68, 104)), Palette.Cream, 5);
        p.Circle(new Vector2(80, 95), 5, Palette.Plum, 0);
        p.Sparkle(new Vector2(132, 28), 12, Color.white);
        painter.DropShadow(new Vector2(0, 4), 5, Palette.Plum.WithAlpha(0.3f));
    });

    /// <summary>The divider's round handle with arrows to both sides.</summary>
    public static Sprite DividerHandle => ProceduralSpriteCache.Get("Finish/DividerHandle", Size, Size, painter =>
    {
        var p = new InkPainter(painter, Size);
        p.Circle(new Vector2(80, 80), 62, Color.white, 7);
        p.Fill([new(30, 80), new(58, 58), new(58, 102)], Palette.DeepRose);
        p.Fill([new(130, 80), new(102, 58), new(102, 102)], Palette.DeepRose);
        painter.DropShadow(new Vector2(0, 4), 6, Palette.Plum.WithAlpha(0.35f));
    });
}
