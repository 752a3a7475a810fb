using Game.Care.Engine.Hud;
using System.Globalization;
using Core.Extension;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Peel;
using Game.Screens;
using Game.Services;

namespace Game.Core;

/// <summary>
/// Base of every playable area. Loading a module that has a scene shows the banner and the loading screen and loads
/// the scene, reporting its progress, then calls <see cref="OnLoadFinished"/>. Handlers and timers bound to a module
/// append their ending to <see cref="_OnUnload"/>, which <see cref="OnUnload"/> runs.
/// </summary>
public abstract class BaseModule
{
    public const string LoadFailedTipKey = "UI_LoadSceneFailed";

    private static readonly string[] FirstClientSteps = ["", "RuChangTool", "YanBuHuLiTool", "ZhaiShouShiTool"];

    /// <summary>How the current care level was entered: 0 from the win screen, 1 from the home page, 2 by a reload.</summary>
    public static int EnterCareOrigin;

    protected ModuleAttribute? _moduleAttribute;

    /// <summary>Run by every unload and never cleared: each load uses a new module object, except the global module.</summary>
    public Action? _OnUnload;

    public bool IsGlobal => _moduleAttribute?.IsGlobal ?? false;
    public string SceneName => _moduleAttribute?.SceneName ?? "";
    public ModuleType CurModuleType => _moduleAttribute?.CurModuleType ?? ModuleType.Global;

    /// <summary>
    /// The care level's client number: the level's number, except in level 1, whose first client is 0 and second 1
    /// (told apart by the step that ran last). -999 for a module whose scene is not a level.
    /// </summary>
    public virtual int RoleIndex
    {
        get
        {
            if (!int.TryParse(SceneName.Replace("Level", "", StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
                return -999;
            if (level != 0 && level != 1) return level;
            return FirstClientSteps.Contains(StepMachineHooks.CurStepName()) ? 0 : 1;
        }
    }

    /// <summary>Where the in-level gift sits in this module's views, clear of its play.</summary>
    public virtual GiftPlace GiftPlace => GiftPlace.Corner;

    public virtual void OnLoad(ModuleAttribute moduleAttribute, ITuple? tuple)
    {
        _moduleAttribute = moduleAttribute;
        if (IsGlobal) return;
        if (CurModuleType == ModuleType.Care) StepMachineHooks.ResetStepPosition();
        DotLine.Unload();
        AdMgr.Ins.ShowBanner();
        UIMgr.Current.OnOpen<LoadUI>();
        ResMgr.LoadSceneAsync(SceneName,
            p => EventMgr.Notify(ELoadUI.OnUpdateProgress, ValueTuple.Create(p)),
            () => { if (ModuleMgr.Ins.CurModule == this) OnLoadFinished(tuple); },
            OnSceneLoadFailed,
            LoadSceneMode.Single);
    }

    public virtual void OnLoadFinished(ITuple? tuple)
    {
        GameObject.Find("EditorCamera")?.SetActive(false);
        if (CurModuleType != ModuleType.Care) return;
        UserDataModel.IsFirstEnterCareGame = false;
        UIMgr.Current.OnOpen<GameUI>();
        int role = RoleIndex;
        Util.Log($"RoleIndex:{role}");
        var firstPlayKey = string.Format(CultureInfo.InvariantCulture, "isFirstPlayLevel{0}", role);
        DaDianMgr.ClickEvent("hlstart", "content", "huli_open",
            "role", role is 0 or 1 ? 0 : role,
            "again", PlayerPrefs.HasKey(firstPlayKey) ? -1 : 1,
            "from", EnterCareOrigin);
        PlayerPrefs.SetInt(firstPlayKey, 1);
    }

    /// <summary>What the back key does when no screen takes it: a care level asks whether to leave for home, any other module goes home.</summary>
    public virtual void OnBackKey()
    {
        if (CurModuleType == ModuleType.Care) GameUI.AskToLeave();
        else ModuleMgr.Ins.UnloadCurModule(isPlayInterAd: true);
    }

    public virtual void OnUnload()
    {
        Util.OnModuleUnloaded();
        Util.ClearMemory();
        _OnUnload?.Invoke();
        Util.ReleaseRayMask();
        var ui = UIMgr.Current;
        if (ui.GetUI<LiBaoUI>() is not null) ui.OnClose<LiBaoUI>();
        if (IsGlobal)
        {
            ui.OnClose<QiPaoUI>();
            ui.OnClose<BottomMenuUI>();
            ui.OnClose<GameListUI>();
            ui.OnClose<HomePageUI>();
            return;
        }
        AdMgr.Ins.HideBanner();
        TearOffTool.Clear();
        TearOffPlus.Clear();
        if (CurModuleType == ModuleType.Care)
        {
            DaDianMgr.TaskEvent("hlstart", "content", "huli_over", "role", RoleIndex, status: true);
            SkelAnimExtension.ClearAllPmaCache();
        }
        ui.OnClose<QiPaoUI>();
        // the finish screen's offers belong to this play: left open, they would cover the next one
        ui.OnClose<PropsUnlockUI>();
        ui.OnClose<BaoXiangUI>();
        ui.OnClose<RoleFinishUI>();
        ui.OnClose<GameUI>();
        ui.OnClose<SelectUI>();
        // the card bar's cards call the tool of this play, which goes with it
        ui.OnClose<ToolSelectUI>();
        DotLine.Unload();
    }

    /// <summary>A scene that does not load must not leave the loading screen up: close it, say so, and go home.</summary>
    private void OnSceneLoadFailed()
    {
        UIMgr.Current.OnClose<LoadUI>();
        Toasts.ShowTips(LocalizeMgr.Current.GetLocalizedValue(LoadFailedTipKey));
        ModuleMgr.Ins.LeaveFailedModule(this);
    }
}
