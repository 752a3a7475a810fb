/*
 * Hands the client's accessory renderers and the hair focus point to the shared accessory step,
 * and builds the prefab with one icon per accessory.
 */
using Game.Care.Engine.Tools;
using Game.Care.Engine.ToolBases;
using Logic.Level4._RoleController;

namespace Logic.Level4.HuLiTool;

/// <summary>The head accessory: the shared step over her hair, with the level's accessories.</summary>
public sealed class TouShiTool : BaseTouShiTool
{
    public override void OnInit()
    {
        // A missing client gives an empty list, not null; it is set before the base starts.
        targetSr = Role4Controller.Ins?.roleLayer?.toushiSR ?? [];
        FocusPoint = Role4Controller.Ins?.yiFuAndHair.hairPoints;
        base.OnInit();
    }

    [AssetBuilder("Level4Prefab/Tool/TouShiTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<TouShiTool>(parent);
        tool.allIcons = Level4LookArt.Accessories.Select(Level4LookArt.ColourIcon).ToList();
        return tool.gameObject;
    }
}
