using System.Globalization;
using Game.Screens.Art;
using Game.Services;

namespace Game.Screens.LevelList;

/// <summary>
/// One cell of the level list: the level's number over the border of its state, with the star of a passed level or
/// the lock of a closed one. Tapping an open cell pays the entry fee and starts that level anew.
/// </summary>
public sealed class LittleGameLevelCard : MonoBehaviour
{
    public static readonly Vector2 Size = new(220, 220);
    public static readonly Color PassedNumber = Color.FromHex("#C6476D");
    public static readonly Color LockedNumber = Color.FromHex("#7D4CA6");

    public Text _txtLevel = null!;
    public Image _imgStar = null!;
    public Image _imgLock = null!;
    public GameObject _imgBorderPassed = null!;
    public GameObject _imgBorderUnlocked = null!;
    public GameObject _imgBorderLocked = null!;
    public Image _imgBg = null!;
    public Button _btnBody = null!;
    public Image _imgCareTickets = null!;
    public LevelState _curState = LevelState.UnLocked;

    /// <summary>The level, kept in the number the cell shows; setting it reads the level's stored state.</summary>
    public int LevelIndex
    {
        get => int.Parse(_txtLevel.text, NumberStyles.Integer, CultureInfo.InvariantCulture) - 1;
        set
        {
            _txtLevel.text = (value + 1).ToString(CultureInfo.InvariantCulture);
            _curState = MiniGameDataModel.GetLevelState(LevelIndex);
        }
    }

    public LevelState CurState
    {
        get => _curState;
        set => _curState = value;
    }

    /// <summary>The cell's face; the grid makes each cell from it.</summary>
    public static GameObject BuildTemplate(Transform? parent)
    {
        var cell = RectTransform.Create("LittleGameLevelCard", parent);
        cell.sizeDelta = Size;
        cell.gameObject.AddComponent<EmptyRaycast>();
        cell.gameObject.AddComponent<Button>();
        foreach (var (name, color) in new[] { ("imgBorderPassed", Palette.Gold), ("imgBorderUnlocked", Palette.DeepRose), ("imgBorderLocked", Palette.Lilac) })
            UIKit.Panel(name, cell, Vector2.zero, new Vector2(200, 200), color).raycastTarget = false;
        // over the passed border, so the gold shows as a ring around it
        UIKit.Panel("BG", cell, Vector2.zero, new Vector2(172, 172), Palette.Butter).raycastTarget = false;
        // the number a little up and the star a little down, so the star sits under the number, not on its foot
        UIKit.Label("Text", cell, new Vector2(0, 16), new Vector2(180, 110), "", 84, Palette.White, bold: true, wrap: false);
        UIKit.Icon("imgStar", cell, new Vector2(0, -64), new Vector2(64, 64), ScreenArt.Star);
        UIKit.Icon("imgLock", cell, new Vector2(62, -62), new Vector2(72, 72), MiniGameArt.LockIcon);
        UIKit.Icon("imgCareTickets", cell, new Vector2(-62, 62), new Vector2(60, 60), ScreenArt.Ticket);
        return cell.gameObject;
    }

    public void CollectViews()
    {
        _txtLevel = Part("Text").GetComponent<Text>()!;
        _imgStar = Part("imgStar").GetComponent<Image>()!;
        _btnBody = GetComponent<Button>()!;
        _imgLock = Part("imgLock").GetComponent<Image>()!;
        _imgBorderLocked = Part("imgBorderLocked").gameObject;
        _imgBorderPassed = Part("imgBorderPassed").gameObject;
        _imgBorderUnlocked = Part("imgBorderUnlocked").gameObject;
        _imgBg = Part("BG").GetComponent<Image>()!;
        _imgCareTickets = Part("imgCareTickets").GetComponent<Image>()!;
        _btnBody.BindEvent(OnClickBtnBody);
    }

    private Transform Part(string path) => transform.Find(path) ?? throw new InvalidOperationException($"The level cell has no \"{path}\".");

    public void UpdateUI()
    {
        foreach (var part in new[] { _imgStar.gameObject, _imgLock.gameObject, _imgCareTickets.gameObject, _imgBorderPassed, _imgBorderUnlocked, _imgBorderLocked, _imgBg.gameObject })
            part.SetActive(false);
        switch (_curState)
        {
            case LevelState.Passed:
                _txtLevel.color = PassedNumber;
                _imgBorderPassed.SetActive(true);
                _imgStar.gameObject.SetActive(true);
                _imgBg.gameObject.SetActive(true);
                break;
            case LevelState.UnLocked:
                _txtLevel.color = Color.white;
                _imgBorderUnlocked.SetActive(true);
                break;
            default:
                _txtLevel.color = LockedNumber;
                _imgBorderLocked.SetActive(true);
                _imgLock.gameObject.SetActive(true);
                break;
        }
    }

    /// <summary>An open level (any level in a development build) starts anew for a ticket; the next hint is paid again.</summary>
    public void OnClickBtnBody()
    {
        if (_curState == LevelState.Locked && AppConst.Environment == AppEnvironment.Production) return;
        var game = ModuleMgr.Ins.CurMiniGameModule;
        if (!MiniGameBaseModule.MiniGameEnterTicketsCheck(game.SceneName)) return;
        game.IsConsumeHintCount = false;
        EventMgr.Notify(EGameLife.OnGameReset);
        EventMgr.Notify(EGameLife.OnGameStart, (LevelIndex, true));
        UIMgr.Current.OnClose<LevelListUI>();
        AdMgr.Ins.ShowInterstitial(null,
            () => DaDianMgr.ShowEvent("hlstart", "content", "auto", "adtpye", 2, "source", "youxi"),
            () => DaDianMgr.TaskEvent("inter", "content", "triger", "source", "youxi", status: true),
            -1);
    }
}
