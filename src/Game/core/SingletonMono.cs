namespace Game.Core;

/// <summary>
/// Base of scene-component managers: the component registers itself as <see cref="Ins"/> when it is created.
/// The last one created wins; a destroyed one stays referenced, so callers test it with IsAlive().
/// </summary>
public abstract class SingletonMono<T> : MonoBehaviour where T : SingletonMono<T>
{
    public static T? Ins;

    protected override void Awake() => Ins = (T)this;
}
