namespace Logic.Level7;

/// <summary>
/// The objects of care level 7's scene that its tools share, filled by the scene: the ear close-up and its layers,
/// the groups each step shows and hides, and the camera points. Each tool takes what it needs at its start.
/// </summary>
[Serializable]
public sealed class earController
{
    /// <summary>The outer ear, clean: the end of the level focuses on it.</summary>
    public SpriteRenderer? ear;

    /// <summary>What a reset shows again; entries 4 and 5 (the client and the ear close-up) show at the level's end.</summary>
    public List<GameObject> allList = new();

    public GameObject? Step1;
    public SkeletonAnimation? step1RoleAnim;

    /// <summary>The earrings, in the order their names give them.</summary>
    public List<GameObject> erHuanList = new();

    public Transform? cameraCenter;
    public ParticleSystem? erHuanEffect;

    public GameObject? step2;
    public SpriteRenderer? wuGou;
    public Transform? yunDaoCameraCenter2;
    public Transform? xiaoDuCameraCenter2;
    public SpriteRenderer? erMao;

    public GameObject? step3;

    /// <summary>Per hole, the skin over it that the line passes behind while it is pulled through.</summary>
    public List<GameObject> Masks = new();

    public GameObject? tuoPan;
    public List<GameObject> qingJieXian = new();
    public List<Transform> erDongs = new();
    public Transform? cameraCenter3;
    public GameObject? tiShiShou;

    /// <summary>The path of the first hole's hint hand: from the tray to the hole.</summary>
    public List<Transform> Transforms = new();

    public GameObject? roleProfile;
    public Transform? temErDao;
    public Transform? cameraCenter3_;
    public List<QingJieXianTran> qingJieXianTranList = new();

    public GameObject? Step4;
    public SpriteRenderer? step4BackGround;
    public SkeletonAnimation? neiZiDongHua;
    public List<GameObject> allDingNings = new();
    public Transform? cameraCenter4;
    public SpriteRenderer? erDao;
    public GameObject? pai_SuiSui;
    public GameObject? pai_HongZhong;
    public SpriteRenderer? erDao_SuiSui;
    public SpriteRenderer? hongZhong_6;
    public SpriteRenderer? yaoGao;
    public GameObject? erDaoTemplate;

    public GameObject? Step7;
    public List<Transform> centerTransform = new();
    public GameObject? roleCeLian;
    public SkeletonAnimation? roleAnim;
    public GameObject? erDaoAll;

    /// <summary>Where the feather stick enters the canal, and where it stops inside.</summary>
    public List<Transform> eMaoBangTransform = new();

    public SpriteRenderer? SuiSui;
}
