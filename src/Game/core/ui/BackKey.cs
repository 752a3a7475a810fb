namespace Game.Core;

/// <summary>
/// The desktop's back key (Esc), which never quits: it closes the topmost dialogue that has a close or cancel (a
/// screen that stops the key without one keeps it), else in a care level or the make-up mode asks whether to leave
/// (the HUD's home button), else leaves any other module for home. While a loading screen shows it does nothing, and
/// while a full-screen advert holds the pointer the key is the advert's, not the game's under it.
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
        if (UIMgr.Ins is not { } ui || Input.overlayHoldsPointer) return;
        var shown = ui.OpenScreensTopFirst();
        if (shown.Any(screen => screen.HoldsBackKey)) return;
        foreach (var screen in shown)
            if (screen.OnBackKey()) return;
        if (ModuleMgr.Ins.CurModule is { IsGlobal: false } module) module.OnBackKey();
    }
}
