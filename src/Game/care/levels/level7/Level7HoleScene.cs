using Game.Care.Engine.Tools;
using static Game.Care.Engine.Scenes.LevelSceneKit;

namespace Logic.Level7;

/// <summary>
/// The pierced-hole step's group on the ear close-up: the three holes the earrings leave, the skin over each that
/// a pulled line passes behind, the tray of three wet lines beside the lobe with the point of each line that
/// counts at its hole (its tip), the camera point and the hint hand's path from the tray to the first hole.
/// </summary>
public static class Level7HoleScene
{
    public const int HoleCount = 3;
    public const int HoleOrder = Level7Scene.EarOrder + 3;
    public const int ThreadOrder = Level7Scene.EarOrder + 4;
    public const int MaskOrder = Level7Scene.EarOrder + 5;
    public const int LineOrder = Level7Scene.EarOrder + 6;

    /// <summary>The tray stands right of the lobe, clear of the banner strip.</summary>
    public static readonly Vector3 TrayLocal = new(3.6f, -10.2f, 0);

    public static readonly float[] LineX = [-1.2f, 0, 1.2f];

    public static void Build(earController layers, Transform ear)
    {
        var group = new GameObject(Level7Nodes.Step3);
        group.transform.SetParent(ear, false);
        layers.step3 = group;
        for (int i = 0; i < HoleCount; i++)
        {
            var at = Level7Art.OnEar(Level7Art.EarringPixels[i]);
            var hole = Place(Level7Nodes.Holes[i], Level7LineArt.Hole(), group.transform, at, HoleOrder).transform;
            OutlineBox(hole, new Vector2(1.2f, 1.2f));
            layers.erDongs.Add(hole);
            layers.Masks.Add(Hidden(Place("Mask" + i, Level7LineArt.HoleMask(), group.transform, at, MaskOrder)).gameObject);
        }
        var tray = Place("TuoPan", Level7LineArt.Tray(), group.transform, TrayLocal, LineOrder + 1);
        layers.tuoPan = tray.gameObject;
        for (int i = 0; i < HoleCount; i++)
        {
            var line = Place(Level7Nodes.Lines[i], Level7LineArt.Line(), tray.transform, new Vector3(LineX[i], 1.1f, 0), LineOrder);
            var tip = WorkingEnd.Declare(line.transform, Level7LineArt.LineTip).transform;
            layers.qingJieXian.Add(line.gameObject);
            var points = new QingJieXianTran();
            // the line's drawn tip is the one point that counts at its hole, so the outline is where it works
            points.qingJieXian.Add(tip);
            layers.qingJieXianTranList.Add(points);
        }
        layers.cameraCenter3 = Node("CameraCenter3", group.transform, new Vector3(0, -2, 0));
        layers.tiShiShou = Hidden(Place("TiShiShou", Level7LineArt.HintHand(), group.transform, Vector3.zero, LineOrder + 3)).gameObject;
        var toCentre = new Vector3(-Level7LineArt.HintTip.x, -Level7LineArt.HintTip.y, 0);
        layers.Transforms.Add(Node("HintFrom", group.transform, TrayLocal + new Vector3(LineX[0], 2.5f, 0) + toCentre));
        layers.Transforms.Add(Node("HintTo", group.transform, (Vector3)Level7Art.OnEar(Level7Art.EarringPixels[0]) + toCentre));
        group.SetActive(false);
    }
}
