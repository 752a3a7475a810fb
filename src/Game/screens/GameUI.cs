using Game.Care.Engine.End;
using Game.Care.Engine.Steps;
using Game.Care.Engine.Hud;
using Game.Services;

namespace Game.Screens;

/// <summary>
/// The screen over every care level: next step, back home, the capture button, the painting progress bar, the star
/// counter and the skip button. It talks to the level only through notifications. The next button is where the
/// between-steps interstitial and the bubble offer are decided.
/// </summary>
[UI("GameUI", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class GameUI : BaseUI
{
    /// <summary>The bar travels its whole length in this time at most, so it keeps up with reports every frame.</summary>
    public const float ProgressSeconds = 0.5f;

    /// <summary>How long a full bar stays in view before a hide asked for while it was filling takes it away.</summary>
    public const float FullBarSeconds = 0.3f;

    /// <summary>Card steps in a row left without taking a locked card before the bubble offer comes.</summary>
    public const int BubbleStreak = 2;

    public const string BackHomeTextId = "ID_19";

    public Button btnNextStep = null!;
    public Button btnBackHome = null!;

    /// <summary>The hint hand that level tools show and hide.</summary>
    public GameObject animWuXianShou = null!;

    public Slider slider = null!;

    /// <summary>Level 6's scab page panel; level 6 drives it.</summary>
    public GameObject role6XueJia = null!;

    /// <summary>The star counter; its child "Text" shows the balance.</summary>
    public GameObject starCount = null!;

    /// <summary>The skip button; level tools show it and bind their own skip to it.</summary>
    public GameObject btnSkip = null!;

    public Button btnCap = null!;

    /// <summary>Candidate icons of the bubble offer.</summary>
    private readonly List<Sprite> _sprites = new();

    public IReadOnlyList<Sprite> BubbleCandidates => _sprites;

    private static BaseModule? CurModule => ModuleMgr.Ins.CurModule;
    private static int RoleIndex => CurModule?.RoleIndex ?? 0;

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        btnNextStep.BindEvent(OnBtnNextStepClick);
        btnBackHome.BindEvent(OnBtnBackHomeClick);
        btnCap.BindEvent(OnClickBtnCap);
        Show(btnNextStep, false);
        animWuXianShou.SetActive(false);
        Show(btnCap, false);
        this.RegHandler(EStep.OnStepFinish, OnStepFinish);
        this.RegHandler(EStep.OnBackStep, OnBackStep);
        this.RegHandler(EStep.OnStartNextStep, OnStartNextStep);
        this.RegHandler(EStep.OnLevelEnd, OnLevelEnd);
        this.RegHandler(EGameUI.UpdateProgress, UpdateProgress);
        this.RegHandler(EGameUI.HideProgress, HideProgress);
        this.RegHandler(EGameUI.OpenStar, OpenStar);
        this.RegHandler(EGameUI.CloseStar, CloseStar);
        this.RegHandler(EQiPaoUI.IsOpenQiPaoUI, OpenQiPaoUI);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        Show(btnNextStep, false);
        animWuXianShou.SetActive(false);
        slider.gameObject.SetActive(false);
        role6XueJia.SetActive(false);
        Show(btnBackHome, true);
    }

    private void OnStepFinish(ITuple? obj)
    {
        if (obj is null || obj.Length == 0) Show(btnNextStep, true, breathe: true);
        else if (obj[0] is true) Show(btnCap, true, breathe: true);
    }

    private void OnBackStep(ITuple? obj) => Show(btnNextStep, false);

    private void OnStartNextStep(ITuple? obj) => Show(btnNextStep, false);

    private void OnLevelEnd(ITuple? obj) => Show(btnBackHome, false);

    /// <summary>Where the bar is heading; a tween restarted at each report would never move, so the bar chases this instead.</summary>
    private float _progressTarget;

    /// <summary>Seconds left to show a full bar before hiding it; negative while no hide is waiting.</summary>
    private float _hideCountdown = -1;

    private void UpdateProgress(ITuple? obj)
    {
        if (obj is not { Length: > 0 } || obj[0] is not float value) return;
        if (!slider.gameObject.activeSelf)
        {
            slider.value = 0;
            slider.gameObject.SetActive(true);
        }
        _hideCountdown = -1;
        _progressTarget = Mathf.Clamp01(value);
    }

    /// <summary>A bar heading for full is first seen full, then hidden; any other is hidden at once.</summary>
    private void HideProgress(ITuple? obj)
    {
        if (slider.gameObject.activeSelf && _progressTarget >= 1)
        {
            if (_hideCountdown < 0) _hideCountdown = FullBarSeconds;
            return;
        }
        CloseBar();
    }

    private void CloseBar()
    {
        _hideCountdown = -1;
        _progressTarget = 0;
        slider.value = 0;
        slider.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!slider.gameObject.activeSelf) return;
        slider.value = Mathf.MoveTowards(slider.value, _progressTarget, Time.deltaTime / ProgressSeconds);
        if (_hideCountdown < 0 || slider.value < 1) return;
        _hideCountdown -= Time.deltaTime;
        if (_hideCountdown <= 0) CloseBar();
    }

    private void OpenStar(ITuple? obj)
    {
        Util.Log("OpenStar");
        starCount.SetActive(true);
        ChangeStarCount();
    }

    private void CloseStar(ITuple? obj)
    {
        Util.Log("CloseStar");
        starCount.SetActive(false);
    }

    public void ChangeStarCount()
    {
        if (starCount.transform.Find("Text")?.gameObject.GetComponent<Text>() is { } text)
            text.text = MiniGameDataModel.CurTotalStarCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The next button: the interstitial it may bring comes first, and the next step starts once that is closed, so no
    /// step's opening animation plays hidden under an advert.
    /// </summary>
    public void OnBtnNextStepClick()
    {
        if (CurModule?.CurModuleType == ModuleType.Care) QiPaoUIRelated();
        int role = RoleIndex;
        var module = CurModule;
        void StartNextStep()
        {
            if (ModuleMgr.Ins.CurModule != module) return;
            if (ToolSelectUI.Open is { toolSelectModule: not ToolSelectModule.StepBack }) EventMgr.Notify(EToolSelectEvent.NextStep);
            int step = BaseStepMgr.CurStepIndex;
            if (step != 0) DaDianMgr.TaskEvent("hlstart", "content", "overtool", "role", role, "step", role == 1 ? step - 2 : step);
            EventMgr.Notify(EStep.OnStartNextStep);
        }
        var spacing = ConfigMgr.Ins.ConfigModel.ShowInterstitialTime;
        if (role == 1) ShowInterstitial(spacing.Level1ShowInterstitialTime, StartNextStep);
        else if (role != 0) ShowInterstitial(spacing.OtherLevelShowInterstitialTime, StartNextStep);
        else StartNextStep();
    }

    /// <summary>An interstitial spaced by <paramref name="time"/> seconds; <paramref name="then"/> runs once it has closed, or at once when none opens.</summary>
    public void ShowInterstitial(float time, Action? then = null)
    {
        int role = RoleIndex;
        AdMgr.Ins.ShowInterstitialThen(then ?? (() => { }),
            () => DaDianMgr.ShowEvent("hlstart", "content", "auto", "role", role, "adtpye", 0, "source", "juese"),
            () => DaDianMgr.TaskEvent("inter", "content", "triger", "source", "juese"),
            time);
    }

    public void OnBtnBackHomeClick() => AskToLeave();

    /// <summary>The question whether to leave the level for home, as the home button and the back key ask it.</summary>
    public static void AskToLeave() =>
        UIMgr.Current.OnOpen<DoubleBtnPopupUI>(new DoubleBtnPopupUI.Args(() => ModuleMgr.Ins.UnloadCurModule(isPlayInterAd: true), null, BackHomeTextId));

    public void OnClickBtnCap()
    {
        DaDianMgr.TaskEvent("hlstart", "content", "overtool", "role", RoleIndex, "step", BaseStepMgr.CurStepIndex);
        UIMgr.Current.OnOpen<CaptureUI>(_ => UIMgr.Current.OnClose<GameUI>());
    }

    /// <summary>Opens level 6's scab panel with its page lying flat; <paramref name="worldLocal"/> is not used, the panel has its own place.</summary>
    public void OpeanRole6XueJia(Transform? worldLocal, Action? onFlipStart, Action? onFlipFinish)
    {
        role6XueJia.SetActive(true);
        if (role6XueJia.GetComponent<SiXueJiaTool>() is { } panel) panel.OnInit(onFlipStart, onFlipFinish);
        else Debug.LogWarning("GameUI: the scab panel has no SiXueJiaTool.");
    }

    public void CloseRole6XueJia() => role6XueJia.SetActive(false);

    public void OpennBtnSkip() => btnSkip.SetActive(true);

    public void CloseBtnSkip() => btnSkip.SetActive(false);

    /// <summary>Shows the skip button with <paramref name="onSkip"/> as its only action, with the click sound; each tool that offers a skip rebinds it.</summary>
    public void BindSkip(Action onSkip)
    {
        var button = btnSkip.GetComponent<Button>()!;
        button.onClick.RemoveAllListeners();
        button.BindEvent(onSkip);
        btnSkip.SetActive(true);
    }

    /// <summary>
    /// Counts card steps left without taking a locked card; the second in a row brings the bubble offer. With the
    /// offer switched off nothing counts and nothing opens, whatever the counter stood at.
    /// </summary>
    public void QiPaoUIRelated()
    {
        if (!ConfigMgr.Ins.ConfigModel.shangYe3.qiPaoIsOpen) return;
        Util.Log($"curContinuousSelectionIncentive:{QiPaoDataClass.curContinuousSelectionIncentive}");
        switch (QiPaoDataClass.isSelectDifferentIcon)
        {
            case 2:
                QiPaoDataClass.curContinuousSelectionIncentive = 0;
                break;
            case 1:
                QiPaoDataClass.curContinuousSelectionIncentive += 1;
                break;
        }
        QiPaoDataClass.isSelectDifferentIcon = 0;
        int role = RoleIndex;
        if (QiPaoDataClass.curContinuousSelectionIncentive < BubbleStreak || role == 9) return;
        QiPaoDataClass.curContinuousSelectionIncentive = 0;
        if (role is 0 or 7) return;
        ResMgr.LoadAssetAsync<SpriteAtlas>(BaseEndCompare.IconAtlasKey(role), atlas =>
        {
            if (atlas is null || !this.IsAlive()) return;
            _sprites.Clear();
            _sprites.AddRange(BaseEndCompare.OfferableSprites(atlas));
            EventMgr.Notify(EQiPaoUI.IsOpenQiPaoUI);
        });
    }

    private void OpenQiPaoUI(ITuple? obj)
    {
        var icon = _sprites.FirstOrDefault(s => !IconDataClass.GetToolIsUnLock(IconDataClass.IconName(s)));
        if (icon is null) return;
        var name = IconDataClass.IconName(icon);
        UIMgr.Current.OnOpen<QiPaoUI>(new QiPaoUI.Args(icon, () => IconDataClass.SetToolUnlock(name, true), () => IconDataClass.SetToolUnlock(name, false)));
    }

    /// <summary>The next and capture buttons breathe while they wait, so the player sees where to go on.</summary>
    private static void Show(Button button, bool shown, bool breathe = false)
    {
        var go = button.gameObject;
        go.transform.DOKill();
        go.transform.localScale = Vector3.one;
        go.SetActive(shown);
        if (shown && breathe) go.transform.DOScale(1.08f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(go);
    }

    [AssetBuilder("UI/GameUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent) => GameUITemplate.Build(parent);
}
