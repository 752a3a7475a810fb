/*
 * Paints the carpet pictures by code, each requested from the shared art set under a name with a
 * painter callback. All layers use the same canvas and take their geometry from Body, so stains,
 * wetness and water marks line up when laid over a front or back. A carpet number is wrapped to
 * choose a pattern and a colour set, and the names carry whatever inputs change the picture. Stain
 * placement comes from fixed random seeds, so painting again gives the same result.
 */
using Game.Care.Engine.Art;

namespace Logic.Level8;

/// <summary>
/// The carpets' pictures, painted once per look: a front in one of three patterns (a medallion, kilim bands, a
/// flower lattice) with a border and fringes, its woven back, the two stain layers of each side (mud and coffee
/// blotches; grey dust), the wet layer and the dirty-water marks. Carpets past the third reuse a pattern in colours
/// of their own.
/// </summary>
public static class Level8CarpetArt
{
    /// <summary>
    /// The set is shared with Level8Art, so names used here must not clash with names there, such
    /// as "Floor" or "Hand".
    /// </summary>
    private static ArtSet Art => Level8Art.Art;

    /// <summary>
    /// At 20 pixels per unit the canvas covers 26 by 36 world units. Level8Art's dirty-carpet
    /// picture, 260 by 360, is exactly half of it and keeps the proportions.
    /// </summary>
    public const int Width = 520;
    public const int Height = 720;
    public const float PixelsPerUnit = 20;
    public const int PatternCount = 3;
    /// <summary>
    /// Sets both the length of the threads and the height of the body, so changing it moves every
    /// layer placed by Body.
    /// </summary>
    private const int Fringe = 26;

    /// <summary>Each carpet's colours: ground, pattern, border and highlight; carpet 0 is the care level's own.</summary>
    private static readonly string[][] Colours =
    [
        ["#C8506A", "#F6E3C5", "#7A2F4B", "#F2B33D"],
        ["#3F6FA8", "#F3E6C8", "#22385E", "#E9A33B"],
        ["#5E9A78", "#FFF1D6", "#2F5A45", "#F28C6A"],
        ["#B5763A", "#FBE9CF", "#6A3E1C", "#3F7FA0"],
        ["#7B5EA7", "#F5E7FA", "#40306A", "#F2C14E"],
        ["#D9728F", "#FFF6EE", "#8E3A57", "#6FB8A5"],
        ["#2E8C8C", "#F2EBD9", "#1B4F57", "#E7835C"],
        ["#A64141", "#F4DDB4", "#5C1F1F", "#4F7CAC"],
        ["#6C8E3E", "#F7EFD2", "#3C5220", "#D9728F"],
        ["#E29A3B", "#FFF3DC", "#8A531A", "#4D6FA3"],
        ["#4A5C9C", "#E8EEF8", "#27305C", "#F2A7B8"],
        ["#9C4F86", "#FCE6F2", "#57244A", "#F2C14E"],
    ];

    /// <summary>
    /// Carpet 4 gives pattern 1. The sign is dropped, so -4 gives 1 as well.
    /// </summary>
    public static int Pattern(int carpet) => Math.Abs(carpet) % PatternCount;

    private static Color Ground(int carpet) => Color.FromHex(Set(carpet)[0]);
    private static Color Figure(int carpet) => Color.FromHex(Set(carpet)[1]);
    private static Color Border(int carpet) => Color.FromHex(Set(carpet)[2]);
    private static Color Highlight(int carpet) => Color.FromHex(Set(carpet)[3]);
    /// <summary>
    /// Wraps over the twelve colour sets. As twelve is a multiple of PatternCount, carpet 12 gets
    /// both the colours and the pattern of carpet 0; adding a single set would break that pairing.
    /// </summary>
    private static string[] Set(int carpet) => Colours[Math.Abs(carpet) % Colours.Length];

    /// <summary>The area a carpet's pictures cover, in world units.</summary>
    public static Vector2 Size => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>The woven body inside the fringes, in units, centred like the whole picture: what spray and foam may land on.</summary>
    public static Vector2 BodySize => Body().size / PixelsPerUnit;

    public static Sprite Front(int carpet) =>
        Art.Get($"Front/{carpet}", Width, Height, p =>
        {
            var body = Body();
            p.FillRoundedRect(body, 18, Ground(carpet));
            p.StrokeRoundedRect(Inset(body, 14), 12, 22, Border(carpet));
            p.StrokeRoundedRect(Inset(body, 34), 8, 6, Highlight(carpet));
            // The patterns get what is left inside the border strokes: with a body of 504 by 668,
            // that is 400 by 564 starting at (60, 78).
            var field = Inset(body, 52);
            switch (Pattern(carpet))
            {
                case 0: Medallion(p, field, carpet); break;
                case 1: KilimBands(p, field, carpet); break;
                default: FlowerLattice(p, field, carpet); break;
            }
            Fringes(p, Figure(carpet));
            p.DropShadow(new Vector2(0, 6), 8, Palette.Plum.WithAlpha(0.3f));
        }, pixelsPerUnit: PixelsPerUnit);

    /// <summary>The underside: a plain woven backing in the ground's colour, paled, with the pattern showing through faintly.</summary>
    public static Sprite Back(int carpet) =>
        Art.Get($"Back/{carpet}", Width, Height, p =>
        {
            var body = Body();
            var ground = Color.Lerp(Ground(carpet), Palette.Cream, 0.55f);
            p.FillRoundedRect(body, 18, ground);
            var thread = Color.Lerp(ground, Border(carpet), 0.35f).WithAlpha(0.5f);
            for (float x = body.x + 10; x < body.xMax; x += 12) p.StrokePolyline([new Vector2(x, body.y + 6), new Vector2(x, body.yMax - 6)], 2, thread);
            // The crosswise threads use a lower alpha than the lengthwise ones, 0.3 against 0.5,
            // so the weave reads mainly in one direction.
            for (float y = body.y + 10; y < body.yMax; y += 12) p.StrokePolyline([new Vector2(body.x + 6, y), new Vector2(body.xMax - 6, y), ], 2, thread.WithAlpha(0.3f));
            p.StrokeRoundedRect(Inset(body, 14), 12, 16, Color.Lerp(ground, Border(carpet), 0.5f));
            var centre = body.center;
            // The same diamond is drawn for every pattern; only its colour depends on the carpet.
            p.FillPolygon(Diamond(centre, 120, 170), Color.Lerp(ground, Ground(carpet), 0.3f).WithAlpha(0.6f));
            Fringes(p, Color.Lerp(Figure(carpet), Palette.Cream, 0.4f));
        }, pixelsPerUnit: PixelsPerUnit);

    /// <summary>Mud and coffee: dark blotches with splashes around them.</summary>
    public static Sprite Blotches(int carpet, bool back) =>
        Art.Get($"Blotches/{Pattern(carpet)}/{back}", Width, Height, p =>
        {
            // The condition covers the whole sum: fronts use seeds 17 to 19 by pattern, while
            // every back uses 31 and so has the same blotches. The order and number of draws are
            // part of the picture, since one extra draw shifts everything after it.
            var random = new Random(back ? 31 : 17 + Pattern(carpet));
            var mud = Color.FromHex("#5A3A22");
            var coffee = Color.FromHex("#7C5535");
            for (int i = 0; i < 7; i++)
            {
                // Keeps centres 70 pixels inside the body. Radii run from 34 to just under 74, so
                // a large blotch near a side can slightly overlap the edge.
                var at = RandomIn(random, Inset(Body(), 70));
                float r = 34 + (float)random.NextDouble() * 40;
                var colour = i % 2 == 0 ? mud : coffee;
                p.SoftBrush(at, r * 1.5f, colour.WithAlpha(0.45f), 0.3f);
                p.FillEllipse(at, new Vector2(r, r * 0.75f), colour.WithAlpha(0.8f));
                // Each splash lies up to 1.3 radii from the centre on either axis: for r = 50,
                // between -65 and 65 pixels. Some therefore land on the blotch and others beside
                // it.
                for (int s = 0; s < 4; s++)
                    p.FillCircle(at + new Vector2((float)random.NextDouble() * 2.6f * r - 1.3f * r, (float)random.NextDouble() * 2.6f * r - 1.3f * r), 5 + (float)random.NextDouble() * 7, colour.WithAlpha(0.75f));
            }
        }, pixelsPerUnit: PixelsPerUnit);

    /// <summary>Grey dust lying in patches.</summary>
    public static Sprite Dust(int carpet, bool back) =>
        Art.Get($"Dust/{Pattern(carpet)}/{back}", Width, Height, p =>
        {
            // As with the blotches, the pattern changes only the front's seed, 41 to 43; all backs
            // share 53.
            var random = new Random(back ? 53 : 41 + Pattern(carpet));
            var dust = Paint.Noise(Color.FromHex("#8C8478").WithAlpha(0.35f), Color.FromHex("#6F675C").WithAlpha(0.7f), 9, seed: back ? 5 : 3);
            for (int i = 0; i < 6; i++)
            {
                var at = RandomIn(random, Inset(Body(), 80));
                // Half-widths reach almost 110, more than the inset of 80, so a patch can hang
                // over the body's sides. Half-heights stay below 80 and so within its ends.
                p.FillEllipse(at, new Vector2(60 + (float)random.NextDouble() * 50, 40 + (float)random.NextDouble() * 40), dust);
            }
        }, pixelsPerUnit: PixelsPerUnit);

    /// <summary>The carpet soaked: a cool dark sheen over the whole of it.</summary>
    public static Sprite Wet(bool back) =>
        Art.Get($"Wet/{back}", Width, Height, p =>
        {
            // Uses the same rectangle and corner radius as the front and back, so the sheen covers
            // the body exactly and leaves the fringes dry.
            p.FillRoundedRect(Body(), 18, Paint.Noise(Color.FromHex("#2E4A6B").WithAlpha(0.32f), Color.FromHex("#1E3550").WithAlpha(0.45f), 14, seed: back ? 9 : 8));
        }, pixelsPerUnit: PixelsPerUnit);

    /// <summary>Dirty water left in rings where the carpet was rinsed.</summary>
    public static Sprite WaterMarks() =>
        Art.Get("WaterMarks", Width, Height, p =>
        {
            var random = new Random(77);
            for (int i = 0; i < 8; i++)
            {
                // Half-widths stay below 90, the same as the inset, so the filled part of a ring
                // does not leave the body.
                var at = RandomIn(random, Inset(Body(), 90));
                var radii = new Vector2(50 + (float)random.NextDouble() * 40, 36 + (float)random.NextDouble() * 30);
                p.FillEllipse(at, radii, Color.FromHex("#8A6E4B").WithAlpha(0.3f));
                p.StrokeEllipse(at, radii, 6, Color.FromHex("#6A5034").WithAlpha(0.55f));
            }
        }, pixelsPerUnit: PixelsPerUnit);

    /// <summary>
    /// The central diamonds go from largest to smallest because each covers the middle of the one
    /// before; in reverse order only the largest would show.
    /// </summary>
    private static void Medallion(PixelPainter p, Rect field, int carpet)
    {
        var c = field.center;
        p.FillPolygon(Diamond(c, 170, 250), Figure(carpet));
        p.FillPolygon(Diamond(c, 130, 195), Border(carpet));
        p.FillPolygon(Diamond(c, 90, 135), Highlight(carpet));
        p.FillPolygon(Diamond(c, 46, 70), Figure(carpet));
        // These diamonds are centred on the field's corners, so only a quarter of each lies inside
        // it. The rest covers the border strokes, which are painted earlier.
        foreach (var corner in new[] { new Vector2(field.x, field.y), new Vector2(field.xMax, field.y), new Vector2(field.x, field.yMax), new Vector2(field.xMax, field.yMax) })
        {
            p.FillPolygon(Diamond(corner, 70, 90), Figure(carpet));
            p.FillPolygon(Diamond(corner, 40, 52), Border(carpet));
        }
        // With the field from 78 to 642, the dots run from 118 to 598, nine on each side.
        for (float y = field.y + 40; y < field.yMax - 20; y += 60)
            foreach (float x in new[] { field.x + 30, field.xMax - 30 })
                p.FillCircle(new Vector2(x, y), 7, Highlight(carpet));
    }

    private static void KilimBands(PixelPainter p, Rect field, int carpet)
    {
        int bands = 7;
        float h = field.height / bands;
        for (int i = 0; i < bands; i++)
        {
            float top = field.y + i * h;
            var band = i % 2 == 0 ? Figure(carpet) : Border(carpet);
            // Fills the middle 60% of each band, about 48 of 80.6 pixels, leaving strips of ground
            // colour between bands.
            p.FillRect(new Rect(field.x, top + h * 0.2f, field.width, h * 0.6f), band);
            var zig = new List<Vector2>();
            // The count before each addition decides the height, so points alternate between 30%
            // and 70% of the band, starting at 30%. Both lie within the filled 20% to 80%.
            for (float x = field.x; x <= field.xMax + 1; x += 36) zig.Add(new Vector2(x, top + (zig.Count % 2 == 0 ? h * 0.3f : h * 0.7f)));
            p.StrokePolyline(zig.ToArray(), 8, i % 2 == 0 ? Highlight(carpet) : Figure(carpet));
        }
    }

    private static void FlowerLattice(PixelPainter p, Rect field, int carpet)
    {
        // A step of 95 pixels gives four columns and six rows in the 400 by 564 field.
        for (float y = field.y + 45; y < field.yMax; y += 95)
            for (float x = field.x + 45; x < field.xMax; x += 95)
            {
                var c = new Vector2(x, y);
                for (int petal = 0; petal < 6; petal++)
                {
                    float a = petal * MathF.PI / 3;
                    p.FillEllipse(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 18, new Vector2(14, 14), Figure(carpet));
                }
                p.FillCircle(c, 11, Highlight(carpet));
                // An offset of 47 is about half the step, which puts the small diamond midway
                // between four neighbouring flowers.
                p.FillPolygon(Diamond(c + new Vector2(47, 47), 9, 9), Border(carpet));
            }
    }

    private static void Fringes(PixelPainter p, Color colour)
    {
        // Threads span 4 to 30 at one end and 690 to 716 at the other, while the body runs from 26
        // to 694. The overlap of 4 pixels leaves no gap, and callers draw the fringes after the
        // body so it shows.
        for (float x = 30; x < Width - 24; x += 14)
        {
            p.StrokePolyline([new Vector2(x, 4), new Vector2(x, Fringe + 4)], 5, colour);
            p.StrokePolyline([new Vector2(x, Height - Fringe - 4), new Vector2(x, Height - 4)], 5, colour);
        }
    }

    /// <summary>
    /// In pixels this is (8, 26) with size 504 by 668, which BodySize turns into 25.2 by 33.4
    /// units.
    /// </summary>
    private static Rect Body() => new(8, Fringe, Width - 16, Height - 2 * Fringe);

    /// <summary>
    /// Takes the distance off all four sides, so width and height each lose twice that amount. It
    /// must stay below half the shorter side, or the size turns negative.
    /// </summary>
    private static Rect Inset(Rect r, float by) => new(r.x + by, r.y + by, r.width - 2 * by, r.height - 2 * by);

    /// <summary>
    /// Takes half extents, so Diamond(c, 120, 170) is 240 wide and 340 high. The corners go round
    /// in order, as a filled polygon needs.
    /// </summary>
    private static Vector2[] Diamond(Vector2 c, float halfWidth, float halfHeight) =>
        [new(c.x, c.y - halfHeight), new(c.x + halfWidth, c.y), new(c.x, c.y + halfHeight), new(c.x - halfWidth, c.y)];

    /// <summary>
    /// Uses two draws, x first and then y, so each call moves the random sequence on by two.
    /// </summary>
    private static Vector2 RandomIn(Random random, Rect area) =>
        new(area.x + (float)random.NextDouble() * area.width, area.y + (float)random.NextDouble() * area.height);
}
