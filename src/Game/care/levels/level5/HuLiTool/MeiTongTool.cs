using Game.Care.Engine.MakeUpBases;
using Logic.Global.Tool;
using Logic.Level5._RoleController;

namespace Logic.Level5.HuLiTool;

/// <summary>The coloured lenses: a lens card is picked, the case slides in and opens, and the player sets the right lens, then the left, on the whites of her eyes.</summary>
public sealed class MeiTongTool : BaseMeiTongTool
{
    /// <summary>Where the right lens waits: in the case's left cup; the left lens waits in the right cup.</summary>
    public static readonly Vector3 RightCup = new(-0.6f, 0.66f, 0);

    public override void OnInit()
    {
        _roleLayer = Role5Controller.Ins?.roleLayer;
        base.OnInit();
    }

    [AssetBuilder("Level5Prefab/Tool/MeiTongTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var go = new GameObject(nameof(MeiTongTool));
        go.transform.SetParent(parent, false);
        var tool = go.AddComponent<MeiTongTool>();
        tool.mainAnim = MakeUpToolTemplate.Visual(go.transform, Level5MakeUpToolArt.LensCase(), lean: 0);
        MakeUpToolTemplate.Lenses(tool, Level5MakeUpArt.Lens(Level5MakeUpArt.Lenses[0]), RightCup);
        tool.allIcon = [.. Level5MakeUpArt.Lenses.Select(Level5MakeUpArt.LensCard)];
        tool.soundMeiTong = Level5Sounds.Lay;
        return go;
    }
}
