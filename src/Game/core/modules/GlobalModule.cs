using System.Globalization;
using DefaultNamespace.Logic.Level8;
using Logic.Global;
using Game.Screens;
using Game.Services;

namespace Game.Core;

/// <summary>
/// The home module: no scene of its own, loaded once at start-up and kept. Its load brings up sound, analytics, the
/// screen manager and the home screens; every return from a level or mini-game goes through <see cref="OnBack"/>.
/// </summary>
[Module("", ModuleType.Global)]
public sealed class GlobalModule : BaseModule
{
    public const string EmptySceneName = "Empty";

    /// <summary>Above this much system memory, in MB, an Android device keeps the full frame rate and quality.</summary>
    public const int LowMemoryMb = 2100;
    public const int FullFrameRate = 60;
    public const int LowFrameRate = 30;
    public const int TweenersCapacity = 500;
    public const int SequencesCapacity = 50;

    public override void OnLoad(ModuleAttribute moduleAttribute, ITuple? tuple)
    {
        base.OnLoad(moduleAttribute, tuple);
        AudioMgr.Ins.OnInit();
        DaDianMgr.OnInit();
        var ui = UIMgr.Current;
        ui.OnInit();
        CareLevelDataModel.OnInit();
        MiniGameDataModel.OnInit();
        EconomyDataModel.OnInit();
        CarePhotos.CatchUp();
        QualityAdapt();
        Tween.SetTweensCapacity(TweenersCapacity, SequencesCapacity);
        ui.OnOpen<TipsUI>();
        ui.OnOpen<GameTicketsConsumeUI>();
        ui.OnOpen<HomePageUI>(_ => EngineObject.Destroy(GameObject.Find(SplashImage.ObjectName)));
        if (!UserDataModel.IsFirstEnterCareGame)
        {
            UserDataModel.IsOldPlayer = true;
            ui.OnOpen<BottomMenuUI>();
        }
        else
        {
            UserDataModel.ToCalculateDay = UserDataModel.Today;
        }
    }

    /// <summary>Frame rate and quality for the device: only an Android device with little memory is turned down.</summary>
    public void QualityAdapt() => QualityAdapt(SystemInfo.systemMemorySize, Application.platform);

    /// <summary>
    /// Our tweens always drop one whose target is gone, the library's safe mode, so only the frame rate and the quality
    /// level change here.
    /// </summary>
    internal static void QualityAdapt(int systemMemoryMb, RuntimePlatform platform)
    {
        if (systemMemoryMb > LowMemoryMb || platform != RuntimePlatform.Android)
        {
            Application.targetFrameRate = FullFrameRate;
            return;
        }
        Util.Log(string.Format(CultureInfo.InvariantCulture, "系统内存：{0}M，自动降低质量", systemMemoryMb));
        Application.targetFrameRate = LowFrameRate;
        QualitySettings.SetQualityLevel(0, applyExpensiveChanges: true);
    }

    /// <summary>
    /// The way home, run while the module being left is still current: empty the scene and reopen the game list after
    /// a mini-game or the carpet played from the mini-game side, else the home page, with the bottom menu.
    /// </summary>
    public void OnBack()
    {
        SceneManager.LoadScene(EmptySceneName);
        if (GameCamera.Ins.IsAlive())
        {
            GameCamera.Current.FocusReset(0);
            GameCamera.Current.ResizeCamera(CameraSizeType.Size12, 0, null, Ease.OutQuad);
        }
        var current = ModuleMgr.Ins.CurModule;
        var ui = UIMgr.Current;
        string state;
        if (current is null || current.CurModuleType != ModuleType.Care || (current.RoleIndex == 8 && Level8DataModel.FinishCount != 0))
        {
            ui.OnOpen<GameListUI>();
            state = "Right";
        }
        else
        {
            ui.OnOpen<HomePageUI>();
            state = "Left";
        }
        ui.OnOpen<BottomMenuUI>(_ => EventMgr.Notify(EBottomMenuUI.OnRefreshBtnState, ValueTuple.Create(state)));
    }

    /// <summary>The scene every return home loads: it holds nothing.</summary>
    [SceneBuilder(EmptySceneName)]
    private static void BuildEmptyScene(Scene scene)
    {
    }

    public override void OnUnload()
    {
        base.OnUnload();
        UIMgr.Current.OnClose<HomePageUI>();
        UIMgr.Current.OnClose<BottomMenuUI>();
        HolidayPopupUI.PutAwayUnseen();
        ZhuanPanUI.PutAway();
    }
}
