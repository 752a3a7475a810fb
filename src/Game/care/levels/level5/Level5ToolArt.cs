using Game.Care.Engine.Art;

namespace Logic.Level5;

/// <summary>
/// The level's props at the client's scale: the salon wall, the level-target banner with its badges, the oily-spot
/// marker, the blotting-paper box and its papers, and the tap hint.
/// </summary>
public static class Level5ToolArt
{
    private const int WallWidth = 1000, WallHeight = 1600;

    /// <summary>Wide and tall enough for the view at size 20 wherever a step's camera pans.</summary>
    public static Sprite Wall() => Level5Art.Get("Wall", WallWidth, WallHeight, p =>
    {
        const int floor = WallHeight - 320;
        p.FillRect(new Rect(0, 0, WallWidth, WallHeight), Paint.Linear(new Vector2(0, 0), new Vector2(0, WallHeight), Palette.Cream, Palette.Lilac));
        for (int row = 0; row * 80 < floor; row++)
            for (int col = 0; col * 80 < WallWidth; col++)
                p.FillCircle(new Vector2(col * 80 + (row % 2) * 40 + 20, row * 80 + 30), 6, Palette.Rose.WithAlpha(0.16f));
        p.FillRect(new Rect(0, floor, WallWidth, WallHeight - floor), Paint.Linear(new Vector2(0, floor), new Vector2(0, WallHeight), Palette.Mauve, Palette.Plum));
    }, 25);

    public static Sprite TargetBanner() => Level5Art.Get("TargetBanner", 820, 300, SignArt.TargetRibbon, 90);

    /// <summary>A badge of the target: 0 matte skin, 1 bright eyes, 2 make-up.</summary>
    public static Sprite TargetBadge(int kind) => Level5Art.Get("TargetBadge" + kind, 170, 170, p =>
    {
        SignArt.BadgeRim(p);
        switch (kind)
        {
            case 0:
                p.FillRoundedRect(new Rect(50, 50, 70, 70), 10, Color.white);
                p.StrokeRoundedRect(new Rect(50, 50, 70, 70), 10, 4, Palette.Rose);
                break;
            case 1:
                p.FillEllipse(new Vector2(85, 85), new Vector2(44, 24), Color.white);
                p.FillCircle(new Vector2(85, 85), 18, Palette.Iris);
                p.FillCircle(new Vector2(85, 85), 8, Palette.DeepInk);
                break;
            default:
                SignArt.LipstickBadge(p);
                break;
        }
    }, 90);

    /// <summary>The oily-spot marker: a soft dotted ring where a paper goes.</summary>
    public static Sprite SpotMarker() => Level5Art.Get("SpotMarker", 90, 90, p =>
    {
        p.FillCircle(new Vector2(45, 45), 40, Color.white.WithAlpha(0.25f));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            p.FillCircle(new Vector2(45 + 38 * MathF.Cos(a), 45 + 38 * MathF.Sin(a)), 5, Color.white.WithAlpha(0.95f));
        }
    });

    /// <summary>A square of blotting paper, creamy with a faint weave; <paramref name="soaked"/> shows the oil it took up.</summary>
    public static Sprite Paper(bool soaked) => Level5Art.Get(soaked ? "PaperSoaked" : "Paper", 110, 110, p =>
    {
        p.FillRoundedRect(new Rect(5, 5, 100, 100), 10, soaked ? Color.FromHex("#F3E2A6") : Color.FromHex("#FDF3E3"));
        for (int i = 1; i < 5; i++) p.FillRect(new Rect(5 + i * 20, 8, 2, 94), Palette.Rose.WithAlpha(0.12f));
        if (soaked) p.SoftBrush(new Vector2(55, 55), 34, Color.FromHex("#D9BC5E").WithAlpha(0.5f));
        p.StrokeRoundedRect(new Rect(5, 5, 100, 100), 10, 3, Palette.Rose.WithAlpha(0.6f));
    });

    /// <summary>The papers' box, closed: a pink case with a gold clasp.</summary>
    public static Sprite BoxBase() => Level5Art.Get("PaperBox", 200, 140, p =>
    {
        p.FillRoundedRect(new Rect(4, 10, 192, 126), 22, Paint.Linear(new Vector2(0, 10), new Vector2(0, 136), Palette.Rose, Palette.DeepRose));
        p.StrokeRoundedRect(new Rect(16, 22, 168, 102), 14, 4, Palette.Cream.WithAlpha(0.7f));
        p.FillRoundedRect(new Rect(86, 0, 28, 24), 6, Palette.Gold);
    });

    /// <summary>The box's lid, which swings open.</summary>
    public static Sprite BoxLid() => Level5Art.Get("PaperBoxLid", 200, 50, p =>
        p.FillRoundedRect(new Rect(4, 4, 192, 42), 16, Paint.Linear(new Vector2(0, 4), new Vector2(0, 46), Palette.Blush, Palette.Rose)));

    /// <summary>The paper holder that sits in the open box: a stack of papers.</summary>
    public static Sprite Holder() => Level5Art.Get("PaperHolder", 150, 70, p =>
    {
        for (int i = 0; i < 4; i++) p.FillRoundedRect(new Rect(8 + i * 3, 40 - i * 10, 130, 26), 6, Color.FromHex("#FDF3E3"));
        p.StrokeRoundedRect(new Rect(8, 40, 130, 26), 6, 3, Palette.Rose.WithAlpha(0.6f));
    });

    /// <summary>The tap hint: a white hand pointing down in a soft ring.</summary>
    public static Sprite TapHand() => Level5Art.Get("TapHand", 220, 220, SignArt.TapHand, 110);
}
