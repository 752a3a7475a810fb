namespace Engine;

public static class ObjectExtensions
{
    /// <summary>False for null and for objects that have been destroyed.</summary>
    public static bool IsAlive(this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
