using Game.Care.Engine.Outline;
using Game.Care.Engine.Roles;
using static Game.Care.Engine.Scenes.LevelSceneKit;
using Logic.Level7._RoleController;

namespace Logic.Level7;

/// <summary>
/// Care level 7's scene: the client in the middle of the stage, and beside it, out of the entrance's sight, the
/// close-up of her left ear on the side of her head with its step groups (the earrings, the dirt and the hair), the
/// camera points, the level-target banner, the guide outline and the capture camera.
/// </summary>
public static class Level7Scene
{
    public const string SceneName = "Level7";

    /// <summary>Where the ear close-up stands, well clear of the client.</summary>
    public static readonly Vector3 EarPosition = new(30, 0, 0);

    public const int ClientOrder = 5;
    public const int EarOrder = 2;
    public const int TargetOrder = 40;
    public const string TargetName = "Level7Target";
    public static readonly Vector3 TargetPosition = new(0, 3, 0);
    public const float EarringBox = 1.6f;

    /// <summary>How far below the hair's middle the razor's view is centred, in units of the ear.</summary>
    public static readonly Vector2 RazorViewDrop = new(0, -1.6f);

    [SceneBuilder(SceneName)]
    private static void Build(Scene scene)
    {
        Place("Wall", Level7Art.Wall(), null, new Vector3(0, 2, 5), -10);
        var client = new GameObject(Level7Nodes.Client);
        var anim = client.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = Role7Skeleton.Build();
        anim.skeletonRenderer.sortingOrder = ClientOrder;
        var role = client.AddComponent<Role7Controller>();
        role.mainAnim = anim;
        var layers = role.earLayer;
        var clientShadow = Place("ClientShadow", Level7Art.EarShadow(), null, new Vector3(0, -5.6f, 0), ClientOrder - 1);
        clientShadow.transform.localScale = new Vector3(1.2f, 0.25f, 1);

        var ear = new GameObject(Level7Nodes.Ear).transform;
        ear.position = EarPosition;
        var side = Place("Side", Level7Art.Side(), ear, Level7Art.SideOffset, 0);
        var shadow = Place("EarShadow", Level7Art.EarShadow(), ear, new Vector3(0.3f, -0.3f, 0), 1);
        layers.ear = Place("ErDuo", Level7Art.Ear(), ear, Vector3.zero, EarOrder);
        layers.allList.AddRange([client, ear.gameObject, shadow.gameObject, clientShadow.gameObject, side.gameObject, layers.ear.gameObject]);
        BuildEarrings(layers, ear);
        BuildOuterEar(layers, ear);
        Level7HoleScene.Build(layers, ear);
        Level7CanalScene.Build(layers);
        Level7FeatherScene.Build(layers);

        var target = new GameObject("LevelTarget");
        target.transform.position = TargetPosition;
        target.transform.localScale = Vector3.one * 2;
        var banner = target.AddComponent<SkeletonAnimation>();
        banner.skeletonDataAsset = LevelTargetBanner.Build(TargetName, Level7Art.TargetBanner(), Enumerable.Range(0, 3).Select(Level7Art.TargetBadge).ToList());
        banner.skeletonRenderer.sortingOrder = TargetOrder;
        target.SetActive(false);
        role.animLevelTarget = banner;

        DotLine.CreateObject();
        CaptureCamera(new Color(0, 0, 0, 0));
        if (EventSystem.current is null) new GameObject(nameof(EventSystem)).AddComponent<EventSystem>();
    }

    /// <summary>The earring step: a lock of her hair that sways, the four earrings with their boxes, the sparkle and the camera point.</summary>
    private static void BuildEarrings(earController layers, Transform ear)
    {
        var group = new GameObject(Level7Nodes.Step1);
        group.transform.SetParent(ear, false);
        layers.Step1 = group;
        var lockNode = new GameObject("RoleAnim");
        lockNode.transform.SetParent(group.transform, false);
        lockNode.transform.localPosition = new Vector3(-4.6f, 9, 0);
        var hairLock = lockNode.AddComponent<SkeletonAnimation>();
        hairLock.skeletonDataAsset = HairLockSkeleton.Build();
        hairLock.skeletonRenderer.sortingOrder = EarOrder + 1;
        layers.step1RoleAnim = hairLock;
        for (int i = 0; i < Level7Nodes.Earrings.Length; i++)
        {
            var earring = Place(Level7Nodes.Earrings[i], Level7Art.Earring(i), group.transform, Level7Art.OnEar(Level7Art.EarringPixels[i]), EarOrder + 3);
            earring.gameObject.AddComponent<BoxCollider2D>().size = Vector2.one * EarringBox;
            layers.erHuanList.Add(earring.gameObject);
        }
        layers.cameraCenter = Node("CameraCenter", group.transform, Vector3.zero);
        var sparkle = new GameObject("ErHuanEffect");
        sparkle.transform.SetParent(group.transform, false);
        var effect = sparkle.AddComponent<ParticleSystem>();
        effect.sprite = Level7Art.Sparkle();
        effect.loop = false;
        effect.playOnAwake = false;
        effect.duration = 0.2f;
        effect.emissionRate = 40;
        effect.startLifetime = 0.6f;
        effect.startSpeed = 2.5f;
        effect.startSize = 0.9f;
        effect.endSize = 0.2f;
        layers.erHuanEffect = effect;
        group.SetActive(false);
    }

    /// <summary>The outer-ear steps: the dirt and the hair over the ear, and the camera points of the cotton and the razor.</summary>
    private static void BuildOuterEar(earController layers, Transform ear)
    {
        var group = new GameObject(Level7Nodes.Step2);
        group.transform.SetParent(ear, false);
        layers.step2 = group;
        layers.wuGou = Place(Level7Nodes.Dirt, Level7Art.Dirt(), group.transform, Level7Art.OnEar(Level7Art.DirtCentre), EarOrder + 1);
        layers.erMao = Place(Level7Nodes.Hair, Level7Art.Hair(), group.transform, Level7Art.OnEar(Level7Art.HairCentre), EarOrder + 2);
        layers.xiaoDuCameraCenter2 = Node("XiaoDuCameraCenter2", group.transform, Level7Art.OnEar(new Vector2(250, 330)));
        // the razor's view stands a little below the hair's middle: the razor's body hangs below its blade and stays
        // above the banner, so the blade reaches the lowest tuft, and the hair's top stays clear of the progress bar
        layers.yunDaoCameraCenter2 = Node("YunDaoCameraCenter2", group.transform, Level7Art.OnEar(Level7Art.HairCentre) + RazorViewDrop);
        group.SetActive(false);
    }
}
