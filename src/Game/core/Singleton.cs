namespace Game.Core;

/// <summary>Base of plain-object managers: the one instance is made on first read, through the manager's non-public constructor.</summary>
public abstract class Singleton<T> where T : Singleton<T>
{
    private static T? ins;
    private static readonly object lockObj = new();

    public static T Ins
    {
        get
        {
            if (ins is not null) return ins;
            lock (lockObj)
            {
                ins ??= (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
            }
            return ins;
        }
    }
}
