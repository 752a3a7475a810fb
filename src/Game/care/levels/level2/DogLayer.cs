namespace Logic.Level2._RoleController;

/// <summary>
/// The dog's layers, markers and focus nodes, set by the scene. The ear picture <see cref="srErDuo"/> and its dirt
/// stack far off the stage, where only the capture camera looks; the close-up shows a picture of them.
/// </summary>
public sealed class DogLayer
{
    public Transform? jianDaoCenter;
    public Transform? tiMaoCenter;
    public Transform? dogCenter;
    public List<GameObject> allChanMao = new();
    public List<GameObject> allChanMaoPosMark = new();
    public Transform? shuMaoPosMark;
    public List<GameObject> allQuChongPosMark = new();
    public Transform? erDuoPosMark;
    public SpriteRenderer? srErDuo;
    public List<Transform> allJianMaoPosMark = new();
    public List<SpriteRenderer> allErDuoNi = new();
    public List<Transform> erDuoNiPosMark = new();
    public SpriteRenderer? srPaoMo;
    public Transform? transShunMaoShua;
    public SpriteRenderer? srShiShui;
    public GameObject? objHongGanBtn;
    public SpriteRenderer? srJianZiZaMao;
    public SpriteRenderer? srTuiZiZaMao;
    public Transform? transDianTuiZi;
    public List<SpriteRenderer> allYiFu = new();
}
