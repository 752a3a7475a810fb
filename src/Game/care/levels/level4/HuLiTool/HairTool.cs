/*
 * Offers the hairstyle cards and swaps the matching hair objects on the client. OnInit caches her
 * look lists and starts the choice through the base class, and Dress then changes what she wears.
 * One card index addresses the icons, q_Hair and h_Hair alike, so these lists must keep the same
 * order.
 */
using Game.Care.Engine.ToolBases;
using Game.Care.Engine.Tools;
using Logic.Level4._RoleController;

namespace Logic.Level4.HuLiTool;

/// <summary>The hairstyle: her own hair goes with the first pick and each card shows its style's back and fringe.</summary>
public sealed class HairTool : BaseLookChoiceTool
{
    public List<Sprite> hairToolIcon = [];
    private YiFuAndHair? _roleLayer;

    public override void OnInit()
    {
        base.OnInit();
        _roleLayer = Role4Controller.Ins?.yiFuAndHair;
        Begin(Level4Looks.CameraSize, Level4Looks.FocusSeconds, _roleLayer?.hairPoints, Level4Looks.FocusSeconds, hairToolIcon, filterSjb: false, filterSd: false);
    }

    protected override void Dress(int index)
    {
        if (_roleLayer is not { } looks) return;
        // _curToolIndex is read as the style shown before: going from card 2 to card 0 hides both
        // entries 2, then shows both entries 0.
        if (_curToolIndex >= 0 && _curToolIndex != index)
        {
            SetShown(looks.q_Hair, _curToolIndex, shown: false);
            SetShown(looks.h_Hair, _curToolIndex, shown: false);
        }
        foreach (var own in looks.touFa) own.SetActive(false);
        SetShown(looks.q_Hair, index, shown: true);
        SetShown(looks.h_Hair, index, shown: true);
    }

    private static void SetShown(List<GameObject> items, int index, bool shown)
    {
        // A list shorter than the cards is passed over for that style.
        if (index < items.Count) items[index].SetActive(shown);
    }

    [AssetBuilder("Level4Prefab/Tool/HairTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<HairTool>(parent);
        tool.hairToolIcon = Level4LookArt.Hairstyles.Select(Level4LookArt.HairIcon).ToList();
        return tool.gameObject;
    }
}
