namespace Game.Core;

/// <summary>
/// A screen's template path (without folder and extension), whether it stays cached when closed, its canvas layer and
/// its canvas set. Read from the screen's own class only.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class UIAttribute(string uiPath, EUIType uIType, bool isCache, EScreenMatchMode matchMode) : Attribute
{
    public string UIPath { get; } = uiPath;
    public bool IsCache { get; } = isCache;
    public EUIType UIType { get; } = uIType;
    public EScreenMatchMode MatchMode { get; } = matchMode;

    /// <summary>The catalogue key of the screen's template.</summary>
    public string TemplateKey => "UI/" + UIPath + ".prefab";
}
