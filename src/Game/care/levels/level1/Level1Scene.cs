/*
 * Builds the level's node tree and hands its parts to the Role1Controller on the client, mostly by
 * filling its roleLayers. Build runs from back to front: wall and client, then the anchor nodes
 * that later placements read, then the peelable overlays, the face stack, the care and wash
 * scenes, and last the hand, banner, outline and cameras. Node names shared with the play script
 * come from Level1Nodes, so a node renamed or moved to another parent here breaks the paths made
 * there.
 */
using Logic.Global;
using Game.Care.Engine.Tools;
using Game.Care.Engine.Scenes;
using static Game.Care.Engine.Scenes.LevelSceneKit;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Roles;
using Logic.Level1._RoleController;

namespace Logic.Level1;

/// <summary>
/// Care level 1's scene: the salon wall, the client with her jewellery's tap colliders, the eyelid stickers and false
/// lashes that peel off her eyes, the level-target banner, the guide outline and the capture camera. Her face layers
/// stack over her face on the photo layer, which only the capture camera draws.
/// </summary>
public static class Level1Scene
{
    /// <summary>
    /// Must stay a compile-time constant, because the module, scene builder and play script
    /// attributes all take it as their key.
    /// </summary>
    public const string SceneName = "Level1";

    /// <summary>
    /// Stickers use 5 and lashes 6, so the lashes lie over the sticker and can come off first; both
    /// stay below the tools at 20.
    /// </summary>
    public const int PeelOrder = 5;

    /// <summary>The guide outline's box around an eye.</summary>
    public static readonly Vector2 EyeOutline = new(1.5f, 1.0f);

    /// <summary>The guide outline's box over her fringe, where the clip goes.</summary>
    public static readonly Vector2 HairOutline = new(3.2f, 1.4f);
    /// <summary>
    /// Above the tools at 20 and the sliding hand at 30, so the banner covers both.
    /// </summary>
    public const int TargetOrder = 40;

    [SceneBuilder(SceneName)]
    private static void Build(Scene scene)
    {
        // Centred at y -3 like Level1Module.StartFocus, so the opening view looks at the wall's
        // middle.
        Place("Wall", Level1Art.Wall(), null, new Vector3(0, -3, 5), -10);
        var client = new GameObject(Level1Nodes.Client);
        var anim = client.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = Role1Skeleton.Build();
        var role = client.AddComponent<Role1Controller>();
        role.mainAnim = anim;
        var layers = role.roleLayers;
        var face = (Vector3)Role1Skeleton.FaceCentre;
        var eye = Role1Skeleton.EyeOffset;

        // Right means positive x here. The eye nodes must exist before the stickers and lashes,
        // which copy their local positions.
        layers.mianBuCenter = Node(Level1Nodes.FaceCentre, client.transform, face);
        layers.eyeRight = Node(Level1Nodes.EyeRight, client.transform, face + new Vector3(eye.x, eye.y, 0));
        layers.eyeLeft = Node(Level1Nodes.EyeLeft, client.transform, face + new Vector3(-eye.x, eye.y, 0));
        foreach (var eyeNode in new[] { layers.eyeRight, layers.eyeLeft }) eyeNode.gameObject.AddComponent<BoxCollider2D>().size = EyeOutline;
        layers.toufa = OutlineBox(Node(Level1Nodes.Hair, client.transform, face + new Vector3(0, 2.6f, 0)), HairOutline);

        // The necklace is measured from the client's origin, the earrings from her face centre,
        // mirrored at 2.42 units either side.
        layers.objRayCollider_XiangLian = Collider(Level1Nodes.Necklace, client.transform, new Vector3(0, -2.9f, 0), new Vector2(3.0f, 2.0f));
        layers.objRayCollider_LeftErHuan = Collider(Level1Nodes.LeftEarring, client.transform, face + new Vector3(-2.42f, -1.25f, 0), new Vector2(1.1f, 2.0f));
        layers.objRayCollider_RightErHuan = Collider(Level1Nodes.RightEarring, client.transform, face + new Vector3(2.42f, -1.25f, 0), new Vector2(1.1f, 2.0f));

        // The eyes' local positions can be reused as they are because these overlays share the
        // same parent, the client. The argument 1 or -1 picks the right or left picture.
        layers.srShuangYanPiTieRight = Hidden(Place("ShuangYanPiTieRight", Level1Art.EyelidSticker(1), client.transform, layers.eyeRight.localPosition, PeelOrder));
        layers.srShuangYanPiTieLeft = Hidden(Place("ShuangYanPiTieLeft", Level1Art.EyelidSticker(-1), client.transform, layers.eyeLeft.localPosition, PeelOrder));
        layers.srJiajiemaoRight = Hidden(Place("JiajiemaoRight", Level1Art.FalseLashes(1), client.transform, layers.eyeRight.localPosition, PeelOrder + 1));
        layers.srJiajiemaoLeft = Hidden(Place("JiajiemaoLeft", Level1Art.FalseLashes(-1), client.transform, layers.eyeLeft.localPosition, PeelOrder + 1));

        // All layers sit at zero offset, so only their order separates them: face 0, blush and
        // shadow 1, liner, brows and lipstick 2. The photo layer is set after the care and wash
        // scenes are built, so whatever they add under this node is included.
        var stack = Node("FaceLayers", client.transform, face);
        layers.srRenlian = Place("RenLian", Level1Art.Face(), stack.transform, Vector3.zero, 0);
        layers.srSaiHong = Place("SaiHong", Level1Art.BlushLayer(), stack.transform, Vector3.zero, 1);
        layers.srYanYingRight = Place("YanYingRight", Level1Art.EyeShadow(1), stack.transform, Vector3.zero, 1);
        layers.srYanYingLeft = Place("YanYingLeft", Level1Art.EyeShadow(-1), stack.transform, Vector3.zero, 1);
        layers.srYanXianRight = Place("YanXianRight", Level1Art.EyeLiner(1), stack.transform, Vector3.zero, 2);
        layers.srYanXianLeft = Place("YanXianLeft", Level1Art.EyeLiner(-1), stack.transform, Vector3.zero, 2);
        layers.srHuaMeiRight = Place("HuaMeiRight", Level1Art.DrawnBrow(1), stack.transform, Vector3.zero, 2);
        layers.srHuaMeiLeft = Place("HuaMeiLeft", Level1Art.DrawnBrow(-1), stack.transform, Vector3.zero, 2);
        layers.srKouHong = Place("KouHong", Level1Art.Lipstick(), stack.transform, Vector3.zero, 2);

        Level1CareScene.Build(role, anim);
        Level1WashScene.Build(role, anim);
        stack.gameObject.SetLayerRecursively(RenderLayers.Photo);

        // Starts hidden, 3 units left of and 1.5 below the face centre; the role keeps the
        // reference for showing it later.
        var hand = Place("SlideHand", Level1Art.SlideHand(), client.transform, face + new Vector3(-3, -1.5f, 0), 30);
        role.ChangeRole.SlideHand = Hidden(hand).gameObject;

        // Takes badges 0, 1 and 2. It is switched off before play, so the role's reference is the
        // way to reach it.
        var banner = LevelTargetBanner.Build(Level1Nodes.LevelTarget, Level1Art.TargetBanner(), Enumerable.Range(0, 3).Select(Level1Art.TargetBadge).ToList());
        var targetAnim = ToolTemplate.Skeleton("LevelTarget", banner, client.transform, face);
        targetAnim.skeletonRenderer.sortingOrder = TargetOrder;
        targetAnim.gameObject.SetActive(false);
        role.animLevelTarget = targetAnim;

        // An event system is added only when none is current, which avoids a second one competing
        // for input.
        DotLine.CreateObject();
        LevelSceneKit.CaptureCamera(new Color(0, 0, 0, 0));
        if (EventSystem.current is null) new GameObject(nameof(EventSystem)).AddComponent<EventSystem>();
    }
}
