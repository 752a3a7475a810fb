namespace Game.Care.Engine.Art;

/// <summary>
/// The signs several levels paint alike: the rose ribbon of the level target (820 x 300), the rim of its badges and
/// the make-up badge (170 x 170), and the tap hint's hand (220 x 220).
/// </summary>
public static class SignArt
{
    public static void TargetRibbon(PixelPainter p)
    {
        p.FillPolygon([new Vector2(0, 90), new Vector2(80, 60), new Vector2(80, 240), new Vector2(0, 220), new Vector2(40, 155)], Palette.Mauve);
        p.FillPolygon([new Vector2(820, 90), new Vector2(740, 60), new Vector2(740, 240), new Vector2(820, 220), new Vector2(780, 155)], Palette.Mauve);
        p.FillRoundedRect(new Rect(60, 40, 700, 220), 60, Paint.Linear(new Vector2(0, 40), new Vector2(0, 260), Palette.Rose, Palette.DeepRose));
        p.StrokeRoundedRect(new Rect(72, 52, 676, 196), 52, 6, Palette.Cream.WithAlpha(0.8f));
    }

    /// <summary>A badge's cream disc in its gold ring, under the badge's own picture.</summary>
    public static void BadgeRim(PixelPainter p)
    {
        p.FillCircle(new Vector2(85, 85), 78, Palette.Cream);
        p.StrokeEllipse(new Vector2(85, 85), new Vector2(74, 74), 8, Palette.Gold);
    }

    /// <summary>The make-up badge's lipstick, over its rim.</summary>
    public static void LipstickBadge(PixelPainter p)
    {
        p.FillRoundedRect(new Rect(70, 40, 30, 70), 8, Palette.DeepRose);
        p.FillRoundedRect(new Rect(62, 100, 46, 40), 6, Palette.Gold);
    }

    /// <summary>A white hand pointing down in a soft ring.</summary>
    public static void TapHand(PixelPainter p)
    {
        p.FillCircle(new Vector2(110, 110), 104, Palette.Cream.WithAlpha(0.85f));
        p.StrokeEllipse(new Vector2(110, 110), new Vector2(98, 98), 8, Palette.DeepRose);
        p.FillRoundedRect(new Rect(88, 40, 44, 110), 22, Color.white);
        p.FillRoundedRect(new Rect(62, 110, 96, 70), 30, Color.white);
        p.StrokeRoundedRect(new Rect(88, 40, 44, 110), 22, 4, Palette.Plum);
        p.StrokeRoundedRect(new Rect(62, 110, 96, 70), 30, 4, Palette.Plum);
    }
}
