using Game.Care.Engine.Tools;
using Game.Care.Engine.ToolBases;
using Logic.Level5._RoleController;

namespace Logic.Level5.HuLiTool;

/// <summary>The head accessory: the shared step, framed as the clothes step frames her, with the level's accessories.</summary>
public sealed class TouShiTool : BaseTouShiTool
{
    public override void OnInit()
    {
        var role = Role5Controller.Ins;
        targetSr = role?.roleLayer?.toushiSR ?? [];
        FocusPoint = role?.toolChangeClass.cameraCenter.ElementAtOrDefault(1);
        base.OnInit();
    }

    [AssetBuilder("Level5Prefab/Tool/TouShiTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<TouShiTool>(parent);
        tool.allIcons = [.. Level5LookArt.Accessories.Select(Level5LookArt.AccessoryCard)];
        return tool.gameObject;
    }
}
