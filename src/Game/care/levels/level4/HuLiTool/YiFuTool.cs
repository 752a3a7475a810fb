using Game.Care.Engine.ToolBases;
using Game.Care.Engine.Tools;
using Logic.Level4._RoleController;

namespace Logic.Level4.HuLiTool;

/// <summary>The clothes: her own top goes with the first pick and each card dresses her in its own clothes; themed cards the configuration switches off are left out.</summary>
public sealed class YiFuTool : BaseLookChoiceTool
{
    public List<Sprite> ToolIcon = [];
    private YiFuAndHair? _roleLayer;

    public override void OnInit()
    {
        base.OnInit();
        _roleLayer = Role4Controller.Ins?.yiFuAndHair;
        Begin(Level4Looks.CameraSize, 0, _roleLayer?.yiFuPoints, Level4Looks.FocusSeconds, ToolIcon, filterSjb: true, filterSd: true);
    }

    protected override void Dress(int index)
    {
        if (_roleLayer is not { } looks) return;
        Role4Controller.Ins?.roleLayer?.yifuoriginalSR?.gameObject.SetActive(false);
        if (_curToolIndex >= 0 && _curToolIndex != index && _curToolIndex < looks.allYiFu.Count) looks.allYiFu[_curToolIndex].gameObject.SetActive(false);
        if (index < looks.allYiFu.Count) looks.allYiFu[index].gameObject.SetActive(true);
    }

    [AssetBuilder("Level4Prefab/Tool/YiFuTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<YiFuTool>(parent);
        tool.ToolIcon = Level4LookArt.Clothes.Select(Level4LookArt.TopIcon).ToList();
        return tool.gameObject;
    }
}
