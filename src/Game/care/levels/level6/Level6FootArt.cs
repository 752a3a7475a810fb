using Game.Care.Engine.Art;

namespace Logic.Level6;

/// <summary>
/// The foot and its layers at 100 pixels a unit, seen from above with the toes up: the bare foot, and over it, each
/// on a canvas of the foot's size so they stack exactly, the redness, the wounds and the scab, the dirty, ground and
/// cut nails with the tips the clipper takes, the cotton, the corrector, the hair, the spray's wet sheen and the four
/// nail-oil coats. The big toe is on the left.
/// </summary>
public static class Level6FootArt
{
    public const int Width = 700;
    public const int Height = 1000;
    public const int Toes = 5;
    public const int OilCount = 4;

    /// <summary>The toes, big toe first: centre x, top, width and length in pixels.</summary>
    private static readonly (float X, float Top, float W, float H)[] ToeShapes =
        [(175, 70, 150, 270), (318, 40, 100, 230), (425, 62, 90, 210), (518, 110, 80, 190), (598, 185, 68, 160)];

    /// <summary>Where the big toe's scab is, in pixels.</summary>
    public static readonly Vector2 ScabPixel = new(175, 262);

    public static readonly Color NailPink = Color.FromHex("#FBE4DE");
    public static readonly Color NailEdge = Color.FromHex("#E9B9AE");
    public static readonly Color Dirt = Color.FromHex("#B8925A");
    public static readonly Color DirtDeep = Color.FromHex("#7D5A32");
    public static readonly Color Scab = Color.FromHex("#6E3425");

    /// <summary>The nail oils, by card: clear gloss, coral, lavender and mint.</summary>
    public static readonly Color[] Oils = [Color.FromHex("#FFD9E2"), Color.FromHex("#FF8C7A"), Color.FromHex("#B9A0F0"), Color.FromHex("#8ED8C0")];

    /// <summary>A pixel of the foot picture as a point relative to the picture's centre, in units.</summary>
    public static Vector2 ToLocal(Vector2 pixel) => new((pixel.x - Width / 2f) / 100f, (Height / 2f - pixel.y) / 100f);

    public static Sprite Foot() => Get("foot", p =>
    {
        var skin = Paint.Radial(new Vector2(330, 520), 560, Palette.Skin, Palette.SkinShade);
        p.FillPolygon([new Vector2(215, 1000), new Vector2(190, 820), new Vector2(120, 560), new Vector2(95, 360), new Vector2(300, 300),
            new Vector2(640, 330), new Vector2(650, 420), new Vector2(590, 620), new Vector2(520, 820), new Vector2(505, 1000)], skin);
        p.FillEllipse(new Vector2(370, 400), new Vector2(275, 110), skin);
        for (int toe = Toes - 1; toe >= 0; toe--)
        {
            var t = ToeShapes[toe];
            p.FillRoundedRect(new Rect(t.X - t.W / 2, t.Top, t.W, t.H), t.W / 2, Paint.Radial(new Vector2(t.X - t.W * 0.2f, t.Top + t.W * 0.4f), t.H, Palette.Skin, Palette.SkinShade));
            p.StrokeQuadratic(new Vector2(t.X - t.W * 0.3f, t.Top + t.H * 0.62f), new Vector2(t.X, t.Top + t.H * 0.68f), new Vector2(t.X + t.W * 0.3f, t.Top + t.H * 0.62f), 4, Palette.SkinShade);
        }
        p.SoftBrush(new Vector2(300, 560), 120, Color.white.WithAlpha(0.18f));
    });

    /// <summary>The leg above the ankle, drawn at 50 pixels a unit and placed under the foot picture so the foot never ends in mid-air.</summary>
    public static Sprite Leg() => Art.Get("leg", 150, 500, p =>
        p.FillRect(new Rect(0, 0, 150, 500), Paint.Linear(new Vector2(0, 0), new Vector2(150, 0), Palette.SkinShade, Palette.Skin)), pixelsPerUnit: 50);

    /// <summary>Where the leg hangs under the foot picture's middle, in units: just below the ankle's edge.</summary>
    public static readonly Vector2 LegLocal = new(0.1f, -Height / 200f - 4.9f);

    public static Sprite Redness() => Get("redness", p =>
    {
        p.SoftBrush(new Vector2(175, 280), 120, Palette.Sore.WithAlpha(0.55f));
        p.SoftBrush(new Vector2(330, 430), 150, Palette.Sore.WithAlpha(0.4f));
        p.SoftBrush(new Vector2(520, 300), 90, Palette.Sore.WithAlpha(0.35f));
    });

    /// <summary>Where each wound lies and how big its picture is, in pixels: a scratch on the top of the foot, the big toe's scab, a cut by the fourth toe.</summary>
    private static readonly (Vector2 At, Vector2 Size)[] WoundSpots = [(new(320, 630), new(150, 80)), (ScabPixel, new(130, 110)), (new(520, 420), new(80, 80))];

    public const int WoundCount = 3;

    public static Vector2 WoundLocal(int index) => ToLocal(WoundSpots[index].At);

    public static Sprite Wound(int index)
    {
        var (at, size) = WoundSpots[index];
        var c = size / 2;
        return Patch("wound " + index, size, p =>
        {
            switch (index)
            {
                case 1:
                    p.SoftBrush(c, 56, Palette.Sore.WithAlpha(0.6f));
                    p.FillEllipse(c, new Vector2(36, 28), Paint.Noise(Color.FromHex("#4E2219"), Scab, 6, seed: 3));
                    p.FillEllipse(c + new Vector2(-10, -8), new Vector2(12, 7), Color.FromHex("#9A5A42").WithAlpha(0.7f));
                    break;
                case 0:
                    foreach (float dx in new[] { -14f, 0f, 14f })
                    {
                        p.StrokePolyline([c + new Vector2(dx - 26, 22), c + new Vector2(dx + 26, -22)], 7, Palette.Sore.WithAlpha(0.7f));
                        p.StrokePolyline([c + new Vector2(dx - 24, 20), c + new Vector2(dx + 24, -20)], 2.5f, Scab.WithAlpha(0.8f));
                    }
                    break;
                default:
                    p.SoftBrush(c, 26, Palette.Sore.WithAlpha(0.6f));
                    p.StrokePolyline([c + new Vector2(-15, -10), c + new Vector2(15, 10)], 6, Scab);
                    break;
            }
        });
    }

    /// <summary>Where a toe's nail pictures lie on the foot, relative to its centre; every nail picture of a toe shares it.</summary>
    public static Vector2 NailLocal(int toe) => ToLocal(NailCanvas(toe).center);

    /// <summary>A nail cut short and straight: the look under the long nails.</summary>
    public static Sprite CutNail(int toe) => NailPatch("cut nail " + toe, toe, (p, box) => Nail(p, box(0), NailPink));

    /// <summary>A nail ground clean but still long.</summary>
    public static Sprite GroundNail(int toe) => NailPatch("ground nail " + toe, toe, (p, box) => Nail(p, box(0.18f), Color.FromHex("#FFF1EC")));

    /// <summary>A thick, yellow-brown nail with grime along its edge.</summary>
    public static Sprite DirtyNail(int toe) => NailPatch("dirty nail " + toe, toe, (p, nail) =>
    {
        var box = nail(0.2f);
        p.FillRoundedRect(box, box.width * 0.4f, Paint.Noise(Dirt, Color.FromHex("#D8B87A"), 8, seed: toe));
        p.FillRect(new Rect(box.x + 4, box.y, box.width - 8, box.height * 0.22f), DirtDeep.WithAlpha(0.75f));
        p.SoftBrush(new Vector2(box.center.x - box.width * 0.15f, box.y + box.height * 0.55f), box.width * 0.22f, Color.FromHex("#5C3E22").WithAlpha(0.5f));
    });

    public const int CutTipCount = Toes + 1;

    /// <summary>
    /// The overhang the clipper takes: one tip beyond each toe and, the sixth, the ingrown sliver at the big toe's
    /// outer edge.
    /// </summary>
    public static Sprite CutTip(int index) => NailPatch("cut tip " + index, index == Toes ? 0 : index, (p, nail) =>
    {
        if (index == Toes)
        {
            var big = nail(0);
            p.FillPolygon([new Vector2(big.x - 6, big.y + 10), new Vector2(big.x + 8, big.y + 8), new Vector2(big.x + 4, big.y + big.height * 0.9f)], Color.FromHex("#F3E3D8"));
            return;
        }
        var box = nail(0.18f);
        var tip = new Rect(box.x + 2, box.y, box.width - 4, box.height * 0.24f);
        p.FillRoundedRect(tip, box.width * 0.3f, Color.FromHex("#FFF8F2"));
        p.StrokeRoundedRect(tip, box.width * 0.3f, 2, NailEdge);
    });

    /// <summary>The glossy coat of oil <paramref name="oil"/> on a nail cut short.</summary>
    public static Sprite Coat(int oil, int toe) => NailPatch("coat " + oil + " " + toe, toe, (p, nail) =>
    {
        var box = nail(0);
        Nail(p, box, Color.Lerp(NailPink, Oils[oil], 0.8f));
        p.FillEllipse(new Vector2(box.x + box.width * 0.35f, box.y + box.height * 0.35f), new Vector2(box.width * 0.16f, box.height * 0.22f), Color.white.WithAlpha(0.75f));
        p.FillCircle(new Vector2(box.x + box.width * 0.62f, box.y + box.height * 0.25f), box.width * 0.06f, Color.white.WithAlpha(0.8f));
    });

    /// <summary>The big toe's cut nail with the corrector: a steel wire across it, hooked under both edges.</summary>
    public static Sprite Corrector() => NailPatch("corrector", 0, (p, nail) =>
    {
        var box = nail(0);
        Nail(p, box, NailPink);
        float y = box.y + box.height * 0.55f;
        p.StrokePolyline([new Vector2(box.x - 6, y + 10), new Vector2(box.x + 4, y), new Vector2(box.xMax - 4, y), new Vector2(box.xMax + 6, y + 10)], 7, Palette.Steel);
        p.StrokePolyline([new Vector2(box.x + 4, y - 2), new Vector2(box.xMax - 4, y - 2)], 2, Color.white.WithAlpha(0.8f));
        p.FillCircle(new Vector2(box.center.x, y), 9, Palette.Sky);
    });

    /// <summary>The ingrown corner: a red, swollen fold where the nail's edge digs in; a slot of the foot's skeleton.</summary>
    public static Sprite IngrownCorner() => Patch("ingrown", new Vector2(80, 120), p =>
    {
        p.SoftBrush(new Vector2(40, 60), 38, Palette.Sore.WithAlpha(0.7f));
        p.StrokeQuadratic(new Vector2(30, 20), new Vector2(50, 60), new Vector2(34, 104), 6, Color.FromHex("#C2463F"));
    });

    /// <summary>Where the ingrown corner shows on the foot: along the big toe nail's outer edge.</summary>
    public static Vector2 IngrownLocal => ToLocal(new Vector2(NailBox(0, 0).x + 2, NailBox(0, 0).center.y));

    public static Sprite Cotton() => Patch("cotton", new Vector2(120, 110), p =>
    {
        var c = new Vector2(60, 55);
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7;
            p.FillCircle(c + new Vector2(MathF.Cos(a) * 22, MathF.Sin(a) * 18), 24, Color.white);
        }
        p.FillCircle(c, 30, Paint.Radial(c + new Vector2(-8, -8), 34, Color.white, Color.FromHex("#E6ECF2")));
    });

    public static Vector2 CottonLocal => ToLocal(ScabPixel);

    /// <summary>Short dark hairs on the top of the foot and the base of the toes, where the wax strip goes.</summary>
    public static Sprite Hair() => Get("hair", p =>
    {
        var random = new Random(66);
        for (int i = 0; i < 90; i++)
        {
            var at = new Vector2(140 + (float)random.NextDouble() * 420, 395 + (float)random.NextDouble() * 150);
            float lean = (float)random.NextDouble() * 10 - 5;
            p.StrokeQuadratic(at, at + new Vector2(lean, -9), at + new Vector2(lean * 1.6f, -18), 2.4f, Palette.Hair.WithAlpha(0.85f));
        }
    });

    /// <summary>The spray's wet sheen: droplets over the toes and the top of the foot.</summary>
    public static Sprite Wet() => Get("wet", p =>
    {
        var random = new Random(16);
        for (int i = 0; i < 40; i++)
        {
            var at = new Vector2(130 + (float)random.NextDouble() * 470, 110 + (float)random.NextDouble() * 520);
            float r = 6 + (float)random.NextDouble() * 8;
            p.FillCircle(at, r, Color.FromHex("#CFEFFF").WithAlpha(0.65f));
            p.FillCircle(at + new Vector2(-r * 0.3f, -r * 0.3f), r * 0.35f, Color.white.WithAlpha(0.9f));
        }
    });

    /// <summary>The nail's box on its toe, in foot pixels, <paramref name="longer"/> of its width longer above the toe's tip.</summary>
    private static Rect NailBox(int toe, float longer)
    {
        var t = ToeShapes[toe];
        float w = t.W * 0.7f, h = t.W * 0.78f;
        float top = t.Top + t.W * 0.1f - t.W * longer;
        return new Rect(t.X - w / 2, top, w, h + t.W * longer);
    }

    private const float NailMargin = 14;

    private static Rect NailCanvas(int toe)
    {
        var b = NailBox(toe, 0.2f);
        return new Rect(b.x - NailMargin, b.y - NailMargin, b.width + NailMargin * 2, b.height + NailMargin * 2);
    }

    /// <summary>A picture over a toe's nail; the painting gets the nail's box, in the picture's pixels, for a given length.</summary>
    private static Sprite NailPatch(string name, int toe, Action<PixelPainter, Func<float, Rect>> paint)
    {
        var canvas = NailCanvas(toe);
        return Patch(name, canvas.size, p => paint(p, longer =>
        {
            var box = NailBox(toe, longer);
            return new Rect(box.x - canvas.x, box.y - canvas.y, box.width, box.height);
        }));
    }

    private static void Nail(PixelPainter p, Rect box, Color colour)
    {
        p.FillRoundedRect(box, box.width * 0.4f, Paint.Linear(new Vector2(0, box.y), new Vector2(0, box.yMax), Color.Lerp(colour, Color.white, 0.35f), colour));
        p.StrokeRoundedRect(box, box.width * 0.4f, 3, NailEdge);
        p.FillEllipse(new Vector2(box.center.x, box.yMax - box.height * 0.18f), new Vector2(box.width * 0.3f, box.height * 0.1f), Color.white.WithAlpha(0.5f));
    }

    /// <summary>The level's one art set: the foot, its tools and its scene share its prefix.</summary>
    public static readonly ArtSet Art = new("Level6");

    private static Sprite Get(string name, Action<PixelPainter> paint) => Art.Get(name, Width, Height, paint);

    private static Sprite Patch(string name, Vector2 size, Action<PixelPainter> paint) =>
        Art.Get(name, (int)MathF.Ceiling(size.x), (int)MathF.Ceiling(size.y), paint);
}
