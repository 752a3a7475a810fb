namespace Game.Core;

/// <summary>Small shared helpers of the game.</summary>
public static class Util
{
    /// <summary>The development log: written only in the Dev environment.</summary>
    public static void Log(string message)
    {
        if (AppConst.Environment == AppEnvironment.Dev) Debug.Log(message);
    }
}
