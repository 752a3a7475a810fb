using Game.MiniGames.MaoZhan;
using Game.MiniGames.MaoZhan.StandIn;
using Game.Screens;
using Game.Services;
using OrvynSDK;

namespace Game.Boot;

/// <summary>
/// The developer panel: a page of buttons over the game that drives adverts, fills the currencies, unlocks the care
/// levels, switches rewarded adverts, jumps into care level 10 and opens the lucky wheel, the gallery, the settings and the questionnaire. It is drawn only in the Dev environment; its A and D keys, which double and
/// halve the game-time scale, work in every build.
/// </summary>
public sealed class GUITestMgr : SingletonMono<GUITestMgr>
{
    public const int CurrencyGift = 99999;
    private const string TestRewardPlacement = "TestAd";
    private const string CareLevel10Scene = "Level10";
    private const int FeltGoldGrant = 100;
    private const string FeltPoseFolder = "FeltPoses";

    private ImmediateGui? _gui;

    /// <summary>Whether the button page is open.</summary>
    public bool IsShow { get; private set; }

    /// <summary>The panel's drawing, made the first time it is drawn (a Production build never loads its font).</summary>
    public ImmediateGui? Gui => _gui;

    protected override void OnDisable()
    {
        if (_gui is not null) RenderPass.RemoveScreenSpaceLayer(_gui);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.A)) Time.timeScale *= 2;
        if (Input.GetKeyDown(KeyCode.D)) Time.timeScale /= 2;
        _gui?.BeginFrame();
        if (AppConst.Environment == AppEnvironment.Production) return;
        _gui ??= new ImmediateGui(Font.Load(Path.Combine(Application.streamingAssetsPath, LocalizeMgr.DefaultFont)));
        RenderPass.AddScreenSpaceLayer(_gui);
        OnGUI(_gui);
    }

    private void OnGUI(ImmediateGui gui)
    {
        gui.fontSize = Screen.width / 30;
        if (gui.Button(new Rect(500, 50, 400, 100), "Show/Hide")) IsShow = !IsShow;
        if (!IsShow) return;
        gui.TextArea(new Rect(0, 0, 500, 80), string.Format(System.Globalization.CultureInfo.InvariantCulture, "TimeScale={0}", Time.timeScale));
        if (gui.Button(new Rect(50, 50, 400, 100), "ShowBanner")) AdsManager.instance?.ShowBanner(false);
        if (gui.Button(new Rect(50, 200, 400, 100), "CloseLoadUI")) UIMgr.Current.OnClose<LoadUI>();
        if (gui.Button(new Rect(50, 350, 400, 100), "ShowInterstitial")) ShowInterstitial();
        if (gui.Button(new Rect(50, 500, 400, 100), "ShowReward")) ShowReward();
        if (gui.Button(new Rect(50, 650, 400, 100), "星星体力入场卷加满")) FillCurrencies();
        if (gui.Button(new Rect(50, 800, 400, 100), "解锁所有护理游戏")) UnlockAllCareLevels();
        var config = ConfigMgr.Ins.ConfigModel;
        if (gui.Button(new Rect(50, 950, 400, 100), "激励状态：" + (config.showReward != 0 ? "开" : "关")))
            config.showReward = config.showReward != 0 ? 0 : 1;
        if (gui.Button(new Rect(50, 1100, 400, 100), "测试")) OpenCareLevel10();
        if (gui.Button(new Rect(50, 1250, 400, 100), "转盘")) UIMgr.Current.OnOpen<ZhuanPanUI>();
        if (gui.Button(new Rect(50, 1400, 400, 100), "相册")) UIMgr.Current.OnOpen<GalleryUI>();
        if (gui.Button(new Rect(50, 1550, 400, 100), "设置")) UIMgr.Current.OnOpen<SetUI>();
        if (gui.Button(new Rect(50, 1700, 400, 100), "问卷")) UIMgr.Current.OnOpen<WenJuanUI>();
        // nothing in the felt game grants gold, so its gold needles are tried with this
        if (gui.Button(new Rect(500, 200, 400, 100), "毛毡金币+100")) GoldManager.Ins?.GoldAdd(FeltGoldGrant);
        // nothing in the game opens the guide panels: they are looked at from here
        if (gui.Button(new Rect(500, 350, 400, 100), "Guide1")) OpenGuide1();
        if (gui.Button(new Rect(500, 500, 400, 100), "Guide2")) UIMgr.Current.OnOpen<Guide2>();
        if (gui.Button(new Rect(500, 650, 400, 100), "Guide2_Hand")) OpenGuide2Hand();
        if (gui.Button(new Rect(500, 800, 400, 100), "Guide3")) OpenGuide3();
        if (gui.Button(new Rect(500, 950, 400, 100), "关闭引导")) CloseGuides();
        if (gui.Button(new Rect(500, 1100, 400, 100), "毛毡姿势文件")) WriteFeltPoses();
    }

    /// <summary>The care guide with its hand on its way to the HUD's home button.</summary>
    private static void OpenGuide1() => UIMgr.Current.OnOpen<Guide1>(guide =>
    {
        guide.HandleInit();
        guide.OpeanHandle();
    });

    /// <summary>The guide's hand pushing toward its mark without end.</summary>
    private static void OpenGuide2Hand() => UIMgr.Current.OnOpen<Guide2_Hand>(hand =>
    {
        hand.guideHandle.SetActive(true);
        hand.HandleInit();
        hand.OpeanHandle();
    });

    /// <summary>The game list's guide with its tap marker and its frame, over the game list.</summary>
    private static void OpenGuide3()
    {
        var ui = UIMgr.Ins;
        if (ui is null) return;
        void Open() => ui.OnOpen<Guide3>(guide =>
        {
            guide.OpenClick();
            guide.OpenGuideFram();
        });
        if (ui.GetUI<GameListUI>() is { activeSelf: true }) Open();
        else
        {
            ui.GetUI<BottomMenuUI>()?.GoGameListUI();
            // the guide's hole is cut where the first card stands once the list has slid in
            GameRoot.Current.After(GameListUI.SlideSeconds + 0.1f, Open);
        }
    }

    private static void CloseGuides()
    {
        var ui = UIMgr.Ins;
        if (ui is null) return;
        ui.GetUI<Guide2>()?.DeleteShader();
        ui.GetUI<Guide3>()?.DeleteShader();
        ui.OnClose<Guide1>();
        ui.OnClose<Guide2>();
        ui.OnClose<Guide2_Hand>();
        ui.OnClose<Guide3>();
    }

    /// <summary>Care level 10, found by its scene name: the panel knows the module shell, not the levels.</summary>
    private static void OpenCareLevel10()
    {
        if (ModuleMgr.FindModuleType(CareLevel10Scene) is { } level) ModuleMgr.Ins.LoadModule(level);
    }

    /// <summary>The author's pass over every stand-in felt figure, its pose files written into the data folder.</summary>
    private static void WriteFeltPoses()
    {
        foreach (var path in FeltPoseAuthoring.WriteAll(Util.GetFolderInPersist(FeltPoseFolder))) Debug.Log($"Felt pose file written: {path}");
    }

    private static void ShowInterstitial()
    {
        if (AdsManager.instance?.IsAvailableInterstitial() != true)
        {
            Debug.LogError("！！！！！！插屏没有准备好！！！！！！");
            return;
        }
        Debug.LogError("！！！！！！插屏开始播放！！！！！！");
        AdMgr.Ins.ShowInterstitial(null, null, null, -1);
    }

    /// <summary>Straight to the SDK, not through the advert policy: no caller's reward is attached.</summary>
    private static void ShowReward()
    {
        if (AdsManager.instance is not { } ads || !ads.IsAvailableRewardVideo(TestRewardPlacement))
        {
            Debug.LogError("！！！！！！激励没有准备好！！！！！！");
            return;
        }
        Debug.LogError("！！！！！！激励开始播放！！！！！！");
        ads.ShowRewardVideo(TestRewardPlacement);
    }

    private static void FillCurrencies()
    {
        MiniGameDataModel.AddStars(CurrencyGift);
        EventMgr.Notify(EGameUI.OpenStar);
        EconomyDataModel.AddTickets(CurrencyGift);
    }

    private static void UnlockAllCareLevels()
    {
        for (int i = 0; i < CareLevelDataModel.allLevelParam.Count; i++) CareLevelDataModel.SetLevelUnlock(i);
    }
}
