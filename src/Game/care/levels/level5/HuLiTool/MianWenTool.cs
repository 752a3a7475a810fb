/*
 * Runs the face pattern step by giving BaseMianWenTool this level's focus point and pattern
 * layers, taken from the client's role layer, while Build supplies one card per pattern.
 */
using Game.Care.Engine.Tools;
using Game.Care.Engine.ToolBases;
using Logic.Level5._RoleController;

namespace Logic.Level5.HuLiTool;

/// <summary>The face pattern: the shared step over her face, with the level's patterns.</summary>
public sealed class MianWenTool : BaseMianWenTool
{
    public override void OnInit()
    {
        var layers = Role5Controller.Ins?.roleLayer;
        transFocusPoint = layers?.mianmoSR?.transform;
        // Set before base.OnInit so the base step starts with it; without a role layer the list is
        // empty, not null.
        targetSr = layers?.mianWenList ?? [];
        base.OnInit();
    }

    [AssetBuilder("Level5Prefab/Tool/MianWenTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<MianWenTool>(parent);
        tool.allIcon = [.. Level5LookArt.Patterns.Select(Level5LookArt.PatternCard)];
        return tool.gameObject;
    }
}
