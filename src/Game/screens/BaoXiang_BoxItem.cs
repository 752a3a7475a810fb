/*
 * Runs one chest from the tap to the collected prize, driving the bubble, key count and star list
 * that all chests share through their screen. The screen instantiates Template, then calls Attach
 * and OnInit, in that order. A tap with a key left goes through OnClickBtn_None and SelectLevel to
 * the Opening state, whose clip ends in OnOpened and the bubble's flight. The item-get screen then
 * calls back daoJuGet or StarGet, which sets Opened. Input stays blocked from Opening until the
 * bubble lands, so one bubble serves all chests.
 */
using System.Globalization;
using Game.Care.Engine.End;
using Game.Screens.Art;

namespace Game.Screens;

/// <summary>
/// One chest of the chest screen. It holds stars or the item (<see cref="curLevelIndex"/> 0 or 9, drawn again by the
/// screen after each opening while it waits), opens with a key or, with none left, asks for the advert that restores
/// them, and shows what it gave once collected. It only moves forward: waiting, opening, opened.
/// </summary>
public sealed class BaoXiang_BoxItem : MonoBehaviour
{
    /// <summary>
    /// SelectLevel and QiPaoAnim compare with this value only; any other content is treated as
    /// stars.
    /// </summary>
    public const int ItemContent = 9;
    public const int StarContent = 0;
    public const float BubbleFlightSeconds = 0.5f;
    /// <summary>
    /// Also the spacing of the screen's grid: three columns make it 900 wide.
    /// </summary>
    public static readonly Vector2 CellSize = new(300, 300);

    public GameObject lockObject = null!;
    public GameObject unlockObject = null!;
    public Image starImg = null!;
    public Image daoJuImg = null!;
    public CanvasAnimation boxAnim = null!;
    public Transform centerPos = null!;
    public GameObject jiLiIcon = null!;
    public GameObject daoJuCard = null!;
    public Button _button = null!;
    public Text starNumTxt = null!;

    public int curLevelIndex;
    public Sprite? _sprite;
    /// <summary>
    /// The same list object in every chest of the screen, so a shuffle by one chest is seen by all.
    /// </summary>
    public List<int> baoXiangStarNum = [];
    public int starNum;

    private BaoXiangUI _screen = null!;
    private BoxItemPayState _curPayState;
    private BoxItemState _curState;

    public static GameObjectTemplate Template { get; } = new(Build);

    private static GameObject Build(Transform? parent)
    {
        var root = RectTransform.Create("BoxItem", parent);
        root.sizeDelta = CellSize;
        var item = root.gameObject.AddComponent<BaoXiang_BoxItem>();
        var body = UIKit.Box("Body", root, new Vector2(0, 10), new Vector2(240, 240));
        // Every clip moves this body only, so the star number and the advert icon, children of the
        // root, stay still.
        var part = body.transform;
        item.lockObject = UIKit.Icon("Lock", body, Vector2.zero, new Vector2(240, 240), FinishArt.Chest).gameObject;
        item.unlockObject = UIKit.Icon("Unlock", body, Vector2.zero, new Vector2(240, 240), RewardArt.OpenChest).gameObject;
        // Stays hidden through the opening clip and the bubble's flight; daoJuGet or StarGet swaps
        // the two pictures on collection.
        item.unlockObject.SetActive(false);
        item.starImg = UIKit.Icon("Star", body, new Vector2(0, 70), new Vector2(110, 110), ScreenArt.Star);
        item.starImg.gameObject.SetActive(false);
        item.daoJuCard = UIKit.Panel("DaoJuCard", body, new Vector2(0, 70), new Vector2(130, 130), Palette.Cream).gameObject;
        item.daoJuImg = UIKit.Icon("DaoJu", item.daoJuCard.transform, Vector2.zero, new Vector2(110, 110), RewardArt.Gift);
        item.daoJuCard.SetActive(false);
        item.starNumTxt = UIKit.Label("StarNum", root, new Vector2(0, -120), new Vector2(260, 60), "", 44, Palette.Plum, bold: true);
        item.centerPos = UIKit.Box("CenterPos", body, Vector2.zero, Vector2.zero).transform;
        item.jiLiIcon = UIKit.Icon("JiLi", root, new Vector2(95, 95), new Vector2(84, 84), HudKit.VideoIcon()).gameObject;
        item.jiLiIcon.SetActive(false);
        // The invisible picture gives the button on the root something to be touched.
        UIKit.Picture(root, null, Color.white.WithAlpha(0), takesTouches: true);
        item._button = root.gameObject.AddComponent<Button>();
        // The looping clips end on the values they start with, so they repeat without a jump. The
        // length of "open" sets the pace: its end at 0.7 s launches the 0.5 s flight, so the key
        // is spent about 1.2 s after the tap.
        item.boxAnim = body.gameObject.AddComponent<CanvasAnimation>()
            .Add(new CanvasClip("steady", 1.6f).Rise(part, (0, 0), (0.8f, 8), (1.6f, 0)).Scale(part, (0, 1), (0.8f, 1.03f), (1.6f, 1)))
            .Add(new CanvasClip("open", 0.7f).Turn(part, (0, 0), (0.1f, -8), (0.2f, 8), (0.3f, -8), (0.4f, 8), (0.5f, 0))
                .Scale(part, (0, 1), (0.5f, 1), (0.6f, 1.18f), (0.7f, 1)))
            .Add(new CanvasClip("open_steady", 1.2f).Scale(part, (0, 1), (0.6f, 1.05f), (1.2f, 1)))
            .Add(new CanvasClip("open_steady2", 2f).Scale(part, (0, 1), (1f, 1.02f), (2f, 1)).Rise(part, (0, 0), (1f, 4), (2f, 0)));
        return root.gameObject;
    }

    public BoxItemState curState
    {
        get => _curState;
        set
        {
            if (_curState == value) return;
            // Stored before the switch runs: raising OpenBoxNum below gives new content to the
            // chests still waiting, and this one must no longer count as waiting or its own
            // content would be replaced.
            _curState = value;
            switch (value)
            {
                case BoxItemState.WaitingToOpen:
                    boxAnim.SetAnimation(0, "steady", loop: true);
                    break;
                case BoxItemState.Opening:
                    // Read before OpenBoxNum goes up, because that draws for the next chests and
                    // may set IsGetDaoJu; read afterwards, the badge could show one chest too
                    // early.
                    if (_screen.IsGetDaoJu) _screen.isGetDaoJuIcon.SetActive(true);
                    _screen.CurIsClickBnt = true;
                    _screen.OpenBoxNum++;
                    var open = boxAnim.SetAnimation(1, "open", loop: false);
                    if (open is not null) open.Complete += OnOpened;
                    break;
                case BoxItemState.Opened:
                    jiLiIcon.SetActive(false);
                    _button.onClick.RemoveAllListeners();
                    boxAnim.SetAnimation(3, "open_steady2", loop: true);
                    break;
            }
        }
    }

    public BoxItemPayState curPayState
    {
        get => _curPayState;
        set
        {
            if (_curPayState == value) return;
            _curPayState = value;
            // Cleared before binding, so a change between key and advert never leaves both
            // handlers on the button. A chest past waiting gets none back.
            _button.onClick.RemoveAllListeners();
            if (curState != BoxItemState.WaitingToOpen) return;
            if (value == BoxItemPayState.None) _button.BindEvent(OnClickBtn_None);
            else if (value == BoxItemPayState.Video) _button.BindEvent(OnClickBtn_Video);
            jiLiIcon.SetActive(value == BoxItemPayState.Video);
        }
    }

    /// <summary>The screen this chest belongs to, and its star amounts (the screen's own copy of the configured ones).</summary>
    public void Attach(BaoXiangUI screen, List<int> starAmounts)
    {
        _screen = screen;
        baoXiangStarNum = starAmounts;
    }

    /// <summary>
    /// Clearing the tracks also drops the idle clip begun by the first set-up, so it is started
    /// again here.
    /// </summary>
    protected override void Start()
    {
        boxAnim.SetToSetupPose();
        boxAnim.ClearTracks();
        boxAnim.SetAnimation(0, "steady", loop: true);
    }

    /// <summary>Takes the content just drawn; the first set-up also makes the chest wait for a key.</summary>
    public void OnInit(Sprite? sprite, int Level)
    {
        gameObject.SetActive(true);
        // Zero only while the screen is being filled. Redraws after an opening come with 1 or more
        // and change the content but not the pay state.
        if (_screen.OpenBoxNum == 0)
        {
            // The state comes first: curPayState binds the button only for a waiting chest.
            curState = BoxItemState.WaitingToOpen;
            curPayState = BoxItemPayState.None;
        }
        curLevelIndex = Level;
        // Without a new sprite the chest keeps the one it has.
        if (sprite is not null) _sprite = sprite;
    }

    public void OnClickBtn_None()
    {
        if (curState != BoxItemState.WaitingToOpen) return;
        var bubble = _screen.QiPao.transform;
        // At scale 0 the bubble is active but unseen at this chest's centre until the opening clip
        // ends and QiPaoAnim grows it.
        bubble.localScale = Vector3.zero;
        bubble.position = centerPos.position;
        _screen.QiPao.SetActive(true);
        SelectLevel();
        curState = BoxItemState.Opening;
    }

    public void OnClickBtn_Video() => _screen.OnClickVideoBtn();

    /// <summary>Shows the bubble's face; a star chest takes its amount from the screen's shuffled list.</summary>
    public void SelectLevel()
    {
        bool item = curLevelIndex == ItemContent;
        _screen.QiPao_Star.SetActive(!item);
        _screen.QiPao_Icon.SetActive(item);
        if (item) return;
        var amounts = baoXiangStarNum;
        // Swaps each place with a random one from i to the end, itself included; the upper bound
        // is exclusive.
        for (int i = 0; i < amounts.Count; i++)
        {
            int j = Util.Random(i, amounts.Count);
            (amounts[i], amounts[j]) = (amounts[j], amounts[i]);
        }
        // The index is the number of star chests opened before: the third reads amounts[2]. The
        // list therefore needs an entry for every star chest that can be opened.
        starNum = amounts[_screen.openStarNum];
        starNumTxt.text = starNum.ToString(CultureInfo.InvariantCulture);
        _screen.QiPao_StarTxt.text = starNumTxt.text;
        // The amount is written now but stays hidden until StarGet, so the chest does not give it
        // away early.
        starNumTxt.gameObject.SetActive(false);
    }

    private void OnOpened()
    {
        boxAnim.SetAnimation(2, "open_steady", loop: true);
        QiPaoAnim();
    }

    /// <summary>The bubble grows and flies to the prize's place; then the item-get screen shows what it holds.</summary>
    public void QiPaoAnim()
    {
        // The screen's sprite is null until its icon has loaded; then the chest's own is used, and
        // last the bubble's picture.
        _sprite = _screen._sprite ?? _sprite ?? _screen.QiPao_spriteImg.sprite;
        var bubble = _screen.QiPao.transform;
        var goTo = _screen.QiPaoGoTo.position;
        bubble.DOMoveY(goTo.y, BubbleFlightSeconds).SetEase(Ease.Linear);
        bubble.DOScale(1.5f, BubbleFlightSeconds).SetEase(Ease.Linear);
        // The three tweens last equally long; the arrival hangs on this one alone, so it runs
        // once.
        bubble.DOMoveX(goTo.x, BubbleFlightSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            // If the chest is gone by now, nothing is paid out; the screen frees the input itself
            // when destroyed.
            if (!this.IsAlive()) return;
            if (curLevelIndex == ItemContent)
            {
                UIMgr.Current.OnOpen<DaoJuGetUI>(new DaoJuGetUI.Args(_sprite, null, daoJuGet, 2, EOpenDaoJuUIWay.baoxiang));
            }
            else
            {
                _screen.openStarNum++;
                UIMgr.Current.OnOpen<DaoJuGetUI>(new DaoJuGetUI.Args(null, null, StarGet, new StarPrize(starNum), EOpenDaoJuUIWay.baoxiang));
            }
            _screen.CurIsClickBnt = false;
            _screen.QiPao.SetActive(false);
            // The key is spent on arrival, not at the tap. The setter redraws the key bar, and
            // going from 1 to 0 switches the waiting chests to the advert.
            _screen.BaoXiangFreeOpenNum--;
        });
    }

    /// <summary>The item collected: the chest shows it, and its tool is unlocked.</summary>
    public void daoJuGet()
    {
        lockObject.SetActive(false);
        unlockObject.SetActive(true);
        daoJuCard.SetActive(true);
        if (_sprite is not null) daoJuImg.sprite = _sprite;
        curState = BoxItemState.Opened;
        // The picture may be the template's gift if no icon was loaded; that names no tool, so
        // only a real tool icon unlocks one.
        if (_sprite is not null && _screen.IsToolIcon(_sprite)) IconDataClass.SetToolUnlock(IconDataClass.IconName(_sprite), true);
    }

    /// <summary>The stars collected: the chest shows its amount, and the balance takes it.</summary>
    public void StarGet()
    {
        lockObject.SetActive(false);
        unlockObject.SetActive(true);
        starImg.gameObject.SetActive(true);
        starNumTxt.gameObject.SetActive(true);
        curState = BoxItemState.Opened;
        // The balance grows only here, by the amount fixed at the tap.
        MiniGameDataModel.AddStars(starNum);
    }
}
