using Game.Care.Engine.Painting;
using Logic.Global.Tool;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>The fixture's brow razor: the trimming step on the fixture's client.</summary>
public sealed class MakeUpFixtureXiuMeiTool : BaseXiuMeiTool
{
    /// <summary>Wide enough to clear a brow's stray hairs in one pass down.</summary>
    public static readonly Vector2 BrushSize = new(2.4f, 1.0f);

    /// <summary>Longer than the sweep, so the sweep has crossed the hairs before they are removed.</summary>
    public const float TrimSeconds = 2.5f;

    public override void OnInit()
    {
        _roleLayer = MakeUpFixtureClient.Ins?.roleLayer;
        base.OnInit();
    }

    [AssetBuilder("MakeUpFixturePrefab/Tool/MakeUpFixtureXiuMeiTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = MakeUpFixtureToolTemplate.Create<MakeUpFixtureXiuMeiTool>(parent, MakeUpFixtureArt.Razor(), BrushSize, TrimSeconds);
        tool.GetComponent<DrawableExt>()!.drawMode = DrawMode.Erase;
        tool.mainAnim!.gameObject.SetActive(false);
        var hairs = new GameObject("HairBits");
        hairs.transform.SetParent(tool.transform, false);
        var particles = hairs.AddComponent<ParticleSystem>();
        particles.playOnAwake = false;
        particles.sprite = MakeUpFixtureArt.HairBit();
        particles.startColor = Palette.Hair;
        particles.endColor = Palette.Hair.WithAlpha(0);
        particles.startSize = 0.12f;
        particles.endSize = 0.08f;
        particles.startSpeed = 0.8f;
        particles.gravity = 3;
        particles.emissionRate = 25;
        particles.startLifetime = 0.8f;
        tool._particleSystem = particles;
        tool.soundXiuMei = MakeUpFixtureSounds.Stroke;
        return tool.gameObject;
    }
}
