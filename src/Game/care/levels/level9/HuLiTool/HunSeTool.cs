using Game.Care.Engine.Tools;

namespace Logic.Level9.HuLiTool;

/// <summary>The mixing step: it tells the photo, the palette and the brush that mixing begins.</summary>
public sealed class HunSeTool : BaseTool
{
    public override void OnInit()
    {
        base.OnInit();
        EventMgr.Notify(ELevel9.OnStartHunSe);
    }

    [AssetBuilder("Level9Prefab/Tool/HunSeTool.prefab")]
    private static GameObject Build(Transform? parent) => ToolTemplate.Create<HunSeTool>(parent).gameObject;
}
