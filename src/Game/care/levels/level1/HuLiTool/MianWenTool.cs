/*
 * Points the shared face pattern step at this level's face centre, pattern renderers and icons,
 * leaving the play itself to the base class.
 */
using Game.Care.Engine.Tools;
using Game.Care.Engine.ToolBases;
using Logic.Level1._RoleController;

namespace Logic.Level1.HuLiTool;

/// <summary>The face pattern: the shared step over her face, with the level's patterns.</summary>
public sealed class MianWenTool : BaseMianWenTool
{
    public override void OnInit()
    {
        // Both fields are filled before base.OnInit so that it can use them; ToList makes a
        // separate list of the same renderers.
        var layers = Role1Controller.Loaded.roleLayers;
        transFocusPoint = layers.mianBuCenter;
        targetSr = layers.mianWenList.Cast<SpriteRenderer?>().ToList();
        base.OnInit();
    }

    [AssetBuilder("Level1Prefab/Tool/MianWenTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<MianWenTool>(parent);
        for (int i = 0; i < Level1LookArt.Count; i++) tool.allIcon.Add(Level1LookArt.PatternIcon(i));
        return tool.gameObject;
    }
}
