namespace Logic.Level6;

/// <summary>
/// The level's tools at 100 pixels a unit, each drawn upright with its working end at the top so the player lifts it
/// onto the foot: the spray bottle (its nozzle is its origin), the towel, tweezers and their cotton, the alcohol
/// bottle, the nail grinder, the clipper and its progress bar, the groove lifter, the wax strips, the countdown
/// clock, the oil bottle and brush, the hint hand and the oil cards.
/// </summary>
public static class Level6ToolArt
{
    /// <summary>Where the tweezers' tip is, above their centre.</summary>
    public const float TweezersTip = 1.7f;
    public const float GrinderBit = 1.8f;
    public const float ClipperJaws = 1.35f;
    public const float LifterHook = 1.45f;
    public const float BrushTip = -1.35f;

    public const int StripWidth = 440;
    public const int StripHeight = 150;

    /// <summary>A spray bottle whose nozzle, pointing left, is the picture's origin.</summary>
    public static Sprite SprayBottle() => Get("spray bottle", 170, 320, p =>
    {
        p.FillRoundedRect(new Rect(40, 120, 110, 190), 34, Paint.Linear(new Vector2(40, 0), new Vector2(150, 0), Color.FromHex("#BFE8F7"), Color.FromHex("#7CC4E4")));
        p.FillRoundedRect(new Rect(55, 200, 80, 70), 14, Palette.Cream);
        p.FillCircle(new Vector2(95, 235), 18, Palette.DeepMint);
        p.FillRoundedRect(new Rect(72, 78, 46, 48), 10, Palette.Cream);
        p.FillRoundedRect(new Rect(40, 22, 104, 62), 22, Palette.Rose);
        p.FillRoundedRect(new Rect(14, 36, 40, 20), 8, Palette.DeepRose);
        p.FillRoundedRect(new Rect(104, 70, 26, 56), 10, Palette.DeepRose);
        p.FillEllipse(new Vector2(70, 170), new Vector2(12, 34), Color.white.WithAlpha(0.45f));
    }, pivot: new Vector2(16 / 170f, 1 - 46 / 320f));

    public static Sprite Mist() => Get("mist", 300, 220, p =>
    {
        var random = new Random(3);
        for (int i = 0; i < 26; i++)
        {
            var at = new Vector2(40 + (float)random.NextDouble() * 230, 40 + (float)random.NextDouble() * 140);
            p.SoftBrush(at, 16 + (float)random.NextDouble() * 20, Color.FromHex("#DFF4FF").WithAlpha(0.7f));
        }
    });

    /// <summary>A folded towel, drawn large: the entrance shows it at less than half its size.</summary>
    public static Sprite Towel() => Get("towel", 560, 400, p =>
    {
        p.FillRoundedRect(new Rect(16, 16, 528, 368), 70, Paint.Linear(new Vector2(0, 16), new Vector2(0, 384), Palette.Mint, Palette.DeepMint));
        for (int i = 0; i < 3; i++) p.FillRect(new Rect(16, 90 + i * 100, 528, 22), Color.white.WithAlpha(0.55f));
        p.StrokeRoundedRect(new Rect(16, 16, 528, 368), 70, 10, Color.white.WithAlpha(0.7f));
    });

    /// <summary>Steel tweezers, tip up.</summary>
    public static Sprite Tweezers() => Get("tweezers", 80, 380, p =>
    {
        p.FillPolygon([new Vector2(36, 10), new Vector2(40, 10), new Vector2(30, 370), new Vector2(12, 366)], Paint.Linear(new Vector2(12, 0), new Vector2(40, 0), Palette.Steel, Palette.SteelDeep));
        p.FillPolygon([new Vector2(40, 10), new Vector2(44, 10), new Vector2(68, 366), new Vector2(50, 370)], Paint.Linear(new Vector2(40, 0), new Vector2(68, 0), Palette.SteelDeep, Palette.Steel));
        p.FillRoundedRect(new Rect(14, 250, 52, 16), 6, Palette.Rose);
    });

    /// <summary>A cotton ball for the tweezers' tip: dry white, or wet with alcohol.</summary>
    public static Sprite CottonTip(bool wet) => Get(wet ? "cotton wet" : "cotton dry", 90, 80, p =>
    {
        var c = new Vector2(45, 40);
        var colour = wet ? Color.FromHex("#CDEBFA") : Color.white;
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6;
            p.FillCircle(c + new Vector2(MathF.Cos(a) * 18, MathF.Sin(a) * 14), 20, colour);
        }
        p.StrokeEllipse(c, new Vector2(36, 30), 2, (wet ? Palette.Lotion : Color.FromHex("#DDE3EA")).WithAlpha(0.8f));
        if (wet) p.FillCircle(c + new Vector2(6, 28), 6, Palette.Lotion);
    });

    /// <summary>A glass bottle of alcohol with an open mouth and a red-cross label.</summary>
    public static Sprite AlcoholBottle() => Get("alcohol bottle", 220, 320, p =>
    {
        p.FillRoundedRect(new Rect(30, 100, 160, 210), 40, Palette.Glass.WithAlpha(0.9f));
        p.FillRoundedRect(new Rect(36, 160, 148, 144), 34, Palette.Lotion.WithAlpha(0.85f));
        p.FillRoundedRect(new Rect(80, 30, 60, 80), 14, Palette.Glass.WithAlpha(0.9f));
        p.FillEllipse(new Vector2(110, 32), new Vector2(32, 10), Color.FromHex("#6E8FA3"));
        p.FillRoundedRect(new Rect(55, 190, 110, 80), 14, Color.white);
        p.FillRect(new Rect(100, 202, 20, 56), Palette.Sore);
        p.FillRect(new Rect(82, 220, 56, 20), Palette.Sore);
        p.StrokeRoundedRect(new Rect(30, 100, 160, 210), 40, 4, Palette.GlassEdge);
        p.FillEllipse(new Vector2(60, 170), new Vector2(10, 40), Color.white.WithAlpha(0.5f));
    });

    /// <summary>An electric nail grinder, its grit bit up and its cable trailing down.</summary>
    public static Sprite Grinder() => Get("grinder", 110, 420, p =>
    {
        p.FillRoundedRect(new Rect(46, 12, 18, 40), 8, Paint.Noise(Palette.SteelDeep, Palette.Steel, 3, seed: 2));
        p.FillRoundedRect(new Rect(50, 50, 10, 30), 4, Palette.Steel);
        p.FillPolygon([new Vector2(36, 80), new Vector2(74, 80), new Vector2(86, 130), new Vector2(24, 130)], Palette.Cream);
        p.FillRoundedRect(new Rect(22, 126, 66, 250), 30, Paint.Linear(new Vector2(22, 0), new Vector2(88, 0), Palette.Mint, Palette.DeepMint));
        p.FillCircle(new Vector2(55, 200), 12, Palette.Rose);
        p.FillRoundedRect(new Rect(40, 370, 30, 48), 10, Palette.Plum.WithAlpha(0.7f));
        p.FillEllipse(new Vector2(38, 240), new Vector2(7, 60), Color.white.WithAlpha(0.4f));
    });

    /// <summary>A nail clipper standing on its lever, its jaws up.</summary>
    public static Sprite Clipper() => Get("clipper", 150, 310, p =>
    {
        p.FillPolygon([new Vector2(50, 16), new Vector2(100, 16), new Vector2(112, 250), new Vector2(38, 250)], Paint.Linear(new Vector2(38, 0), new Vector2(112, 0), Palette.Steel, Palette.SteelDeep));
        p.FillRect(new Rect(48, 14, 54, 8), Palette.SteelDeep);
        p.FillRoundedRect(new Rect(30, 90, 90, 210), 40, Paint.Linear(new Vector2(30, 0), new Vector2(120, 0), Palette.Rose, Palette.DeepRose));
        p.FillCircle(new Vector2(75, 110), 12, Palette.Steel);
        p.FillEllipse(new Vector2(55, 200), new Vector2(8, 60), Color.white.WithAlpha(0.4f));
    });

    public const int BarWidth = 340;

    public static Sprite BarFrame() => Get("bar frame", BarWidth, 80, p =>
    {
        p.FillRoundedRect(new Rect(4, 4, BarWidth - 8, 72), 36, Palette.Plum.WithAlpha(0.55f));
        p.FillRoundedRect(new Rect(14, 14, BarWidth - 28, 52), 26, Palette.Cream);
    });

    /// <summary>A slim steel groove lifter with a flat hook at the top.</summary>
    public static Sprite Lifter() => Get("lifter", 70, 370, p =>
    {
        p.StrokeQuadratic(new Vector2(28, 14), new Vector2(44, 8), new Vector2(40, 40), 8, Palette.Steel);
        p.FillRoundedRect(new Rect(30, 36, 12, 150), 5, Palette.Steel);
        p.FillRoundedRect(new Rect(20, 180, 32, 180), 14, Paint.Linear(new Vector2(20, 0), new Vector2(52, 0), Palette.Butter, Palette.Gold));
        for (int i = 0; i < 5; i++) p.FillRect(new Rect(20, 200 + i * 30, 32, 6), Color.white.WithAlpha(0.5f));
    });

    public static Sprite CorrectorPiece() => Get("corrector piece", 120, 60, p =>
    {
        p.StrokePolyline([new Vector2(10, 40), new Vector2(24, 20), new Vector2(96, 20), new Vector2(110, 40)], 8, Palette.Steel);
        p.FillCircle(new Vector2(60, 20), 10, Palette.Sky);
    });

    /// <summary>A wax strip: plain, with the hair it took, or still on its backing paper before it is stuck.</summary>
    public static Sprite WaxStrip(int kind) => Get("wax strip " + kind, StripWidth, StripHeight, p =>
    {
        var body = new Rect(10, 12, StripWidth - 20, StripHeight - 24);
        p.FillRoundedRect(body, 24, kind == 2 ? Palette.Cream : Palette.Butter);
        p.FillRoundedRect(new Rect(body.x, body.y, 60, body.height), 24, Palette.Rose);
        if (kind == 2) p.StrokeRoundedRect(body, 24, 5, Palette.Gold);
        if (kind != 1) return;
        var random = new Random(8);
        for (int i = 0; i < 70; i++)
        {
            var at = new Vector2(90 + (float)random.NextDouble() * 320, 30 + (float)random.NextDouble() * 90);
            p.StrokePolyline([at, at + new Vector2((float)random.NextDouble() * 8 - 4, 14)], 2.4f, Palette.Hair);
        }
    });

    public static Sprite ClockFace() => Get("clock face", 240, 240, p =>
    {
        p.FillCircle(new Vector2(120, 126), 104, Palette.DeepRose);
        p.FillCircle(new Vector2(120, 126), 88, Palette.Cream);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            p.FillCircle(new Vector2(120 + MathF.Sin(a) * 72, 126 - MathF.Cos(a) * 72), i % 3 == 0 ? 7 : 4, Palette.Plum);
        }
        p.FillRoundedRect(new Rect(100, 6, 40, 24), 10, Palette.DeepRose);
    });

    /// <summary>The clock's hand, pointing up from its pivot at the bottom.</summary>
    public static Sprite ClockHand() => Get("clock hand", 24, 80, p =>
    {
        p.FillRoundedRect(new Rect(7, 4, 10, 72), 5, Palette.Plum);
        p.FillCircle(new Vector2(12, 70), 10, Palette.Gold);
    }, pivot: new Vector2(0.5f, 0.12f));

    public static Sprite OilBottle(int oil) => Get("oil bottle " + oil, 170, 250, p =>
    {
        var colour = Level6FootArt.Oils[oil];
        p.FillRoundedRect(new Rect(20, 70, 130, 170), 40, Palette.Glass.WithAlpha(0.9f));
        p.FillRoundedRect(new Rect(28, 110, 114, 124), 34, colour);
        p.FillRoundedRect(new Rect(55, 20, 60, 56), 12, Palette.Plum);
        p.FillEllipse(new Vector2(52, 150), new Vector2(9, 34), Color.white.WithAlpha(0.55f));
    });

    /// <summary>The cap's brush, held bristles down; its colour is the oil's.</summary>
    public static Sprite OilBrush(int oil) => Get("oil brush " + oil, 70, 300, p =>
    {
        p.FillRoundedRect(new Rect(12, 8, 46, 120), 14, Palette.Plum);
        p.FillRect(new Rect(31, 124, 8, 120), Palette.Plum.WithAlpha(0.85f));
        p.FillPolygon([new Vector2(22, 240), new Vector2(48, 240), new Vector2(42, 292), new Vector2(28, 292)], Level6FootArt.Oils[oil]);
        p.FillEllipse(new Vector2(26, 60), new Vector2(6, 30), Color.white.WithAlpha(0.4f));
    });

    /// <summary>A pointing hand: the hint of a move to make.</summary>
    public static Sprite Hand() => Get("hand", 170, 210, p =>
    {
        p.FillRoundedRect(new Rect(62, 10, 40, 110), 20, Palette.White);
        p.FillRoundedRect(new Rect(34, 90, 112, 110), 40, Palette.White);
        p.StrokeRoundedRect(new Rect(62, 10, 40, 110), 20, 6, Palette.Plum);
        p.StrokeRoundedRect(new Rect(34, 90, 112, 110), 40, 6, Palette.Plum);
        p.DropShadow(new Vector2(0, 4), 6, Palette.Plum.WithAlpha(0.4f));
    }, pivot: new Vector2(82 / 170f, 1 - 14 / 210f));

    /// <summary>The carer's hand, fingers up, with its sleeved arm reaching down out of the view: it sets the foot down,
    /// presses the wax strip on and pats the foot goodbye. Its pivot is the palm.</summary>
    public static Sprite CarerHand() => Get("carer hand", 240, 1000, p =>
    {
        var skin = Paint.Linear(new Vector2(0, 0), new Vector2(240, 0), Palette.Skin, Palette.SkinShade);
        p.FillRoundedRect(new Rect(70, 170, 100, 70), 20, skin);
        p.FillRoundedRect(new Rect(28, 200, 184, 800), 40, Paint.Linear(new Vector2(0, 0), new Vector2(240, 0), Palette.Mint, Palette.Jade));
        p.FillRoundedRect(new Rect(22, 200, 196, 44), 22, Palette.DeepMint);
        for (int finger = 0; finger < 4; finger++)
            p.FillRoundedRect(new Rect(50 + finger * 36, finger is 1 or 2 ? 8 : 24, 32, 120), 16, skin);
        p.FillRoundedRect(new Rect(4, 100, 40, 90), 20, skin);
        p.FillRoundedRect(new Rect(40, 80, 160, 120), 44, skin);
        p.StrokeQuadratic(new Vector2(70, 150), new Vector2(120, 166), new Vector2(170, 150), 4, Palette.SkinShade);
    }, pivot: new Vector2(0.5f, 1 - 140 / 1000f));

    /// <summary>A nail-oil card: the bottle on a soft disc; its name is the card's key.</summary>
    public static Sprite OilIcon(int oil) => Level6FootArt.Art.Get("icon oil " + oil, 170, 170, p =>
    {
        p.FillCircle(new Vector2(85, 85), 76, Palette.Blush);
        p.FillRoundedRect(new Rect(52, 62, 66, 86), 22, Palette.Glass);
        p.FillRoundedRect(new Rect(57, 84, 56, 60), 18, Level6FootArt.Oils[oil]);
        p.FillRoundedRect(new Rect(68, 26, 34, 40), 8, Palette.Plum);
        p.FillEllipse(new Vector2(70, 108), new Vector2(5, 18), Color.white.WithAlpha(0.6f));
    }, spriteName: "6_hjy_" + (oil + 1));

    private static Sprite Get(string name, int width, int height, Action<PixelPainter> paint, Vector2? pivot = null) =>
        Level6FootArt.Art.Get(name, width, height, paint, pivot: pivot);
}
