namespace Game.Core;

/// <summary>
/// Base of scene-component managers: the component registers itself as <see cref="Ins"/> when it is created.
/// The last one created wins; a destroyed one stays referenced, so callers test it with IsAlive().
/// </summary>
public abstract class SingletonMono<T> : MonoBehaviour where T : SingletonMono<T>
{
    public static T? Ins;

    /// <summary>
    /// The instance, for code that runs only while what holds it is loaded: start-up for the managers it makes (their
    /// non-null <c>Current</c> reads this), the module or scene for the rest (a level's own tools and steps). Read
    /// anywhere else it fails naming the manager, instead of a bare null reference.
    /// </summary>
    public static T Loaded => Ins ?? throw new InvalidOperationException($"{typeof(T).Name} is read where it is not loaded: before start-up made it, or outside the module or scene that holds it.");

    protected override void Awake()
    {
        Ins = (T)this;
        SingletonSlots.Filled<T>(static () => Ins = null);
    }
}
