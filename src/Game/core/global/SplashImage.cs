using static Game.Core.Palette;

namespace Game.Core;

/// <summary>
/// The start image of the first scene, "SplashImage": drawn from the first frame by a camera of its own over the world,
/// so the window never shows an empty frame while start-up loads; the global module removes it once the home page is open.
/// </summary>
public static class SplashImage
{
    public const string ObjectName = "SplashImage";

    /// <summary>A sorting layer over every other, since each camera draws whatever it sees.</summary>
    public const string SortingLayerName = "Splash";

    /// <summary>Drawn after any game camera, so nothing of the world shows through before the home page.</summary>
    private const float CameraDepth = 100f;
    private const int PictureWidth = Screen.ReferenceWidth / 2;
    private const int PictureHeight = Screen.ReferenceHeight / 2;
    private const float PixelsPerUnit = 50f;

    private static readonly Color Top = Color.FromHex("#FFD9D6");

    public static GameObject Create()
    {
        var splash = new GameObject(ObjectName);
        var camera = new GameObject("SplashCamera").AddComponent<Camera>();
        camera.transform.SetParent(splash.transform, false);
        camera.transform.localPosition = new Vector3(0, 0, -10);
        camera.orthographicSize = PictureHeight / PixelsPerUnit / 2f;
        camera.depth = CameraDepth;
        camera.backgroundColor = Cream;

        var picture = new GameObject("Picture").AddComponent<SpriteRenderer>();
        picture.transform.SetParent(splash.transform, false);
        picture.sprite = ProceduralSpriteCache.Get(Picture);
        SortingLayer.Add(SortingLayerName);
        picture.sortingLayerName = SortingLayerName;
        return splash;
    }

    /// <summary>Starts painting the picture on a worker thread, so the first scene finds it ready.</summary>
    public static void PaintAhead() => ProceduralSpriteCache.PaintAhead([Picture]);

    /// <summary>A soft gradient with a mirror and a heart, painted once at half the reference resolution.</summary>
    private static readonly SpriteRecipe Picture = new("Splash/Picture", PictureWidth, PictureHeight, p =>
    {
        p.FillRect(new Rect(0, 0, PictureWidth, PictureHeight), Paint.Linear(new Vector2(0, 0), new Vector2(0, PictureHeight), Top, Cream));
        p.SoftBrush(new Vector2(270, 360), 300, Color.white.WithAlpha(0.5f));
        p.FillEllipse(new Vector2(270, 360), new Vector2(150, 186), Paint.Linear(new Vector2(0, 174), new Vector2(0, 546), Rose, DeepRose));
        p.FillEllipse(new Vector2(270, 360), new Vector2(124, 160), Paint.Linear(new Vector2(0, 200), new Vector2(0, 520), Cream, Color.FromHex("#F6D9E0")));
        p.FillEllipse(new Vector2(228, 300), new Vector2(24, 54), Color.white.WithAlpha(0.6f));
        p.FillPolygon(Heart(new Vector2(270, 640), 4.2f), Paint.Radial(new Vector2(255, 625), 90, Color.FromHex("#FF9DB4"), DeepRose));
        p.DropShadow(new Vector2(0, 8), 14, Plum.WithAlpha(0.25f));
    }, pixelsPerUnit: PixelsPerUnit);

    private static Vector2[] Heart(Vector2 centre, float scale)
    {
        var points = new Vector2[64];
        for (int i = 0; i < points.Length; i++)
        {
            float t = i / (float)points.Length * MathF.PI * 2;
            float x = 16 * MathF.Pow(MathF.Sin(t), 3);
            float y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            points[i] = new Vector2(centre.x + x * scale, centre.y - y * scale);
        }
        return points;
    }
}
