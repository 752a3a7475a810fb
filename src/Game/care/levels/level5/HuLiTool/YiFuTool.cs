using Game.Care.Engine.Layers;
using Game.Care.Engine.Tools;
using Game.Care.Engine.ToolBases;

namespace Logic.Level5.HuLiTool;

/// <summary>The clothes, the level's last step: her own top goes with the first pick and each card dresses her in its own clothes; themed cards the configuration switches off are left out.</summary>
public sealed class YiFuTool : BaseLookChoiceTool
{
    public const float CameraSize = 20;

    public List<Sprite> allIcons = [];
    private ToolChangeClass? _toolChangeClass;
    private CharacteLayerMode? _characteLayer;

    public override void OnInit()
    {
        base.OnInit();
        _toolChangeClass = Role5Controller.Ins?.toolChangeClass;
        _characteLayer = Role5Controller.Ins?.roleLayer;
        Begin(CameraSize, _toolChangeClass?.cameraCenter.ElementAtOrDefault(1), allIcons, filterSjb: true, filterSd: true);
    }

    protected override void Dress(int index)
    {
        if (_toolChangeClass is not { } looks) return;
        if (_curToolIndex == -1) _characteLayer?.yifuoriginalSR?.gameObject.SetActive(false);
        else looks.yiFu.ElementAtOrDefault(_curToolIndex)?.SetActive(false);
        looks.yiFu.ElementAtOrDefault(index)?.SetActive(true);
    }

    [AssetBuilder("Level5Prefab/Tool/YiFuTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<YiFuTool>(parent);
        tool.allIcons = [.. Level5LookArt.Clothes.Select(Level5LookArt.TopCard)];
        return tool.gameObject;
    }
}
