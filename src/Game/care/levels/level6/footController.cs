namespace Logic.Level6;

/// <summary>
/// The foot's layers and target points, filled by the scene. The layers stack on <see cref="foot"/> where only the
/// capture camera looks; the target points lie on the foot as the game camera sees it.
/// </summary>
public sealed class footController
{
    public SpriteRenderer? milatie;
    public SpriteRenderer? foot;
    public Transform? footCenter;
    public Transform? penhuTransfrom;
    public GameObject? Shui;
    public GameObject? hanMao;
    public SpriteRenderer? hongZhong;
    public GameObject? jiaoZheng;
    public GameObject? objBackGround;
    public GameObject? MianHua;
    public List<GameObject> shangKou = new();
    public List<GameObject> zangZangZhiJia = new();
    public List<GameObject> moHouZhiJia = new();
    public List<GameObject> liangLiangCen = new();
    public List<GameObject> jianHou = new();
    public List<GameObject> jianDiaoZhiJia = new();
    public Transform? huLiPenSaTransform;
    public Transform? DaMuZhiXueJiaQuYuTransform;
    public Transform? DaMuZhiTransform;
    public Transform? ZhiJiaTransform;
    public Transform? HanMaoTransform;
    public Transform? ShoushiTransform;
    public Transform? DaMoQuYuTransform;

    /// <summary>The coat of oil <paramref name="oil"/> on nail <paramref name="nail"/>.</summary>
    public static int CoatIndex(int oil, int nail) => 5 * oil + nail;
}
