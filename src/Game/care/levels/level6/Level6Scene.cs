using Game.Care.Engine.Roles;
using Game.Care.Engine.Scenes;
using Game.Care.Engine.Outline;
using static Game.Care.Engine.Scenes.LevelSceneKit;
using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level6._RoleController;

namespace Logic.Level6;

/// <summary>
/// Care level 6's scene: the spa floor, the foot with the mat it rests on and its target points, the wax strip's
/// peel face, the entrance with its shoes' tap markers, the stains and the towel, the level-target banner, the guide
/// outline and the capture camera. The foot's layers stack far off the stage, where only the capture camera looks.
/// </summary>
public static class Level6Scene
{
    public const string SceneName = "Level6";

    /// <summary>The middle of the foot on the stage: the toes lie around y -7, where the disinfection and correction look.</summary>
    public static readonly Vector3 FootPosition = new(0.5f, -10, 0);

    /// <summary>Where the foot's layers stack, out of the game camera's sight.</summary>
    public static readonly Vector3 FootLayersPosition = new(40, 0, 0);

    /// <summary>The waxing peel draws its face at this share of the strip's size.</summary>
    public const float PeelScale = 0.404f;

    public const float EntranceScale = 1.3f;

    /// <summary>The level-target banner: clean nails, a healed toe, a smooth foot; drawn twice its size for the entrance's wide view.</summary>
    public const string TargetName = "Level6Target";
    public static readonly Vector3 TargetPosition = new(0, 2, 0);
    public const float TargetScale = 2;
    public const int ClientOrder = 5;
    public const int TargetOrder = 40;

    public static Vector3 OnStage(Vector2 local) => FootPosition + new Vector3(local.x, local.y, 0);

    public const float FloorScale = 1.2f;
    public static readonly Vector3 FloorPosition = new(0, -6, 5);
    public static readonly Vector3 MatOffset = new(0, 0.5f, 0);
    public const string MatName = "BackGround";

    /// <summary>The spa floor, a little larger than the entrance's view, so no edge of it shows at the top of the screen.</summary>
    public static SpriteRenderer Floor(Transform? parent, Vector3 localPosition)
    {
        var floor = Place("Floor", Level6SceneArt.Floor(), parent, localPosition, -10);
        floor.transform.localScale = new Vector3(FloorScale, FloorScale, 1);
        return floor;
    }

    /// <summary>The mat the foot rests on.</summary>
    public static SpriteRenderer Mat(Transform? parent, Vector3 localPosition) => Place(MatName, Level6SceneArt.Mat(), parent, localPosition, 1);

    [SceneBuilder(SceneName)]
    private static void Build(Scene scene)
    {
        Floor(null, FloorPosition);
        var client = new GameObject("Role6");
        client.transform.position = FootPosition;
        var anim = client.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = Role6Skeleton.Build();
        anim.skeletonRenderer.sortingOrder = ClientOrder;
        var role = client.AddComponent<Role6Controller>();
        role.mainAnim = anim;
        var layers = role.footLayer;

        layers.objBackGround = Hidden(Mat(null, FootPosition + MatOffset)).gameObject;
        var strip = Place("MiLaTie", Level6ToolArt.WaxStrip(0), null, OnStage(Role6Skeleton.StripLocal), ClientOrder + 1);
        strip.transform.localScale = Vector3.one * (1 / PeelScale);
        layers.milatie = Hidden(strip);
        BuildLayers(layers);
        BuildPoints(layers);
        BuildEntrance(role);

        var target = new GameObject("LevelTarget");
        target.transform.position = TargetPosition;
        target.transform.localScale = Vector3.one * TargetScale;
        var banner = target.AddComponent<SkeletonAnimation>();
        banner.skeletonDataAsset = LevelTargetBanner.Build(TargetName, Level6SceneArt.TargetBanner(), Enumerable.Range(0, 3).Select(Level6SceneArt.TargetBadge).ToList());
        banner.skeletonRenderer.sortingOrder = TargetOrder;
        target.SetActive(false);
        role.animLevelTarget = banner;

        DotLine.CreateObject();
        LevelSceneKit.CaptureCamera(new Color(0, 0, 0, 0));
        if (EventSystem.current is null) new GameObject(nameof(EventSystem)).AddComponent<EventSystem>();
    }

    /// <summary>The foot's layers, bottom up: skin, redness, cut, ground and dirty nails, coats, wounds, hair, cotton, corrector, the spray's sheen.</summary>
    private static void BuildLayers(footController layers)
    {
        var stack = Place("Foot", Level6FootArt.Foot(), null, FootLayersPosition, 0);
        layers.foot = stack;
        var at = stack.transform;
        int order = 1;
        layers.hongZhong = Place("HongZhong", Level6FootArt.Redness(), at, Vector3.zero, order++);
        for (int toe = 0; toe < Level6FootArt.Toes; toe++) layers.jianHou.Add(Nail("JianHou", Level6FootArt.CutNail(toe), at, toe, order));
        order++;
        for (int toe = 0; toe < Level6FootArt.Toes; toe++) layers.moHouZhiJia.Add(Nail("MoHouZhiJia", Level6FootArt.GroundNail(toe), at, toe, order));
        order++;
        for (int tip = 0; tip < Level6FootArt.CutTipCount; tip++)
            layers.jianDiaoZhiJia.Add(Nail("JianDiaoZhiJia", Level6FootArt.CutTip(tip), at, tip == Level6FootArt.Toes ? 0 : tip, order, tip));
        order++;
        for (int toe = 0; toe < Level6FootArt.Toes; toe++) layers.zangZangZhiJia.Add(Nail("ZangZangZhiJia", Level6FootArt.DirtyNail(toe), at, toe, order));
        order++;
        for (int oil = 0; oil < Level6FootArt.OilCount; oil++)
            for (int toe = 0; toe < Level6FootArt.Toes; toe++)
                layers.liangLiangCen.Add(Hidden(Place($"LiangLiangCen_{oil}_{toe}", Level6FootArt.Coat(oil, toe), at, Level6FootArt.NailLocal(toe), order)).gameObject);
        order++;
        for (int i = 0; i < Level6FootArt.WoundCount; i++)
            layers.shangKou.Add(Place("ShangKou_" + i, Level6FootArt.Wound(i), at, Level6FootArt.WoundLocal(i), order).gameObject);
        order++;
        layers.hanMao = Place("HanMao", Level6FootArt.Hair(), at, Vector3.zero, order++).gameObject;
        layers.MianHua = Hidden(Place("MianHua", Level6FootArt.Cotton(), at, Level6FootArt.CottonLocal, order++)).gameObject;
        layers.jiaoZheng = Holder("JiaoZheng", at, Place("Sprite", Level6FootArt.Corrector(), null, Vector3.zero, order++));
        layers.jiaoZheng.transform.localPosition = Level6FootArt.NailLocal(0);
        layers.Shui = Holder("Shui", at, Place("Sprite", Level6FootArt.Wet(), null, Vector3.zero, order));
        stack.gameObject.SetLayerRecursively(RenderLayers.Photo);
    }

    private static GameObject Nail(string name, Sprite sprite, Transform stack, int toe, int order, int? index = null) =>
        Place($"{name}_{index ?? toe}", sprite, stack, Level6FootArt.NailLocal(toe), order).gameObject;

    /// <summary>A switched-off object whose picture is its child, for the layers whose child fades.</summary>
    private static GameObject Holder(string name, Transform stack, SpriteRenderer child)
    {
        var holder = new GameObject(name);
        holder.transform.SetParent(stack, false);
        child.transform.SetParent(holder.transform, false);
        holder.SetActive(false);
        return holder;
    }

    /// <summary>The camera points and targets on the stage foot; targets carry the box the outline and the checks use.</summary>
    private static void BuildPoints(footController layers)
    {
        var root = new GameObject(Level6Nodes.Points).transform;
        var scab = Level6FootArt.ToLocal(Level6FootArt.ScabPixel);
        var nails = (Level6FootArt.NailLocal(0) + Level6FootArt.NailLocal(Level6FootArt.Toes - 1)) / 2;
        float nailsWidth = Level6FootArt.NailLocal(Level6FootArt.Toes - 1).x - Level6FootArt.NailLocal(0).x + 1.6f;
        layers.footCenter = Point(Level6Nodes.FootCentre, root, new Vector2(0, 1.5f));
        layers.penhuTransfrom = Point("PenHuTransfrom", root, new Vector2(0, 1));
        layers.huLiPenSaTransform = Point(Level6Nodes.SprayArea, root, new Vector2(4.2f, 2.6f), new Vector2(1.6f, 2.2f));
        layers.DaMuZhiXueJiaQuYuTransform = Point(Level6Nodes.ScabArea, root, scab, new Vector2(1.3f, 1.1f));
        layers.DaMuZhiTransform = Point("DaMuZhiTransform", root, scab + new Vector2(0, 1.2f));
        layers.ZhiJiaTransform = Point(Level6Nodes.Nails, root, nails, new Vector2(nailsWidth, 1.6f));
        layers.HanMaoTransform = Point("HanMaoTransform", root, Role6Skeleton.StripLocal);
        layers.ShoushiTransform = Point("ShoushiTransform", root, Role6Skeleton.StripLocal + new Vector2(-2, -0.2f));
        layers.DaMoQuYuTransform = Point(Level6Nodes.StripArea, root, Role6Skeleton.StripLocal, new Vector2(4.4f, 1.5f));
    }

    private static Transform Point(string name, Transform parent, Vector2 footLocal, Vector2? box = null) =>
        box is { } size ? Area(name, parent, OnStage(footLocal), size) : Node(name, parent, OnStage(footLocal));

    /// <summary>The entrance's feet in trainers, the two shoes' tap markers, the stains and the towel, all off until the entrance plays.</summary>
    private static void BuildEntrance(Role6Controller role)
    {
        var entrance = new GameObject(Level6Nodes.Entrance);
        entrance.transform.localScale = Vector3.one * EntranceScale;
        var anim = entrance.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = EntranceSkeleton.Build();
        anim.skeletonRenderer.sortingOrder = ClientOrder;
        var t = entrance.transform;
        foreach (var (name, side) in new[] { (Level6Nodes.LeftTap, -1), (Level6Nodes.RightTap, 1) })
        {
            var marker = Place(name, Level6ToolArt.Hand(), t, new Vector3(side * EntranceSkeleton.FootX, -0.6f, 0), TargetOrder - 1);
            marker.transform.localScale = Vector3.one * 1.6f;
            marker.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(3.4f, 5.2f);
            marker.gameObject.SetActive(false);
        }
        Hidden(Place(Level6Nodes.Stain, Level6SceneArt.Stain(), t, new Vector3(0, -0.4f, 0), ClientOrder + 1));
        var towel = Hidden(Place("MaoJin", Level6ToolArt.Towel(), t, Vector3.zero, TargetOrder - 2));
        WorkingEnd.Declare(towel.transform, Vector2.zero);
        entrance.SetActive(false);
        role.animRuChang = anim;
    }
}
