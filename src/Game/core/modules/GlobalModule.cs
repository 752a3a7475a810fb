using DefaultNamespace.Logic.Level8;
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
    public const string SplashImageName = "SplashImage";

    public override void OnLoad(ModuleAttribute moduleAttribute, ITuple? tuple)
    {
        base.OnLoad(moduleAttribute, tuple);
        AudioMgr.Ins.OnInit();
        DaDianMgr.OnInit();
        var ui = UIMgr.Ins!;
        ui.OnInit();
        ui.OnOpen<TipsUI>();
        ui.OnOpen<GameTicketsConsumeUI>();
        ui.OnOpen<HomePageUI>(null, _ => EngineObject.Destroy(GameObject.Find(SplashImageName)));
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

    /// <summary>
    /// The way home, run while the module being left is still current: empty the scene and reopen the game list after
    /// a mini-game or the carpet played from the mini-game side, else the home page, with the bottom menu.
    /// </summary>
    public void OnBack()
    {
        SceneManager.LoadScene(EmptySceneName);
        var current = ModuleMgr.Ins.CurModule;
        var ui = UIMgr.Ins!;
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
        ui.OnOpen<BottomMenuUI>(null, _ => EventMgr.Notify(EBottomMenuUI.OnRefreshBtnState, ValueTuple.Create(state)));
    }

    /// <summary>The scene every return home loads: it holds nothing.</summary>
    [SceneBuilder(EmptySceneName)]
    private static void BuildEmptyScene(Scene scene)
    {
    }

    public override void OnUnload()
    {
        base.OnUnload();
        UIMgr.Ins!.OnClose<HomePageUI>();
        UIMgr.Ins!.OnClose<BottomMenuUI>();
    }
}
