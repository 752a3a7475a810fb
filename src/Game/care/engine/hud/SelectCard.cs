/*
 * Runs one card through its life: Create builds its objects, OnInit gives it an icon, price and
 * starting state, and OnClickBodyBtn decides what a tap does from that state. Taking a card for
 * free, by stars or by advert ends the same way: the choice is reported to the bar through
 * OpenBtnNextStep, then UnFold raises the card and calls the click callback. Through that callback
 * the bar calls ChangeModel on its cards and Fold on those with another icon. The star total, the
 * unlock store and the item-offer counter are shared static state, so one card's purchase can
 * change what its neighbours cost the player.
 */
using Game.Care.Engine.End;
using Game.Care.Engine.Steps;
using Game.Screens;
using Game.Services;

namespace Game.Care.Engine.Hud;

/// <summary>
/// One card of the tool-card bar. The free card is taken at once; the others cost stars, or a rewarded advert when
/// the player cannot afford them; cards unlocked earlier are free. Tapping raises the card and reports its icon;
/// the others fold and report a cancel.
/// </summary>
public sealed class SelectCard : MonoBehaviour
{
    /// <summary>
    /// Seconds the card takes to rise or sink; the border picture changes only once the move has
    /// completed.
    /// </summary>
    public const float AnimaDuration = 0.1f;

    /// <summary>How far a selected card rises.</summary>
    public const float SelectedRise = 50;

    /// <summary>The configured star price of a card is multiplied by this and truncated.</summary>
    public const float PriceFactor = 1.5f;

    public static readonly Vector2 Size = new(200, 240);

    /// <summary>The tip shown when the card's advert cannot be shown: the player may try again or take another card.</summary>
    public const string AdvertNotReadyText = "ID_67";

    public Image? imgIcon;
    public Image? imgBorder;
    public Button? btnBody;
    public Sprite? spriteNormal;
    public Sprite? spriteHighLight;
    public Text? starTxt;

    /// <summary>Entry 0 the rewarded-advert lock, entry 1 the star-price badge.</summary>
    public List<GameObject> objAdLock = new();

    /// <summary>The badge's picture while the card is for sale by stars.</summary>
    public Sprite? starEnough;

    public GameObject? objMatchIcon;
    /// <summary>
    /// Set once this card has opened the item offer, so that a second OnInit does not open it
    /// again.
    /// </summary>
    public bool isPopGetItemUI;
    /// <summary>
    /// The card's key in the unlock store. OnInit fills it for the free card only; ChangeModel
    /// fills it for the others.
    /// </summary>
    public string curSpriteName = "";

    private Action<Sprite>? _clickCb;
    private Action<Sprite>? _cancelCb;
    private bool _isSelected;
    private RectTransform? _bodyTrans;
    private float _unSelectPosY;
    private float _selectedPosY;
    private int _curStarNum;
    private int _curIconIndex;
    /// <summary>
    /// The setter ignores an unchanged value, so a card that OnInit leaves at isStar never runs
    /// ShowState. Its look then comes from Create, which must go on building the badge visible and
    /// the advert lock hidden.
    /// </summary>
    private SelectCardState _curSelectCardState = SelectCardState.isStar;

    public SelectCardState CurSelectCardState
    {
        get => _curSelectCardState;
        set
        {
            if (_curSelectCardState == value) return;
            _curSelectCardState = value;
            ShowState();
        }
    }

    public bool IsMatchMakeup
    {
        get => objMatchIcon is { activeSelf: true };
        set => objMatchIcon?.SetActive(value);
    }

    /// <summary>
    /// False when there is no bar, and then a tap on a raised card does nothing.
    /// </summary>
    public bool IsCanCancel => UIMgr.Current.GetUI<ToolSelectUI>()?.isCanCancel ?? false;

    public bool IsSelected => _isSelected;
    public int Price => _curStarNum;
    public int Index => _curIconIndex;
    public Sprite? Icon => imgIcon?.sprite;

    /// <summary>The star price of the card at <paramref name="index"/>: the configured price x 1.5, truncated.</summary>
    public static int PriceOf(int index)
    {
        var prices = ConfigMgr.Ins.CurStarConsumption.props;
        // With no prices configured a card costs 0, and OnClickBodyBtn skips the purchase for a
        // price of 0.
        if (prices.Count == 0) return 0;
        if (index < 0 || index >= prices.Count)
        {
            Debug.LogWarning($"SelectCard: no star price for card {index}; it takes the last one.");
            index = index < 0 ? 0 : prices.Count - 1;
        }
        // The cast drops the fraction: a configured 5 gives 7.5 and the card costs 7.
        return (int)(prices[index] * PriceFactor);
    }

    /// <summary>
    /// The card must already stand at its folded height, because that height is read here once and
    /// both animations return to it. The object's name is set to the sprite's name because
    /// ChangeModel later uses it as the unlock key.
    /// </summary>
    public void OnInit(Sprite sprite, Action<Sprite>? clickCb, Action<Sprite>? cancelCb, int index, int unLockToolIndex)
    {
        gameObject.name = sprite.name;
        gameObject.SetActive(true);
        IsMatchMakeup = false;
        _clickCb = clickCb;
        _cancelCb = cancelCb;
        if (imgIcon is not null) imgIcon.sprite = sprite;
        _bodyTrans = GetComponent<RectTransform>();
        _unSelectPosY = _bodyTrans?.anchoredPosition.y ?? 0;
        _selectedPosY = _unSelectPosY + SelectedRise;
        EventMgr.Notify(EGameUI.OpenStar);
        _curIconIndex = index;
        _curStarNum = PriceOf(index);
        // An unLockToolIndex of -1 matches no card, so the bar then has no free one. The free card
        // gets no price text, since its badge is hidden.
        if (index == unLockToolIndex)
        {
            CurSelectCardState = SelectCardState.isUnLock;
            curSpriteName = IconDataClass.IconName(sprite);
            IconDataClass.SetToolUnlock(curSpriteName, true);
        }
        else
        {
            // A total equal to the price is enough: at price 7, 7 stars give isStar and 6 give
            // isVideo. The unlock store is not read here; an earlier unlock takes effect through
            // ChangeModel or ToolSelectUI.MarkUnlockedCards.
            CurSelectCardState = MiniGameDataModel.CurTotalStarCount < _curStarNum ? SelectCardState.isVideo : SelectCardState.isStar;
            if (starTxt is not null) starTxt.text = _curStarNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        var shangYe3 = ConfigMgr.Ins.ConfigModel.shangYe3;
        var moduleType = ModuleMgr.Ins.CurModule?.CurModuleType;
        bool inCare = moduleType is ModuleType.Care or ModuleType.InCare;
        // This shared value moves from 0 to 1 here and from 1 to 2 once a card is gained by stars,
        // advert or item offer in the care module.
        if (shangYe3.qiPaoIsOpen && inCare && QiPaoDataClass.isSelectDifferentIcon == 0) QiPaoDataClass.isSelectDifferentIcon = 1;
        if (shangYe3.DaoJuGetIsOpen && !isPopGetItemUI && inCare) OfferItem(sprite, index == unLockToolIndex, shangYe3.daoJuGetSteps);
        if (btnBody is not null) btnBody.BindEvent(OnClickBodyBtn);
    }

    /// <summary>Opens the item offer once enough steps have passed since the last one; at most one card of a bar does.</summary>
    private void OfferItem(Sprite sprite, bool isFreeCard, int steps)
    {
        int role = CurRoleIndex;
        // With steps at 3, a counter of 2 returns and 3 goes on. Opening an offer resets the
        // counter to 0, which stops the bar's later cards here as long as steps is above 0.
        if (DaoJuDataClass.curNumberOfIntervals < steps) return;
        // The branch covers each card that is not free, and for roles other than 0 and 1 the free
        // card too. Only the free card of role 0 or 1 reaches the offer at the end, which has no
        // reward callback.
        if (role is not (0 or 1) || !isFreeCard)
        {
            if (IconDataClass.GetToolIsUnLock(IconDataClass.IconName(sprite)) || role == 9) return;
            DaoJuDataClass.curNumberOfIntervals = 0;
            isPopGetItemUI = true;
            // The reward only makes the card free; the player still has to tap it to choose it.
            Action onReward = () =>
            {
                if (QiPaoDataClass.isSelectDifferentIcon == 1) QiPaoDataClass.isSelectDifferentIcon = 2;
                CurSelectCardState = SelectCardState.isUnLock;
            };
            UIMgr.Current.OnOpen<DaoJuGetUI>(new DaoJuGetUI.Args(sprite, onReward, null, 1, EOpenDaoJuUIWay.BuZhouJianTanChu));
            return;
        }
        DaoJuDataClass.curNumberOfIntervals = 0;
        isPopGetItemUI = true;
        UIMgr.Current.OnOpen<DaoJuGetUI>(new DaoJuGetUI.Args(sprite, null, null, 0, EOpenDaoJuUIWay.other));
    }

    public void OnClickBodyBtn()
    {
        if (Icon is not { } icon) return;
        // A raised card can only be folded by a tap, so it is neither charged nor reported a
        // second time.
        if (_isSelected)
        {
            if (IsCanCancel) Fold();
            return;
        }
        // The total may have fallen since the state was set. This tap only switches the card to
        // the advert state; it takes another tap to start the advert.
        if (CurSelectCardState == SelectCardState.isStar && _curStarNum != 0 && MiniGameDataModel.CurTotalStarCount < _curStarNum)
        {
            CurSelectCardState = SelectCardState.isVideo;
            return;
        }
        switch (CurSelectCardState)
        {
            case SelectCardState.isVideo:
                TakeByAdvert(icon);
                break;
            case SelectCardState.isUnLock:
                // The bar hears of the choice before the card rises. In StepBack mode this call
                // closes the bar and runs the tool's action, so the click callback from UnFold
                // then finds the bar inactive and returns.
                Bar?.OpenBtnNextStep(_curStarNum, _curIconIndex, icon);
                UnFold();
                break;
            default:
                Bar?.OpenBtnNextStep(_curStarNum, _curIconIndex, icon);
                if (_curStarNum != 0) Buy();
                // Must come before UnFold, whose callback runs ChangeModel on this card too. With
                // price 7 and 9 stars, 2 remain after Buy, and a card still at isStar would turn
                // into an advert card just after being paid for.
                CurSelectCardState = SelectCardState.isUnLock;
                UnFold();
                break;
        }
    }

    private void Buy()
    {
        MiniGameDataModel.CurTotalStarCount -= _curStarNum;
        Toasts.ShowGameTicketsTips(ModuleType.InCare, Input.mousePosition, _curIconIndex);
        // Raised after the deduction, so a listener that reads the total gets the reduced one.
        EventMgr.Notify(EGameUI.OpenStar);
        if (ModuleMgr.Ins.CurModule?.CurModuleType == ModuleType.Care && QiPaoDataClass.isSelectDifferentIcon == 1)
            QiPaoDataClass.isSelectDifferentIcon = 2;
        DaDianMgr.TaskEvent("hlstart", "content", "consume", "consume_position", CurRoleIndex, "value", _curStarNum,
            "current_total_value", MiniGameDataModel.CurTotalStarCount);
    }

    private void TakeByAdvert(Sprite icon)
    {
        // The step is stored as the advert starts, and the module check, role and level are
        // captured in locals, so the reward report uses the same values even if the module changes
        // meanwhile.
        BaseStepMgr.PlayVideoStep = BaseStepMgr.CurStepName;
        BaseStepMgr.isClickIncentives = false;
        bool inCare = ModuleMgr.Ins.CurModule?.CurModuleType == ModuleType.Care;
        int role = CurRoleIndex;
        var (gameId, level) = inCare ? (0, 0) : MiniGamePosition();
        if (inCare) DaDianMgr.ShowEvent("adshow", "content", "click", "source", 1, "role", role, "name", BaseStepMgr.PlayVideoStep, "location", "juese");
        else DaDianMgr.ShowEvent("adshow", "content", "click", "number", gameId, "level", level);
        // The state changes only in the reward callback. If the advert cannot be shown, the card
        // stays at isVideo and can be tapped again.
        AdMgr.Ins.ShowRewardVideo(() => Toasts.ShowTips(LocalizeMgr.Current.GetLocalizedValue(AdvertNotReadyText)), () =>
        {
            // The card may have been destroyed while the advert played.
            if (!this.IsAlive()) return;
            // Reports 0 rather than the price, as no stars were spent.
            Bar?.OpenBtnNextStep(0, _curIconIndex, icon);
            CurSelectCardState = SelectCardState.isUnLock;
            UnFold();
            if (inCare)
            {
                if (QiPaoDataClass.isSelectDifferentIcon == 1) QiPaoDataClass.isSelectDifferentIcon = 2;
                DaDianMgr.TaskEvent("adshow", "content", "triger2", "source", 1, "role", role, "name", BaseStepMgr.CurStepName, "location", "juese");
            }
            else
            {
                DaDianMgr.TaskEvent("adshow", "content", "triger2", "number", gameId, "level", level);
            }
        }, null, inCare ? "juese" : "");
    }

    public void UnFold()
    {
        // The flag is set before the callback runs, so a nested call returns here instead of
        // reporting the icon twice.
        if (_isSelected || Icon is not { } icon) return;
        _isSelected = true;
        _bodyTrans?.DOAnchorPosY(_selectedPosY, AnimaDuration).SetLink(gameObject).OnComplete(() => SetFrame(spriteHighLight));
        _clickCb?.Invoke(icon);
    }

    public void Fold()
    {
        // The bar calls this on cards that were never raised too; the check keeps the cancel
        // callback to the card that was.
        if (_bodyTrans is null || !_isSelected || Icon is not { } icon) return;
        _isSelected = false;
        _bodyTrans.DOAnchorPosY(_unSelectPosY, AnimaDuration).SetLink(gameObject).OnComplete(() => SetFrame(spriteNormal));
        _cancelCb?.Invoke(icon);
    }

    public void ChangeModel()
    {
        curSpriteName = gameObject.name;
        if (IconDataClass.GetToolIsUnLock(curSpriteName)) CurSelectCardState = SelectCardState.isUnLock;
        // Unlocked is final: a card in this state is never priced again. The others are compared
        // with the current star total each time.
        if (CurSelectCardState == SelectCardState.isUnLock) return;
        CurSelectCardState = MiniGameDataModel.CurTotalStarCount < _curStarNum ? SelectCardState.isVideo : SelectCardState.isStar;
    }

    private void ShowState()
    {
        var adLock = objAdLock.Count > 0 ? objAdLock[0] : null;
        var badge = objAdLock.Count > 1 ? objAdLock[1] : null;
        switch (_curSelectCardState)
        {
            case SelectCardState.isStar:
                if (starTxt is not null) starTxt.color = Color.white;
                adLock?.SetActive(false);
                badge?.SetActive(true);
                if (badge?.GetComponent<Image>() is { } badgeImage && starEnough is not null) badgeImage.sprite = starEnough;
                break;
            case SelectCardState.isVideo:
                adLock?.SetActive(true);
                badge?.SetActive(false);
                break;
            default:
                adLock?.SetActive(false);
                badge?.SetActive(false);
                break;
        }
    }

    private void SetFrame(Sprite? sprite)
    {
        if (imgBorder is not null && sprite is not null) imgBorder.sprite = sprite;
    }

    /// <summary>
    /// May return a bar that is not active, unlike ToolSelectUI.Open, which checks for that.
    /// </summary>
    private static ToolSelectUI? Bar => UIMgr.Current.GetUI<ToolSelectUI>();

    private static int CurRoleIndex => ModuleMgr.Ins.CurModule?.RoleIndex ?? 0;

    /// <summary>The game id and level of the running mini-game (the make-up mode), for its analytics.</summary>
    private static (int gameId, int level) MiniGamePosition() =>
        ModuleMgr.Ins.CurModule is MiniGameBaseModule miniGame ? (MiniGameIds.GetGameID(miniGame.SceneName), MiniGameDataModel.CurLevelIndex) : (0, 0);

    /// <summary>
    /// Builds a card: the frame, the icon, the star badge with its price, the advert lock and the task marker.
    /// Laid out as the bar's row will place it, so the folded height it records is the laid-out one.
    /// </summary>
    public static SelectCard Create(Transform parent, float rowHeight)
    {
        var rt = RectTransform.Create("SelectCard", parent);
        rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
        rt.sizeDelta = Size;
        // For a row height of 300 this is (100, -150), so OnInit records -150 as the folded height
        // and -100 as the raised one.
        rt.anchoredPosition = new Vector2(Size.x / 2, -rowHeight / 2);
        var card = rt.gameObject.AddComponent<SelectCard>();
        card.spriteNormal = HudKit.CardFrame(false);
        card.spriteHighLight = HudKit.CardFrame(true);
        card.imgBorder = UIKit.Picture(UIKit.Fill("Border", rt), card.spriteNormal, sliced: true);
        // The border fills the card, so a tap anywhere on it reaches the button.
        card.imgBorder.raycastTarget = true;
        card.btnBody = rt.gameObject.AddComponent<Button>();
        card.btnBody.targetGraphic = card.imgBorder;
        card.imgIcon = UIKit.Picture(UIKit.Box("Icon", rt, new Vector2(0, 14), new Vector2(140, 140)), ScreenArt.Star);
        card.imgIcon.preserveAspect = true;

        var badge = UIKit.Box("StarBadge", rt, new Vector2(0, 26), new Vector2(150, 56), new Vector2(0.5f, 0));
        card.starEnough = HudKit.Pill(Palette.DeepRose);
        UIKit.Picture(badge, card.starEnough, sliced: true);
        UIKit.Picture(UIKit.Box("Star", badge, new Vector2(-44, 2), new Vector2(44, 44)), ScreenArt.Star);
        card.starTxt = UIKit.Label("Price", badge, new Vector2(18, 2), new Vector2(90, 50), "0", 34, Color.white, bold: true, wrap: false);

        var adLock = UIKit.Box("AdLock", rt, new Vector2(-8, -8), new Vector2(72, 72), new Vector2(1, 1));
        UIKit.Picture(adLock, HudKit.VideoIcon());
        adLock.gameObject.SetActive(false);

        // inside its own corner: hung over the edge, it lay on the advert lock of the card to its left
        var match = UIKit.Box("Match", rt, new Vector2(40, -40), new Vector2(56, 56), new Vector2(0, 1));
        UIKit.Picture(match, UIShapes.ButtonDisc(Palette.DeepMint));
        match.gameObject.SetActive(false);

        // ShowState picks these by position, so the order must stay lock first, badge second.
        card.objAdLock = [adLock.gameObject, badge.gameObject];
        card.objMatchIcon = match.gameObject;
        return card;
    }
}
