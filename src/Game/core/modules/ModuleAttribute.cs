namespace Game.Core;

/// <summary>A module's scene and kind. Read from the module's own class only.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class ModuleAttribute(string sceneName, ModuleType curModuleType) : Attribute
{
    public string SceneName { get; } = sceneName;
    public ModuleType CurModuleType { get; } = curModuleType;
    public bool IsGlobal { get; } = curModuleType == ModuleType.Global;
}
