using Game.Care.Engine.Tools;

namespace Logic.Level9.HuLiTool;

/// <summary>The sampling step: the brush and the palette do its work, so the tool only opens the step.</summary>
public sealed class XiSeTool : BaseTool
{
    [AssetBuilder("Level9Prefab/Tool/XiSeTool.prefab")]
    private static GameObject Build(Transform? parent) => ToolTemplate.Create<XiSeTool>(parent).gameObject;
}
