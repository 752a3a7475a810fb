/*
 * Hands the client's pattern renderers and a focus point to the shared face-pattern step, and
 * builds the prefab with one icon per level pattern.
 */
using Game.Care.Engine.Tools;
using Game.Care.Engine.ToolBases;
using Logic.Level4._RoleController;

namespace Logic.Level4.HuLiTool;

/// <summary>The face pattern: the shared step over her face, with the level's patterns.</summary>
public sealed class MianWenTool : BaseMianWenTool
{
    public override void OnInit()
    {
        var layers = Role4Controller.Ins?.roleLayer;
        // The mask layer itself is the focus when it has no child of that name; without a client
        // it stays null.
        transFocusPoint = layers?.mianmoSR?.transform is { } mask ? mask.Find(Level4Client.PatternFocusName) ?? mask : null;
        targetSr = layers?.mianWenList ?? [];
        base.OnInit();
    }

    [AssetBuilder("Level4Prefab/Tool/MianWenTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<MianWenTool>(parent);
        tool.allIcon = Level4LookArt.Patterns.Select(Level4LookArt.ColourIcon).ToList();
        return tool.gameObject;
    }
}
