using Game.Care.Engine.Art;

namespace Logic.Level5;

/// <summary>
/// The concealer step's pictures: the three tones, their dabs and blended washes on her face, her face's tone before
/// and after each concealer, the tube in each tone, the blending hand and the step's cards.
/// </summary>
public static class Level5ConcealerArt
{
    public static readonly Color[] Tones = [Color.FromHex("#F6D9C4"), Color.FromHex("#EFC6A8"), Color.FromHex("#E3B08A")];
    public const int Cards = 3;

    /// <summary>The dabs of a concealer, in the face's frame: under her right eye, under her left eye, on her nose bridge.</summary>
    public static readonly Vector2[] Dabs = [new(-0.43f, 0.1f), new(0.43f, 0.1f), new(0, 0.02f)];

    public static Sprite Dab(int card) => Level5Art.Get("ConcealerDab" + card, 40, 40, p =>
    {
        p.FillCircle(new Vector2(20, 20), 16, Tones[card]);
        p.FillCircle(new Vector2(15, 15), 5, Color.white.WithAlpha(0.6f));
    });

    /// <summary>The concealer blended under her right eye; the left mirrors it.</summary>
    public static Sprite Blend(int card) => Level5Art.Layer("ConcealerBlend" + card, new Vector2(-Level5Art.UnderEye.x, Level5Art.UnderEye.y), 150, 90, (p, face) =>
        p.SoftBrush(face.P(-Level5Art.UnderEye.x, Level5Art.UnderEye.y), face.L(0.2f), Tones[card].WithAlpha(0.85f)));

    /// <summary>Her skin tone: 0 dull and blotchy as she came in, i the even glow concealer i leaves.</summary>
    public static Sprite Tone(int variant) => Level5Art.Layer("FaceTone" + variant, Vector2.zero, 470, 560, (p, face) =>
    {
        if (variant == 0)
        {
            Vector2[] blotches = [new(-0.5f, 0.45f), new(0.5f, 0.5f), new(0.2f, -0.6f), new(-0.25f, 0.75f)];
            foreach (var b in blotches) p.SoftBrush(face.P(b), face.L(0.16f), Color.FromHex("#D99A8C").WithAlpha(0.35f));
            return;
        }
        p.SoftBrush(face.P(-0.45f, 0.3f), face.L(0.3f), Tones[variant].WithAlpha(0.35f));
        p.SoftBrush(face.P(0.45f, 0.3f), face.L(0.3f), Tones[variant].WithAlpha(0.35f));
        p.SoftBrush(face.P(0, -0.55f), face.L(0.3f), Color.white.WithAlpha(0.2f));
    });

    /// <summary>The concealer tube in a tone, its nozzle up: the nozzle's tip is what dabs.</summary>
    public static Sprite Tube(int card) => Level5Art.Get("ConcealerTube" + card, 80, 240, p => PaintTube(p, card, Vector2.zero, 1));

    private static void PaintTube(PixelPainter p, int card, Vector2 at, float s)
    {
        Rect R(float x, float y, float w, float h) => new(at.x + x * s, at.y + y * s, w * s, h * s);
        p.FillRoundedRect(R(28, 0, 24, 40), 8 * s, Palette.Pearl);
        p.FillRoundedRect(R(14, 36, 52, 30), 6 * s, Palette.Gold);
        p.FillRoundedRect(R(8, 62, 64, 176), 18 * s, Paint.Linear(at + new Vector2(8, 0) * s, at + new Vector2(72, 0) * s, Tones[card], Palette.Cream));
        p.FillRoundedRect(R(20, 120, 40, 60), 10 * s, Palette.Rose.WithAlpha(0.6f));
    }

    /// <summary>The blending hand: a soft fingertip with a pearl nail.</summary>
    public static Sprite Hand() => Level5Art.Get("BlendHand", 120, 220, p =>
    {
        p.FillRoundedRect(new Rect(38, 0, 44, 150), 22, SkinTone.Fair.Light);
        p.FillRoundedRect(new Rect(20, 110, 80, 110), 30, SkinTone.Fair.Light);
        p.FillEllipse(new Vector2(60, 22), new Vector2(14, 16), Palette.Pearl);
        p.StrokeRoundedRect(new Rect(38, 0, 44, 150), 22, 3, Palette.FairSkinShade);
    });

    public static List<Sprite> CardIcons() =>
        [.. Enumerable.Range(0, Cards).Select(card => Level5Art.Card("zx_" + card, p => PaintTube(p, card, new Vector2(61, 15), 0.58f)))];
}
