namespace Game.Core;

/// <summary>
/// Base of a screen opened with arguments: <see cref="OnOpen(TArgs)"/> gets the screen's own record, or null when the
/// screen was opened without one. Derived screens call the base.
/// </summary>
public abstract class BaseUI<TArgs> : BaseUI where TArgs : class
{
    internal sealed override void OpenWith(object? args) => OnOpen(args as TArgs);

    public virtual void OnOpen(TArgs? args) => base.OnOpen();
}
