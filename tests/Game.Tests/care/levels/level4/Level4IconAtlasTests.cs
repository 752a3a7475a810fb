using Game.Tests.core.modules;
using Logic.Level4;
using Logic.Level4.HuLiTool;

namespace Game.Tests.care.levels.level4;

public class Level4IconAtlasTests
{
    /// <summary>The cards of each tool that offers some, as its template holds them.</summary>
    private static readonly (string tool, Func<GameObject, IEnumerable<Sprite>> cards)[] Tools =
    [
        (nameof(XiTouTool), go => go.GetComponent<XiTouTool>()!.shuaZiIconList),
        (nameof(HeiTouTool), go => go.GetComponent<HeiTouTool>()!.allIcon),
        (nameof(ZuiBuHuLiTool), go => go.GetComponent<ZuiBuHuLiTool>()!.ToolChangeIcons),
        (nameof(MianMoTool), go => go.GetComponent<MianMoTool>()!.mianMoList),
        (nameof(SaiHongTool), go => go.GetComponent<SaiHongTool>()!.allIcon),
    ];

    /// <summary>An unlock offered from the atlas is the very card a step shows, so every card a tool offers is in it.</summary>
    [Fact]
    public void The_icon_atlas_holds_every_card_the_skin_care_and_blush_steps_offer()
    {
        using var s = new ModuleSession();
        var atlas = AssetCatalogue.LoadAssetAsync<SpriteAtlas>(Level4IconAtlas.Key);
        Assert.True(s.StepUntil(() => atlas.IsDone, 60));
        var held = atlas.Result!.sprites;
        foreach (var (tool, cards) in Tools)
        {
            var template = AssetCatalogue.InstantiateAsync($"{Level4Scene.SceneName}Prefab/Tool/{tool}.prefab");
            Assert.True(s.StepUntil(() => template.IsDone, 60), tool);
            Assert.All(cards(template.Result!), card => Assert.Contains(card, held));
        }
    }
}
