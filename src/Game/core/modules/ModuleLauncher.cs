using System.Collections;
using Game.Screens;

namespace Game.Core;

/// <summary>
/// Developer tooling behind "--module NAME": once start-up is done, enters the module whose scene is NAME from the
/// home screens ("diTan": the carpet mini-game's entry, which may first offer the choice of carpet); back (Esc)
/// leaves it as in any play. Each stage writes one line to the log, the return home too. While it is on its way in,
/// a first run does not redirect to the first care level, so only the module asked for is built.
/// </summary>
public sealed class ModuleLauncher : MonoBehaviour
{
    private static ModuleLauncher? _current;

    [SessionReset]
    private static void ResetSession() => _current = null;

    private Type _module = null!;
    private string _sceneName = "";
    private bool _entered;

    /// <summary>Starts the launcher; false, with the reason logged, when no module has that scene.</summary>
    public static bool Launch(string sceneName)
    {
        if (ModuleMgr.FindModuleType(sceneName == StrConst.DiTan ? DiTanSelectUI.CarpetScene : sceneName) is not { } module)
        {
            Debug.LogError($"No module has the scene \"{sceneName}\". Modules: {string.Join(", ", ModuleMgr.ModuleSceneNames().Append(StrConst.DiTan).Order(StringComparer.Ordinal))}.");
            return false;
        }
        var launcher = new GameObject(nameof(ModuleLauncher)).AddComponent<ModuleLauncher>();
        launcher._module = module;
        launcher._sceneName = sceneName;
        DontDestroyOnLoad(launcher.gameObject);
        _current = launcher;
        return true;
    }

    /// <summary>A launcher is waiting to enter its module.</summary>
    public static bool IsEntering => _current.IsAlive() && !_current!._entered;

    protected override void Start() => StartCoroutine(Enter());

    private IEnumerator Enter()
    {
        yield return new WaitUntil(() => GameRoot.Ins is { } root && (root.StartupFinished || !root.RunsStartup));
        var modules = ModuleMgr.Ins;
        if (modules.CurModule is null) modules.LoadModule<GlobalModule>();
        // the home is up with what it opens by itself (the menu, its greetings), so nothing opens after the module is in
        yield return new WaitUntil(() => UIMgr.Current.GetUI<HomePageUI>() is not null && !UIMgr.Current.IsAnyLoading);
        Debug.Log($"Module: entering {_sceneName}");
        if (_sceneName == StrConst.DiTan) GameListUI.EnterCarpets();
        else modules.LoadModule(_module);
        var scene = _sceneName == StrConst.DiTan ? DiTanSelectUI.CarpetScene : _sceneName;
        // a game whose levels are scenes of their own (needle felting) goes on into its first level's before the loading screen closes
        yield return new WaitUntil(() => SceneManager.activeScene.name == scene);
        yield return new WaitUntil(() => UIMgr.Current.GetUI<LoadUI>() is not { activeSelf: true });
        Debug.Log($"Module: entered {scene}; Esc goes back home");
        _entered = true;
        yield return new WaitUntil(() => ModuleMgr.Ins.CurModule?.GetType() != _module);
        yield return new WaitUntil(() => SceneManager.activeScene.name == GlobalModule.EmptySceneName && UIMgr.Current.GetUI<LoadUI>() is not { activeSelf: true });
        Debug.Log($"Module: left {_sceneName}, back home");
    }
}
