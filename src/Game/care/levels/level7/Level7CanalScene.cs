using Logic.Global;
using static Game.Care.Engine.Scenes.LevelSceneKit;

namespace Logic.Level7;

/// <summary>
/// The ear-canal steps' pieces: her side face, on which the view closes in on the ear; the canal's close-up where
/// the face was (the dim backdrop, the growing canal picture of the turn, the close-up skeleton with its wax and
/// the points the tweezers reach, the debris, the redness and the ointment over it), and off stage, on the photo
/// layer, the canal picture that is captured into the close-up with its baked debris and redness.
/// </summary>
public static class Level7CanalScene
{
    /// <summary>Where the canal's opening on her side face is, and the close-up of it.</summary>
    public static readonly Vector3 CanalPosition = new(60, 0, 0);

    /// <summary>Where the captured canal picture stands, on the photo layer only.</summary>
    public static readonly Vector3 TemplatePosition = new(60, -40, 0);

    public const int ProfileOrder = 2;
    public const int BackdropOrder = 3;
    public const int CanalOrder = 4;
    public const int LayerOrder = 6;
    public const float TurnStartScale = 0.1f;

    public static void Build(earController layers)
    {
        var profile = Place("RoleProfile", Level7CanalArt.Profile(), null, CanalPosition - (Vector3)Level7CanalArt.OnProfile(Level7CanalArt.ProfileCanal), ProfileOrder);
        layers.roleProfile = profile.gameObject;
        Place("Body", Level7CanalArt.ProfileBody(), profile.transform, Level7CanalArt.ProfileBodyLocal, ProfileOrder - 1);
        layers.cameraCenter3_ = Node("CameraCenter3_", profile.transform, Level7CanalArt.OnProfile(Level7CanalArt.ProfileCanal));
        profile.gameObject.SetActive(false);

        var group = new GameObject(Level7Nodes.Step4);
        group.transform.position = CanalPosition;
        layers.Step4 = group;
        var backdrop = Place("Step4BackGround", Level7CanalArt.Backdrop(), group.transform, Vector3.zero, BackdropOrder);
        backdrop.transform.localScale = new Vector3(2, 2, 1);
        layers.step4BackGround = backdrop;
        var closeUp = new GameObject("NeiZiDongHua");
        closeUp.transform.SetParent(group.transform, false);
        var anim = closeUp.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = CanalSkeleton.Build();
        anim.skeletonRenderer.sortingOrder = CanalOrder;
        layers.neiZiDongHua = anim;
        for (int i = 0; i < CanalSkeleton.PieceSlots.Length; i++)
            layers.allDingNings.Add(OutlineBox(Node(Level7Nodes.Wax[i], group.transform, Level7CanalArt.InFrame(Level7CanalArt.WaxPixels[i])), new Vector2(2.6f, 2.2f)).gameObject);
        layers.cameraCenter4 = Node("CameraCenter4", group.transform, Vector3.zero);
        layers.erDao_SuiSui = Hidden(Place(Level7Nodes.Debris, Level7CanalArt.Debris(Level7CanalArt.StagePixelsPerUnit), group.transform, Level7CanalArt.InFrame(Level7CanalArt.DebrisCentre), LayerOrder));
        layers.hongZhong_6 = Hidden(Place("HongZhong_6", Level7CanalArt.Redness(Level7CanalArt.StagePixelsPerUnit), group.transform, Level7CanalArt.InFrame(Level7CanalArt.RednessCentre), LayerOrder));
        layers.yaoGao = Hidden(Place(Level7Nodes.Ointment, Level7CanalArt.Ointment(), group.transform, Level7CanalArt.InFrame(Level7CanalArt.RednessCentre), LayerOrder + 1));
        group.SetActive(false);

        var turn = Place("TemErDao", Level7CanalArt.Canal(Level7CanalArt.StagePixelsPerUnit), null, CanalPosition, CanalOrder + 2).transform;
        turn.localScale = new Vector3(TurnStartScale, TurnStartScale, 1);
        turn.gameObject.SetActive(false);
        layers.temErDao = turn;

        var template = Place("ErDaoTemplate", Level7CanalArt.Canal(Level7CanalArt.PhotoPixelsPerUnit), null, TemplatePosition, 0);
        layers.erDao = template;
        layers.erDaoTemplate = template.gameObject;
        layers.pai_SuiSui = Place("Pai_SuiSui", Level7CanalArt.Debris(Level7CanalArt.PhotoPixelsPerUnit), template.transform,
            Level7CanalArt.InFrame(Level7CanalArt.DebrisCentre, Level7CanalArt.PhotoPixelsPerUnit), 1).gameObject;
        layers.pai_HongZhong = Place("Pai_HongZhong", Level7CanalArt.Redness(Level7CanalArt.PhotoPixelsPerUnit), template.transform,
            Level7CanalArt.InFrame(Level7CanalArt.RednessCentre, Level7CanalArt.PhotoPixelsPerUnit), 1).gameObject;
        template.gameObject.SetLayerRecursively(RenderLayers.Photo);
    }
}
