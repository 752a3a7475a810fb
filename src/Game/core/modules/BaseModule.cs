namespace Game.Core;

/// <summary>
/// Base of every playable area. Handlers and timers bound to a module append their ending to <see cref="_OnUnload"/>,
/// which <see cref="OnUnload"/> runs.
/// </summary>
public abstract class BaseModule
{
    /// <summary>How the current care level was entered: 0 from the win screen, 1 from the home page, 2 by a reload.</summary>
    public static int EnterCareOrigin;

    protected ModuleAttribute? _moduleAttribute;

    public Action? _OnUnload;

    public bool IsGlobal => _moduleAttribute?.IsGlobal ?? false;
    public string SceneName => _moduleAttribute?.SceneName ?? "";
    public ModuleType CurModuleType => _moduleAttribute?.CurModuleType ?? ModuleType.Global;

    public virtual void OnLoad(ModuleAttribute moduleAttribute, ITuple? tuple) => _moduleAttribute = moduleAttribute;

    public virtual void OnLoadFinished(ITuple? tuple) { }

    public virtual void OnUnload() => _OnUnload?.Invoke();
}
