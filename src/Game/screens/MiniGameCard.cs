using System.Globalization;
using Game.MakeUp;
using Game.Screens.Art;

namespace Game.Screens;

/// <summary>
/// One mini-game on the game list: its picture, its name and how far the player has unlocked it. A tap routes by the
/// game: make-up to its client list, the carpet to its choice (or straight into carpet 1), a puzzle for a ticket to its
/// module one second later, input held meanwhile.
/// </summary>
public sealed class MiniGameCard : MonoBehaviour
{
    public static readonly Vector2 Size = new(480, 580);
    public const float LoadDelay = 1f;
    private const string UnlockKeySuffix = "_CurUnlockLevelIndex";

    public Button btn = null!;
    public Slider sliderGameProgress = null!;
    public Text txtNameUnlock = null!;
    public Text curLevelProgress = null!;
    public Image imgPicture = null!;
    public Image imgFrame = null!;

    private int _levelIndex;
    private GameParam _curGameParam = null!;

    public int LevelIndex => _levelIndex;
    public GameParam GameParam => _curGameParam;

    public const string EmptyObjName = "EmptyObj";

    public static MiniGameCard Create(Transform parent)
    {
        var body = CareGameCard.CardBody("MiniGameCard", parent, Size);
        var card = body.gameObject.AddComponent<MiniGameCard>();
        var face = body.transform.Find(CareGameCard.CardFaceName)!;
        card.imgFrame = UIKit.Panel("Frame", face, new Vector2(0, 85), new Vector2(440, 370), Palette.Mint);
        card.imgFrame.sprite = HomeArt.PictureFrame;
        card.imgFrame.raycastTarget = false;
        card.imgPicture = UIKit.Box("Picture", face, new Vector2(0, 85), new Vector2(340, 340)).gameObject.AddComponent<Image>();
        card.imgPicture.preserveAspect = true;
        card.imgPicture.raycastTarget = false;
        card.txtNameUnlock = UIKit.Label("Name", face, new Vector2(0, -150), new Vector2(440, 72), "", 46, Palette.Plum, bold: true);
        card.sliderGameProgress = UIKit.Bar("Progress", face, new Vector2(-50, -225), new Vector2(300, 34));
        card.curLevelProgress = UIKit.Label("ProgressText", face, new Vector2(160, -225), new Vector2(130, 50), "", 34, Palette.DeepRose, bold: true);
        // where a guide's tap marker goes
        UIKit.Box(EmptyObjName, body, Vector2.zero, Vector2.zero);
        body.gameObject.AddComponent<EmptyRaycast>();
        card.btn = body.gameObject.AddComponent<Button>();
        return card;
    }

    public void OnInit(GameParam curGameParam, int levelIndex)
    {
        gameObject.SetActive(true);
        gameObject.name = curGameParam.moduleKey;
        _curGameParam = curGameParam;
        _levelIndex = levelIndex;
        Util.SetLocalizedText(txtNameUnlock, curGameParam.gameName);
        var unlocked = PlayerPrefs.GetInt(curGameParam.moduleKey + UnlockKeySuffix, 0);
        var count = MiniGameDataModel.GetModuleTotalLevelCount(curGameParam.moduleKey);
        sliderGameProgress.value = count > 0 ? (float)unlocked / count : 0;
        curLevelProgress.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", unlocked, count);
        imgFrame.color = GameListPictures.ToneOf(curGameParam.moduleKey);
        btn.BindEvent(OnClickBtn);
        imgPicture.enabled = false;
        ResMgr.LoadSprite(GameListPictures.AtlasKey, curGameParam.moduleKey, sprite =>
        {
            if (sprite is null || !this.IsAlive()) return;
            imgPicture.sprite = sprite;
            imgPicture.enabled = true;
        });
    }

    public void OnClickBtn()
    {
        switch (_curGameParam.moduleKey)
        {
            case StrConst.MakeUp:
                UIMgr.Current.OnOpen<RoleSelectUI>();
                return;
            case StrConst.DiTan:
                GameListUI.EnterCarpets();
                return;
        }
        if (!MiniGameBaseModule.MiniGameEnterTicketsCheck(_curGameParam.moduleKey)) return;
        var key = _curGameParam.moduleKey;
        Util.OpenRayMask();
        // on the root, so the blocker comes off and the paid game loads even if the list goes first
        GameRoot.Current.After(LoadDelay, () =>
        {
            Util.CloseRayMask();
            if (ModuleMgr.FindModuleType(key) is { } module) ModuleMgr.Ins.LoadModule(module);
        });
    }
}
