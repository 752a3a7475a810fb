/*
 * Builds and drives a level card of the home page. Build lays out the hierarchy and fills the
 * component's fields, with texts still empty; OnInit must follow to bind a level, load its picture
 * and end in UpdateUIByUnlockState. That method derives the whole locked or unlocked look from the
 * stored unlock state, so it runs again after a rewarded advert has changed that state. The start
 * button goes the other way, closing the home page and loading the level's module.
 */
using System.Globalization;
using DefaultNamespace.Logic.Level8;
using Game.Screens.Art;
using Game.Services;

namespace Game.Screens;

/// <summary>
/// One care level on the home page: its day, its client's name and what the level is about, its picture, and a start
/// button while it is unlocked. Locked, the picture greys under a padlock and, when the configuration allows it, a
/// rewarded advert unlocks the card for good.
/// </summary>
public sealed class CareGameCard : MonoBehaviour
{
    public static readonly Vector2 Size = new(480, 700);

    public static readonly Color TitleUnlocked = new(0, 0, 0, 0.2f);
    public static readonly Color TitleLocked = new(1, 1, 1, 0.3f);
    public static readonly Color NameUnlocked = new(0.65f, 0.65f, 0.65f, 1);
    public static readonly Color NameLocked = new(0.9f, 0.9f, 0.9f, 1);

    /// <summary>Builds the cards of the home page.</summary>
    public static readonly GameObjectTemplate Template = new(Build);

    public Text textDay = null!;
    public Text txtName = null!;
    public Text txtInfo = null!;
    public Image imgPicture = null!;
    public Image imgTitle = null!;
    public Image imgFrame = null!;
    public Button btnAdUnlock = null!;
    public Button btnStart = null!;
    public GameObject objLock = null!;
    public Material grayMat = null!;

    /// <summary>
    /// The card's place in the list: it keys the stored unlock state and gives the day number. The
    /// module to load comes from curLevelParam.moduleIndex instead, so the two must not be swapped.
    /// </summary>
    public int levelIndex;
    public LevelParam curLevelParam = null!;

    private static GameObject Build(Transform? parent)
    {
        var body = CardBody("CareGameCard", parent, Size);
        var card = body.gameObject.AddComponent<CareGameCard>();
        // All content hangs under the face rather than the root, so it is drawn over both the
        // shadow and the cream panel. The lookup relies on CardBody having named that child
        // CardFaceName.
        var face = body.transform.Find(CardFaceName)!;
        card.imgFrame = UIKit.Panel("Frame", face, PicturePosition, FrameSize, Palette.Mint);
        card.imgFrame.sprite = HomeArt.PictureFrame;
        card.imgFrame.raycastTarget = false;
        card.imgPicture = UIKit.Box("Picture", face, PicturePosition, new Vector2(350, 350)).gameObject.AddComponent<Image>();
        card.imgPicture.preserveAspect = true;
        card.imgPicture.raycastTarget = false;
        var day = UIKit.Panel("Day", face, new Vector2(-120, 300), new Vector2(190, 64), Palette.DeepRose);
        day.sprite = UIShapes.Pill;
        day.raycastTarget = false;
        card.textDay = UIKit.Label("Text", day.transform, Vector2.zero, new Vector2(180, 60), "", 36, Palette.White, bold: true);
        card.imgTitle = UIKit.Panel("Title", face, TitlePosition, new Vector2(440, 76), TitleUnlocked);
        card.imgTitle.raycastTarget = false;
        card.txtName = UIKit.Label("Name", card.imgTitle.transform, Vector2.zero, new Vector2(430, 72), "", 48, NameUnlocked, bold: true);
        var outline = card.txtName.gameObject.AddComponent<TextOutline>();
        outline.effectColor = Palette.Plum;
        card.txtInfo = UIKit.Label("Info", face, InfoPosition, InfoSize, "", 26, Palette.Mauve);
        card.btnStart = UIKit.Button("BtnStart", face, ButtonPosition, new Vector2(300, 88), ScreenTemplate.Caption("UI_Start"), Palette.DeepRose);
        // Takes the same position as the start button, which works because UpdateUIByUnlockState
        // shows at most one of the two.
        card.btnAdUnlock = UIKit.Button("BtnAdUnlock", face, ButtonPosition, new Vector2(400, 88), ScreenTemplate.Caption("UI_WatchToUnlock"), Palette.DeepMint);
        var adLabel = card.btnAdUnlock.transform.Find("Text")!.GetComponent<Text>()!;
        adLabel.fontSize = 36;
        // Shifts the caption right to clear the advert icon: the icon spans x -187 to -117 and the
        // 300 wide label, centred on 36, spans -114 to 186, inside the button's half width of 200.
        adLabel.rectTransform.anchoredPosition = new Vector2(36, 0);
        adLabel.rectTransform.sizeDelta = new Vector2(300, 80);
        UIKit.Icon("AdIcon", card.btnAdUnlock.transform, new Vector2(-152, 0), new Vector2(70, 70), HomeArt.AdvertBadge);
        // Created after the picture so that the veil, padlock and word draw over it. It covers
        // just the frame's area, leaving title, info and buttons uncovered.
        var lockNode = UIKit.Box("Lock", face, PicturePosition, FrameSize);
        var veil = lockNode.gameObject.AddComponent<Image>();
        veil.sprite = HomeArt.PictureFrame;
        veil.type = ImageType.Sliced;
        veil.color = Palette.White.WithAlpha(0.35f);
        veil.raycastTarget = false;
        UIKit.Icon("Padlock", lockNode.transform, new Vector2(0, 35), new Vector2(150, 150), HomeArt.Padlock);
        // a soft plate under the word keeps it readable on any picture
        var plate = UIKit.Panel("TextPlate", lockNode.transform, new Vector2(0, -85), new Vector2(210, 60), Palette.Cream.WithAlpha(0.9f));
        plate.sprite = UIShapes.Pill;
        plate.type = ImageType.Sliced;
        plate.raycastTarget = false;
        UIKit.Label("Text", lockNode.transform, new Vector2(0, -85), new Vector2(400, 60), ScreenTemplate.Caption("UI_Locked"), 38, Palette.Plum, bold: true);
        card.objLock = lockNode.gameObject;
        card.grayMat = new Material(ShaderKind.Default, "CardGray") { color = new Color(0.72f, 0.7f, 0.76f, 1) };
        return body.gameObject;
    }

    public const string CardFaceName = "Face";

    /// <summary>
    /// The sizes and positions from here on stack the card vertically around its centre: frame 330
    /// to -40, title -47 to -123, info -127 to -245, start button -248 to -336, within the card's
    /// 350 to -350. The gaps are only a few units, so enlarging one block means moving its
    /// neighbours.
    /// </summary>
    public static readonly Vector2 FrameSize = new(440, 370);
    public static readonly Vector2 PicturePosition = new(0, 145);
    public static readonly Vector2 TitlePosition = new(0, -85);
    public static readonly Vector2 InfoSize = new(436, 118);
    public static readonly Vector2 InfoPosition = new(0, -186);
    public static readonly Vector2 ButtonPosition = new(0, -292);

    /// <summary>The card's shape shared with the urge card: a soft shadow and a cream face that carries the content.</summary>
    public static RectTransform CardBody(string name, Transform? parent, Vector2 size)
    {
        var root = RectTransform.Create(name, parent);
        root.sizeDelta = size;
        // Added before the face so that it lies behind it; the 10 unit drop lets its lower edge
        // show.
        var shadow = UIKit.Panel("Shadow", root.transform, new Vector2(0, -10), size, Palette.Plum.WithAlpha(0.12f));
        shadow.raycastTarget = false;
        var face = UIKit.Panel(CardFaceName, root.transform, Vector2.zero, size, Palette.Cream);
        face.raycastTarget = false;
        return root;
    }

    public void OnInit(LevelParam levelParam, int index)
    {
        gameObject.SetActive(true);
        curLevelParam = levelParam;
        levelIndex = index;
        textDay.font = GameFonts.Current;
        // The localized text carries "##" where the number goes; index 0 reads as day 1.
        textDay.text = LocalizeMgr.Current.GetLocalizedValue("ID_15").Replace("##", (index + 1).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        btnStart.BindEvent(OnBtnStartClick);
        btnAdUnlock.BindEvent(OnClickBtnRewardLock);
        Util.SetLocalizedText(txtName, levelParam.roleName);
        Util.SetLocalizedText(txtInfo, levelParam.roleInfo);
        imgFrame.color = CareCardPictures.ToneOf(levelParam.rolePictureIndex);
        // Hidden until its sprite arrives, so a card bound again does not show the previous
        // level's picture meanwhile. If no sprite comes, just the tinted frame remains.
        imgPicture.enabled = false;
        ResMgr.LoadSprite(CareCardPictures.AtlasKey, CareCardPictures.SpriteName(levelParam.rolePictureIndex), sprite =>
        {
            // The card may be destroyed before the load calls back, and its image must not be
            // touched then.
            if (sprite is null || !this.IsAlive()) return;
            imgPicture.sprite = sprite;
            imgPicture.enabled = true;
        });
        UpdateUIByUnlockState();
    }

    public void UpdateUIByUnlockState()
    {
        bool unlocked = CareLevelDataModel.GetLevelUnlockState(levelIndex);
        btnStart.gameObject.SetActive(unlocked);
        // A locked card with the configuration switch off shows neither button, so it offers no
        // way to unlock it here.
        btnAdUnlock.gameObject.SetActive(!unlocked && ConfigMgr.Ins.ConfigModel.TicketsData.beforeUnlockRoleSwitch);
        objLock.SetActive(!unlocked);
        // Null takes the grey material off again, which matters when the card is unlocked while on
        // screen. A locked picture gets its own copy, leaving grayMat itself unchanged.
        imgPicture.material = unlocked ? null : new Material(grayMat);
        imgTitle.color = unlocked ? TitleUnlocked : TitleLocked;
        txtName.color = unlocked ? NameUnlocked : NameLocked;
    }

    /// <summary>Enters the card's care level from the home page.</summary>
    public void OnBtnStartClick()
    {
        // The module is found by name, so moduleIndex 8 looks up "Level8". An unknown name returns
        // before anything has changed, and the home page stays open.
        var module = ModuleMgr.FindModuleType("Level" + curLevelParam.moduleIndex);
        if (module is null) return;
        BaseModule.EnterCareOrigin = 1;
        UIMgr.Current.OnClose<HomePageUI>();
        // Level 8 also keeps a flag about how it was entered; it is cleared before LoadModule so
        // that the module starts with it false.
        if (curLevelParam.moduleIndex == 8) Level8DataModel.MeansOfEntryDiTan = false;
        ModuleMgr.Ins.LoadModule(module);
    }

    /// <summary>Unlocks the card for good once a rewarded advert has been watched to its end.</summary>
    public void OnClickBtnRewardLock()
    {
        // Read before the advert starts, so the click and the completion events report the same
        // role.
        int role = curLevelParam.moduleIndex;
        DaDianMgr.ShowEvent("adshow", "content", "click", "source", 0, "role", role, "location", "unlock");
        AdMgr.Ins.ShowRewardVideo(null, () =>
        {
            // Stored before the refresh, because UpdateUIByUnlockState reads the state back. It is
            // also stored when the card is gone by the time the advert ends; only the redraw is
            // skipped then.
            CareLevelDataModel.SetLevelUnlock(levelIndex);
            if (this.IsAlive()) UpdateUIByUnlockState();
            DaDianMgr.TaskEvent("adshow", "content", "triger2", "source", 0, "role", role, "location", "unlock", status: true);
        }, null, "unlock");
    }
}
