using Game.Care.Engine.MakeUpBases;
using Game.Care.Engine.Tools;
using Logic.Global.Tool;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>The fixture's lens case and its two lenses: the coloured-lens step on the fixture's client.</summary>
public sealed class MakeUpFixtureMeiTongTool : BaseMeiTongTool
{
    /// <summary>Where the right lens sits in the case: over the case's left cup; the left lens sits over the right cup.</summary>
    public static readonly Vector3 RightCup = new(-0.55f, 0.5f, 0);

    public override void OnInit()
    {
        _roleLayer = MakeUpFixtureClient.Ins?.roleLayer;
        base.OnInit();
    }

    [AssetBuilder("MakeUpFixturePrefab/Tool/MakeUpFixtureMeiTongTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var go = new GameObject(nameof(MakeUpFixtureMeiTongTool));
        go.transform.SetParent(parent, false);
        var tool = go.AddComponent<MakeUpFixtureMeiTongTool>();
        tool.mainAnim = MakeUpToolTemplate.Visual(go.transform, MakeUpFixtureEyeArt.LensCase(), lean: 0);
        tool.rightMeiTong = Lens(go.transform, "RightLens", RightCup);
        tool.leftMeiTong = Lens(go.transform, "LeftLens", new Vector3(-RightCup.x, RightCup.y, 0));
        tool.allIcon = MakeUpFixtureEyeArt.Lenses.Select(MakeUpFixtureEyeArt.LensIcon).ToList();
        tool.soundMeiTong = MakeUpSounds.Cap;
        return go;
    }

    private static SpriteRenderer Lens(Transform tool, string name, Vector3 at)
    {
        var lens = new GameObject(name).AddComponent<SpriteRenderer>();
        lens.transform.SetParent(tool, false);
        lens.transform.localPosition = at;
        lens.sprite = MakeUpFixtureEyeArt.Lens(MakeUpFixtureEyeArt.Lenses[0]);
        lens.sortingOrder = MakeUpToolTemplate.ToolOrder + 1;
        WorkingEnd.Declare(lens.transform, Vector2.zero);
        lens.gameObject.SetActive(false);
        return lens;
    }
}
