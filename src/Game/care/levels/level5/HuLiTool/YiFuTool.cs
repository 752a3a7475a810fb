using Game.Care.Engine.Tools;

namespace Logic.Level5.HuLiTool;

/// <summary>The clothes, the level's last step: her own top goes with the first pick and each card dresses her in its own clothes; themed cards the configuration switches off are left out.</summary>
public sealed class YiFuTool : Level5LookChoiceTool
{
    public const float ClothesCameraSize = 20;

    protected override float CameraSize => ClothesCameraSize;
    protected override int FocusIndex => 1;
    protected override bool FiltersThemes => true;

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
