using Game.Screens;

namespace Game.Core;

/// <summary>
/// The desktop's back key (Esc), which never quits: it closes the topmost dialogue that has a close or cancel, else
/// in a care level asks whether to leave it (the HUD's home button), else leaves any other module for home. While
/// a loading screen shows it does nothing.
/// </summary>
public sealed class BackKey : MonoBehaviour
{
    public static BackKey CreateObject()
    {
        var go = new GameObject(nameof(BackKey));
        DontDestroyOnLoad(go);
        return go.AddComponent<BackKey>();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Back();
    }

    public static void Back()
    {
        if (UIMgr.Ins is not { } ui || ui.GetUI<LoadUI>() is { activeSelf: true }) return;
        foreach (var screen in ui.OpenScreensTopFirst())
            if (screen.OnBackKey()) return;
        var modules = ModuleMgr.Ins;
        if (modules.CurModule is not { IsGlobal: false } module) return;
        if (module.CurModuleType == ModuleType.Care) GameUI.AskToLeave();
        else modules.UnloadCurModule(true);
    }
}
