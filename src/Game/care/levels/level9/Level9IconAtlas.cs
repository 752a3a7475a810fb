/*
 * Paints one square card per eye-shadow pattern and packs the cards into a sprite atlas under Key.
 * Build takes the list from Icons, which calls Icon for indices 0 to Count - 1, so list order is
 * pattern order. Icon layers skin, tinted pattern, then lid lines and lashes.
 */
using Game.Care.Engine.Art;

namespace Logic.Level9;

/// <summary>The pattern cards "01_yanying_00" to "01_yanying_20": each pattern in a soft rose on a bare closed lid.</summary>
public static class Level9IconAtlas
{
    public const string Key = "Level9_Icon";
    public const int Size = 200;

    private static readonly ArtSet Art = new("Level9Icon");
    private static readonly Color Shadow = Color.Lerp(Palette.Mauve, Palette.Rose, 0.4f);

    [AssetBuilder(Key)]
    private static SpriteAtlas Build() => new(Key, Icons());

    public static List<Sprite> Icons() => Enumerable.Range(0, Level9Patterns.Count).Select(Icon).ToList();

    public static Sprite Icon(int index) => Art.Get(Level9Patterns.IconName(index), Size, Size, p =>
    {
        p.FillRoundedRect(new Rect(8, 8, 184, 184), 40, Palette.Skin);
        // The 260 x 150 picture shrinks to 172 x 100, so its clear opening, centred at (130, 124),
        // lands near (100, 123), where the strokes below draw the closed lid.
        Overlay(p, Level9Patterns.Left(index).texture, new Rect(14, 40, 172, 100), Shadow);
        p.StrokeQuadratic(new Vector2(44, 126), new Vector2(100, 150), new Vector2(156, 126), 6, Palette.Plum);
        p.StrokeQuadratic(new Vector2(44, 126), new Vector2(100, 104), new Vector2(156, 126), 4, Palette.Plum.WithAlpha(0.7f));
        // Roots follow the lower lid curve (y 132, 135, 138, 135, 132); tips are spaced 22 against
        // 20, so the lashes fan out.
        for (int i = 0; i < 5; i++) p.StrokePolyline([new Vector2(60 + i * 20, 138 - MathF.Abs(i - 2) * 3), new Vector2(56 + i * 22, 152)], 3, Palette.Plum);
    }, 100, Level9Patterns.IconName(index));

    /// <summary>The pattern's opacity laid over the icon in <paramref name="colour"/>, fitted into <paramref name="area"/>.</summary>
    private static void Overlay(PixelPainter p, Texture2D pattern, Rect area, Color colour)
    {
        for (int y = 0; y < (int)area.height; y++)
        for (int x = 0; x < (int)area.width; x++)
        {
            // Nearest-pixel sampling; multiplying before the integer division keeps x in range:
            // 171 * 260 / 172 = 258.
            float a = pattern.GetPixel(x * pattern.width / (int)area.width, y * pattern.height / (int)area.height).a;
            if (a > 0.02f) p.FillRect(new Rect(area.x + x, area.y + y, 1, 1), colour.WithAlpha(a * 0.9f));
        }
    }
}
