namespace Game.Core;

/// <summary>
/// The care screens' own pictures, for the one UI kit (<see cref="UIKit"/>) to show: the white icons of the round
/// buttons (next, home, photo, skip), coloured pills, the card frames and the advert lock. Everything is drawn once
/// with the procedural kit and kept by key.
/// </summary>
public static class HudKit
{
    /// <summary>A coloured pill with a lighter top and a soft shadow, stretchable sideways.</summary>
    public static Sprite Pill(Color color)
    {
        const int w = 160, h = 120, r = 50;
        var sprite = ProceduralSpriteCache.Get("Hud/Pill/" + color, w, h, p =>
        {
            var face = new Rect(6, 4, w - 12, h - 16);
            p.FillRoundedRect(face, r, Paint.Linear(new Vector2(0, face.yMin), new Vector2(0, face.yMax), Color.Lerp(color, Color.white, 0.25f), color));
            p.FillRoundedRect(new Rect(face.x + 14, face.y + 8, face.width - 28, face.height * 0.36f), r * 0.6f, Color.white.WithAlpha(0.22f));
            p.DropShadow(new Vector2(0, 5), 6, Palette.Plum.WithAlpha(0.35f));
        });
        sprite.border = new SpriteBorder(60, 48, 60, 48);
        return sprite;
    }

    /// <summary>A thick chevron pointing right.</summary>
    private static readonly SpriteRecipe ArrowIconPicture = new("Hud/Icon/Arrow", 96, 96, p =>
        p.StrokePolyline([new Vector2(34, 18), new Vector2(66, 48), new Vector2(34, 78)], 16, Color.white));

    public static Sprite ArrowIcon() => ProceduralSpriteCache.Get(ArrowIconPicture);

    /// <summary>Two chevrons: skip.</summary>
    private static readonly SpriteRecipe SkipIconPicture = new("Hud/Icon/Skip", 96, 96, p =>
    {
        p.StrokePolyline([new Vector2(20, 22), new Vector2(44, 48), new Vector2(20, 74)], 12, Color.white);
        p.StrokePolyline([new Vector2(50, 22), new Vector2(74, 48), new Vector2(50, 74)], 12, Color.white);
    });

    public static Sprite SkipIcon() => ProceduralSpriteCache.Get(SkipIconPicture);

    /// <summary>A little house: home.</summary>
    private static readonly SpriteRecipe HomeIconPicture = new("Hud/Icon/Home", 96, 96, p =>
    {
        p.FillPolygon([new Vector2(48, 10), new Vector2(88, 46), new Vector2(8, 46)], Color.white);
        p.FillRoundedRect(new Rect(20, 40, 56, 46), 6, Color.white);
        p.FillRoundedRect(new Rect(40, 58, 16, 28), 4, Palette.Rose);
    });

    public static Sprite HomeIcon() => ProceduralSpriteCache.Get(HomeIconPicture);

    /// <summary>A camera: the photo.</summary>
    private static readonly SpriteRecipe CameraIconPicture = new("Hud/Icon/Camera", 96, 96, p =>
    {
        p.FillRoundedRect(new Rect(32, 18, 32, 16), 5, Color.white);
        p.FillRoundedRect(new Rect(8, 28, 80, 56), 12, Color.white);
        p.FillCircle(new Vector2(48, 56), 19, Palette.Sky);
        p.FillCircle(new Vector2(48, 56), 11, Color.white);
    });

    public static Sprite CameraIcon() => ProceduralSpriteCache.Get(CameraIconPicture);

    /// <summary>A play triangle in a rounded frame: the rewarded advert's lock.</summary>
    private static readonly SpriteRecipe VideoIconPicture = new("Hud/Icon/Video", 96, 96, p =>
    {
        p.FillRoundedRect(new Rect(6, 16, 84, 64), 16, Paint.Linear(new Vector2(0, 16), new Vector2(0, 80), Color.FromHex("#FF8A7A"), Palette.DeepRose));
        p.FillPolygon([new Vector2(38, 32), new Vector2(64, 48), new Vector2(38, 64)], Color.white);
        p.DropShadow(new Vector2(0, 3), 4, Palette.Plum.WithAlpha(0.4f));
    });

    public static Sprite VideoIcon() => ProceduralSpriteCache.Get(VideoIconPicture);

    /// <summary>The frame of a card, folded or raised.</summary>
    public static Sprite CardFrame(bool highlighted)
    {
        var sprite = ProceduralSpriteCache.Get(CardFramePicture(highlighted));
        sprite.border = new SpriteBorder(48, 48, 48, 48);
        return sprite;
    }

    private static SpriteRecipe CardFramePicture(bool highlighted)
    {
        const int w = 200, h = 240;
        return new(highlighted ? "Hud/Card/High" : "Hud/Card/Normal", w, h, p =>
        {
            var body = new Rect(8, 6, w - 16, h - 18);
            p.FillRoundedRect(body, 34, highlighted ? Palette.Gold : Color.white);
            p.FillRoundedRect(new Rect(body.x + 8, body.y + 8, body.width - 16, body.height - 16), 28,
                Paint.Linear(new Vector2(0, body.yMin), new Vector2(0, body.yMax), Color.white, highlighted ? Palette.Butter : Palette.Blush));
            p.DropShadow(new Vector2(0, 6), 8, Palette.Plum.WithAlpha(highlighted ? 0.45f : 0.3f));
        });
    }

    /// <summary>
    /// Starts painting the care screens' fixed pictures (icons, card frames) on worker threads, so a screen before a
    /// level, such as the home page, saves the level's load from waiting for them.
    /// </summary>
    public static void PaintAhead() =>
        ProceduralSpriteCache.PaintAhead([ArrowIconPicture, SkipIconPicture, HomeIconPicture, CameraIconPicture, VideoIconPicture, CardFramePicture(false), CardFramePicture(true)]);
}
