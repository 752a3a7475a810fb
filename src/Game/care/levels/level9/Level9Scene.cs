using Game.Care.Engine.Painting;
using static Game.Care.Engine.Scenes.LevelSceneKit;

namespace Logic.Level9;

/// <summary>
/// The eye-shadow table: the sample photo on its card in the upper half, the palette below with its four sample
/// areas, the brush resting between them, and the capture camera that reads the photo's pixels. Every touch target sits on the level's touch layer.
/// </summary>
public static class Level9Scene
{
    public const string SceneName = Level9Module.Scene;
    public static readonly Vector3 PhotoPosition = new(0, 5.5f, 0);
    public static readonly Vector2 PhotoSize = new(12, 9);
    public const int PhotoOrder = 2;
    public const int BrushOrder = 30;
    public static readonly Vector3 PalettePosition = new(0, -7.2f, 0);
    public static readonly Vector2 BoardSize = new(13, 9);
    public const float SampleSize = 2.6f;
    public static readonly Vector2[] SampleCentres = [new(-2.6f, 1.9f), new(2.6f, 1.9f), new(-2.6f, -1.9f), new(2.6f, -1.9f)];
    public const int BoardOrder = 3;

    [SceneBuilder(SceneName)]
    private static void Build(Scene scene)
    {
        CaptureCamera(Color.white);
        Place("PhotoFrame", Level9Art.PhotoFrame(PhotoSize), null, PhotoPosition + new Vector3(0, -0.1f, 0), PhotoOrder - 1);
        BuildPhoto();
        BuildPalette();
        BuildBrush();
    }

    private static void BuildPhoto()
    {
        var go = new GameObject(Level9Nodes.Photo);
        go.transform.position = PhotoPosition;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sortingOrder = PhotoOrder;
        renderer.size = PhotoSize;
        go.AddComponent<BoxCollider2D>().size = PhotoSize;
        go.layer = Level9Layers.Touch;
        go.AddComponent<Photo>().srPhoto = renderer;
    }

    private static void BuildPalette()
    {
        var root = new GameObject("SePan");
        root.transform.position = PalettePosition;
        var board = Place("WhiteBG", Level9Art.PaletteBoard(BoardSize, SampleCentres, SampleSize), root.transform, Vector3.zero, BoardOrder);
        var palette = root.AddComponent<SePan>();
        palette.objWhiteBG = board;
        var samples = Node("XiSeDrawAreas", root.transform, Vector3.zero);
        for (int i = 0; i < SampleCentres.Length; i++)
        {
            var area = new GameObject(Level9Nodes.SampleArea(i));
            area.transform.SetParent(samples, false);
            area.transform.localPosition = SampleCentres[i];
            area.layer = Level9Layers.Touch;
            var renderer = area.AddComponent<SpriteRenderer>();
            renderer.size = new Vector2(SampleSize, SampleSize);
            renderer.sortingOrder = BoardOrder + 1;
            area.AddComponent<BoxCollider2D>().size = new Vector2(SampleSize, SampleSize);
            var paint = area.AddComponent<PrintDrawExt>();
            paint.brushTexList.Add(Level9Art.Stamp());
            paint.brushScale = new Vector2(1.6f, 1.6f);
            paint.printInterval = 0;
            palette.allXiSeDrawArea.Add(paint);
        }
    }

    private static void BuildBrush()
    {
        var go = new GameObject(Level9Nodes.Brush);
        go.transform.position = BrushPen.RestPosition;
        go.transform.localRotation = 140;
        Place("Art", Level9Art.Brush(), go.transform, Vector3.zero, BrushOrder);
        var dab = Place("Circle", Level9Art.ColourDab(), go.transform, new Vector3(0, -2.6f, 0), BrushOrder + 1);
        dab.transform.localScale = Vector3.zero;
        var collider = go.AddComponent<CircleCollider2D>();
        collider.radius = 0.3f;
        collider.enabled = false;
        var drag = go.AddComponent<BrushPenDrag>();
        drag.IsAdsorption = true;
        var pen = go.AddComponent<BrushPen>();
        pen.srCircle = dab;
        pen.dragExt = drag;
        pen.collider2D = collider;
    }
}
