using Game.Care.Engine.MakeUpBases;
using Logic.Global.Tool;
using Logic.Level4._RoleController;

namespace Logic.Level4.HuLiTool;

/// <summary>The razor trims her messy right brow, then the left.</summary>
public sealed class XiuMeiTool : BaseXiuMeiTool
{
    /// <summary>Wide enough to clear a brow's stray hairs in one pass down.</summary>
    public static readonly Vector2 BrushSize = new(3.6f, 1.6f);

    /// <summary>Longer than the sweep, so the sweep has crossed the hairs before they are removed.</summary>
    public const float TrimSeconds = 2.5f;

    public override void OnInit()
    {
        _roleLayer = Role4Controller.Ins?.roleLayer;
        base.OnInit();
    }

    [AssetBuilder("Level4Prefab/Tool/XiuMeiTool.prefab")]
    private static GameObject Build(Transform? parent) => MakeUpToolTemplate.CreateXiuMei<XiuMeiTool>(parent, BrushSize, TrimSeconds).gameObject;
}
