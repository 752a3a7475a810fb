using Game.Screens;
using Game.Services;
using OrvynSDK;
using OrvynSDK.Desktop;

namespace Game.Tests.core.modules;

/// <summary>
/// A headless session at home: the global module loaded through the real module manager, with the development log on
/// so analytics lines can be read. A returning player by default, so the home page stays instead of entering a level.
/// The day's automatic wheel has already popped. Given a language, the session shows the packed texts in it; given a data folder, it plays on that player's data.
/// </summary>
public sealed class ModuleSession : IDisposable
{

    public ModuleSession(bool returningPlayer = true, int seed = 1234, SystemLanguage? language = null, string? dataDir = null)
    {
        AppConst.Environment = AppEnvironment.Dev;
        SDKManager.nativeLayer = new DesktopSdkLayer();
        Game = new GameTestHost(dataDir, seed: seed);
        EngineObject.DontDestroyOnLoad(Game.Root.gameObject);
        ConfigMgr.Ins.ParseMainConfig("{}");
        if (language is { } shown)
        {
            Application.ForceLanguage(shown);
            LocalizeMgr.Current.OnInit(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "PackedAssets", "Local", ConfigMgr.MultiLanguageFileName)));
        }
        CareLevelDataModel.OnInit();
        MiniGameDataModel.OnInit();
        AdMgr.Ins.MonotonicSeconds = () => Time.realtimeSinceStartup;
        AdMgr.Ins.OnInit();
        if (returningPlayer) UserDataModel.IsFirstEnterCareGame = false;
        // the day's automatic wheel and the holiday pop-ups count as shown, so they cover no test's home screen
        ZhuanPanDataClass.curDayNumberOfPopZhuanPan = 1;
        PlayerPrefs.SetInt(WenJuanUI.SJBShownKey, 1);
        PlayerPrefs.SetInt(WenJuanUI.SDShownKey, 1);
        Modules.LoadModule<GlobalModule>();
        Game.StepUntil(() => UI.GetUI<HomePageUI>() is not null, 60);
    }

    public GameTestHost Game { get; }
    public static ModuleMgr Modules => ModuleMgr.Ins;
    public static UIMgr UI => UIMgr.Current;
    public FakeAds Ads => FakeAds.instance!;

    public IEnumerable<string> Log => Game.Host.LogLines.Select(l => l.text);

    /// <summary>The analytics lines of one action, e.g. "huli_open".</summary>
    public List<string> Analytics(string action) => Log.Where(l => l.Contains("***") && l.Contains("|" + action + "|")).ToList();

    public bool IsShown<T>() where T : BaseUI => UI.GetUI<T>() is { activeSelf: true };

    /// <summary>Opens a screen, with its arguments when given, and steps until it is there.</summary>
    public T Open<T>(IScreenArgs<T>? args = null) where T : BaseUI
    {
        if (args is null) UI.OnOpen<T>();
        else UI.OnOpen(args);
        Assert.True(StepUntil(() => UI.GetUI<T>() is not null, 10), $"{typeof(T).Name} did not open");
        return UI.GetUI<T>()!;
    }

    /// <summary>Taps the middle of a UI element with the scripted pointer.</summary>
    public void Tap(Component element) => Game.Host.Pointer.Tap(element.gameObject.GetComponent<RectTransform>()!.GetWorldRect().center);

    public void Step(int frames = 1) => Game.Step(frames);
    public void StepSeconds(float seconds) => Game.StepSeconds(seconds);
    public bool StepUntil(Func<bool> condition, int maxFrames = 600) => Game.StepUntil(condition, maxFrames);

    /// <summary>Loads a module and steps until its scene is there and its load has finished.</summary>
    public void Enter<T>(ITuple? tuple = null) where T : BaseModule
    {
        Modules.LoadModule<T>(tuple);
        var scene = Modules.CurModule!.SceneName;
        Assert.True(StepUntil(() => SceneManager.activeScene.name == scene), $"scene {scene} did not load");
        Step(2);
    }

    /// <summary>Leaves the level being played by the HUD's home button and its question, and lets home settle: the player's way out mid-step.</summary>
    public void LeaveLevelByHomeButton()
    {
        TapHomeAndConfirm();
        StepSeconds(8);
        Assert.IsType<GlobalModule>(Modules.CurModule);
    }

    /// <summary>
    /// Taps the HUD's home button and confirms its question, until the home page shows; as a player, it waits for a
    /// view on its way (the input blocker up) to settle before tapping.
    /// </summary>
    public void TapHomeAndConfirm()
    {
        Assert.True(StepUntil(() => UI.objRayMask is not { activeSelf: true }, 600), "the input stayed blocked");
        Tap(UI.GetUI<GameUI>()!.btnBackHome);
        Assert.True(StepUntil(() => IsShown<DoubleBtnPopupUI>(), 60), "the home button asked nothing");
        Tap(UI.GetUI<DoubleBtnPopupUI>()!.btnConfirm);
        Assert.True(StepUntil(() => IsShown<HomePageUI>() && !IsShown<LoadUI>(), 600), "home did not come back");
    }

    public void Dispose()
    {
        Application.ForceLanguage(null);
        Game.Dispose();
    }
}
