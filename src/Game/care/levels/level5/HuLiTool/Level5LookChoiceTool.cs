using Game.Care.Engine.Layers;
using Game.Care.Engine.ToolBases;
using Logic.Level5._RoleController;

namespace Logic.Level5.HuLiTool;

/// <summary>A look she chooses at the end of the level: the client's layers and variant objects taken at the start, the camera framing the look's own focus point.</summary>
public abstract class Level5LookChoiceTool : BaseLookChoiceTool
{
    public List<Sprite> allIcons = [];
    protected ToolChangeClass? _toolChangeClass;
    protected CharacteLayerMode? _characteLayer;

    protected abstract float CameraSize { get; }

    /// <summary>The entry of the variant holder's focus points the camera frames.</summary>
    protected abstract int FocusIndex { get; }

    /// <summary>Whether the themed cards the configuration switches off are left out.</summary>
    protected abstract bool FiltersThemes { get; }

    public override void OnInit()
    {
        base.OnInit();
        _toolChangeClass = Role5Controller.Ins?.toolChangeClass;
        _characteLayer = Role5Controller.Ins?.roleLayer;
        Begin(CameraSize, _toolChangeClass?.cameraCenter.ElementAtOrDefault(FocusIndex), allIcons, filterSjb: FiltersThemes, filterSd: FiltersThemes);
    }
}
