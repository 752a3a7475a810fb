
namespace Logic.Level3;

/// <summary>
/// The level's tools and props at 100 pixels a unit. A tool the player drags is drawn with its working end (the
/// pad's middle, the swab's cotton tip, the tube's nozzle, the lipstick's bullet) at its pivot, so the point that
/// touches the lips is the point the tool is held by; the centred versions are for the client's
/// skeleton, whose pictures sit centred on their bones.
/// </summary>
public static class Level3ToolArt
{
    private static readonly Color Ink = Palette.Plum;
    private static readonly Color Cotton = Color.FromHex("#FFFDF8");
    private static readonly Color CottonShade = Color.FromHex("#E9E2EE");
    private static readonly Vector2 Tip = new(0.5f, 1);

    public const int PadSize = 170;

    /// <summary>A round cotton pad; soaked, it is wet and faintly blue.</summary>
    public static Sprite Pad(bool soaked, float scale = 1) => Level3Art.Get((soaked ? "soaked pad " : "dry pad ") + scale, (int)(PadSize * scale), (int)(PadSize * scale), p =>
    {
        float r = PadSize * scale / 2;
        var c = new Vector2(r, r);
        p.FillCircle(c, r - 4, Paint.Radial(c - new Vector2(r * 0.2f, r * 0.2f), r, Cotton, soaked ? Color.FromHex("#CFE6F7") : CottonShade));
        p.StrokeEllipse(c, new Vector2(r - 8, r - 8), 3 * scale, soaked ? Color.FromHex("#A9CBE6") : Color.FromHex("#DCD3E0"));
        for (int i = 0; i < 10; i++) p.FillCircle(c + new Vector2(MathF.Cos(i * 2.2f) * r * 0.5f, MathF.Sin(i * 2.2f) * r * 0.5f), 3 * scale, soaked ? Color.FromHex("#B9D8EF") : CottonShade);
        if (soaked) p.SoftBrush(c + new Vector2(r * 0.25f, r * 0.2f), r * 0.45f, Color.FromHex("#9FD0F2").WithAlpha(0.55f));
    });

    /// <summary>The make-up remover: a tall pump bottle; the pump's head is drawn by its skeleton.</summary>
    public static Sprite RemoverBottle() => Level3Art.Get("remover bottle", 340, 560, p =>
    {
        p.FillRoundedRect(new Rect(40, 120, 260, 430), 70, Paint.Linear(new Vector2(40, 0), new Vector2(300, 0), Color.FromHex("#CFEFFF"), Color.FromHex("#8FC9EA")));
        p.FillRoundedRect(new Rect(60, 300, 220, 230), 54, Color.FromHex("#6FB3DE").WithAlpha(0.5f));
        p.FillRoundedRect(new Rect(80, 220, 180, 120), 26, Palette.Cream);
        p.FillRoundedRect(new Rect(104, 256, 132, 16), 8, Palette.DeepRose);
        p.FillRoundedRect(new Rect(104, 286, 90, 12), 6, Palette.Mauve);
        p.FillRoundedRect(new Rect(120, 40, 100, 90), 20, Palette.Plum);
        p.FillRoundedRect(new Rect(70, 140, 30, 360), 15, Color.white.WithAlpha(0.45f));
    });

    public static Sprite PumpHead() => Level3Art.Get("pump head", 260, 140, p =>
    {
        p.FillRoundedRect(new Rect(110, 40, 40, 100), 12, Palette.Mauve);
        p.FillRoundedRect(new Rect(20, 10, 220, 50), 22, Palette.DeepRose);
        p.FillRoundedRect(new Rect(14, 24, 60, 22), 10, Palette.Plum);
    });

    /// <summary>An alcohol swab in its torn-open foil packet.</summary>
    public static Sprite AlcoholSwab(bool centred = false) => Level3Art.Get("alcohol swab" + (centred ? " c" : ""), 130, 170, p =>
    {
        p.FillRoundedRect(new Rect(14, 6, 102, 102), 18, Color.white);
        p.StrokeRoundedRect(new Rect(14, 6, 102, 102), 18, 4, Color.FromHex("#D8E4EE"));
        p.SoftBrush(new Vector2(65, 56), 36, Color.FromHex("#DDF1FF").WithAlpha(0.8f));
        p.FillRoundedRect(new Rect(6, 100, 118, 66), 10, Paint.Linear(new Vector2(0, 100), new Vector2(0, 166), Color.FromHex("#E6EEF6"), Color.FromHex("#AEBFCF")));
        p.FillRoundedRect(new Rect(20, 118, 90, 14), 7, Palette.DeepRose);
    }, centred ? null : new Vector2(0.5f, 0.68f));

    /// <summary>The sealed packet the swab comes in: foil with a red cross and a notch to tear.</summary>
    public static Sprite SwabPacket() => Level3Art.Get("swab packet", 220, 220, p =>
    {
        p.FillRoundedRect(new Rect(10, 10, 200, 200), 26, Paint.Linear(new Vector2(0, 10), new Vector2(0, 210), Color.FromHex("#F1F5FA"), Color.FromHex("#BCCAD8")));
        p.StrokeRoundedRect(new Rect(18, 18, 184, 184), 20, 4, Color.FromHex("#9FB0C2"));
        p.FillRect(new Rect(92, 60, 36, 100), Palette.DeepRose);
        p.FillRect(new Rect(60, 92, 100, 36), Palette.DeepRose);
        p.FillPolygon([new Vector2(200, 30), new Vector2(214, 40), new Vector2(200, 50)], Ink);
    });

    public static Sprite PacketFlap() => Level3Art.Get("packet flap", 220, 70, p =>
    {
        p.FillRoundedRect(new Rect(10, 6, 200, 58), 18, Paint.Linear(new Vector2(0, 6), new Vector2(0, 64), Color.FromHex("#F6F9FC"), Color.FromHex("#C9D5E1")));
        p.StrokePolyline([new Vector2(14, 60), new Vector2(40, 52), new Vector2(70, 62), new Vector2(100, 52), new Vector2(130, 62), new Vector2(160, 52), new Vector2(206, 60)], 3, Color.FromHex("#9FB0C2"));
    });

    /// <summary>A squeeze tube standing on its cap, nozzle up; <paramref name="body"/> and <paramref name="band"/> tell the creams apart.</summary>
    public static Sprite Tube(string name, Color body, Color band, bool centred = false, float length = 280) => Level3Art.Get("tube " + name + (centred ? " c" : ""), 120, (int)length, p =>
    {
        p.FillRoundedRect(new Rect(48, 0, 24, 30), 8, Color.Lerp(band, Ink, 0.3f));
        p.FillRoundedRect(new Rect(36, 24, 48, 30), 10, band);
        p.FillPolygon([new Vector2(30, 52), new Vector2(90, 52), new Vector2(112, length - 60), new Vector2(8, length - 60)],
            Paint.Linear(new Vector2(8, 0), new Vector2(112, 0), Color.Lerp(body, Color.white, 0.35f), body));
        p.FillRoundedRect(new Rect(4, length - 64, 112, 30), 6, Color.Lerp(body, Ink, 0.25f));
        p.FillRoundedRect(new Rect(28, 100, 64, 70), 14, Color.white.WithAlpha(0.85f));
        p.FillRoundedRect(new Rect(40, 118, 40, 12), 6, band);
        p.FillRoundedRect(new Rect(40, 140, 26, 10), 5, band.WithAlpha(0.7f));
        p.FillRoundedRect(new Rect(18, 60, 14, length - 140), 7, Color.white.WithAlpha(0.4f));
    }, centred ? null : Tip);

    public static Sprite ScrubTube(bool centred = false) => Tube("scrub", Palette.Peach, Palette.DeepRose, centred);

    public static Sprite OintmentTube(bool centred = false) => Tube("ointment", Color.FromHex("#F4FBF6"), Palette.DeepMint, centred, 240);

    /// <summary>The two balm tubes: 0 the honey balm, 1 the rose oil.</summary>
    public static Sprite BalmTube(int which) => Tube("balm " + which, which == 0 ? Palette.Butter : Palette.Rose, which == 0 ? Palette.Gold : Palette.Mauve, true);

    /// <summary>A cotton swab held upright, its cotton end at the top.</summary>
    public static Sprite CottonSwab(bool centred = false) => Level3Art.Get("cotton swab" + (centred ? " c" : ""), 70, 300, p =>
    {
        p.FillRoundedRect(new Rect(29, 40, 12, 256), 6, Paint.Linear(new Vector2(29, 0), new Vector2(41, 0), Palette.Peach, Color.FromHex("#E8B08E")));
        p.FillEllipse(new Vector2(35, 34), new Vector2(26, 34), Paint.Radial(new Vector2(28, 24), 40, Cotton, CottonShade));
    }, centred ? null : new Vector2(0.5f, 0.9f));

    /// <summary>A folded rose towel; its middle wipes.</summary>
    public static Sprite Towel() => Level3Art.Get("towel", 260, 190, p =>
    {
        p.FillRoundedRect(new Rect(8, 8, 244, 174), 40, Paint.Linear(new Vector2(0, 8), new Vector2(0, 182), Palette.Rose, Palette.DeepRose));
        for (int i = 0; i < 6; i++) p.StrokePolyline([new Vector2(30 + i * 40, 20), new Vector2(30 + i * 40, 170)], 3, Color.white.WithAlpha(0.25f));
        p.FillRoundedRect(new Rect(8, 140, 244, 20), 8, Palette.Cream.WithAlpha(0.8f));
    });

    /// <summary>The balm applicator: a slim wand with a soft doe-foot tip, tip at the top.</summary>
    public static Sprite Applicator(bool centred = false) => Level3Art.Get("applicator" + (centred ? " c" : ""), 70, 300, p =>
    {
        p.FillEllipse(new Vector2(35, 30), new Vector2(20, 28), Paint.Radial(new Vector2(30, 22), 32, Color.FromHex("#FFE4EC"), Color.FromHex("#F4A9BE")));
        p.FillRoundedRect(new Rect(28, 52, 14, 150), 6, Color.FromHex("#F6F2F8"));
        p.FillRoundedRect(new Rect(16, 196, 38, 100), 14, Palette.Mauve);
        p.FillRoundedRect(new Rect(22, 206, 8, 80), 4, Color.white.WithAlpha(0.4f));
    }, centred ? null : new Vector2(0.5f, 0.92f));

    /// <summary>The lipstick of a card, its slanted bullet up.</summary>
    public static Sprite Lipstick(int card, bool centred = false) => Level3Art.Get("lipstick tool " + card + (centred ? " c" : ""), 90, 300, p =>
    {
        var colour = Level3Art.LipstickColours[card];
        p.FillPolygon([new Vector2(22, 40), new Vector2(68, 10), new Vector2(68, 110), new Vector2(22, 110)], Paint.Linear(new Vector2(22, 0), new Vector2(68, 0), Color.Lerp(colour, Color.white, 0.3f), colour));
        p.FillRoundedRect(new Rect(16, 104, 58, 40), 6, Palette.Gold);
        p.FillRoundedRect(new Rect(10, 140, 70, 156), 12, Paint.Linear(new Vector2(10, 0), new Vector2(80, 0), Palette.Plum, Color.Lerp(Palette.Plum, Ink, 0.4f)));
        p.FillRoundedRect(new Rect(10, 200, 70, 12), 4, Palette.Gold);
        p.FillRoundedRect(new Rect(20, 150, 10, 130), 5, Color.white.WithAlpha(0.25f));
    }, centred ? null : new Vector2(0.5f, 0.9f));

    /// <summary>A lipstick card: the lipstick on a cream badge with a swatch of its colour.</summary>
    public static Sprite LipstickCard(int card, string name) => Level3Art.Get("card " + name, 170, 170, p =>
    {
        var colour = Level3Art.LipstickColours[card];
        p.FillCircle(new Vector2(85, 85), 78, Palette.Cream);
        p.StrokeEllipse(new Vector2(85, 85), new Vector2(74, 74), 8, Palette.Gold);
        p.FillEllipse(new Vector2(85, 122), new Vector2(46, 16), colour.WithAlpha(0.8f));
        p.FillPolygon([new Vector2(70, 50), new Vector2(100, 30), new Vector2(100, 86), new Vector2(70, 86)], colour);
        p.FillRoundedRect(new Rect(64, 84, 42, 18), 4, Palette.Gold);
        p.FillRoundedRect(new Rect(62, 100, 46, 36), 8, Palette.Plum);
    }, spriteName: name);

    /// <summary>The small countdown clock that ticks while a treatment soaks in; its hand is the skeleton's.</summary>
    public static Sprite ClockFace() => Level3Art.Get("clock face", 240, 260, p =>
    {
        foreach (int side in new[] { -1, 1 }) p.FillCircle(new Vector2(120 + side * 70, 34), 26, Palette.Gold);
        p.FillCircle(new Vector2(120, 140), 110, Palette.DeepRose);
        p.FillCircle(new Vector2(120, 140), 90, Palette.Cream);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            p.FillCircle(new Vector2(120 + MathF.Cos(a) * 74, 140 + MathF.Sin(a) * 74), i % 3 == 0 ? 7 : 4, Palette.Mauve);
        }
        p.FillCircle(new Vector2(120, 140), 10, Ink);
    });

    public static Sprite ClockHand() => Level3Art.Get("clock hand", 20, 140, p => p.FillRoundedRect(new Rect(4, 4, 12, 132), 6, Ink));

    /// <summary>The mixing bowl, seen a little from above, with a pink pool of what has been squeezed in.</summary>
    public static Sprite Bowl() => Level3Art.Get("bowl", 560, 300, p =>
    {
        p.FillEllipse(new Vector2(280, 110), new Vector2(270, 90), Palette.Cream);
        p.FillPolygon([new Vector2(10, 110), new Vector2(550, 110), new Vector2(470, 280), new Vector2(90, 280)], Paint.Linear(new Vector2(0, 110), new Vector2(0, 290), Palette.Mint, Palette.DeepMint));
        p.FillEllipse(new Vector2(280, 280), new Vector2(190, 18), Palette.DeepMint);
        p.FillEllipse(new Vector2(280, 110), new Vector2(246, 72), Color.FromHex("#F2F7F5"));
    });

    /// <summary>The balm in the bowl: the yellow tube's alone, both tubes' before stirring (the pink on the yellow), or stirred smooth.</summary>
    /// <summary>The yellow cream in the bowl, or the stirred balm; the pink cream lies over it in a picture of the same size.</summary>
    public static Sprite BowlCream(float amount, bool stirred) => Level3Art.Get($"bowl cream {amount} {stirred}", 440, 130, p =>
    {
        p.FillEllipse(new Vector2(220, 70), CreamRadii(amount), stirred ? Color.FromHex("#FFD6DE") : Palette.Butter);
        p.SoftBrush(new Vector2(200, 60), 40 + 60 * amount, Color.white.WithAlpha(0.6f));
    });

    public static Sprite BowlCreamPink(float amount) => Level3Art.Get($"bowl cream pink {amount}", 440, 130, p =>
    {
        p.FillEllipse(new Vector2(250, 72), CreamRadii(amount) * 0.6f, Palette.Rose);
        p.SoftBrush(new Vector2(240, 66), 20 + 30 * amount, Color.white.WithAlpha(0.5f));
    });

    private static Vector2 CreamRadii(float amount) => new(60 + 150 * amount, 20 + 36 * amount);

    public static Sprite Spatula() => Level3Art.Get("spatula", 60, 320, p =>
    {
        p.FillRoundedRect(new Rect(22, 80, 16, 236), 8, Palette.Mauve);
        p.FillEllipse(new Vector2(30, 46), new Vector2(26, 42), Color.FromHex("#FFF0F3"));
    });

    /// <summary>The level-target ribbon: "sore lips to a lipstick smile".</summary>
    public static Sprite TargetBanner() => Level3Art.Get("target banner", 820, 300, p =>
    {
        p.FillPolygon([new Vector2(0, 90), new Vector2(80, 60), new Vector2(80, 240), new Vector2(0, 220), new Vector2(40, 155)], Palette.Mauve);
        p.FillPolygon([new Vector2(820, 90), new Vector2(740, 60), new Vector2(740, 240), new Vector2(820, 220), new Vector2(780, 155)], Palette.Mauve);
        p.FillRoundedRect(new Rect(60, 40, 700, 220), 60, Paint.Linear(new Vector2(0, 40), new Vector2(0, 260), Palette.Rose, Palette.DeepRose));
        p.StrokeRoundedRect(new Rect(72, 52, 676, 196), 52, 6, Palette.Cream.WithAlpha(0.8f));
    });

    /// <summary>A badge of the target: 0 sore lips, 1 ointment, 2 lipstick.</summary>
    public static Sprite TargetBadge(int kind) => Level3Art.Get("target badge " + kind, 170, 170, p =>
    {
        p.FillCircle(new Vector2(85, 85), 78, Palette.Cream);
        p.StrokeEllipse(new Vector2(85, 85), new Vector2(74, 74), 8, Palette.Gold);
        var colour = kind switch { 0 => Color.FromHex("#C98A84"), 1 => Color.FromHex("#F0858F"), _ => Level3Art.LipstickColours[0] };
        p.FillEllipse(new Vector2(85, 98), new Vector2(46, 18), colour);
        p.FillPolygon([new Vector2(38, 90), new Vector2(64, 70), new Vector2(85, 78), new Vector2(106, 70), new Vector2(132, 90), new Vector2(85, 94)], colour);
        if (kind == 0) foreach (var x in new[] { 62f, 100f }) p.FillCircle(new Vector2(x, 96), 7, Color.FromHex("#FFF4D6"));
        if (kind == 1) p.FillEllipse(new Vector2(104, 100), new Vector2(14, 4), Color.white.WithAlpha(0.7f));
    });

    /// <summary>The salon wall at 25 pixels a unit: a warm gradient with stripes, a round mirror and a counter below.</summary>
    public static Sprite Wall() => Level3Art.Get("wall", 650, 1100, p =>
    {
        p.FillRect(new Rect(0, 0, 650, 1100), Paint.Linear(new Vector2(0, 0), new Vector2(0, 1100), Palette.Cream, Palette.Blush));
        for (int i = 0; i < 13; i++) p.FillRect(new Rect(i * 52, 0, 24, 1100), Color.white.WithAlpha(0.22f));
        p.FillCircle(new Vector2(325, 330), 230, Palette.Butter);
        p.FillCircle(new Vector2(325, 330), 212, Paint.Radial(new Vector2(290, 290), 280, Color.white, Color.FromHex("#F7E4EA")));
        p.FillRect(new Rect(0, 700, 650, 400), Paint.Linear(new Vector2(0, 700), new Vector2(0, 1100), Palette.Peach, Palette.Mauve));
        p.FillRect(new Rect(0, 690, 650, 16), Palette.Cream);
    }, pixelsPerUnit: 25);
}
