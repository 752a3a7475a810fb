using System.Collections;
using System.Globalization;
using DefaultNamespace.Logic.Level8;
using Game.Care.Engine.End;
using Game.MakeUp;
using Game.Screens.Art;
using Game.Services;
using Core.Mgr.TimerMgr;
using Logic.Global;

namespace Game.Screens;

/// <summary>
/// The care-level finish screen, after the photo: the level's before-and-after comparison, which the player wipes
/// across with a drag, the treasure-chest bar, and the ways on by the client (role): home, replay, or on into level 1's
/// second client, the make-up mode or the carpet mini-game. Each opening counts the play, may ask once for a store
/// review and unlocks the next care level.
/// </summary>
[UI("RoleFinishUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class RoleFinishUI : BaseUI, IDragHandler
{
    public const string ReviewAskedKey = "FinishAccess";
    public const float DividerSlideSeconds = 1f;
    public const float ChestOpenDelay = 1f;
    public const float DragFactor = 3f;

    /// <summary>The divider's round handle, in canvas units.</summary>
    public const float DividerHandleSize = 150;

    /// <summary>The height, above the screen's bottom edge, of the row holding a home button and the continue button.</summary>
    public const float ButtonRowY = 290;

    /// <summary>Where the home button stands in that row, left of the continue button.</summary>
    public const float RowHomeX = -350;
    public const string SpriteMaskName = "SpriteMask";
    private const string HandleName = "Handle";

    public GameObject ADInsideUI = null!;
    public Slider baoXiangSlider = null!;
    public GameObject baoXiangObj = null!;
    public Text txtBaoXiang = null!;
    public Button btnBackHome = null!;
    public Button btnBackHomeLeft = null!;
    public Button btnContinue = null!;
    public Text txtContinue = null!;

    /// <summary>The divider of the before/after view; its anchored x runs from 0 to the canvas width.</summary>
    public RectTransform transHintView = null!;

    public GameObject objHintHand = null!;

    /// <summary>The comparison's "SpriteMask", whose world x splits the before and after pictures.</summary>
    public Transform? transSpriteMask;

    public float curSliderValue;
    public bool isCanDrag;

    /// <summary>The comparison this opening loaded, once it has arrived.</summary>
    public BaseEndCompare? EndCompare { get; private set; }

    /// <summary>The board that shows the comparison's photo, which the divider keeps to.</summary>
    private ComparisonBoard? _board;

    /// <summary>The client of the current care level: its number, 0 for level 1's first client.</summary>
    public static int Role => ModuleMgr.Ins.CurModule?.RoleIndex ?? -999;

    /// <summary>The level's comparison template built ahead by <see cref="Prepare"/>, held until the screen makes its copy.</summary>
    private static AssetHandle _preparedCompare;

    // a new session's catalogue holds no template of the last one
    [SessionReset]
    private static void ResetSession() => _preparedCompare = default;

    /// <summary>
    /// Builds what the screen's opening would build in its first frames, a frame at a time while the photo screen
    /// before it shows: the screen's template, the level's comparison and the offer's window, their pictures and the
    /// board's painted on workers meanwhile. The screen, the comparison and the offer then open from them as they
    /// would have.
    /// </summary>
    public static void Prepare()
    {
        if (ModuleMgr.Ins.CurModule is not { CurModuleType: ModuleType.Care } module) return;
        ComparisonBoard.PaintAhead();
        var ui = UIMgr.Current;
        ui.Prepare<RoleFinishUI>(() =>
        {
            if (ModuleMgr.Ins.CurModule != module || _preparedCompare.IsValid()) return;
            ResMgr.LoadAssetAsync<GameObjectTemplate>(EndCompareKey(module.SceneName), (_, handle) =>
            {
                if (_preparedCompare.IsValid()) AssetCatalogue.Release(_preparedCompare);
                _preparedCompare = handle;
                if (!BaseEndCompare.RolesWithoutOffer.Contains(module.RoleIndex)) ui.Prepare<PropsUnlockUI>();
            }, null);
        });
    }

    /// <summary>The key of a level's comparison.</summary>
    public static string EndCompareKey(string sceneName) => sceneName + "Prefab/EndCompare.prefab";

    private static float CanvasWidth => UIMgr.Current.CanvasSize.x;

    /// <summary>Back on the finish screen is its own way home: the level is done, so there is nothing to lose.</summary>
    protected override Button? BackButton => btnBackHome.gameObject.activeInHierarchy ? btnBackHome : btnBackHomeLeft;

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        btnBackHome.gameObject.SetActive(false);
        btnBackHomeLeft.gameObject.SetActive(false);
        btnContinue.gameObject.SetActive(false);
        baoXiangObj.SetActive(false);
        int role = Role;
        switch (role)
        {
            case 0:
                btnContinue.gameObject.SetActive(true);
                btnBackHome.gameObject.SetActive(true);
                // beside the continue button, in the row below the divider's handle
                btnBackHome.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(RowHomeX, ButtonRowY);
                break;
            case 5 or 8 or 9:
                btnBackHomeLeft.gameObject.SetActive(true);
                btnContinue.gameObject.SetActive(true);
                break;
            default:
                btnBackHome.gameObject.SetActive(true);
                break;
        }
        txtContinue.text = LocalizeMgr.Current.GetLocalizedValue(role switch { 5 => "UI_GoMakeUp", 8 => "UI_MoreCarpets", 9 => "UI_PlayAgain", _ => "UI_Continue" });
        btnBackHome.BindEvent(OnBtnBackHomeClick);
        btnBackHomeLeft.BindEvent(OnBtnBackHomeClick);
        btnContinue.BindEvent(OnClickBtnContinue);
        if (UIMgr.Current.GetUI<QiPaoUI>() is not null) UIMgr.Current.OnClose<QiPaoUI>();
    }

    public override void OnOpen()
    {
        base.OnOpen();
        var config = ConfigMgr.Ins.ConfigModel;
        ADInsideUIBanner.ShowOn(ADInsideUI, config.ADInsideUI_settlement);
        InitEndCompare();
        int role = Role;
        CountThePlay(role);
        AskForReview(role);
        if (!(role == 8 && Level8DataModel.MeansOfEntryDiTan)) CareLevelDataModel.UnlockNextLevel();
        DaDianMgr.ShowEvent("over", "content", "open", "role", role);
        WenJuanData.CurDayIsFinishRoleIndex++;
        Tween.To(() => transHintView.anchoredPosition.x, x =>
            {
                transHintView.anchoredPosition = transHintView.anchoredPosition with { x = x };
                UpdateMaskPos();
            }, CanvasWidth / 2, DividerSlideSeconds)
            .OnComplete(() => isCanDrag = true)
            .SetLink(gameObject);
        if (role is not (0 or 7) && config.shangYe3.baoXiangIsOpen) ChargeTheChest(role, config.shangYe3.baoXiangOpenNum);
    }

    /// <summary>Loads the level's comparison with no parent; the level's scene or the uninstall notification removes it.</summary>
    public void InitEndCompare()
    {
        var module = ModuleMgr.Ins.CurModule;
        if (module is null) return;
        ResMgr.InstantiateAsync(EndCompareKey(module.SceneName), null, go =>
        {
            // the copy holds the template now
            if (_preparedCompare.IsValid()) AssetCatalogue.Release(_preparedCompare);
            _preparedCompare = default;
            if (go is null) return;
            if (ModuleMgr.Ins.CurModule != module || !this.IsAlive())
            {
                Destroy(go);
                return;
            }
            EndCompare = go.GetComponent<BaseEndCompare>();
            EndCompare?.OnInit();
            transSpriteMask = go.transform.Find(SpriteMaskName);
            _board = go.GetComponentInChildren<ComparisonBoard>();
            UpdateMaskPos();
        });
    }

    private static void CountThePlay(int role)
    {
        if (role == 0) return;
        if (role == 8 && Level8DataModel.FinishCount != 0) MiniGameDataModel.CurPlayMiniGameCount++;
        else MiniGameDataModel.CurPlayCount++;
    }

    /// <summary>Asks for a store review once: a new player after level 1, a returning one at the second play of either kind.</summary>
    private static void AskForReview(int role)
    {
        if (PlayerPrefs.HasKey(ReviewAskedKey)) return;
        bool oldPlayer = UserDataModel.IsOldPlayer;
        bool newPlayerAsks = role == 1 && !oldPlayer;
        bool returningAsks = role != 0 && oldPlayer && (MiniGameDataModel.CurPlayCount == 2 || MiniGameDataModel.CurPlayMiniGameCount == 2);
        if (!newPlayerAsks && !returningAsks) return;
        Util.Log(newPlayerAsks ? "<Color=red>我是新用户！！！！！</color>" : "<Color=red>我是老用户！！！！！</color>");
        PluginMgr.Ins?.StartAppReview();
        PlayerPrefs.SetInt(ReviewAskedKey, 1);
    }

    private void ChargeTheChest(int role, int openCount)
    {
        baoXiangObj.SetActive(true);
        bool eyeShadowsUsedUp = role == 9 && Level9DataModel.CurUnlockYanYingIndex > Level9DataModel.LastOfferableYanYing;
        if (!eyeShadowsUsedUp) BaoXiangDataClass.curBaoXiangChongNengNum++;
        int charge = BaoXiangDataClass.curBaoXiangChongNengNum;
        txtBaoXiang.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(charge, openCount), openCount);
        curSliderValue = openCount > 0 ? (float)charge / openCount : 1;
        StartCoroutine(LerpByTime(1));
        if (charge < openCount) return;
        if (UIMgr.Current.GetUI<QiPaoUI>() is not null) UIMgr.Current.OnClose<QiPaoUI>();
        Util.OpenRayMask();
        this.After(ChestOpenDelay, () =>
        {
            Util.CloseRayMask();
            BaoXiangDataClass.curBaoXiangChongNengNum = 0;
            UIMgr.Current.OnOpen<BaoXiangUI>();
            baoXiangSlider.value = 0;
        });
    }

    /// <summary>Runs the bar toward its target, closer each frame by the share of <paramref name="duration"/> gone so far.</summary>
    public IEnumerator LerpByTime(float duration)
    {
        float t = 0;
        while (true)
        {
            t += Time.deltaTime / duration;
            var v = baoXiangSlider.value;
            baoXiangSlider.value = v + (curSliderValue - v) * Mathf.Clamp01(t);
            if (t >= 1) yield break;
            yield return null;
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!isCanDrag) return;
        objHintHand.SetActive(false);
        var (left, right) = DividerRange();
        float x = Mathf.Clamp(transHintView.anchoredPosition.x + DragFactor * eventData.delta.x, left, right);
        transHintView.anchoredPosition = transHintView.anchoredPosition with { x = x };
        UpdateMaskPos();
    }

    /// <summary>
    /// Where the divider may go, in canvas units: across the photo once the board shows it, so it never floats off
    /// over the backdrop; before that, anywhere its round handle stays whole on the screen.
    /// </summary>
    private (float Left, float Right) DividerRange()
    {
        if (PhotoOnCanvas() is { } photo) return (photo.xMin, photo.xMax);
        return (DividerHandleSize / 2, CanvasWidth - DividerHandleSize / 2);
    }

    /// <summary>The photo's place on the canvas (x from the left edge, y from the middle), while the board shows it.</summary>
    private Rect? PhotoOnCanvas()
    {
        if (_board is not { IsShown: true } board || GameCamera.Current.gameCamera is not { } camera || Screen.width <= 0) return null;
        var min = camera.WorldToScreenPoint(new Vector3(board.PhotoArea.xMin, board.PhotoArea.yMin, 0));
        var max = camera.WorldToScreenPoint(new Vector3(board.PhotoArea.xMax, board.PhotoArea.yMax, 0));
        float k = CanvasWidth / Screen.width, middle = Screen.height / 2f;
        return Rect.MinMax(min.x * k, (min.y - middle) * k, max.x * k, (max.y - middle) * k);
    }

    /// <summary>
    /// The divider spans the photo's height, and its handle hangs just below the picture, on the frame, with the
    /// hint hand on it: on the photo either would sit on what the level changed (her lips, her eyes).
    /// </summary>
    private void FitDividerToPhoto()
    {
        if (PhotoOnCanvas() is not { } photo) return;
        transHintView.sizeDelta = transHintView.sizeDelta with { y = photo.height };
        transHintView.anchoredPosition = transHintView.anchoredPosition with { y = photo.center.y };
        var underPhoto = new Vector2(0, -photo.height / 2 - DividerHandleSize / 2);
        if (transHintView.transform.Find(HandleName)?.GetComponent<RectTransform>() is { } handle) handle.anchoredPosition = underPhoto;
        objHintHand.GetComponent<RectTransform>()!.anchoredPosition = underPhoto;
    }

    /// <summary>Puts the comparison's mask under the divider; nothing before the comparison has arrived.</summary>
    public void UpdateMaskPos()
    {
        if (!transSpriteMask.IsAlive() || GameCamera.Current.gameCamera is not { } camera) return;
        FitDividerToPhoto();
        float screenX = transHintView.anchoredPosition.x / CanvasWidth * Screen.width;
        var world = camera.ScreenToWorldPoint(new Vector3(screenX, 0, 0));
        transSpriteMask!.position = new Vector3(world.x, world.y, 0);
    }

    public void OnBtnBackHomeClick()
    {
        EventMgr.Notify(EEndCommpare.UninstallEndCommon);
        UIMgr.Current.OnClose<RoleFinishUI>();
        ModuleMgr.Ins.UnloadCurModule(isPlayInterAd: true);
    }

    public void OnClickBtnContinue()
    {
        switch (Role)
        {
            case 8:
                GoToDiTanMiniGame();
                break;
            case 5:
                GoToMakeUpMiniGame();
                break;
            case 0:
                ContinueLevelOne();
                break;
            default:
                ModuleMgr.Ins.ReloadCurModule();
                break;
        }
    }

    /// <summary>The carpet level starts over as the carpet mini-game, for its ticket.</summary>
    public void GoToDiTanMiniGame()
    {
        if (!MiniGameBaseModule.MiniGameEnterTicketsCheck(StrConst.DiTan)) return;
        Level8DataModel.MeansOfEntryDiTan = true;
        Level8DataModel.FinishCount = Level8DataModel.FinishCountMiniGame == -1 ? 1 : Level8DataModel.FinishCountMiniGame;
        ModuleMgr.Ins.ReloadCurModule();
    }

    /// <summary>On into the make-up mode with the client the saved road gives, for a ticket unless every client is open for this run.</summary>
    public void GoToMakeUpMiniGame()
    {
        DaDianMgr.TaskEvent("over", "content", "change", "role", Role, status: true);
        if (!MakeUpDataModel.MakeUpRoleIsUnLock && !MiniGameBaseModule.MiniGameEnterTicketsCheck(StrConst.MakeUp)) return;
        ModuleMgr.Ins.LoadModule<MakeUpModule>(ValueTuple.Create(NextMakeUpClient()));
    }

    /// <summary>The first client before any was finished, the last one played once all are, else the one at the saved position.</summary>
    public static string NextMakeUpClient()
    {
        var roles = MiniGameDataModel.roleList;
        int position = MakeUpDataModel.SaveCurMakeUpRoleLevelCount;
        if (roles.Count == 0 || position >= roles.Count) return MakeUpDataModel.SaveMakeUpRoleName;
        return roles[Math.Max(0, position)];
    }

    /// <summary>Level 1 goes on with its second client in the same scene.</summary>
    private void ContinueLevelOne()
    {
        UIMgr.Current.OnClose<RoleFinishUI>();
        const string firstPlayKey = "isFirstPlayLevel1";
        DaDianMgr.TaskEvent("hlstart", "content", "huli_over", "role", 0, status: true);
        DaDianMgr.ClickEvent("hlstart", "content", "huli_open", "role", 1, "again", PlayerPrefs.HasKey(firstPlayKey) ? -1 : 1, "from", 2);
        PlayerPrefs.SetInt(firstPlayKey, 1);
        EventMgr.Notify(EStep.OnStartNextStep);
        EventMgr.Notify(EEndCommpare.UninstallEndCommon);
        UIMgr.Current.OnOpen<GameUI>();
    }

    [AssetBuilder("UI/RoleFinishUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<RoleFinishUI>(parent);
        var root = ui.GetComponent<RectTransform>()!;
        ui.gameObject.AddComponent<EmptyRaycast>();
        BuildDivider(ui, root);
        var ribbon = UIKit.Box("Ribbon", root, new Vector2(0, -270), new Vector2(760, 150), new Vector2(0.5f, 1));
        UIKit.Picture(ribbon, HudKit.Pill(Palette.DeepRose), sliced: true);
        UIKit.Label("Title", ribbon, new Vector2(0, 2), new Vector2(700, 120), ScreenTemplate.Caption("UI_Finished"), 64, Palette.White, bold: true, wrap: false);
        foreach (var (x, y, size) in new[] { (-200f, 130f, 130f), (0f, 160f, 170f), (200f, 130f, 130f) })
        {
            var star = UIKit.Box("Star", ribbon, new Vector2(x, y), new Vector2(size, size));
            UIKit.Picture(star, ScreenArt.Star);
            star.transform.localScale = Vector3.zero;
            star.transform.DOScale(1f, 0.45f).SetDelay(0.25f + (x + 200) / 1000f).SetEase(Ease.OutBack).SetLink(star.gameObject);
        }
        BuildChestBar(ui, root);
        // the buttons stand in the strip between the photo's frame and the advert banner, clear of both and of each other
        ui.btnBackHome = UIKit.RoundButton("BtnBackHome", root, new Vector2(0, 265), 190, Palette.Rose, HudKit.HomeIcon(), new Vector2(0.5f, 0));
        // the home-and-continue row stands low enough that the divider's handle, hanging under the photo, stays clear
        ui.btnBackHomeLeft = UIKit.RoundButton("BtnBackHomeLeft", root, new Vector2(RowHomeX, ButtonRowY), 170, Palette.Rose, HudKit.HomeIcon(), new Vector2(0.5f, 0));
        var next = UIKit.Box("BtnContinue", root, new Vector2(40, ButtonRowY), new Vector2(460, 160), new Vector2(0.5f, 0));
        var face = UIKit.Picture(next, HudKit.Pill(Palette.Jade), sliced: true);
        face.raycastTarget = true;
        ui.btnContinue = next.gameObject.AddComponent<Button>();
        ui.btnContinue.targetGraphic = face;
        ui.txtContinue = UIKit.Label("Text", next, new Vector2(0, 8), new Vector2(420, 120), "", 56, Palette.White, bold: true, wrap: false);
        var banner = ADInsideUIBanner.Create(root.transform);
        var bannerRect = banner.GetComponent<RectTransform>()!;
        bannerRect.anchorMin = bannerRect.anchorMax = new Vector2(1, 0);
        bannerRect.anchoredPosition = new Vector2(-150, 300);
        banner.transform.localScale = new Vector3(0.7f, 0.7f, 1);
        ui.ADInsideUI = banner.gameObject;
        return ui.gameObject;
    }

    /// <summary>The wipe's divider: a white line with a round handle, and the hand that shows how to drag it.</summary>
    private static void BuildDivider(RoleFinishUI ui, RectTransform root)
    {
        var divider = UIKit.Box("HintView", root, new Vector2(0, -20), new Vector2(12, 920), new Vector2(0, 0.5f));
        UIKit.Picture(divider, UIShapes.Pill, Palette.White, sliced: true);
        UIKit.Picture(UIKit.Box(HandleName, divider, Vector2.zero, new Vector2(DividerHandleSize, DividerHandleSize)), FinishArt.DividerHandle);
        ui.transHintView = divider;
        // the hand lies on the handle, clear of the button row below, and sways the way it drags; the words stand beside it
        var hint = UIKit.Box("HintHand", divider, new Vector2(0, -170), new Vector2(360, 200));
        var hand = UIKit.Box("Hand", hint, new Vector2(40, 0), new Vector2(130, 130));
        UIKit.Picture(hand, HomeArt.Hand);
        hand.DOAnchorPosX(-40, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(hand.gameObject);
        var caption = UIKit.Box("Caption", hint, new Vector2(DividerHandleSize / 2 + 200, 0), new Vector2(360, 64));
        UIKit.Picture(caption, HudKit.Pill(Palette.Plum.WithAlpha(0.8f)), sliced: true);
        UIKit.Label("Text", caption, new Vector2(0, 3), new Vector2(340, 60), ScreenTemplate.Caption("UI_DragToCompare"), 32, Palette.White, bold: true, wrap: false);
        ui.objHintHand = hint.gameObject;
    }

    /// <summary>The chest's charge: a bar that fills toward the chest, with the count beside it.</summary>
    private static void BuildChestBar(RoleFinishUI ui, RectTransform root)
    {
        var group = UIKit.Box("BaoXiang", root, new Vector2(0, -440), new Vector2(720, 150), new Vector2(0.5f, 1));
        var back = UIKit.Picture(UIKit.Box("Back", group, new Vector2(-30, 0), new Vector2(620, 96)), HudKit.Pill(Palette.Cream), sliced: true);
        back.raycastTarget = false;
        ui.baoXiangSlider = UIKit.Bar("Slider", group.transform, new Vector2(-70, 0), new Vector2(460, 40));
        ui.baoXiangSlider.value = 0;
        ui.txtBaoXiang = UIKit.Label("Count", group, new Vector2(200, 0), new Vector2(120, 60), "", 38, Palette.Plum, bold: true, wrap: false);
        UIKit.Picture(UIKit.Box("Chest", group, new Vector2(300, 10), new Vector2(150, 150)), FinishArt.Chest);
        ui.baoXiangObj = group.gameObject;
    }
}
