/*
 * Feeds the shared accessory step with this level's data: the prefab build fills the icons, and
 * OnInit hands over the role's accessory renderers and face centre before the base start-up runs.
 */
using Game.Care.Engine.Tools;
using Game.Care.Engine.ToolBases;
using Logic.Level1._RoleController;

namespace Logic.Level1.HuLiTool;

/// <summary>The head accessory: the shared step over her face, with the level's accessories.</summary>
public sealed class TouShiTool : BaseTouShiTool
{
    public override void OnInit()
    {
        var layers = Role1Controller.Loaded.roleLayers;
        targetSr = layers.touShiList.Cast<SpriteRenderer?>().ToArray();
        FocusPoint = layers.mianBuCenter;
        base.OnInit();
    }

    [AssetBuilder("Level1Prefab/Tool/TouShiTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<TouShiTool>(parent);
        // Icons go in by index, from 0 to Count - 1.
        for (int i = 0; i < Level1LookArt.Count; i++) tool.allIcons.Add(Level1LookArt.AccessoryIcon(i));
        return tool.gameObject;
    }
}
