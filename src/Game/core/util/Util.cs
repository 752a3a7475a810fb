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

    /// <summary>
    /// Blocks every touch. The blocker is one shared switch without a count of its users: the first close unblocks,
    /// whoever opened it. A module's unload always closes it.
    /// </summary>
    public static void OpenRayMask()
    {
        Log("OpenRayMask");
        LiveUIMgr?.objRayMask?.SetActive(true);
    }

    public static void CloseRayMask()
    {
        Log("CloseRayMask");
        LiveUIMgr?.objRayMask?.SetActive(false);
    }

    public static void ShowWaitLoading(Action? action) => Debug.LogWarning("待补充：ShowWaitLoading");

    public static void HideWaitLoading() => Debug.LogWarning("待补充：HideWaitLoading");

    private static UIMgr? LiveUIMgr => UIMgr.Ins.IsAlive() ? UIMgr.Ins : null;

    private static bool _moduleUnloaded;

    [SessionReset]
    private static void ResetSession() => _moduleUnloaded = false;

    /// <summary>
    /// Frees what nothing holds any more; run when a screen closes, a step ends or a module unloads. A full collection
    /// stalls the frame, so only the first call after a module unload collects, and the rest leave it to the runtime.
    /// </summary>
    public static void ClearMemory()
    {
        if (!_moduleUnloaded) return;
        _moduleUnloaded = false;
        GC.Collect();
    }

    /// <summary>A module's scene is going: the next <see cref="ClearMemory"/> collects.</summary>
    public static void OnModuleUnloaded() => _moduleUnloaded = true;
}
