/*
 * Keeps a recipe (key, size and painting callback) for each home page picture and serves the
 * sprites through static properties. A property passes its recipe to ProceduralSpriteCache.Get,
 * and PaintAhead passes the same recipes to be painted early, so both routes share one definition.
 * Because PaintAhead paints on worker threads, the callbacks create their own Random and point
 * arrays and share no changing state. A new recipe has to be added to PaintAhead's list to be
 * started early. PictureFrame does one more step after Get: it sets the nine-slice border.
 */
using OrvynSDK.Views;

namespace Game.Screens.Art;

/// <summary>
/// The home page's own pictures: the cheerful backdrop, the salon's striped awning, the card's picture frame and the
/// small badges (padlock, advert, hand). Large pictures are painted at half size; their soft shapes stretch well.
/// </summary>
public static class HomeArt
{
    private const int BackWidth = 540;
    private const int BackHeight = 960;
    private const int AwningWidth = 540;
    private const int AwningHeight = 150;
    private const int StripeCount = 9;
    private const int FrameSize = 128;
    private const float FrameRadius = 40;
    private const int BadgeSize = 128;

    /// <summary>A warm blush gradient with soft light, bubbles, hearts and twinkles.</summary>
    private static readonly SpriteRecipe BackdropPicture = new("Home/Backdrop", BackWidth, BackHeight, painter =>
    {
        var p = new InkPainter(painter, BackWidth);
        painter.FillRect(new Rect(0, 0, BackWidth, BackHeight),
            Paint.Linear(Vector2.zero, new Vector2(0, BackHeight), Color.FromHex("#FFEFF1"), Color.FromHex("#FFD9DF")));
        p.Glow(new Vector2(80, 260), 220, Color.white.WithAlpha(0.55f));
        p.Glow(new Vector2(470, 560), 260, Color.FromHex("#FFE9A8").WithAlpha(0.35f));
        p.Glow(new Vector2(120, 860), 240, Color.FromHex("#D9C6F5").WithAlpha(0.35f));
        // The fixed seed gives the same scatter on each painting. The draws form one sequence, so
        // adding, removing or reordering a rand call moves everything painted after it.
        var rand = new Random(7);
        for (int i = 0; i < 26; i++)
        {
            // The lower bound of 180 keeps these centres out of the top of the page. Next excludes
            // its upper bound, so x runs from 10 to 529 and y from 180 to 949.
            var at = new Vector2(rand.Next(10, BackWidth - 10), rand.Next(180, BackHeight - 10));
            switch (i % 3)
            {
                case 0:
                    p.Sparkle(at, rand.Next(6, 14), Color.white.WithAlpha(0.9f));
                    break;
                case 1:
                    // One random factor scales both radii, so the bubble stays round, with a
                    // radius from 9 to just under 18.
                    painter.StrokeEllipse(at, new Vector2(9, 9) * (1 + (float)rand.NextDouble()), 2, Color.white.WithAlpha(0.8f));
                    break;
                default:
                    Heart(p, at, rand.Next(7, 12), Color.FromHex("#FFC2D0"));
                    break;
            }
        }
    });

    public static Sprite Backdrop => ProceduralSpriteCache.Get(BackdropPicture);

    /// <summary>The salon's awning: rose and cream stripes ending in scallops, with a plum trim.</summary>
    private static readonly SpriteRecipe AwningPicture = new("Home/Awning", AwningWidth, AwningHeight, painter =>
    {
        // 540 / 9 gives stripes 60 wide. The float cast keeps the fraction if the count is changed
        // to one that does not divide the width.
        const float stripe = AwningWidth / (float)StripeCount;
        // The straight part ends at 150 - 30 - 12 = 108. The scallops, half a stripe deep, reach
        // 138, and the last 12 pixels leave room for the shadow, which is offset by 5 with a blur
        // of 6.
        const float body = AwningHeight - stripe / 2 - 12;
        for (int i = 0; i < StripeCount; i++)
        {
            // With an odd stripe count, both outer stripes are rose.
            var color = i % 2 == 0 ? Palette.DeepRose : Palette.Cream;
            var paint = Paint.Linear(new Vector2(0, 0), new Vector2(0, body), Color.Lerp(color, Color.white, 0.15f), color);
            // The extra half pixel overlaps the next stripe, so no thin gap shows between
            // neighbours.
            painter.FillRect(new Rect(i * stripe, 0, stripe + 0.5f, body), paint);
            // The upper half of this circle falls on the stripe in the same paint, so only the
            // lower half shows, as the scallop.
            painter.FillEllipse(new Vector2(i * stripe + stripe / 2, body), new Vector2(stripe / 2, stripe / 2), paint);
        }
        painter.FillRect(new Rect(0, 0, AwningWidth, 14), Palette.Plum);
        // One buffer is refilled for each stripe, which relies on StrokePolyline being done with
        // the points when it returns.
        var scallop = new Vector2[17];
        for (int i = 0; i < StripeCount; i++)
        {
            for (int k = 0; k < scallop.Length; k++)
            {
                float a = MathF.PI * k / (scallop.Length - 1);
                // The angle runs from 0 to half a turn, so the arc goes from the right end through
                // the bottom to the left. For the first stripe that is (60, 108), (30, 138) and
                // (0, 108).
                scallop[k] = new Vector2(i * stripe + stripe / 2 + MathF.Cos(a) * stripe / 2, body + MathF.Sin(a) * stripe / 2);
            }
            painter.StrokePolyline(scallop, 3, Palette.Plum.WithAlpha(0.35f));
        }
        painter.DropShadow(new Vector2(0, 5), 6, Palette.Plum.WithAlpha(0.3f));
    });

    public static Sprite Awning => ProceduralSpriteCache.Get(AwningPicture);

    /// <summary>
    /// White fading to a neutral grey lets a tint set the hue while the shading remains. The
    /// light's centre, at y 53, sits a little above the middle.
    /// </summary>
    private static readonly SpriteRecipe PictureFramePicture = new("Home/PictureFrame", FrameSize, FrameSize, painter =>
        painter.FillRoundedRect(new Rect(0, 0, FrameSize, FrameSize), FrameRadius,
            Paint.Radial(new Vector2(FrameSize / 2f, FrameSize / 2.4f), FrameSize * 0.7f, Color.white, Color.FromHex("#E6E6E6"))));

    /// <summary>A rounded frame with a soft light in its middle; tinted by the level's tone, nine-sliced.</summary>
    public static Sprite PictureFrame
    {
        get
        {
            var sprite = ProceduralSpriteCache.Get(PictureFramePicture);
            // The border belongs to the sprite and not to the recipe, so it is set here, only
            // while it is still zero. At 44 pixels it holds the whole 40 pixel corner, leaving the
            // middle 40 of 128 to stretch; a larger FrameRadius shrinks that middle.
            if (sprite.border.IsZero) sprite.border = new SpriteBorder(FrameRadius + 4, FrameRadius + 4, FrameRadius + 4, FrameRadius + 4);
            return sprite;
        }
    }

    /// <summary>A golden padlock.</summary>
    private static readonly SpriteRecipe PadlockPicture = new("Home/Padlock", BadgeSize, BadgeSize, painter =>
    {
        var p = new InkPainter(painter, BadgeSize);
        p.Line(InkPainter.Curve(new(38, 62), new(40, 26), new(64, 16), new(88, 26), new(90, 62)), 22, Palette.Plum);
        // The same curve drawn narrower over the plum one leaves an outline of (22 - 10) / 2 = 6
        // pixels on each side, equal to the body's. Change both curves together.
        p.Line(InkPainter.Curve(new(38, 62), new(40, 26), new(64, 16), new(88, 26), new(90, 62)), 10, Color.FromHex("#D8DEE8"));
        // Painted after the shackle so that the body covers its two open ends at y 62.
        p.Shape(InkPainter.Blob(new(24, 62), new(104, 62), new(106, 112), new(64, 118), new(22, 112)), p.Vertical(58, 118, Palette.Butter, Palette.Gold), 6);
        p.Circle(new Vector2(64, 84), 9, Palette.Plum, 0);
        p.Fill([new(60, 86), new(68, 86), new(70, 102), new(58, 102)], Palette.Plum);
    });

    public static Sprite Padlock => ProceduralSpriteCache.Get(PadlockPicture);

    /// <summary>A film badge with a play sign: the mark of a rewarded advert.</summary>
    private static readonly SpriteRecipe AdvertBadgePicture = new("Home/AdvertBadge", BadgeSize, BadgeSize, painter =>
    {
        var p = new InkPainter(painter, BadgeSize);
        p.Shape(InkPainter.Blob(new(14, 30), new(114, 30), new(116, 98), new(14, 98)), Color.white, 6);
        // The triangle's centre of mass is near (63, 64), so the sign looks centred although its
        // box lies to the right.
        p.Fill([new(50, 44), new(88, 64), new(50, 84)], Palette.DeepMint);
    });

    public static Sprite AdvertBadge => ProceduralSpriteCache.Get(AdvertBadgePicture);

    /// <summary>A pointing hand that asks for a drag.</summary>
    private static readonly SpriteRecipe HandPicture = new("Home/Hand", BadgeSize, BadgeSize, painter =>
    {
        var p = new InkPainter(painter, BadgeSize);
        p.Shape(InkPainter.Blob(new(50, 14), new(62, 14), new(64, 56), new(96, 60), new(108, 78), new(100, 112), new(56, 120), new(34, 96), new(30, 70), new(44, 66)),
            p.Vertical(14, 120, Color.white, Palette.Skin), 6);
        // These short lines part the folded fingers and have to come after the hand's fill, which
        // would hide them.
        p.InkLine([new(64, 74), new(64, 88)], 4);
        p.InkLine([new(82, 76), new(82, 90)], 4);
    });

    public static Sprite Hand => ProceduralSpriteCache.Get(HandPicture);

    /// <summary>A wrapped present with a question mark: the levels still to come.</summary>
    private static readonly SpriteRecipe ComingSoonPicture = new("Home/ComingSoon", CareCardPictures.Size, CareCardPictures.Size, painter =>
    {
        var p = new InkPainter(painter, CareCardPictures.Size);
        // The gradient is made for the box alone; the lid above it is flat lilac, which sets the
        // two apart.
        var box = p.Vertical(170, 360, Palette.Lilac, Palette.Violet);
        p.Shape([new(90, 190), new(310, 190), new(300, 360), new(100, 360)], box);
        p.Shape([new(70, 150), new(330, 150), new(330, 200), new(70, 200)], Palette.Lilac);
        p.Shape([new(180, 150), new(220, 150), new(220, 360), new(180, 360)], Palette.DeepRose, 5);
        p.Shape(InkPainter.Blob(new(200, 150), new(150, 100), new(120, 120), new(150, 148)), Palette.DeepRose, 6);
        p.Shape(InkPainter.Blob(new(200, 150), new(250, 100), new(280, 120), new(250, 148)), Palette.DeepRose, 6);
        // The knot comes after both loops and hides the point at (200, 150) where they meet.
        p.Circle(new Vector2(200, 148), 16, Palette.Rose, 6);
        // The question mark stays on the left face: its stroke ends near x 170, short of the
        // ribbon at 180. The dot below is a separate circle.
        p.Line(InkPainter.Curve(new(118, 252), new(128, 226), new(150, 222), new(164, 240), new(150, 262), new(140, 282)), 12, Color.white);
        p.Circle(new Vector2(140, 312), 8, Color.white, 0);
        p.Sparkle(new Vector2(80, 90), 18, Color.white);
        p.Sparkle(new Vector2(330, 80), 14, Color.white);
        p.Sparkle(new Vector2(350, 300), 12, Color.white);
        painter.DropShadow(new Vector2(0, 8), 10, Palette.Plum.WithAlpha(0.28f));
    });

    public static Sprite ComingSoon => ProceduralSpriteCache.Get(ComingSoonPicture);

    /// <summary>
    /// Starts painting the home page's pictures (its own, the care cards' and the adverts' it shows) on worker threads,
    /// so a screen before it, such as the splash while the configuration loads, need not wait for them later.
    /// </summary>
    public static void PaintAhead() =>
        ProceduralSpriteCache.PaintAhead([BackdropPicture, AwningPicture, PictureFramePicture, PadlockPicture, AdvertBadgePicture, HandPicture, ComingSoonPicture, .. CareCardPictures.Recipes, .. AdArt.Pictures]);

    /// <summary>
    /// Builds a heart from two overlapping circles and a triangle, all in one colour so that the
    /// joins vanish. The given point lies between the lobes, not at the middle: for size 10 the
    /// lobes have radius 6 at x -5 and +5, and the tip is 13 below. The triangle's top corners,
    /// 10.8 out and 2 down, just cover the circles' edges at that height, which keeps the sides
    /// smooth.
    /// </summary>
    private static void Heart(InkPainter p, Vector2 at, float size, Color color)
    {
        p.Fill(InkPainter.EllipsePoints(at + new Vector2(-size * 0.5f, 0), size * 0.6f, size * 0.6f), color);
        p.Fill(InkPainter.EllipsePoints(at + new Vector2(size * 0.5f, 0), size * 0.6f, size * 0.6f), color);
        p.Fill([at + new Vector2(-size * 1.08f, size * 0.2f), at + new Vector2(size * 1.08f, size * 0.2f), at + new Vector2(0, size * 1.3f)], color);
    }
}
