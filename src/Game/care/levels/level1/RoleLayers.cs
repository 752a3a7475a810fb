namespace Logic.Level1._RoleController;

/// <summary>
/// The first client's face layers, markers and focus nodes, set by the scene. The face layers stack on
/// <see cref="srRenlian"/> on the photo layer, which only the capture camera draws; the peelable stickers and lashes lie over her eyes.
/// Holders of later steps stay empty until those steps are built.
/// </summary>
public sealed class RoleLayers
{
    public Transform? mianBuCenter;
    public Transform? eyeRight;
    public Transform? eyeLeft;
    public Transform? toufa;
    public SpriteRenderer? srShuangYanPiTieRight;
    public SpriteRenderer? srShuangYanPiTieLeft;
    public SpriteRenderer? srJiajiemaoRight;
    public SpriteRenderer? srJiajiemaoLeft;
    public SpriteRenderer? srRenlian;
    public SpriteRenderer? srSaiHong;
    public SpriteRenderer? srKouHong;
    public SpriteRenderer? srYanYingRight;
    public SpriteRenderer? srYanYingLeft;
    public SpriteRenderer? srYanXianRight;
    public SpriteRenderer? srYanXianLeft;
    public SpriteRenderer? srHuaMeiRight;
    public SpriteRenderer? srHuaMeiLeft;
    public GameObject? objRayCollider_XiangLian;
    public GameObject? objRayCollider_LeftErHuan;
    public GameObject? objRayCollider_RightErHuan;
    public Transform? objXieZhuangMian_01;
    public Transform? objXieZhuangMian_02;
    public Transform? objXieZhuangMian_03;
    public List<GameObject> xiMianNaiList = new();
    public List<GameObject> xiMianNaiMarkList = new();
    public List<SpriteRenderer> paoMoList = new();
    public SpriteRenderer? srShuiZi;
    public SpriteRenderer? srReFuBiZi;
    public SpriteRenderer? srReFuXiaBa;
    public List<Transform> quDouAreaList = new();
    public SpriteRenderer? srBiZiFenCi;
    public SpriteRenderer? srBiZiMaoKong;
    public SpriteRenderer? srXiaBaFenCi;
    public SpriteRenderer? srXiaBaMaoKong;
    public List<SpriteRenderer> jingYouList = new();
    public List<GameObject> jingYouPosMarkList = new();
    public SpriteRenderer? fanHongLian;
    public SpriteRenderer? jingHuaLian;
    public List<SpriteRenderer> touShiList = new();
    public List<SpriteRenderer> mianWenList = new();

    /// <summary>The make-up the client arrives with, in the order the end comparison shows it again.</summary>
    public IEnumerable<SpriteRenderer?> MakeUp =>
        [srSaiHong, srKouHong, srYanYingRight, srYanYingLeft, srYanXianRight, srYanXianLeft, srHuaMeiRight, srHuaMeiLeft];
}
