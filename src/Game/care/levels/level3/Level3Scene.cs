using Logic.Global;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Roles;
using static Game.Care.Engine.Scenes.LevelSceneKit;
using Logic.Level3._RoleController;

namespace Logic.Level3;

/// <summary>
/// Care level 3's scene: the salon wall, the client with the lips' target on her head, the level-target banner,
/// the guide outline and the capture camera. Her face and lip layers stack over her face on the photo layer, which
/// only the capture camera draws; the balm and lipstick points follow the bone her care animations move over her mouth.
/// </summary>
public static class Level3Scene
{
    public const string SceneName = "Level3";

    /// <summary>The lips' box, the outline a tool is guided to.</summary>
    public static readonly Vector2 LipsBox = new(2.8f, 1.3f);

    /// <summary>
    /// The camera's focus on her face: below the mouth, so the close-up shows her lower face in its upper half and
    /// the tools slide in beneath her lips, well out of their reach until the player brings them up.
    /// </summary>
    public static readonly Vector2 FaceFocus = Role3Skeleton.HeadCentre + Level3Art.LipsOffset + new Vector2(0, -1.1f);

    /// <summary>The level target's ribbon on her chest: its top, even at its pop, stays below her chin and clear of her mouth.</summary>
    public static readonly Vector2 TargetAt = Role3Skeleton.HeadCentre + new Vector2(0, -Level3Art.FaceHeight / 200f - 1.9f);

    public const int StateOrder = 1, LipstickOrder = 2, DabOrder = 3, FoamOrder = 4, BalmOrder = 5, TargetOrder = 40;

    [SceneBuilder(SceneName)]
    private static void Build(Scene scene)
    {
        Place("Wall", Level3ToolArt.Wall(), null, new Vector3(0, 2, 5), -10);
        var client = new GameObject(Level3Nodes.Client);
        var anim = client.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = Role3Skeleton.Build();
        var role = client.AddComponent<Role3Controller>();
        role.mainAnim = anim;
        var layers = role.roleLayer;
        var head = FollowBone.Create(Level3Nodes.Head, anim, Role3Skeleton.HeadBone);
        layers.mianBuCenter = Node(Level3Nodes.FaceCentre, client.transform, FaceFocus);
        layers.zuiBuPosMark = Node(Level3Nodes.LipsMark, head, Level3Art.LipsOffset);
        layers.zuiBuPosMark.gameObject.AddComponent<BoxCollider2D>().size = LipsBox;

        var stack = Node("FaceLayers", client.transform, Role3Skeleton.HeadCentre);
        layers.renLian = Place("RenLian", Level3Art.Face(), stack.transform, Vector3.zero, 0);
        var lips = (Vector3)Level3Art.LipsOffset;
        SpriteRenderer Lip(string name, Sprite sprite, int order) => Hidden(Place(name, sprite, stack.transform, lips, order));
        layers.zuiKouHongZuiWen = Place("ZuiKouHongZuiWen", Level3Art.OldLipstick(), stack.transform, lips, StateOrder);
        layers.zuiSiPiPaoZhen = Lip("ZuiSiPiPaoZhen", Level3Art.SoftDeadSkin(), StateOrder);
        layers.zuiYingSiPiPaoZhen = Lip("ZuiYingSiPiPaoZhen", Level3Art.HardDeadSkin(), StateOrder);
        layers.zuiPaoZhenZuiWen = Lip("ZuiPaoZhenZuiWen", Level3Art.BlistersAndLines(), StateOrder);
        layers.zuiZuiWen = Lip("ZuiZuiWen", Level3Art.LinesOnly(), StateOrder);
        layers.zuiRunChun = Lip("ZuiRunChun", Level3Art.Moist(), StateOrder);
        layers.zuiChunGao = Lip("ZuiChunGao", Level3Art.Balm(), BalmOrder);
        layers.zuiKouHong = Lip("ZuiKouHong", Level3Art.Lipstick(0), LipstickOrder);
        for (int card = 1; card < Level3Art.LipstickColours.Length; card++)
            layers.otherKouHong.Add(Lip("OtherKouHong_" + card, Level3Art.Lipstick(card), LipstickOrder));
        for (int i = 0; i < Level3Art.ScrubDabs.Length; i++) layers.allMoShaGao.Add(Lip("MoShaGao_" + i, Level3Art.ScrubDab(i), DabOrder));
        for (int i = 0; i < Level3Art.Blisters.Length; i++) layers.allPaoZhenGao.Add(Lip("PaoZhenGao_" + i, Level3Art.OintmentDab(i), DabOrder));
        layers.moShaGaoQiPao = Place("MoShaGaoQiPao", Level3Art.Foam(), stack.transform, lips, FoamOrder);
        layers.moShaGaoQiPao.color = new Color(1, 1, 1, 0);
        stack.gameObject.SetLayerRecursively(RenderLayers.Photo);

        layers.chunGaoPos = FollowBone.Create("ChunGaoPos", anim, Role3Skeleton.PropBone);
        layers.kouHongPos = FollowBone.Create("KouHongPos", anim, Role3Skeleton.PropBone);

        var target = new GameObject("LevelTarget");
        target.transform.SetParent(client.transform, false);
        target.transform.localPosition = TargetAt;
        var targetAnim = target.AddComponent<SkeletonAnimation>();
        targetAnim.skeletonDataAsset = LevelTargetBanner.Build("Level3Target", Level3ToolArt.TargetBanner(), Enumerable.Range(0, 3).Select(Level3ToolArt.TargetBadge).ToList());
        targetAnim.skeletonRenderer.sortingOrder = TargetOrder;
        target.SetActive(false);
        role.animLevelTarget = targetAnim;

        DotLine.CreateObject();
        CaptureCamera(new Color(0, 0, 0, 0));
        if (EventSystem.current is null) new GameObject(nameof(EventSystem)).AddComponent<EventSystem>();
    }
}
