namespace Game.Core;

/// <summary>
/// The shapes every UI is drawn with, painted once in white so an image tints them with the palette: nine-sliced
/// panels and pills whose corners keep their roundness at any size, and the glossy disc of a round button.
/// </summary>
public static class UIShapes
{
    private const int PanelSize = 96;
    private const float PanelRadius = 36;
    private const int PillSize = 80;
    private const int SmallPillSize = 40;

    public static Sprite Panel => Sliced(ProceduralSpriteCache.Get("Screens/Panel", PanelSize, PanelSize,
        p => p.FillRoundedRect(new Rect(0, 0, PanelSize, PanelSize), PanelRadius, Color.white)), PanelRadius + 4);

    public static Sprite Pill => Sliced(ProceduralSpriteCache.Get("Screens/Pill", PillSize, PillSize,
        p => p.FillRoundedRect(new Rect(0, 0, PillSize, PillSize), PillSize / 2f, Color.white)), PillSize / 2f - 1);

    /// <summary>A pill for thin bars, whose ends stay round down to 40 units of height.</summary>
    public static Sprite SmallPill => Sliced(ProceduralSpriteCache.Get("Screens/SmallPill", SmallPillSize, SmallPillSize,
        p => p.FillRoundedRect(new Rect(0, 0, SmallPillSize, SmallPillSize), SmallPillSize / 2f, Color.white)), SmallPillSize / 2f - 1);

    /// <summary>A round button face in <paramref name="color"/>: a gradient disc with a white rim, a gloss and a soft shadow.</summary>
    public static Sprite ButtonDisc(Color color) =>
        ProceduralSpriteCache.Get("Hud/Disc/" + color, 160, 160, p =>
        {
            var c = new Vector2(80, 76);
            p.FillCircle(c, 70, Color.white);
            p.FillCircle(c, 62, Paint.Linear(new Vector2(0, 14), new Vector2(0, 138), Color.Lerp(color, Color.white, 0.3f), color));
            p.FillEllipse(new Vector2(80, 44), new Vector2(40, 16), Color.white.WithAlpha(0.28f));
            p.DropShadow(new Vector2(0, 5), 7, Palette.Plum.WithAlpha(0.38f));
        });

    /// <summary>The sprite with its edges of <paramref name="edge"/> pixels kept at their size while the middle stretches.</summary>
    private static Sprite Sliced(Sprite sprite, float edge)
    {
        if (sprite.border.IsZero) sprite.border = new SpriteBorder(edge, edge, edge, edge);
        return sprite;
    }
}
