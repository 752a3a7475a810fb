using Game.Care.Engine.Painting;
using static Game.Care.Engine.Scenes.LevelSceneKit;

namespace Logic.Level9;

/// <summary>
/// The eye-shadow table: the sample photo on its card in the upper half, the palette below with its four sample
/// areas under its nine mix areas and its nine finished colours, the brush resting between them, and the capture camera
/// that reads the photo's pixels and the palette's samples. Every touch target sits on the level's touch layer.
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
    /// <summary>
    /// The four samples meet edge to edge in one square, and every mix area's capture lies wholly inside it: a mixed
    /// colour is made of the samples alone, with none of the board's white thinning it.
    /// </summary>
    public const float SampleSize = 3;

    public static readonly Vector2[] SampleCentres = [new(-SampleSize / 2, SampleSize / 2), new(SampleSize / 2, SampleSize / 2), new(-SampleSize / 2, -SampleSize / 2), new(SampleSize / 2, -SampleSize / 2)];

    /// <summary>The nine mix areas, 3 x 3 over the samples: a corner over one sample, an edge between two, the centre over all four.</summary>
    public const float MixSpacing = SampleSize - SePan.CaptureHalfSize - 0.15f;
    public const float MixSize = 1.35f;

    /// <summary>The finished colours, 3 x 3 across the board, each with its name under it.</summary>
    public static readonly Vector2 CellSpacing = new(3.4f, 2.75f);
    public const float CellSize = 1.7f;
    public const float LabelBelow = 1.15f;

    public const int BoardOrder = 3;
    public const int MixOrder = 7;
    public const int CellOrder = 8;

    public static Vector2 MixCentre(int index) => new((index % 3 - 1) * MixSpacing, (1 - index / 3) * MixSpacing);

    public static Vector2 CellCentre(int index) => new((index % 3 - 1) * CellSpacing.x, (1 - index / 3) * CellSpacing.y + 0.3f);

    [SceneBuilder(SceneName)]
    private static void Build(Scene scene)
    {
        CaptureCamera(Color.white);
        BuildPhoto();
        BuildPalette();
        BuildBrush();
        Level9HudScene.BuildHud();
        Level9HudScene.BuildGuide();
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
        Place("PhotoFrame", Level9Art.PhotoFrame(PhotoSize), go.transform, new Vector3(0, -0.1f, 0), PhotoOrder - 1);
    }

    private static void BuildPalette()
    {
        var root = new GameObject("SePan");
        root.transform.position = PalettePosition;
        var board = Place("WhiteBG", Level9Art.PaletteBoard(BoardSize), root.transform, Vector3.zero, BoardOrder);
        var palette = root.AddComponent<SePan>();
        palette.objWhiteBG = board;
        palette.objDotLine = Place("DotLine", Level9Art.DotLine(new Vector2(2 * SampleSize + 0.9f, 2 * SampleSize + 0.9f)), root.transform, Vector3.zero, BoardOrder + 3).gameObject;
        var samples = Node("XiSeDrawAreas", root.transform, Vector3.zero);
        for (int i = 0; i < SampleCentres.Length; i++)
        {
            Place("Well_" + i, Level9Art.SampleWell(SampleSize), samples, SampleCentres[i], BoardOrder + 1);
            palette.allXiSeDrawArea.Add(PaintArea(Level9Nodes.SampleArea(i), samples, SampleCentres[i], SampleSize, BoardOrder + 2, 1.6f));
        }
        var mix = Node(Level9Nodes.MixGrid, root.transform, Vector3.zero);
        for (int i = 0; i < SePan.MixAreaCount; i++)
            palette.allHunSeDrawArea.Add(PaintArea(Level9Nodes.MixArea(i), mix, MixCentre(i), MixSize, MixOrder, 0.9f));
        BuildFinishedCells(root.transform, palette);
        palette.soundClickSePan = Level9Sounds.Pick;
        palette.soundTuMo = Level9Sounds.Paint;
    }

    /// <summary>A square the brush prints on with the round stamp; a touch target of the level.</summary>
    private static PrintDrawExt PaintArea(string name, Transform parent, Vector2 at, float size, int order, float stampScale)
    {
        var area = new GameObject(name);
        area.transform.SetParent(parent, false);
        area.transform.localPosition = at;
        area.layer = Level9Layers.Touch;
        var renderer = area.AddComponent<SpriteRenderer>();
        renderer.size = new Vector2(size, size);
        renderer.sortingOrder = order;
        area.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
        var paint = area.AddComponent<PrintDrawExt>();
        paint.brushTexList.Add(Level9Art.Stamp());
        paint.brushScale = new Vector2(stampScale, stampScale);
        paint.printInterval = 0;
        return paint;
    }

    private static void BuildFinishedCells(Transform root, SePan palette)
    {
        var grid = Node("HunSeFinishGrid", root, Vector3.zero);
        var labels = RectTransform.Create("Labels", grid);
        var canvas = labels.gameObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = CellOrder + 2;
        labels.transform.localScale = new Vector3(0.01f, 0.01f, 1);
        labels.sizeDelta = BoardSize * 100;
        for (int i = 0; i < SePan.MixAreaCount; i++)
        {
            var cell = Place(Level9Nodes.FinishedCell(i), Level9Art.ColourCell(), grid, CellCentre(i), CellOrder);
            cell.gameObject.layer = Level9Layers.Touch;
            cell.gameObject.AddComponent<CircleCollider2D>().radius = CellSize / 2;
            cell.color = Palette.White;
            cell.gameObject.SetActive(false);
            palette.allHunSeFinishGrid.Add(cell);
            var label = UIKit.Label("Name_" + i, labels, (CellCentre(i) - new Vector2(0, LabelBelow)) * 100, new Vector2(400, 70), "", 46, Palette.Plum, bold: true, wrap: false);
            palette.allHunSeNameArea.Add(label);
        }
        var box = Place("HighLightBox", Level9Art.CellHighlight(), grid, Vector3.zero, CellOrder + 1);
        palette.objHighLightBox = box.gameObject;
        box.gameObject.SetActive(false);
    }

    private static void BuildBrush()
    {
        var go = new GameObject(Level9Nodes.Brush);
        go.transform.position = BrushPen.RestPosition;
        go.transform.localRotation = 140;
        Place("Art", Level9Art.Brush(), go.transform, Vector3.zero, BrushOrder);
        var dab = Place("Circle", Level9Art.ColourDab(), go.transform, new Vector3(0, -Level9Art.DabBelowTip, 0), BrushOrder + 1);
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
