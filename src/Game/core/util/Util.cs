namespace Game.Core;

/// <summary>
/// The helpers every room calls: the development log, the input blocker, random picks, time texts, memory
/// clean-up, files, scene lookups and small conversions. It keeps no state of its own.
/// </summary>
public static partial class Util
{
    /// <summary>The development log: written only in the Dev environment.</summary>
    public static void Log(string message)
    {
        if (AppConst.Environment == AppEnvironment.Dev) Debug.Log(message);
    }

    private static int _rayMaskHolders;

    /// <summary>
    /// Blocks every touch. The blocker is counted: it lifts when each opener has closed it, so one user's close does
    /// not unblock another's work. A module's unload releases it whole (<see cref="ReleaseRayMask"/>).
    /// </summary>
    public static void OpenRayMask()
    {
        Log("OpenRayMask");
        _rayMaskHolders++;
        LiveUIMgr?.objRayMask?.SetActive(true);
    }

    /// <summary>One opener is done; a close with no opener left changes nothing.</summary>
    public static void CloseRayMask()
    {
        Log("CloseRayMask");
        if (_rayMaskHolders > 0) _rayMaskHolders--;
        if (_rayMaskHolders == 0) LiveUIMgr?.objRayMask?.SetActive(false);
    }

    /// <summary>Lifts the blocker whoever still holds it: a level's users are gone with the level.</summary>
    public static void ReleaseRayMask()
    {
        _rayMaskHolders = 0;
        CloseRayMask();
    }

    public static void ShowWaitLoading(Action? action) => Debug.LogWarning("待补充：ShowWaitLoading");

    public static void HideWaitLoading() => Debug.LogWarning("待补充：HideWaitLoading");

    private static UIMgr? LiveUIMgr => UIMgr.Ins.IsAlive() ? UIMgr.Ins : null;

    private static bool _moduleUnloaded;

    [SessionReset]
    private static void ResetSession()
    {
        _moduleUnloaded = false;
        _rayMaskHolders = 0;
    }

    /// <summary>
    /// Frees what nothing holds any more; run when a screen closes, a step ends or a module unloads. A full collection
    /// stalls the frame, so only the first call after a module unload collects, and the rest leave it to the runtime.
    /// </summary>
    public static void ClearMemory()
    {
        if (!_moduleUnloaded) return;
        _moduleUnloaded = false;
        // blocking: a background request is not sure to collect at once, and the old scene's memory must go
        if (CollectsAfterUnload) GC.Collect();
    }

    /// <summary>
    /// Whether the first <see cref="ClearMemory"/> after a module unload collects at once (it does unless the host says
    /// otherwise before the game starts). A headless play runs one play and ends, so it leaves the old scenes' memory
    /// to the runtime's own collections instead of stalling a frame of every module switch for it.
    /// </summary>
    public static bool CollectsAfterUnload { get; set; } = true;

    /// <summary>A module's scene is going: the next <see cref="ClearMemory"/> collects.</summary>
    public static void OnModuleUnloaded() => _moduleUnloaded = true;
}
