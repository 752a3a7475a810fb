using Game.Care.Engine.Painting;
using Game.Care.Engine.Scenes;
using Logic.Global;
using static Game.Care.Engine.Scenes.LevelSceneKit;
using DefaultNamespace.Logic.Level8.HuLiTool;
using Logic.Level8._RoleController;

namespace Logic.Level8;

/// <summary>
/// The carpet room: a wooden floor, the carpet with its front and back, stains, wet layers and rubbish, the copy of
/// the dirty front that the comparison shows, the skip's sweep points, the hint hand and the capture camera. The
/// carpet is dressed in carpet 0's look until its own atlas arrives.
/// </summary>
public static class Level8Scene
{
    public const string SceneName = "Level8";

    public static readonly Vector3 CarpetCentre = new(0, 2, 0);
    public static readonly Vector3 FloorPosition = new(0, 0, 5);
    public const float FloorScale = 1.3f;
    public const int FloorOrder = -10;
    public static readonly Vector3 CameraFocus = new(0, -2, 0);

    /// <summary>Where the copy of the dirty front waits, out of the game camera's sight.</summary>
    public static readonly Vector3 BeforeCarpetPosition = new(70, 0, 0);

    public const int FrontPieces = 8;
    public const int BackPieces = 6;
    public const float PieceScale = 1.05f;
    public const float PieceRadius = 1.25f;

    /// <summary>The rubbish area in the carpet's space: top, bottom, left, right.</summary>
    public static readonly Vector2[] RubbishBounds = [new(0, 14), new(0, -13), new(-10, 0), new(10, 0)];

    /// <summary>The turn's arrow spans the hand's slide, from the carpet's left edge to its right.</summary>
    public const float TurnArrowScale = 0.45f;

    public const int StainOrder = 1, WaterOrder = 3, MarksOrder = 4, RubbishOrder = 5, PrintOrder = 6, HandOrder = 40;

    /// <summary>The back lies under the front while both show, between the drying and the turn.</summary>
    public const int BackOrder = -1;

    /// <summary>The print layers are drawn at this scale, so their pictures stay a quarter of the carpet's size in pixels.</summary>
    public const float PrintLayerScale = 4;

    /// <summary>Prints show the carpet through them, as foam and mist do.</summary>
    public const float PrintAlpha = 0.8f;

    /// <summary>The stain and wet layers' wiping: a wide soft dab, won at two thirds.</summary>
    public static readonly Vector2 LayerBrushSize = new(9, 9);
    public const float LayerFinishPercent = 0.66f;
    public const float LayerBrushAlpha = 0.6f;

    [SceneBuilder(SceneName)]
    private static void Build(Scene scene)
    {
        var floor = Place("Floor", Level8Art.Floor(), null, FloorPosition, FloorOrder);
        floor.transform.localScale = new Vector3(FloorScale, FloorScale, 1);

        var root = new GameObject(Level8Nodes.Role);
        var role = root.AddComponent<Role8Controller>();
        var layer = role.carpetLayer;
        var carpet = new GameObject(Level8Nodes.Carpet).transform;
        carpet.SetParent(root.transform, false);
        carpet.localPosition = CarpetCentre;

        var front = Place(Level8Nodes.Front, Level8CarpetArt.Front(0), carpet, Vector3.zero, 0);
        var back = Hidden(Place(Level8Nodes.Back, Level8CarpetArt.Back(0), carpet, Vector3.zero, BackOrder));
        layer.carpetLists.AddRange([front.gameObject, back.gameObject]);
        // each side's stains, wet layer and rubbish lie on that side, so they go when it is turned away
        var (z, f) = (front.transform, back.transform);
        layer.carpetZRubbishLists.AddRange([Place("WuGouZ_3", Level8CarpetArt.Dust(0, false), z, Vector3.zero, StainOrder).gameObject,
            Place("WuGouZ_2", Level8CarpetArt.Blotches(0, false), z, Vector3.zero, StainOrder + 1).gameObject]);
        layer.carpetFRubbishLists.AddRange([Place("WuGouF_2", Level8CarpetArt.Blotches(0, true), f, Vector3.zero, StainOrder).gameObject,
            Place("WuGouF_3", Level8CarpetArt.Dust(0, true), f, Vector3.zero, StainOrder + 1).gameObject]);
        layer.carpetWaterLists.AddRange([Hidden(Place("ShuiZiZ", Level8CarpetArt.Wet(false), z, Vector3.zero, WaterOrder)).gameObject,
            Hidden(Place("ShuiZiF", Level8CarpetArt.Wet(true), f, Vector3.zero, WaterOrder)).gameObject]);
        layer.shuzi = Hidden(Place("WuShui", Level8CarpetArt.WaterMarks(), carpet, Vector3.zero, MarksOrder)).gameObject;
        layer.carpetBack = Hidden(Place("CapBack", Level8CarpetArt.Back(0), carpet, Vector3.zero, 0));
        for (int i = 0; i < FrontPieces; i++) layer.carpetZRubbishLists.Add(Piece("RubbishZ_" + i, i, z, FirstPlayPosition(i, FrontPieces)));
        for (int i = 0; i < BackPieces; i++) layer.carpetFRubbishLists.Add(Piece("RubbishF_" + i, i + 1, f, FirstPlayPosition(BackPieces - 1 - i, BackPieces)));
        layer.allCarpet.Add(back.gameObject);
        layer.allCarpet.AddRange(layer.carpetFRubbishLists);
        layer.allCarpet.Add(layer.carpetWaterLists[1]);
        layer.allCarpet.Add(layer.shuzi);

        BuildPrintLayers(layer, carpet);
        foreach (var layerObject in layer.carpetZRubbishLists.Take(carpetController.StainLayers).Concat(layer.carpetFRubbishLists.Take(carpetController.StainLayers))
                     .Concat(layer.carpetWaterLists))
            Painter(layerObject, LayerBrushSize, LayerFinishPercent);

        foreach (var bound in RubbishBounds) role.rubPos.Add(Node("RubPos", carpet, bound));
        role.daZhaoTrans.Add(Node("DaZhaoStart", carpet, new Vector3(0, 17, 0)));
        role.daZhaoTrans.Add(Node("DaZhaoEnd", carpet, new Vector3(0, -17, 0)));
        role.camreaMoveToDown = Node("CameraMoveToDown", root.transform, CameraFocus);

        // the carpet turns like a page from its left edge to the right, so the hint hand slides that way
        var hand = Hidden(Place("HandSlide", Level8Art.Hand(), root.transform, CarpetCentre + new Vector3(-9, -4, 0), HandOrder));
        role.HandSlide = hand.gameObject;
        role.SlidePoints.Add(Node("SlideStart", root.transform, hand.transform.localPosition));
        role.SlidePoints.Add(Node("SlideEnd", root.transform, CarpetCentre + new Vector3(9, -4, 0)));
        var arrow = Hidden(Place("SlideArrow", Level8Art.TurnArrow(), root.transform, CarpetCentre + new Vector3(0, -1.5f, 0), HandOrder - 1));
        arrow.transform.localScale = Vector3.one * TurnArrowScale;
        role.SlideArrow = arrow.gameObject;

        BuildBeforeCopy(root.AddComponent<Level8NewController>());
        LevelSceneKit.CaptureCamera(Palette.Cream);
        if (EventSystem.current is null) new GameObject(nameof(EventSystem)).AddComponent<EventSystem>();
    }

    /// <summary>The two empty print layers over the carpet's body, not its fringes, each with its stamper and the painter that wipes it.</summary>
    private static void BuildPrintLayers(carpetController layer, Transform carpet)
    {
        for (int i = 0; i < Level8ToolArt.PrintKinds; i++) layer.brushLists.Add(Level8ToolArt.Print(i));
        for (int i = 0; i < 2; i++)
        {
            var node = Node("PrintLayer" + i, carpet, Vector3.zero);
            node.localScale = new Vector3(PrintLayerScale, PrintLayerScale, 1);
            var picture = node.gameObject.AddComponent<SpriteRenderer>();
            picture.size = Level8CarpetArt.BodySize / PrintLayerScale;
            picture.sortingOrder = PrintOrder + i;
            picture.color = Color.white.WithAlpha(PrintAlpha);
            layer.carpetZFEmpty.Add(picture);
            var stamper = Node("Stamper" + i, carpet, Vector3.zero).gameObject.AddComponent<PrintDrawExt>();
            stamper.printInterval = 0;
            layer.PrintDrawObj.Add(stamper);
            layer.DrawExtObj.Add(Painter(Node("Wiper" + i, carpet, Vector3.zero).gameObject, new Vector2(2, 2), 0.9f));
        }
    }

    private static DrawableExt Painter(GameObject on, Vector2 brushSize, float finishPercent)
    {
        var painter = on.AddComponent<DrawableExt>();
        painter.brushTex = Level8ToolArt.Wash();
        painter.brushSize = brushSize;
        painter.finishPercent = finishPercent;
        painter.alphaValue = LayerBrushAlpha;
        painter.drawMode = DrawMode.Erase;
        return painter;
    }

    /// <summary>The dirty front again, rubbish included but nothing to pick up, on the photo layer off the stage.</summary>
    private static void BuildBeforeCopy(Level8NewController copy)
    {
        var root = new GameObject("BeforeCarpet").transform;
        root.position = BeforeCarpetPosition;
        // the same floor under it as under the carpet, so both photos of the comparison show one scene
        var floor = Place("Floor", Level8Art.Floor(), root, FloorPosition - CarpetCentre, FloorOrder);
        floor.transform.localScale = new Vector3(FloorScale, FloorScale, 1);
        copy.carpetLists.Add(Place("DiTanZ", Level8CarpetArt.Front(0), root, Vector3.zero, 0).gameObject);
        copy.carpetWaterLists.Add(Hidden(Place("ShuiZiZ", Level8CarpetArt.Wet(false), root, Vector3.zero, WaterOrder)).gameObject);
        copy.carpetZRubbishLists.Add(Place("WuGouZ_3", Level8CarpetArt.Dust(0, false), root, Vector3.zero, StainOrder).gameObject);
        copy.carpetZRubbishLists.Add(Place("WuGouZ_2", Level8CarpetArt.Blotches(0, false), root, Vector3.zero, StainOrder + 1).gameObject);
        for (int i = 0; i < FrontPieces; i++)
        {
            var piece = Place("RubbishZ_" + i, Level8Art.Rubbish(Level8Art.RubbishKinds[i % Level8Art.RubbishKinds.Length]), root, FirstPlayPosition(i, FrontPieces), RubbishOrder);
            piece.transform.localScale = new Vector3(PieceScale, PieceScale, 1);
            copy.carpetZRubbishLists.Add(piece.gameObject);
        }
        root.gameObject.SetLayerRecursively(RenderLayers.Photo);
        root.gameObject.SetActive(false);
        copy.OpenObjects.Add(root.gameObject);
    }

    /// <summary>Where a piece lies on a first play, before any scattering: spread in two staggered columns over the rubbish area.</summary>
    public static Vector3 FirstPlayPosition(int i, int count)
    {
        float top = RubbishBounds[0].y, bottom = RubbishBounds[1].y, left = RubbishBounds[2].x, right = RubbishBounds[3].x;
        float t = count <= 1 ? 0.5f : i / (float)(count - 1);
        float x = i % 2 == 0 ? Mathf.Lerp(left, 0, 0.3f + 0.4f * t) : Mathf.Lerp(0, right, 0.7f - 0.4f * t);
        return new Vector3(x, Mathf.Lerp(top, bottom, t), 0);
    }

    private static GameObject Piece(string name, int kind, Transform side, Vector3 at)
    {
        var piece = Place(name, Level8Art.Rubbish(Level8Art.RubbishKinds[kind % Level8Art.RubbishKinds.Length]), side, at, RubbishOrder);
        piece.transform.localScale = new Vector3(PieceScale, PieceScale, 1);
        piece.gameObject.tag = Level8Nodes.RubbishTag;
        piece.gameObject.AddComponent<CircleCollider2D>().radius = PieceRadius;
        piece.gameObject.AddComponent<RubishList>();
        return piece.gameObject;
    }
}
