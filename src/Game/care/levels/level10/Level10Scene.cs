using Game.Care.Engine.Outline;
using Game.Care.Engine.Roles;
using static Game.Care.Engine.Scenes.LevelSceneKit;
using Logic.Level10._RoleController;

namespace Logic.Level10;

/// <summary>
/// Care level 10's scene: the salon and the washing place, the client's views one over the other at the stage's
/// centre (the front view showing), the opening far off at its own place, the stroke hints, the head outline the
/// held props touch, and the black cover of the transitions over everything.
/// </summary>
public static class Level10Scene
{
    public const string SceneName = "Level10";

    public const int BackOrder = -10, ViewOrder = 0, LayerOrder = 5, CloseUpOrder = 10, GuideOrder = 30, CoverOrder = 200;

    /// <summary>Where the flakes lie in her hair, from the front.</summary>
    public static readonly Vector3 FlakesAt = ZhengMianSkeleton.Layout.Head + new Vector2(0, 2.2f);

    /// <summary>The head outline the shower and the dryer touch: her hair above her brows in the front view, drawn dashed while it waits for them.</summary>
    public static readonly Vector2 HeadBox = new(8, 5);
    public static readonly Vector2 HeadOutlineAt = ZhengMianSkeleton.Layout.Head + new Vector2(0, 2.6f);

    /// <summary>Where the salon and the wash place stand behind her front view.</summary>
    public static readonly Vector3 BackdropAt = new(0, 0, 5);

    [SceneBuilder(SceneName)]
    private static void Build(Scene scene)
    {
        var salon = Place("MainBg", Level10SceneArt.Salon(), null, BackdropAt, BackOrder);
        var wash = Place("XiTouBg", Level10SceneArt.WashPlace(), null, BackdropAt, BackOrder);
        wash.gameObject.SetActive(false);

        var client = new GameObject(Level10Nodes.Client);
        var role = client.AddComponent<Role10Controller>();
        role.objMainBg = salon.gameObject;
        role.objXiTouBg = wash.gameObject;
        role.spZhengMian = View("ZhengMian", client.transform, ZhengMianSkeleton.Build(), active: true);
        role.mainAnim = role.spZhengMian;
        role.srTouPiXie = Place("TouPiXie", Level10Art.FrontFlakes(), role.spZhengMian.transform, FlakesAt, LayerOrder);
        role.srTouPaoMo = Hidden(Place(Level10Nodes.Foam, Level10WashArt.Foam(), role.spZhengMian.transform, FlakesAt + new Vector3(0, 0.7f, 0), LayerOrder + 1));
        role.spTouDing = View("TouDing", client.transform, TouDingSkeleton.Build(), active: false);
        // a close-up, as the nape's: it fades in over the front view, flakes and all
        role.spTouDing.skeletonRenderer.sortingOrder = CloseUpOrder;
        role.spCeMian = View("CeMian", client.transform, CeMianSkeleton.Build(), active: false);
        role.spBeiMian = View("BeiMian", client.transform, BeiMianSkeleton.Build(), active: false);
        role.spHouNaoShao = View("HouNaoShao", client.transform, HouNaoShaoSkeleton.Build(), active: false);
        role.spHouNaoShao.skeletonRenderer.sortingOrder = CloseUpOrder;
        role.spKaiChang = View("KaiChang", null, KaiChangSkeleton.Build(), active: true);
        role.spKaiChang.transform.position = KaiChangSkeleton.Place;
        Place("KaiChangBg", Level10SceneArt.Salon(), role.spKaiChang.transform, new Vector3(0, 0, 5), BackOrder);

        role.objTouOutline = Collider(Level10Nodes.HeadOutline, client.transform, HeadOutlineAt, HeadBox);
        role.objTouOutline.GetComponent<BoxCollider2D>()!.isTrigger = true;
        Place("Outline", Level10NeckArt.AreaOutline((int)(HeadBox.x * 100), (int)(HeadBox.y * 100)), role.objTouOutline.transform, Vector3.zero, GuideOrder);
        role.objTouDingUpSlideGuide = Guide(Level10Nodes.CrownUpGuide, client.transform, TouDingSkeleton.Centre, 0, 0.012f);
        role.objTouDingDownSlideGuide = Guide(Level10Nodes.CrownDownGuide, client.transform, TouDingSkeleton.Centre, 180, 0.012f);
        role.objCeMianSlideGuide = Guide(Level10Nodes.SideGuide, client.transform, new Vector2(-0.2f, 1.0f), 100, 0.02f);
        role.objLeftFaQiaOutline = ClipPoint(Level10Nodes.LeftClipPoint, client.transform, BeiMianSkeleton.ClipLeftAt);
        role.objRightFaQiaOutline = ClipPoint(Level10Nodes.RightClipPoint, client.transform, BeiMianSkeleton.ClipRightAt);
        role.objHouBeiSlideGuide = Guide(Level10Nodes.NapeGuide, client.transform, BeiMianSkeleton.Nape, 180, 0.007f);
        Pimples(role);
        // the medicine's arrow runs down the parting itself, where the drops go
        role.objHouNaoShaoSlideGuide = Guide(Level10Nodes.PartingGuide, client.transform, HouNaoShaoSkeleton.Parting, 180, 0.008f);

        var cover = Place(Level10Nodes.BlackCover, Level10SceneArt.Cover(), null, Vector3.zero, CoverOrder);
        cover.transform.localScale = new Vector3(5000, 5000, 1);
        cover.color = new Color(0, 0, 0, 0);
        role.srBlackBg = cover;

        DotLine.CreateObject();
        CaptureCamera(new Color(0, 0, 0, 0));
        if (EventSystem.current is null) new GameObject(nameof(EventSystem)).AddComponent<EventSystem>();
    }

    /// <summary>
    /// The pimples on her neck, on the back view and hidden until their step fades them in, each with the ring
    /// the player aims at; the spot the pad wipes; the node the pad rides while the view wipes her neck; the
    /// ointment layer over them with its outline and the hint to peel it.
    /// </summary>
    private static void Pimples(Role10Controller role)
    {
        var back = role.spBeiMian!;
        for (int i = 0; i < BeiMianSkeleton.WhiteHeads.Length; i++)
        {
            role.allBaiTouAnim.Add(Pimple(Level10Nodes.WhiteHead + i, back.transform, PimpleSkeleton.White(), BeiMianSkeleton.WhiteHeads[i]));
            role.allBaiTouOutline.Add(SpotRing(Level10Nodes.WhiteHeadRing + i, role.transform, BeiMianSkeleton.WhiteHeads[i], 0.9f));
        }
        for (int i = 0; i < BeiMianSkeleton.Blackheads.Length; i++)
        {
            role.allHeiTouAnim.Add(Pimple(Level10Nodes.Blackhead + i, back.transform, PimpleSkeleton.Black(), BeiMianSkeleton.Blackheads[i]));
            role.allHeiTouOutline.Add(SpotRing(Level10Nodes.BlackheadRing + i, role.transform, BeiMianSkeleton.Blackheads[i], 0.9f));
        }
        role.objDouNongOutline = SpotRing(Level10Nodes.WipeSpot, role.transform, BeiMianSkeleton.NeckPatch, 2.6f);
        role.transMianZhiParent = FollowBone.Create(Level10Nodes.PadParent, back, BeiMianSkeleton.PadBone);
        role.srYaoGao = Hidden(Place(Level10Nodes.Ointment, Level10NeckArt.OintmentSheet(1), role.transform, BeiMianSkeleton.NeckPatch, LayerOrder + 2));
        var outline = Place(Level10Nodes.OintmentOutline, Level10NeckArt.AreaOutline(Level10NeckArt.SheetWidth + 40, Level10NeckArt.SheetHeight + 40),
            role.transform, BeiMianSkeleton.NeckPatch, GuideOrder);
        role.objYaoGaoOutline = Hidden(outline).gameObject;
        role.objYaoGaoFlipGuide = Hidden(Place(Level10Nodes.PeelGuide, Level10NeckArt.PeelArrow(), role.transform, BeiMianSkeleton.NeckPatch + new Vector2(0, 0.4f), GuideOrder)).gameObject;
    }

    private static SkeletonAnimation Pimple(string name, Transform parent, SkeletonData data, Vector2 at)
    {
        var pimple = View(name, parent, data, active: false);
        pimple.transform.localPosition = at;
        pimple.skeletonRenderer.sortingOrder = LayerOrder;
        return pimple;
    }

    /// <summary>A ring <paramref name="size"/> units across round a spot the player aims at; hidden until its step shows it.</summary>
    private static GameObject SpotRing(string name, Transform parent, Vector2 at, float size)
    {
        var ring = Place(name, Level10NeckArt.SpotRing(), parent, at, GuideOrder);
        ring.transform.localScale = Vector3.one * size;
        ring.gameObject.SetActive(false);
        return ring.gameObject;
    }

    private static SkeletonAnimation View(string name, Transform? parent, SkeletonData data, bool active)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = data;
        anim.skeletonRenderer.sortingOrder = ViewOrder;
        go.SetActive(active);
        return anim;
    }

    /// <summary>Where a clip goes, a ring the outline is drawn round; hidden until its clip comes.</summary>
    private static GameObject ClipPoint(string name, Transform parent, Vector2 at)
    {
        var point = Place(name, Level10ToolArt.ClipPoint(), parent, at, GuideOrder);
        OutlineBox(point.transform, new Vector2(1.2f, 1.2f));
        point.gameObject.SetActive(false);
        return point.gameObject;
    }

    /// <summary>A stroke hint at <paramref name="at"/>, turned by <paramref name="degrees"/> from pointing up; hidden until its stroke.</summary>
    private static GameObject Guide(string name, Transform parent, Vector2 at, float degrees, float scale)
    {
        var guide = Place(name, Level10SceneArt.StrokeGuide(), parent, at, GuideOrder);
        guide.transform.localRotation = degrees;
        guide.transform.localScale = Vector3.one * (scale * 100);
        guide.gameObject.SetActive(false);
        return guide.gameObject;
    }
}
