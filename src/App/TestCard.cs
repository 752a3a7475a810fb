/*
 * Registers a scene builder and loads it by name, then lets tweens and a particle system do the
 * moving, so no code here runs per frame. Build sets up the camera, then lays out the pieces
 * through Place, Label and Ribbon, taking each picture from a sprite method. Those methods paint
 * in pixels with y growing downwards, under cache keys of their own, while Build places the
 * results in world units with y growing upwards.
 */
using Engine;

namespace App;

/// <summary>
/// The first screen for now: a card drawn by the engine that shows the window path works end to end — procedural
/// sprites, particles, a line, a pulsing tween and both fonts, in one soft palette. The game's start-up replaces it.
/// </summary>
internal static class TestCard
{
    public const string SceneName = "TestCard";

    private static readonly Color Blush = Color.FromHex("#FBE3E1");
    private static readonly Color Cream = Color.FromHex("#FFF6EE");
    private static readonly Color Rose = Color.FromHex("#F2A7B8");
    private static readonly Color DeepRose = Color.FromHex("#D9728F");
    private static readonly Color Plum = Color.FromHex("#6E3050");
    private static readonly Color Mauve = Color.FromHex("#A8587A");
    private static readonly Color Mint = Color.FromHex("#BFE3D8");
    private static readonly Color Peach = Color.FromHex("#FFD3B5");
    private static readonly Color Butter = Color.FromHex("#FFE9A8");

    /// <summary>Loads the card over the first scene, so the kernel's root object stays.</summary>
    public static void Show()
    {
        // Registered first, since the load below finds Build by this name.
        SceneManager.Register(SceneName, Build);
        SceneManager.LoadSceneAsync(SceneName, LoadSceneMode.Additive);
    }

    private static void Build(Scene scene)
    {
        var camera = new GameObject(Camera.MainCameraName).AddComponent<Camera>();
        // The orthographic size is half the view's height, so dividing by 200 makes 100 reference
        // pixels one world unit.
        camera.orthographicSize = Screen.ReferenceHeight / 200f;
        camera.backgroundColor = Blush;
        camera.transform.position = new Vector3(0, 0, -10);

        // Sorting orders make the layers: -10 backdrop, -5 bubbles, 0 mirror, 1 comb and bottle, 2
        // heart, 3 sparkles and sparks, 4 plaque, 5 ribbon, 6 text.
        Place("Backdrop", Backdrop(), new Vector3(0, 0, 5), order: -10);
        foreach (var (x, y, r, colour) in new[]
                 {
                     (-3.9f, 7.4f, 1.5f, Peach), (4.1f, 6.1f, 1.1f, Mint), (-4.3f, -2.6f, 1.0f, Butter),
                     (3.8f, -6.9f, 1.7f, Rose), (-2.6f, -8.2f, 0.8f, Mint), (4.6f, 1.2f, 0.7f, Butter),
                 })
            Drift(Place($"Bubble {x}", Bubble(colour), new Vector3(x, y, 1), order: -5, scale: r), x);

        Place("Mirror", Mirror(), new Vector3(0, 3.1f, 0), order: 0);
        var heart = Place("Heart", Heart(), new Vector3(0, 0.35f, 0), order: 2);
        // One beat, out and back, takes 1.4 seconds. The loop has no end of its own, so the link
        // ties it to the heart's lifetime.
        heart.transform.DOScale(1.14f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(heart);
        Place("Comb", Comb(), new Vector3(-2.7f, 0.2f, 0), order: 1).transform.localRotation = 18f;
        Place("Bottle", Bottle(), new Vector3(2.7f, 0.6f, 0), order: 1).transform.localRotation = -10f;
        foreach (var (x, y, s) in new[] { (-2.4f, 5.9f, 0.9f), (2.5f, 4.6f, 0.6f), (1.9f, 6.5f, 0.45f) })
        {
            var sparkle = Place("Sparkle", Sparkle(), new Vector3(x, y, 0), order: 3, scale: s);
            // A full turn ends where it began and linear easing keeps the speed even, so the
            // restart every 6 seconds does not show.
            sparkle.transform.DOLocalRotate(360f, 6f).SetEase(Ease.Linear).SetLoops(-1).SetLink(sparkle);
        }

        Place("Plaque", Plaque(), new Vector3(0, -4.2f, 0), order: 4);
        Ribbon(new Vector3(0, -6.0f, 0));
        var regular = Font.Load(Path.Combine(Application.streamingAssetsPath, "Fonts", "GameSans-Regular.otf"));
        var bold = Font.Load(Path.Combine(Application.streamingAssetsPath, "Fonts", "GameSans-Bold.otf"));
        Label("Title", "欢迎来到美容沙龙", bold, 84, Plum, new Vector3(0, -3.6f, 0));
        Label("Subtitle", "Welcome to the salon", regular, 56, Mauve, new Vector3(0, -4.9f, 0));

        var sparks = new GameObject("Sparks");
        sparks.transform.position = new Vector3(0, -1.2f, 0);
        var particles = sparks.AddComponent<ParticleSystem>();
        // With 14 sparks a second living 2.4 seconds each, about 34 are alive once the flow
        // settles.
        particles.emissionRate = 14;
        particles.startLifetime = 2.4f;
        particles.startSpeed = 1.3f;
        particles.spreadAngle = 70;
        particles.gravity = -0.2f;
        particles.startSize = 0.34f;
        particles.endSize = 0.1f;
        particles.startColor = Color.white.WithAlpha(0.95f);
        particles.endColor = Rose.WithAlpha(0f);
        sparks.GetComponent<ParticleSystemRenderer>()!.sortingOrder = 3;
        // A first burst, so the spray is not empty while the steady rate builds up.
        particles.Emit(12);
    }

    private static GameObject Place(string name, Sprite sprite, Vector3 position, int order, float scale = 1f)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.localScale = new Vector3(scale, scale, 1);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return go;
    }

    /// <summary>
    /// Bobs the bubble 0.35 units up from where it stands now, so it must be placed first. The seed
    /// only varies the pace, by its size and not its sign: -3.9 gives 2.6 + 0.78 = 3.38 seconds
    /// each way, which keeps the bubbles out of step.
    /// </summary>
    private static void Drift(GameObject bubble, float seed)
    {
        var p = bubble.transform.position;
        bubble.transform.DOMoveY(p.y + 0.35f, 2.6f + MathF.Abs(seed) * 0.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(bubble);
    }

    private static void Label(string name, string text, Font font, float size, Color colour, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var label = go.AddComponent<TextRenderer>();
        label.font = font;
        label.text = text;
        label.fontSize = size;
        label.color = colour;
        label.sortingOrder = 6;
    }

    private static void Ribbon(Vector3 centre)
    {
        var go = new GameObject("Ribbon");
        var line = go.AddComponent<LineRenderer>();
        const int points = 41;
        line.positionCount = points;
        for (int i = 0; i < points; i++)
        {
            // Dividing by points - 1 makes the last point land on t = 1, so x runs from -2.6 to
            // 2.6 around the centre. The sine covers three whole waves and is back at zero at both
            // ends.
            float t = i / (points - 1f);
            line.SetPosition(i, centre + new Vector3(-2.6f + 5.2f * t, 0.1f * MathF.Sin(t * MathF.PI * 6), 0));
        }
        line.widthMultiplier = 0.06f;
        line.startColor = Rose;
        line.endColor = DeepRose;
        line.sortingOrder = 5;
    }

    /// <summary>
    /// At 50 pixels per unit, 540 by 960 pixels cover 10.8 by 19.2 units; changing the size or the
    /// density alone changes that area.
    /// </summary>
    private static Sprite Backdrop() => ProceduralSpriteCache.Get("TestCard/Backdrop", 540, 960, p =>
    {
        p.FillRect(new Rect(0, 0, 540, 960), Paint.Linear(new Vector2(0, 0), new Vector2(0, 960), Color.FromHex("#FFD9D6"), Cream));
        p.SoftBrush(new Vector2(270, 330), 330, Color.white.WithAlpha(0.55f));
    }, pixelsPerUnit: 50f);

    /// <summary>
    /// The colour is part of the key because the painting depends on it; without it, bubbles of
    /// different colours would share one key.
    /// </summary>
    private static Sprite Bubble(Color colour) => ProceduralSpriteCache.Get($"TestCard/Bubble {colour}", 200, 200, p =>
    {
        p.FillCircle(new Vector2(100, 100), 96, Paint.Radial(new Vector2(80, 78), 120, Color.Lerp(colour, Color.white, 0.45f), colour));
        p.SoftBrush(new Vector2(70, 64), 34, Color.white.WithAlpha(0.7f));
    });

    private static Sprite Mirror() => ProceduralSpriteCache.Get("TestCard/Mirror", 460, 560, p =>
    {
        p.FillEllipse(new Vector2(230, 270), new Vector2(200, 250), Paint.Linear(new Vector2(0, 20), new Vector2(0, 520), Rose, DeepRose));
        // Both radii are 32 less than the ellipse beneath, which leaves that much of it showing as
        // the frame.
        p.FillEllipse(new Vector2(230, 270), new Vector2(168, 218), Paint.Linear(new Vector2(0, 60), new Vector2(0, 480), Cream, Color.FromHex("#F6D9E0")));
        p.FillEllipse(new Vector2(175, 190), new Vector2(34, 74), Color.white.WithAlpha(0.6f));
        p.FillCircle(new Vector2(230, 22), 18, DeepRose);
        p.DropShadow(new Vector2(0, 12), 18, Plum.WithAlpha(0.25f));
    });

    private static Sprite Heart() => ProceduralSpriteCache.Get("TestCard/Heart", 220, 200, p =>
    {
        var points = new Vector2[64];
        for (int i = 0; i < points.Length; i++)
        {
            float t = i / (float)points.Length * MathF.PI * 2;
            float x = 16 * MathF.Pow(MathF.Sin(t), 3);
            // The heart curve has y pointing up, so it is subtracted below to suit the picture. At
            // t = 0 y is 5, the notch at pixel 64; at t = π it is -17, the tip at about 187. With
            // x within ±16, a scale of 5.6 spans pixels 20 to 200, inside the 220 by 200 picture.
            float y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            points[i] = new Vector2(110 + x * 5.6f, 92 - y * 5.6f);
        }
        p.FillPolygon(points, Paint.Radial(new Vector2(90, 70), 120, Color.FromHex("#FF9DB4"), DeepRose));
        p.SoftBrush(new Vector2(78, 62), 22, Color.white.WithAlpha(0.65f));
        p.DropShadow(new Vector2(0, 8), 12, Plum.WithAlpha(0.3f));
    });

    private static Sprite Comb() => ProceduralSpriteCache.Get("TestCard/Comb", 120, 300, p =>
    {
        p.FillRoundedRect(new Rect(10, 10, 56, 280), 26, Paint.Linear(new Vector2(10, 0), new Vector2(66, 0), Mint, Color.FromHex("#8FCBB9")));
        // Teeth start at x 56, 10 pixels inside the spine's right edge at 66, and match the colour
        // its gradient ends in, so no seam shows. The last one covers y 264 to 276, still within
        // the spine, which ends at 290.
        for (int i = 0; i < 11; i++) p.FillRoundedRect(new Rect(56, 24 + i * 24, 52, 12), 6, Color.FromHex("#8FCBB9"));
        p.DropShadow(new Vector2(4, 8), 10, Plum.WithAlpha(0.22f));
    });

    private static Sprite Bottle() => ProceduralSpriteCache.Get("TestCard/Bottle", 170, 300, p =>
    {
        p.FillRoundedRect(new Rect(58, 10, 54, 50), 10, Mauve);
        // Starts 4 pixels above the cap's lower edge at 60, so no gap opens between them.
        p.FillRoundedRect(new Rect(20, 56, 130, 230), 42, Paint.Linear(new Vector2(0, 56), new Vector2(0, 286), Peach, Color.FromHex("#F4A988")));
        p.FillRoundedRect(new Rect(40, 130, 90, 80), 18, Cream.WithAlpha(0.9f));
        p.FillCircle(new Vector2(85, 170), 20, Rose);
        p.SoftBrush(new Vector2(52, 100), 18, Color.white.WithAlpha(0.6f));
        p.DropShadow(new Vector2(4, 8), 10, Plum.WithAlpha(0.22f));
    });

    private static Sprite Sparkle() => ProceduralSpriteCache.Get("TestCard/Sparkle", 120, 120, p =>
    {
        var star = new Vector2[8];
        for (int i = 0; i < star.Length; i++)
        {
            // Even corners are tips and odd ones notches, giving a four-pointed star: corner 0 is
            // at (60, 4), corner 1 at about (70, 50).
            float angle = i * MathF.PI / 4, radius = i % 2 == 0 ? 56 : 14;
            star[i] = new Vector2(60 + MathF.Sin(angle) * radius, 60 - MathF.Cos(angle) * radius);
        }
        p.FillPolygon(star, Butter);
        p.SoftBrush(new Vector2(60, 60), 22, Color.white.WithAlpha(0.9f));
    });

    private static Sprite Plaque() => ProceduralSpriteCache.Get("TestCard/Plaque", 900, 330, p =>
    {
        p.FillRoundedRect(new Rect(20, 20, 860, 280), 64, Cream);
        // Inset 18 pixels from the panel's edge on each side; move both rectangles together to
        // keep the border even.
        p.StrokeRoundedRect(new Rect(38, 38, 824, 244), 50, 5, Rose.WithAlpha(0.8f));
        p.DropShadow(new Vector2(0, 10), 22, Plum.WithAlpha(0.22f));
    });
}
