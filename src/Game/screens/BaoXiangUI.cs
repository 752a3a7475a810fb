using System.Globalization;
using DefaultNamespace.Logic.Level8;
using Game.Care.Engine.End;
using Game.Screens.Art;
using Game.Services;

namespace Game.Screens;

/// <summary>
/// The treasure chests, opened by the finish screen when its bar is full. Each key opens one chest: stars, or at most
/// once per screen a still-locked tool of the level, its chance rising with the chests begun by the configured table.
/// With no key left an advert restores them and the close button shows; closing offers one more locked tool.
/// </summary>
[UI("BaoXiangUI", EUIType.TopCanvas, false, EScreenMatchMode.Height)]
public sealed class BaoXiangUI : BaseUI
{
    public const int EyeShadowRole = 9;
    public const int CarpetRole = 8;
    private const int ChestColumns = 3;

    public GameObjectTemplate boxItem = BaoXiang_BoxItem.Template;
    public Transform boxTranFather = null!;
    public GameObject QiPao = null!;
    public Transform QiPaoGoTo = null!;
    public GameObject QiPao_Star = null!;
    public GameObject QiPao_Icon = null!;
    public Text QiPao_StarTxt = null!;
    public Image QiPao_spriteImg = null!;
    public Image spriteImg = null!;
    public Button closeBtn = null!;
    public GameObject isGetDaoJuIcon = null!;
    public Button video = null!;
    public GameObject yaoShi = null!;
    public List<GameObject> yaoShiKongNum = [];
    public List<GameObject> yaoShiNum = [];
    public GameObject bottom = null!;

    public int openStarNum;
    public Sprite? _sprite;
    public readonly List<Sprite> _sprites = new();
    public List<int> baoXiangGaiLv = [];
    public readonly List<BaoXiang_BoxItem> _baoXiangBoxItems = new();

    private bool curIsClickBnt;
    private int curBaoXiangFreeOpenNum;
    private bool isGetDaoJu;
    private int openBoxNum;
    private List<int> _starAmounts = [];

    private static ShangYe3 Settings => ConfigMgr.Ins.ConfigModel.shangYe3;

    private static int Role => ModuleMgr.Ins.CurModule?.RoleIndex ?? -999;

    /// <summary>The configured number of keys.</summary>
    public int baoXiangFreeOpenNum => Settings.baoXiangFreeOpenNum;

    [AssetBuilder("UI/BaoXiangUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<BaoXiangUI>(parent);
        var window = ScreenTemplate.Window(ui.transform, new Vector2(1000, 1640));
        UIKit.Label("Title", window, new Vector2(0, 720), new Vector2(900, 100), ScreenTemplate.Caption("UI_Chests"), ScreenTemplate.TitleSize, Palette.Plum, bold: true);
        var prize = UIKit.Panel("Prize", window, new Vector2(0, 540), new Vector2(200, 200), Palette.Blush);
        ui.spriteImg = UIKit.Icon("SpriteImg", prize, Vector2.zero, new Vector2(170, 170), RewardArt.Gift);
        ui.isGetDaoJuIcon = UIKit.Icon("IsGetDaoJu", prize, new Vector2(80, -80), new Vector2(90, 90), RewardArt.WonBadge).gameObject;
        ui.isGetDaoJuIcon.SetActive(false);
        ui.QiPaoGoTo = UIKit.Box("QiPaoGoTo", window, new Vector2(0, 540), Vector2.zero).transform;
        UIKit.Label("Hint", window, new Vector2(0, 410), new Vector2(900, 60), ScreenTemplate.Caption("UI_ChestHint"), 40, Palette.Mauve);
        ui.boxTranFather = UIKit.Box("Boxes", window, new Vector2(0, -70), new Vector2(ChestColumns * BaoXiang_BoxItem.CellSize.x, 3 * BaoXiang_BoxItem.CellSize.y)).transform;

        ui.bottom = UIKit.Box("Bottom", window, new Vector2(0, -590), new Vector2(900, 170)).gameObject;
        ui.yaoShi = UIKit.Box("YaoShi", ui.bottom.transform, Vector2.zero, new Vector2(900, 170)).gameObject;
        ui.video = UIKit.Button("Video", ui.bottom.transform, Vector2.zero, new Vector2(520, 130), ScreenTemplate.Caption("UI_WatchForKeys"), Palette.DeepRose);
        UIKit.Icon("VideoBadge", ui.video.transform, new Vector2(235, 55), new Vector2(84, 84), HudKit.VideoIcon());
        ui.video.gameObject.SetActive(false);
        ui.closeBtn = UIKit.Button("CloseBtn", window, new Vector2(0, -730), new Vector2(300, 100), ScreenTemplate.Caption("UI_Close"), Palette.DeepMint);

        ui.QiPao = UIKit.Icon("QiPao", ui.transform, Vector2.zero, new Vector2(170, 170), RewardArt.Bubble).gameObject;
        ui.QiPao_Star = UIKit.Box("Star", ui.QiPao.transform, Vector2.zero, new Vector2(170, 170)).gameObject;
        UIKit.Icon("StarIcon", ui.QiPao_Star.transform, new Vector2(0, 15), new Vector2(100, 100), ScreenArt.Star);
        ui.QiPao_StarTxt = UIKit.Label("StarNum", ui.QiPao_Star.transform, new Vector2(0, -50), new Vector2(160, 50), "", 36, Palette.Plum, bold: true);
        ui.QiPao_Icon = UIKit.Box("Icon", ui.QiPao.transform, Vector2.zero, new Vector2(170, 170)).gameObject;
        ui.QiPao_spriteImg = UIKit.Icon("SpriteImg", ui.QiPao_Icon.transform, Vector2.zero, new Vector2(120, 120), RewardArt.Gift);
        ui.QiPao.SetActive(false);
        return ui.gameObject;
    }

    protected override Button? BackButton => closeBtn;

    // while keys are left there is no close button: back must not reach the finish screen's home button and lose the chests
    protected override bool StopsBackKey => true;

    /// <summary>An opening is running: input is blocked meanwhile.</summary>
    public bool CurIsClickBnt
    {
        get => curIsClickBnt;
        set
        {
            if (curIsClickBnt == value) return;
            curIsClickBnt = value;
            if (value) Util.OpenRayMask();
            else Util.CloseRayMask();
        }
    }

    /// <summary>The keys left; each change redraws the key bar.</summary>
    public int BaoXiangFreeOpenNum
    {
        get => curBaoXiangFreeOpenNum;
        set
        {
            if (curBaoXiangFreeOpenNum == value) return;
            curBaoXiangFreeOpenNum = value;
            ChangItemState();
        }
    }

    /// <summary>The item has been drawn on this screen.</summary>
    public bool IsGetDaoJu
    {
        get => isGetDaoJu;
        set => isGetDaoJu = value;
    }

    /// <summary>Chests begun; each new one draws again what the closed chests hold.</summary>
    public int OpenBoxNum
    {
        get => openBoxNum;
        set
        {
            if (openBoxNum == value) return;
            openBoxNum = value;
            if (value >= Settings.baoXiangNum)
            {
                bottom.SetActive(false);
                return;
            }
            int content = selectNum(Util.Random(0, 100));
            foreach (var box in _baoXiangBoxItems)
                if (box.curState == BoxItemState.WaitingToOpen) box.OnInit(spriteImg.sprite, content);
        }
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        closeBtn.BindEvent(OnClickCloseBtn);
        gameObject.SetActive(true);
        curBaoXiangFreeOpenNum = baoXiangFreeOpenNum;
        MakeKeyPictures(baoXiangFreeOpenNum);
        // our own copies: shuffling or a later change of the configuration's lists touches neither side
        baoXiangGaiLv = [.. Settings.baoXiangGaiLv];
        _starAmounts = [.. Settings.baoXiangStarNum];
        openBoxNum = 0;
        closeBtn.gameObject.SetActive(false);
        GetSpriteIcon();
    }

    /// <summary>One full and one used picture per key, in one row.</summary>
    private void MakeKeyPictures(int keys)
    {
        for (int i = 0; i < keys; i++)
        {
            var place = new Vector2((i - (keys - 1) / 2f) * Math.Min(170, 880f / keys), 0);
            yaoShiKongNum.Add(UIKit.Icon("KeyEmpty" + i, yaoShi.transform, place, new Vector2(150, 150), RewardArt.KeyEmpty).gameObject);
            yaoShiKongNum[i].SetActive(false);
            yaoShiNum.Add(UIKit.Icon("Key" + i, yaoShi.transform, place, new Vector2(150, 150), RewardArt.Key).gameObject);
        }
    }

    public override void OnOpen()
    {
        base.OnOpen();
        int content = selectNum(Util.Random(0, 100));
        int count = Settings.baoXiangNum;
        int rows = (count + ChestColumns - 1) / ChestColumns;
        for (int i = 0; i < count; i++)
        {
            var box = boxItem.Instantiate(boxTranFather).GetComponent<BaoXiang_BoxItem>()!;
            var rt = box.GetComponent<RectTransform>()!;
            int row = i / ChestColumns, inRow = Math.Min(ChestColumns, count - row * ChestColumns);
            rt.anchoredPosition = new Vector2((i % ChestColumns - (inRow - 1) / 2f) * BaoXiang_BoxItem.CellSize.x, ((rows - 1) / 2f - row) * BaoXiang_BoxItem.CellSize.y);
            box.Attach(this, _starAmounts);
            _baoXiangBoxItems.Add(box);
            box.OnInit(spriteImg.sprite, content);
        }
    }

    protected override void OnDestroy()
    {
        // a screen sent away mid-opening does not leave the input blocked
        CurIsClickBnt = false;
        base.OnDestroy();
    }

    /// <summary>What the next chest holds for a draw <paramref name="num"/> in [0, 100): the item while it has not come out and the table's chance allows, else stars.</summary>
    public int selectNum(int num)
    {
        if (IsGetDaoJu || num >= baoXiangGaiLv[OpenBoxNum]) return BaoXiang_BoxItem.StarContent;
        IsGetDaoJu = true;
        return BaoXiang_BoxItem.ItemContent;
    }

    /// <summary>The key bar for the keys left: full keys, used keys, or the advert and the close button once none is left.</summary>
    public void ChangItemState()
    {
        int all = baoXiangFreeOpenNum, left = BaoXiangFreeOpenNum;
        closeBtn.gameObject.SetActive(left <= 0);
        if (left <= 0)
        {
            yaoShi.SetActive(false);
            video.gameObject.SetActive(true);
            video.onClick.RemoveAllListeners();
            video.BindEvent(OnClickVideoBtn);
            SetWaitingPayState(BoxItemPayState.Video);
            return;
        }
        yaoShi.SetActive(true);
        video.gameObject.SetActive(false);
        video.onClick.RemoveAllListeners();
        for (int i = 0; i < yaoShiNum.Count; i++)
        {
            bool used = i < all - left;
            yaoShiNum[i].SetActive(!used);
            yaoShiKongNum[i].SetActive(used);
        }
        SetWaitingPayState(BoxItemPayState.None);
    }

    private void SetWaitingPayState(BoxItemPayState state)
    {
        foreach (var box in _baoXiangBoxItems)
            if (box.curState == BoxItemState.WaitingToOpen) box.curPayState = state;
    }

    /// <summary>The advert that restores the keys, from the bottom button or a tap on a waiting chest.</summary>
    public void OnClickVideoBtn()
    {
        DaDianMgr.ShowEvent("adshow", "content", "click", "position", "box");
        AdMgr.Ins.ShowRewardVideo(null, () =>
        {
            DaDianMgr.TaskEvent("adshow", "content", "triger2", "position", "box", status: true);
            if (this.IsAlive()) BaoXiangFreeOpenNum = baoXiangFreeOpenNum;
        }, null, "box");
    }

    /// <summary>Closes, then the level offers one more locked tool once its icons are there.</summary>
    public void OnClickCloseBtn()
    {
        var level = ModuleMgr.Ins.CurModule;
        int role = Role;
        UIMgr.Current.OnClose<BaoXiangUI>();
        if (level is null) return;
        if (role == EyeShadowRole)
        {
            GetIcon_BaoXiangUI(level, role, []);
            return;
        }
        ResMgr.LoadAssetAsync<SpriteAtlas>(BaseEndCompare.IconAtlasKey(role), atlas => GetIcon_BaoXiangUI(level, role, [.. BaseEndCompare.OfferableSprites(atlas)]));
    }

    /// <summary>
    /// The offer after the chests, owned by the level itself (the screen is gone by now): nothing once the player has
    /// left it. The carpet offers any of its locked tools, the eye-shadow level its next pattern while there is one, the
    /// others their first locked tool.
    /// </summary>
    public static void GetIcon_BaoXiangUI(BaseModule level, int role, List<Sprite> sprites)
    {
        if (ModuleMgr.Ins.CurModule != level) return;
        if (role == EyeShadowRole)
        {
            int index = Level9DataModel.CurUnlockYanYingIndex;
            if (index > Level9DataModel.LastOfferableYanYing) return;
            var name = YanYingIconName(index);
            ResMgr.LoadSprite(BaseEndCompare.IconAtlasKey(role), name, icon =>
            {
                if (icon is null || ModuleMgr.Ins.CurModule != level) return;
                UIMgr.Current.OnOpen<PropsUnlockUI>(new PropsUnlockUI.Args(icon, () =>
                {
                    IconDataClass.SetToolUnlock(name, true);
                    Level9DataModel.SetYanYingUnlock(index);
                    Level9DataModel.CurUnlockYanYingIndex = index + 1;
                }, () => Level9DataModel.CurUnlockYanYingIndex = index + 1));
            });
            return;
        }
        var locked = sprites.Where(s => !IconDataClass.GetToolIsUnLock(IconDataClass.IconName(s))).ToList();
        if (locked.Count == 0) return;
        var offered = role == CarpetRole ? locked[Util.Random(0, locked.Count)] : locked[0];
        var tool = IconDataClass.IconName(offered);
        if (role == CarpetRole)
        {
            UIMgr.Current.OnOpen<PropsUnlockUI>(new PropsUnlockUI.Args(offered, () =>
            {
                Level8DataModel.SetToolUnlock(tool, 2);
                IconDataClass.SetToolUnlock(tool, true);
            }, () =>
            {
                Level8DataModel.SetToolUnlock(tool, 1);
                IconDataClass.SetToolUnlock(tool, false);
            }));
            return;
        }
        UIMgr.Current.OnOpen<PropsUnlockUI>(new PropsUnlockUI.Args(offered, () => IconDataClass.SetToolUnlock(tool, true), () => IconDataClass.SetToolUnlock(tool, false)));
    }

    /// <summary>The eye-shadow level's icon of pattern <paramref name="index"/>.</summary>
    public static string YanYingIconName(int index) => string.Format(CultureInfo.InvariantCulture, "01_yanying_{0:00}", index);

    /// <summary>The prize: the eye-shadow level's next pattern, or the level's icons (its last locked tool, any one once all are unlocked).</summary>
    public void GetSpriteIcon()
    {
        int role = Role;
        if (role == EyeShadowRole)
        {
            ResMgr.LoadSprite(BaseEndCompare.IconAtlasKey(role), YanYingIconName(Level9DataModel.CurUnlockYanYingIndex), icon =>
            {
                if (!this.IsAlive() || icon is null) return;
                _sprite = icon;
                GetBaoXiangSpriteIcon_level9(null);
            });
            return;
        }
        if (role is 0 or 7) return;
        ResMgr.LoadAssetAsync<SpriteAtlas>(BaseEndCompare.IconAtlasKey(role), atlas =>
        {
            if (!this.IsAlive()) return;
            _sprites.Clear();
            _sprites.AddRange(BaseEndCompare.OfferableSprites(atlas));
            GetBaoXiangSpriteIcon(null);
        });
    }

    public void GetBaoXiangSpriteIcon(ITuple? tuple)
    {
        if (_sprites.Count == 0) return;
        var locked = _sprites.LastOrDefault(s => !IconDataClass.GetToolIsUnLock(IconDataClass.IconName(s)));
        _sprite = locked ?? Util.RandomGet(_sprites);
        ShowPrize(_sprite);
    }

    public void GetBaoXiangSpriteIcon_level9(ITuple? tuple)
    {
        if (_sprite is not null) ShowPrize(_sprite);
    }

    private void ShowPrize(Sprite icon)
    {
        spriteImg.sprite = icon;
        QiPao_spriteImg.sprite = icon;
        foreach (var box in _baoXiangBoxItems)
            if (box.curState == BoxItemState.WaitingToOpen) box._sprite = icon;
    }

    /// <summary>Whether <paramref name="icon"/> is one of the level's tools (not the template's stand-in picture).</summary>
    public bool IsToolIcon(Sprite icon) => ReferenceEquals(icon, _sprite) || _sprites.Contains(icon);
}
