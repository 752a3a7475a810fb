namespace Game.Core;

/// <summary>
/// The helpers every room calls: the development log, toasts, the input blocker, random picks, time texts, memory
/// clean-up, files, scene lookups and small conversions. It keeps no state of its own.
/// </summary>
public static partial class Util
{
    /// <summary>The development log: written only in the Dev environment.</summary>
    public static void Log(string message)
    {
        if (AppConst.Environment == AppEnvironment.Dev) Debug.Log(message);
    }

    /// <summary>Frees what nothing holds any more; run when a screen closes or a module unloads.</summary>
    public static void ClearMemory() => GC.Collect();
}
