using Game.Care.Engine.Roles;
using Game.Care.Engine.Tools;
using static Game.Care.Engine.Scenes.LevelSceneKit;
using Logic.Level1._RoleController;

namespace Logic.Level1;

/// <summary>
/// What the second phase adds to the client's scene: the acne areas, the pores and the serum glow among her face
/// layers, the serum spots and drops, the massaging hands, the hairstyles, face patterns, head accessories and
/// outfits she can be given (all hidden until chosen), the clothes step's camera point and the counter she sits
/// behind. Pieces worn on her head or body hang under nodes that follow those bones.
/// </summary>
public static class Level1CareScene
{
    public const int BackHairOrder = -2;
    public const int OutfitOrder = 1;
    public const int PatternOrder = 1;
    public const int FrontHairOrder = 2;
    public const int AccessoryOrder = 3;
    public const int DropOrder = 4;
    public const int SpotOrder = 5;
    public const int CounterOrder = 10;
    public const int PoresOrder = 3;
    public const int GlowOrder = 4;

    /// <summary>The counter's top edge, in the client's units: just below where her pictures end.</summary>
    public const float CounterTop = -8.5f;

    /// <summary>Where the clothes step's camera centres, from the client's origin: low enough that the wide view stays on the wall.</summary>
    public static readonly Vector2 ClothesFocus = new(0, -3.2f);

    /// <summary>The serum spots in the head's units: forehead, her right cheek, her left cheek, chin.</summary>
    public static readonly Vector2[] SerumSpots = [new(0.05f, 1.18f), new(1.35f, -0.55f), new(-1.35f, -0.55f), new(0, -2.45f)];

    public static readonly Vector2 ForeheadAreaSize = new(1.5f, 0.7f);
    public static readonly Vector2 ChinAreaSize = new(1.3f, 0.8f);

    public static void Build(Role1Controller role, SkeletonAnimation client)
    {
        var layers = role.roleLayers;
        var change = role.ChangeRole;
        var head = FollowBone.Create(Level1Nodes.HeadLook, client, "head");
        var body = FollowBone.Create("BodyLook", client, "body");

        layers.quDouAreaList.Add(Area(Level1Nodes.ForeheadAcne, head, Role1Acne.ForeheadCentre, ForeheadAreaSize));
        layers.quDouAreaList.Add(Area(Level1Nodes.ChinAcne, head, Role1Acne.ChinCentre, ChinAreaSize));

        if (layers.srRenlian?.transform.parent is { } faceStack)
        {
            // the pores show when the patches come off them
            layers.srBiZiMaoKong = Hidden(Place("BiZiMaoKong", Level1CareArt.NosePores(), faceStack, Vector3.zero, PoresOrder));
            layers.srXiaBaMaoKong = Hidden(Place("XiaBaMaoKong", Level1CareArt.ChinPores(), faceStack, Vector3.zero, PoresOrder));
            layers.jingHuaLian = Hidden(Place("JingHuaLian", Level1CareArt.Glow(), faceStack, Vector3.zero, GlowOrder));
        }
        for (int i = 0; i < SerumSpots.Length; i++)
        {
            layers.jingYouList.Add(Hidden(Place($"JingYou{i}", Level1CareArt.SerumDrop(), head, SerumSpots[i], DropOrder)));
            layers.jingYouPosMarkList.Add(Hidden(Place(Level1Nodes.SerumMark + i, Level1CareArt.DropSpot(), head, SerumSpots[i], SpotOrder)).gameObject);
        }

        var handsAnim = ToolTemplate.Skeleton(Level1Nodes.CleansingHands, MassageHandsSkeleton.Build(), head, Vector3.zero);
        handsAnim.skeletonRenderer.sortingOrder = MassageHandsSkeleton.SortingOrder;
        handsAnim.gameObject.SetActive(false);
        role.quanLianXieZhuangShou = handsAnim;

        for (int i = 0; i < Level1LookArt.Count; i++)
        {
            change.h_TouFa.Add(Hidden(Place($"HouTouFa{i}", Level1LookArt.BackHair(i), head, Level1LookArt.BackHairCentre, BackHairOrder)).gameObject);
            change.q_TouFa.Add(Hidden(Place($"QianTouFa{i}", Level1LookArt.FrontHair(i), head, Level1LookArt.FrontHairCentre, FrontHairOrder)).gameObject);
            layers.mianWenList.Add(Hidden(Place($"MianWen{i}", Level1LookArt.Pattern(i), head, Vector3.zero, PatternOrder)));
            layers.touShiList.Add(Hidden(Place($"TouShi{i}", Level1LookArt.Accessory(i), head, Level1LookArt.AccessoryCentre, AccessoryOrder)));
            change.yiFu.Add(Hidden(Place($"YiFu{i}", Level1LookArt.Outfit(i), body, Vector3.zero, OutfitOrder)).gameObject);
        }

        change.camerPoints = Node("CamerPoints", client.transform, ClothesFocus);

        float belowTop = (Level1CareArt.CounterHeight / 2f - Level1CareArt.CounterSurfaceTop) / Level1CareArt.CounterPixelsPerUnit;
        Place("Counter", Level1CareArt.Counter(), null, new Vector3(0, CounterTop - belowTop, 0), CounterOrder);
    }
}
