using Game.Screens;

namespace Game.Care.Engine.Hud;

/// <summary>
/// What the care screens add to the screens' palette and parts: round glossy buttons with white icons (next, home,
/// photo, skip), coloured pills, the card frames and the advert lock, and nodes anchored anywhere on their parent.
/// Everything is drawn once with the procedural kit and kept by key.
/// </summary>
public static class HudKit
{
    /// <summary>A node of a fixed size, at <paramref name="position"/> from the anchor point, which defaults to the parent's centre.</summary>
    public static RectTransform Box(string name, Component parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rt = RectTransform.Create(name, parent.transform);
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        rt.anchorMin = a;
        rt.anchorMax = a;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>A screen's root: stretched over the canvas it is placed on.</summary>
    public static RectTransform Screen(string name, Transform? parent)
    {
        var rt = RectTransform.Create(name, parent);
        ScreenTemplate.Stretch(rt);
        return rt;
    }

    /// <summary>A node stretched over its parent.</summary>
    public static RectTransform Fill(string name, Component parent) => Screen(name, parent.transform);

    /// <summary>A picture that lets the pointer through, so it never blocks painting under it.</summary>
    public static Image Picture(RectTransform rt, Sprite sprite, Color? color = null, bool sliced = false)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.color = color ?? Color.white;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A rounded panel in one colour that lets the pointer through.</summary>
    public static Image Panel(RectTransform rt, Color color) => Picture(rt, ScreenArt.Panel, color, sliced: true);

    /// <summary>A bold label over its whole box that never wraps.</summary>
    public static Text Label(string name, Component parent, Vector2 position, Vector2 size, string text, int fontSize, Color color)
    {
        var label = ScreenTemplate.Label(name, parent.transform, text, fontSize, color, size, position, bold: true);
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        return label;
    }

    /// <summary>A round button in <paramref name="color"/> with a white icon; only the disc takes the pointer.</summary>
    public static Button RoundButton(string name, Component parent, Vector2 position, float diameter, Color color, Sprite icon, Vector2? anchor = null)
    {
        var rt = Box(name, parent, position, new Vector2(diameter, diameter), anchor);
        var disc = Picture(rt, ButtonDisc(color));
        disc.raycastTarget = true;
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = disc;
        Picture(Box("Icon", rt, new Vector2(0, diameter * 0.03f), new Vector2(diameter * 0.5f, diameter * 0.5f)), icon);
        return button;
    }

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

    /// <summary>A round button face: a gradient disc with a white rim, a gloss and a soft shadow.</summary>
    public static Sprite ButtonDisc(Color color) =>
        ProceduralSpriteCache.Get("Hud/Disc/" + color, 160, 160, p =>
        {
            var c = new Vector2(80, 76);
            p.FillCircle(c, 70, Color.white);
            p.FillCircle(c, 62, Paint.Linear(new Vector2(0, 14), new Vector2(0, 138), Color.Lerp(color, Color.white, 0.3f), color));
            p.FillEllipse(new Vector2(80, 44), new Vector2(40, 16), Color.white.WithAlpha(0.28f));
            p.DropShadow(new Vector2(0, 5), 7, Palette.Plum.WithAlpha(0.38f));
        });

    /// <summary>A thick chevron pointing right.</summary>
    public static Sprite ArrowIcon() =>
        ProceduralSpriteCache.Get("Hud/Icon/Arrow", 96, 96, p =>
            p.StrokePolyline([new Vector2(34, 18), new Vector2(66, 48), new Vector2(34, 78)], 16, Color.white));

    /// <summary>Two chevrons: skip.</summary>
    public static Sprite SkipIcon() =>
        ProceduralSpriteCache.Get("Hud/Icon/Skip", 96, 96, p =>
        {
            p.StrokePolyline([new Vector2(20, 22), new Vector2(44, 48), new Vector2(20, 74)], 12, Color.white);
            p.StrokePolyline([new Vector2(50, 22), new Vector2(74, 48), new Vector2(50, 74)], 12, Color.white);
        });

    /// <summary>A little house: home.</summary>
    public static Sprite HomeIcon() =>
        ProceduralSpriteCache.Get("Hud/Icon/Home", 96, 96, p =>
        {
            p.FillPolygon([new Vector2(48, 10), new Vector2(88, 46), new Vector2(8, 46)], Color.white);
            p.FillRoundedRect(new Rect(20, 40, 56, 46), 6, Color.white);
            p.FillRoundedRect(new Rect(40, 58, 16, 28), 4, Palette.Rose);
        });

    /// <summary>A camera: the photo.</summary>
    public static Sprite CameraIcon() =>
        ProceduralSpriteCache.Get("Hud/Icon/Camera", 96, 96, p =>
        {
            p.FillRoundedRect(new Rect(32, 18, 32, 16), 5, Color.white);
            p.FillRoundedRect(new Rect(8, 28, 80, 56), 12, Color.white);
            p.FillCircle(new Vector2(48, 56), 19, Palette.Sky);
            p.FillCircle(new Vector2(48, 56), 11, Color.white);
        });

    /// <summary>A play triangle in a rounded frame: the rewarded advert's lock.</summary>
    public static Sprite VideoIcon() =>
        ProceduralSpriteCache.Get("Hud/Icon/Video", 96, 96, p =>
        {
            p.FillRoundedRect(new Rect(6, 16, 84, 64), 16, Paint.Linear(new Vector2(0, 16), new Vector2(0, 80), Color.FromHex("#FF8A7A"), Palette.DeepRose));
            p.FillPolygon([new Vector2(38, 32), new Vector2(64, 48), new Vector2(38, 64)], Color.white);
            p.DropShadow(new Vector2(0, 3), 4, Palette.Plum.WithAlpha(0.4f));
        });

    /// <summary>The frame of a card, folded or raised.</summary>
    public static Sprite CardFrame(bool highlighted)
    {
        const int w = 200, h = 240;
        var sprite = ProceduralSpriteCache.Get(highlighted ? "Hud/Card/High" : "Hud/Card/Normal", w, h, p =>
        {
            var body = new Rect(8, 6, w - 16, h - 18);
            p.FillRoundedRect(body, 34, highlighted ? Palette.Gold : Color.white);
            p.FillRoundedRect(new Rect(body.x + 8, body.y + 8, body.width - 16, body.height - 16), 28,
                Paint.Linear(new Vector2(0, body.yMin), new Vector2(0, body.yMax), Color.white, highlighted ? Palette.Butter : Palette.Blush));
            p.DropShadow(new Vector2(0, 6), 8, Palette.Plum.WithAlpha(highlighted ? 0.45f : 0.3f));
        });
        sprite.border = new SpriteBorder(48, 48, 48, 48);
        return sprite;
    }
}
