using System.Reflection;
using DefaultNamespace.Logic.Level8;
using Game.Screens;
using Game.Services;

namespace Game.Core;

/// <summary>
/// Holds the one current module. Loads a module by class, reloads the current one with a fresh object, and leaves the
/// current one for the global module, which is created once and kept for the whole run.
/// </summary>
public sealed class ModuleMgr : Singleton<ModuleMgr>
{
    public const float MinLeaveSeconds = 1f;
    public const float MaxLeaveSeconds = 2.5f;

    private GlobalModule? _globalModule;

    private ModuleMgr()
    {
    }

    public BaseModule? CurModule { get; set; }

    /// <summary>The current module as a mini-game; ask only while a mini-game is current.</summary>
    public MiniGameBaseModule CurMiniGameModule => (MiniGameBaseModule)CurModule!;

    /// <summary>Forgets the previous session's modules; a new session starts with none and the entry origin at 0.</summary>
    public void ResetSession()
    {
        CurModule = null;
        _globalModule = null;
        BaseModule.EnterCareOrigin = 0;
        AdMgr.Ins.IsInPlayModule = () => CurModule is { IsGlobal: false };
        CareLevelDataModel.CurCareRoleLookup = () => CurModule is { CurModuleType: ModuleType.Care } care ? care.RoleIndex : null;
        MiniGameDataModel.CurMiniGameLookup = () => CurModule as MiniGameBaseModule;
    }

    /// <summary>Switches to a module of class <typeparamref name="T"/>; nothing happens when that class is already current.</summary>
    public void LoadModule<T>(ITuple? tuple = null) where T : BaseModule => LoadModule(typeof(T), tuple);

    public void LoadModule(Type moduleType, ITuple? tuple = null)
    {
        if (CurModule?.GetType() == moduleType) return;
        if (AttributeOf(moduleType) is not { } attribute) return;
        CurModule?.OnUnload();
        CurModule = Create(moduleType);
        CurModule.OnLoad(attribute, tuple);
        if (CurModule is GlobalModule global && _globalModule is null) _globalModule = global;
    }

    /// <summary>Restarts the current module with a fresh object; the entry origin becomes 2.</summary>
    public void ReloadCurModule(ITuple? tuple = null)
    {
        if (CurModule is not { } current) return;
        BaseModule.EnterCareOrigin = 2;
        var type = current.GetType();
        current.OnUnload();
        CurModule = Create(type);
        CurModule.OnLoad(AttributeOf(type)!, tuple);
    }

    /// <summary>
    /// Leaves the current module for the global one. A care level plays a made-up loading progress of 1 to 2.5 seconds
    /// over the home screens; anything else switches at once. <paramref name="isPlayInterAd"/> asks for an interstitial,
    /// except for care level 1's first client.
    /// </summary>
    public void UnloadCurModule(bool isPlayInterAd)
    {
        if (CurModule is not { IsGlobal: false } old || _globalModule is null)
        {
            Debug.LogWarning("UnloadCurModule: no module to leave for the global one.");
            return;
        }
        if (isPlayInterAd && old.RoleIndex != 0) AskForInterstitial(old);
        if (old.CurModuleType != ModuleType.Care)
        {
            SwitchToGlobal(old);
            return;
        }
        DaoJuDataClass.curNumberOfIntervals = 0;
        QiPaoDataClass.curContinuousSelectionIncentive = 0;
        int giftCountdown = StepMachineHooks.TakeGiftCountdown();
        if (giftCountdown != 0) Util.Log($"randomStep:{giftCountdown} reset to 0");
        var ui = UIMgr.Current;
        ui.OnOpen<LoadUI>(_ => { if (CurModule == old) SwitchToGlobal(old); });
        float duration = Util.Random(MinLeaveSeconds, MaxLeaveSeconds);
        Util.AnimateNumber(0, 1, duration,
            value => EventMgr.Notify(ELoadUI.OnUpdateProgress, ValueTuple.Create(value)),
            () => ui.OnClose<LoadUI>(),
            null);
    }

    /// <summary>A module whose scene failed to load goes home at once, if it is still current.</summary>
    internal void LeaveFailedModule(BaseModule module)
    {
        if (CurModule != module || _globalModule is null) return;
        SwitchToGlobal(module);
    }

    /// <summary>The module class whose scene is <paramref name="sceneName"/>, or null; only that class is loaded.</summary>
    public static Type? FindModuleType(string sceneName) =>
        sceneName.Length == 0 ? null : ModuleMarks().Where(m => m.Text == sceneName).Select(m => m.Load<ModuleAttribute>()).FirstOrDefault(IsModule);

    /// <summary>The scenes of every module that has one, read from the marks without loading the modules (every marked class is a module).</summary>
    public static IEnumerable<string> ModuleSceneNames() =>
        ModuleMarks().Select(m => m.Text ?? "").Where(s => s.Length > 0).Order(StringComparer.Ordinal);

    /// <summary>The classes marked <see cref="ModuleAttribute"/>, not loaded yet.</summary>
    private static IReadOnlyList<AssemblyScan.MarkedType> ModuleMarks() => AssemblyScan.TypeMarks<ModuleAttribute>(typeof(ModuleMgr).Assembly);

    private static bool IsModule(Type? type) => type is not null && type.IsSubclassOf(typeof(BaseModule)) && !type.IsAbstract;

    private void SwitchToGlobal(BaseModule old)
    {
        AudioMgr.Ins.StopAllSound();
        _globalModule!.OnBack();
        old.OnUnload();
        CurModule = _globalModule;
    }

    private static void AskForInterstitial(BaseModule old)
    {
        var source = old.CurModuleType == ModuleType.Care && Level8DataModel.FinishCount == 1 ? "juese" : "youxi";
        int role = old.RoleIndex;
        AdMgr.Ins.ShowInterstitial(null,
            () => DaDianMgr.ShowEvent("hlstart", "content", "auto", "role", role, "adtpye", 3, "source", source),
            () => DaDianMgr.TaskEvent("inter", "content", "triger", "source", source, status: true),
            -1);
    }

    private static ModuleAttribute? AttributeOf(Type moduleType)
    {
        var attribute = moduleType.GetCustomAttribute<ModuleAttribute>(inherit: false);
        if (attribute is null || !moduleType.IsSubclassOf(typeof(BaseModule)) || moduleType.IsAbstract)
        {
            Debug.LogError($"ModuleMgr: {moduleType.Name} is not a module with a module attribute and cannot be loaded.");
            return null;
        }
        return attribute;
    }

    private static BaseModule Create(Type moduleType) => (BaseModule)Activator.CreateInstance(moduleType, nonPublic: true)!;
}
