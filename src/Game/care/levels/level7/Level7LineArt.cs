namespace Logic.Level7;

/// <summary>
/// The cleaning lines and what goes with them, at 100 pixels a unit: the bundle of three lines and the bowl of
/// cleaning liquid, one line of the tray, the tray, the thread pulled through a hole with the gunk it brings out,
/// the skin over a hole that the thread passes behind, and the pointing hand of the hints.
/// </summary>
public static class Level7LineArt
{
    public const int BundleWidth = 160, BundleHeight = 420;

    /// <summary>The bundle's wet ends, where it goes into the liquid, in units from the picture's centre.</summary>
    public static readonly Vector2 BundleTip = new(0, -BundleHeight / 200f + 0.25f);

    /// <summary>Three soft white lines held by a lilac band, their ends fanned out below.</summary>
    public static Sprite Bundle(bool wet) => Level7Art.Art.Get(wet ? "line bundle wet" : "line bundle", BundleWidth, BundleHeight, p =>
    {
        var line = wet ? Palette.PaleSky : Palette.White;
        for (int i = 0; i < 3; i++)
        {
            float x = 50 + i * 30;
            p.StrokeQuadratic(new Vector2(80, 20), new Vector2(x, 200), new Vector2(30 + i * 50, 392), 12, Palette.SteelDeep);
            p.StrokeQuadratic(new Vector2(80, 20), new Vector2(x, 200), new Vector2(30 + i * 50, 392), 8, line);
            p.FillCircle(new Vector2(30 + i * 50, 396), 11, wet ? Palette.Sky : Palette.Pearl);
        }
        p.FillRoundedRect(new Rect(50, 120, 60, 40), 12, Palette.Violet);
        p.FillRoundedRect(new Rect(56, 126, 48, 10), 5, Palette.Lilac);
    });

    public const int BowlWidth = 600, BowlHeight = 300;

    /// <summary>The liquid's surface, in units from the bowl picture's centre.</summary>
    public static readonly Vector2 LiquidSurface = new(0, 0.55f);

    /// <summary>A round glass bowl of pale blue cleaning liquid, its cap lying beside it.</summary>
    public static Sprite Bowl() => Level7Art.Art.Get("liquid bowl", BowlWidth, BowlHeight, p =>
    {
        p.FillEllipse(new Vector2(300, 170), new Vector2(260, 120), Palette.PaleSky.WithAlpha(0.7f));
        p.FillEllipse(new Vector2(300, 100), new Vector2(240, 40), Palette.Water);
        p.FillEllipse(new Vector2(270, 92), new Vector2(110, 12), Palette.White.WithAlpha(0.6f));
        p.StrokeEllipse(new Vector2(300, 100), new Vector2(250, 46), 8, Palette.Steel);
        p.StrokeEllipse(new Vector2(300, 170), new Vector2(260, 120), 6, Palette.SteelDeep.WithAlpha(0.7f));
        p.FillEllipse(new Vector2(300, 288), new Vector2(200, 10), Palette.Shade.WithAlpha(0.25f));
    });

    /// <summary>The bowl's glass and liquid below the surface, drawn over the lines so what is dipped shows through the liquid.</summary>
    public static Sprite BowlFront() => Level7Art.Art.Get("liquid bowl front", BowlWidth, BowlHeight, p =>
    {
        p.FillPolygon([new(40, 110), new(560, 110), new(540, 220), new(450, 280), new(150, 280), new(60, 220)], Palette.Water.WithAlpha(0.55f));
        p.StrokeEllipse(new Vector2(300, 170), new Vector2(260, 120), 6, Palette.SteelDeep.WithAlpha(0.5f));
        p.FillEllipse(new Vector2(300, 104), new Vector2(236, 10), Palette.White.WithAlpha(0.35f));
    });

    /// <summary>The table the bowl stands on, filling the view around it.</summary>
    public static Sprite Table() => Level7Art.Art.Get("line table", 600, 1040, p =>
    {
        p.FillRect(new Rect(0, 0, 600, 1040), Palette.Mint);
        p.FillRect(new Rect(0, 520, 600, 520), Palette.Cream);
        p.FillRect(new Rect(0, 510, 600, 14), Palette.TealShade);
    }, 40);

    public const int LineWidth = 60, LineHeight = 300;

    /// <summary>A line's stiff leading end, which goes into a hole, in units from its picture's centre.</summary>
    public static readonly Vector2 LineTip = new(0, LineHeight / 200f - 0.15f);

    /// <summary>One wet cleaning line standing in the tray, its stiff blue end up.</summary>
    public static Sprite Line() => Level7Art.Art.Get("line", LineWidth, LineHeight, p =>
    {
        p.StrokeQuadratic(new Vector2(30, 290), new Vector2(20, 150), new Vector2(30, 30), 12, Palette.SteelDeep);
        p.StrokeQuadratic(new Vector2(30, 290), new Vector2(20, 150), new Vector2(30, 30), 8, Palette.PaleSky);
        p.FillRoundedRect(new Rect(22, 6, 16, 54), 8, Palette.Sky);
    });

    /// <summary>The little lilac tray the three lines stand in.</summary>
    public static Sprite Tray() => Level7Art.Art.Get("tray", 420, 120, p =>
    {
        p.FillRoundedRect(new Rect(6, 20, 408, 94), 30, Palette.Lilac);
        p.FillRoundedRect(new Rect(24, 30, 372, 30), 14, Palette.Violet.WithAlpha(0.5f));
        p.StrokeRoundedRect(new Rect(6, 20, 408, 94), 30, 6, Palette.Violet);
    });

    public const int ThreadWidth = 360, ThreadHeight = 40;

    /// <summary>A line lying across, as it is pulled through a hole.</summary>
    public static Sprite Thread() => Level7Art.Art.Get("thread", ThreadWidth, ThreadHeight, p =>
    {
        p.FillRoundedRect(new Rect(4, 14, 352, 12), 6, Palette.SteelDeep);
        p.FillRoundedRect(new Rect(6, 16, 348, 8), 4, Palette.PaleSky);
        p.FillRoundedRect(new Rect(300, 10, 56, 20), 10, Palette.Sky);
    });

    /// <summary>A greasy bead of gunk, pulled out of a hole on the line.</summary>
    public static Sprite Gunk() => Level7Art.Art.Get("gunk", 60, 50, p =>
    {
        p.FillEllipse(new Vector2(30, 26), new Vector2(24, 18), Palette.Mud.WithAlpha(0.9f));
        p.FillEllipse(new Vector2(24, 20), new Vector2(8, 5), Palette.Butter.WithAlpha(0.6f));
    });

    /// <summary>The skin over a pierced hole, drawn above the line so it seems to pass through.</summary>
    public static Sprite HoleMask() => Level7Art.Art.Get("hole mask", 44, 44, p =>
    {
        p.FillCircle(new Vector2(22, 22), 18, Palette.Skin);
        p.FillCircle(new Vector2(22, 22), 6, Palette.EarInsideDeep);
        p.FillCircle(new Vector2(22, 22), 3, Palette.EarCanal);
    }, 40);

    /// <summary>A pierced hole in the ear once its earring is off: a small dark dot with a pink rim.</summary>
    public static Sprite Hole() => Level7Art.Art.Get("hole", 30, 30, p =>
    {
        p.FillCircle(new Vector2(15, 15), 11, Palette.EarInsideDeep);
        p.FillCircle(new Vector2(15, 15), 6, Palette.EarCanal);
    }, 40);

    /// <summary>A white pointing hand, its fingertip at the top left.</summary>
    public static Sprite HintHand() => Level7Art.Art.Get("hint hand", 180, 220, p =>
    {
        p.FillRoundedRect(new Rect(40, 90, 120, 120), 46, Palette.White);
        p.FillRoundedRect(new Rect(34, 8, 36, 130), 18, Palette.White);
        p.StrokeRoundedRect(new Rect(40, 90, 120, 120), 46, 5, Palette.DeepRose);
        p.StrokeRoundedRect(new Rect(34, 8, 36, 130), 18, 5, Palette.DeepRose);
    });

    /// <summary>Where the hint hand's fingertip is, in units from its picture's centre.</summary>
    public static readonly Vector2 HintTip = new(-0.38f, 0.95f);
}
