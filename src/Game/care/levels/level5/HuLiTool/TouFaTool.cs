using Game.Care.Engine.Tools;

namespace Logic.Level5.HuLiTool;

/// <summary>The hairstyle: her own hair goes with the first pick; each card shows its style's front, and its back when it has one (the first, a crop, has none).</summary>
public sealed class TouFaTool : Level5LookChoiceTool
{
    public const float HairCameraSize = 15;

    protected override float CameraSize => HairCameraSize;
    protected override int FocusIndex => 0;
    protected override bool FiltersThemes => false;

    protected override void Dress(int index)
    {
        if (_toolChangeClass is not { } looks) return;
        if (_curToolIndex == -1) _characteLayer?.toufaoriginalSR?.gameObject.SetActive(false);
        else
        {
            SetShown(looks.houTouFa, _curToolIndex, shown: false);
            SetShown(looks.qTouFa, _curToolIndex, shown: false);
        }
        SetShown(looks.houTouFa, index, shown: true);
        SetShown(looks.qTouFa, index, shown: true);
    }

    /// <summary>A style without that part (the crop's back) is skipped.</summary>
    private static void SetShown(GameObject?[] parts, int index, bool shown)
    {
        if (index < parts.Length && parts[index] is { } part) part.SetActive(shown);
    }

    [AssetBuilder("Level5Prefab/Tool/TouFaTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<TouFaTool>(parent);
        tool.allIcons = [.. Level5LookArt.Hairstyles.Select(Level5LookArt.HairCard)];
        return tool.gameObject;
    }
}
