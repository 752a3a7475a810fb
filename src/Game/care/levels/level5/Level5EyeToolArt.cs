namespace Logic.Level5;

/// <summary>
/// The dark-circle step's props: the under-eye patches of each patch card, the electric massager, and the step's
/// cards (three patches, then the massager).
/// </summary>
public static class Level5EyeToolArt
{
    /// <summary>The patch cards' colours: gold, rose and jade gel.</summary>
    public static readonly Color[] PatchColours = [Color.FromHex("#F5C869"), Color.FromHex("#F29BB4"), Color.FromHex("#8FD6B8")];
    public const int PatchCards = 3;

    /// <summary>A crescent gel patch for under her right eye; the left one mirrors it.</summary>
    public static Sprite Patch(int card) => Level5Art.Get("Patch" + card, 150, 80, p => PaintPatch(p, card, Vector2.zero));

    private static void PaintPatch(PixelPainter p, int card, Vector2 at)
    {
        var gel = PatchColours[card];
        Vector2[] outline = [new(8, 4), new(40, 34), new(75, 44), new(110, 34), new(142, 4), new(120, 28), new(75, 58), new(30, 28)];
        p.FillPolygon([.. outline.Select(v => v + at)], gel.WithAlpha(0.9f));
        p.FillEllipse(at + new Vector2(75, 40), new Vector2(54, 14), gel.WithAlpha(0.95f));
        p.FillEllipse(at + new Vector2(56, 36), new Vector2(18, 4), Color.white.WithAlpha(0.7f));
    }

    /// <summary>The electric massager: a pearl handle with a rolling head at its top, which is the part that works.</summary>
    public static Sprite MassagerHandle() => Level5Art.Get("MassagerHandle", 70, 260, p => PaintHandle(p, Vector2.zero, 1));

    private static void PaintHandle(PixelPainter p, Vector2 at, float scale)
    {
        Rect R(float x, float y, float w, float h) => new(at.x + x * scale, at.y + y * scale, w * scale, h * scale);
        p.FillRoundedRect(R(10, 10, 50, 240), 24 * scale, Paint.Linear(at + new Vector2(10, 0) * scale, at + new Vector2(60, 0) * scale, Palette.Pearl, Palette.Lilac));
        p.FillRoundedRect(R(26, 150, 18, 40), 8 * scale, Palette.DeepRose);
        p.FillCircle(at + new Vector2(35, 120) * scale, 6 * scale, Palette.Jade);
    }

    public static Sprite MassagerHead() => Level5Art.Get("MassagerHead", 100, 100, p =>
    {
        p.FillCircle(new Vector2(50, 50), 44, Paint.Linear(new Vector2(0, 6), new Vector2(0, 94), Palette.Rose, Palette.DeepRose));
        p.FillCircle(new Vector2(38, 38), 12, Color.white.WithAlpha(0.7f));
    });

    /// <summary>The cards of the step: card 0 to 2 the patches, card 3 the massager.</summary>
    public static List<Sprite> Cards() =>
    [
        .. Enumerable.Range(0, PatchCards).Select(card => Level5Art.Card("hyq_tiepian_" + card, p => PaintPatch(p, card, new Vector2(10, 45)))),
        Level5Art.Card("hyq_anmoyi", p =>
        {
            PaintHandle(p, new Vector2(66, 40), 0.45f);
            p.FillCircle(new Vector2(82, 40), 20, Palette.DeepRose);
        }),
    ];
}
