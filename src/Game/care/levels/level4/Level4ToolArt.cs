using Game.Care.Engine.Art;

namespace Logic.Level4;

/// <summary>
/// The level's props at the client's scale: the salon wall, the entrance's curtains and hand marker, the banknotes
/// and the level-target banner with its badges.
/// </summary>
public static class Level4ToolArt
{
    private const int WallWidth = 940, WallHeight = 1500;

    /// <summary>Wide and tall enough for the view at size 20 wherever a step's camera pans.</summary>
    public static Sprite Wall() => Level4Art.Get("Wall", WallWidth, WallHeight, p =>
    {
        const int floor = WallHeight - 300;
        p.FillRect(new Rect(0, 0, WallWidth, WallHeight), Paint.Linear(new Vector2(0, 0), new Vector2(0, WallHeight), Palette.Cream, Palette.Blush));
        for (int col = 0; col * 90 < WallWidth; col++) p.FillRect(new Rect(col * 90 + 40, 0, 10, floor), Palette.Rose.WithAlpha(0.18f));
        p.FillRect(new Rect(0, floor, WallWidth, WallHeight - floor), Paint.Linear(new Vector2(0, floor), new Vector2(0, WallHeight), Palette.Mint, Palette.DeepMint));
    }, 25);

    /// <summary>One half of the salon's curtain, pleated, drawn for the left side.</summary>
    public static Sprite Curtain() => Level4Art.Get("Curtain", 420, 1500, p =>
    {
        p.FillRect(new Rect(0, 0, 420, 1500), Paint.Linear(new Vector2(0, 0), new Vector2(420, 0), Palette.DeepRose, Palette.Rose));
        for (int i = 0; i < 6; i++) p.FillRect(new Rect(20 + i * 68, 0, 18, 1500), Palette.Berry.WithAlpha(0.35f));
        p.FillRect(new Rect(0, 0, 420, 60), Palette.Gold);
    }, 25);

    /// <summary>The tap marker: a white hand pointing down in a soft ring.</summary>
    public static Sprite Hand() => Level4Art.Get("Hand", 220, 220, SignArt.TapHand);

    /// <summary>A green banknote with its round seal.</summary>
    public static Sprite Banknote() => Level4Art.Get("Banknote", 150, 80, p =>
    {
        p.FillRoundedRect(new Rect(2, 2, 146, 76), 10, Paint.Linear(new Vector2(0, 0), new Vector2(150, 0), Palette.Jade, Palette.DeepMint));
        p.StrokeRoundedRect(new Rect(10, 10, 130, 60), 6, 3, Palette.Cream.WithAlpha(0.8f));
        p.FillCircle(new Vector2(75, 40), 20, Palette.Cream.WithAlpha(0.85f));
        p.FillCircle(new Vector2(75, 40), 11, Palette.Gold);
    });

    public static Sprite TargetBanner() => Level4Art.Get("TargetBanner", 820, 300, SignArt.TargetRibbon, 40);

    /// <summary>A badge of the target: 0 clean hair, 1 clear skin, 2 make-up.</summary>
    public static Sprite TargetBadge(int kind) => Level4Art.Get("TargetBadge" + kind, 170, 170, p =>
    {
        SignArt.BadgeRim(p);
        switch (kind)
        {
            case 0:
                for (int i = 0; i < 5; i++) p.FillCircle(new Vector2(50 + i * 17, 80 + 10 * (i % 2)), 16, Palette.Bubble);
                break;
            case 1:
                p.FillCircle(new Vector2(85, 85), 40, Palette.Skin);
                p.FillCircle(new Vector2(100, 75), 8, Color.white.WithAlpha(0.8f));
                break;
            default:
                SignArt.LipstickBadge(p);
                break;
        }
    }, 40);
}
