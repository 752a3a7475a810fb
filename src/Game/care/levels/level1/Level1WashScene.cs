using Game.Care.Engine.Roles;
using static Game.Care.Engine.Scenes.LevelSceneKit;
using Logic.Level1._RoleController;

namespace Logic.Level1;

/// <summary>
/// What the face care of the second phase needs in the scene: the wipe targets, the cleanser spots and their
/// markers, the foam (clear at first), the rinse water, the compress patches, the blackheads, and the camera points
/// of the patches and of the sheet mask, all on a node that follows her head; the redness goes into the face layers
/// the capture camera sees. The top of the salon wall closes the view when the whole salon is shown.
/// </summary>
public static class Level1WashScene
{
    public const int FoamOrder = 5;
    public const int BlackheadsOrder = 6;
    public const int PatchOrder = 7;
    public const int WaterOrder = 9;
    public const int BlobOrder = 10;
    public const int MarkerOrder = 11;
    public const int RednessOrder = 3;

    /// <summary>The top of the salon wall, seen when the camera shows the whole salon.</summary>
    public static readonly Vector3 PelmetPosition = new(0, 17.2f, 4);

    /// <summary>The guide outline's box around her lips, where the pad wipes last.</summary>
    public static readonly Vector2 LipsOutline = new(1.6f, 0.9f);

    /// <summary>The four cleanser spots in the head's units: forehead, her right cheek, her left cheek, chin.</summary>
    public static readonly Vector2[] CleanserSpots = [new(0, 1.4f), new(1.45f, -0.75f), new(-1.45f, -0.75f), new(0, -2.35f)];

    public static void Build(Role1Controller role, SkeletonAnimation client)
    {
        Place("Pelmet", Level1WashArt.Pelmet(), null, PelmetPosition, -9);
        var layers = role.roleLayers;
        var head = FollowBone.Create(Level1Nodes.HeadWash, client, "head");
        var eye = Role1Skeleton.EyeOffset;
        layers.objXieZhuangMian_01 = OutlineBox(Node(Level1Nodes.RightEyeWipe, head, new Vector3(eye.x, eye.y, 0)), Level1Scene.EyeOutline);
        layers.objXieZhuangMian_02 = OutlineBox(Node(Level1Nodes.LeftEyeWipe, head, new Vector3(-eye.x, eye.y, 0)), Level1Scene.EyeOutline);
        layers.objXieZhuangMian_03 = OutlineBox(Node(Level1Nodes.LipsWipe, head, Role1CareSkeleton.LipsOffset), LipsOutline);

        for (int i = 0; i < CleanserSpots.Length; i++)
        {
            layers.xiMianNaiList.Add(Hidden(Place(Level1Nodes.CleanserSpot + i, Level1WashArt.CleanserBlob(), head, CleanserSpots[i], BlobOrder)).gameObject);
            var marker = Hidden(Place(Level1Nodes.CleanserMark + i, Level1WashArt.SpotMarker(), head, CleanserSpots[i], MarkerOrder));
            marker.transform.DOScale(1.15f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetLink(marker.gameObject);
            layers.xiMianNaiMarkList.Add(marker.gameObject);
        }
        for (int build = 0; build < 3; build++)
        {
            var foam = Place($"PaoMo_{build}", Level1WashArt.FoamLayer(build), head, Vector3.zero, FoamOrder);
            foam.color = new Color(1, 1, 1, 0);
            layers.paoMoList.Add(foam);
        }
        layers.srShuiZi = Hidden(Place(Level1Nodes.Water, Level1WashArt.WaterDrops(), head, Vector3.zero, WaterOrder));
        if (layers.srRenlian?.transform.parent is { } faceStack)
            layers.fanHongLian = Hidden(Place("FanHongLian", Level1WashArt.Reddened(), faceStack, Vector3.zero, RednessOrder));

        var nose = (Vector3)Role1CareSkeleton.NoseOffset;
        var chin = (Vector3)Role1CareSkeleton.ChinOffset + new Vector3(0, 0.1f, 0);
        layers.srReFuBiZi = Hidden(Place(Level1Nodes.NoseCompress, Level1WashArt.NosePatch(), head, nose, PatchOrder));
        layers.srReFuXiaBa = Hidden(Place(Level1Nodes.ChinCompress, Level1WashArt.ChinPatch(), head, chin, PatchOrder));
        layers.srBiZiFenCi = Hidden(Place(Level1Nodes.NoseBlackheads, Level1WashArt.Blackheads(true), head, nose, BlackheadsOrder));
        layers.srXiaBaFenCi = Hidden(Place(Level1Nodes.ChinBlackheads, Level1WashArt.Blackheads(false), head, chin, BlackheadsOrder));

        role.ChangeRole.reFuCamera = Node("ReFuCamera", head, (nose + chin) / 2);
        role.ChangeRole.points = Node(Level1Nodes.MaskPoint, head, new Vector3(0, -0.1f, 0));
        // the mask's place is outlined by this box but never hit, so taps on her go through it
        OutlineBox(role.ChangeRole.points, Level1WashArt.SheetMask().size);
    }
}
