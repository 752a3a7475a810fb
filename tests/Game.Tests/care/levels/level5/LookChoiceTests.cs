using Logic.Global;
using Game.Care.Engine.Autoplay;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level5;
using Logic.Level5.HuLiTool;
using Logic.Level5._RoleController;

namespace Game.Tests.care.levels.level5;

public class LookChoiceTests
{
    private static IEnumerable<int> Shown(GameObject?[] items) => Enumerable.Range(0, items.Length).Where(i => items[i] is { activeSelf: true });

    /// <summary>
    /// Her own hair goes with the first pick; the crop (card 0) has a front only; moving on to card 2 hides the
    /// crop and shows both parts of card 2; picking card 2 again changes nothing. The step finishes once, a second
    /// after the cards open, whatever is picked.
    /// </summary>
    [Fact]
    public void Each_hairstyle_shows_its_own_parts_and_the_step_finishes_once()
    {
        using var c = new Level5Session();
        var tool = c.StartAt<TouFaTool>();
        var looks = Level5Session.Role.toolChangeClass;
        var own = Level5Session.Layers.toufaoriginalSR!.gameObject;
        Assert.Null(looks.houTouFa[0]);

        Assert.Null(new ChooseCard(nameof(TouFaTool), 0).Play(c.Hands, tool));
        c.Hands.Wait(0.3f);
        Assert.False(own.activeSelf);
        Assert.Equal([0], Shown(looks.qTouFa));
        Assert.Empty(Shown(looks.houTouFa));

        foreach (int round in new[] { 1, 2 })
        {
            Assert.Null(new ChooseCard(nameof(TouFaTool), 2).Play(c.Hands, tool));
            c.Hands.Wait(0.3f);
            Assert.Equal([2], Shown(looks.qTouFa));
            Assert.Equal([2], Shown(looks.houTouFa));
            Assert.Equal(2, tool.CurrentItem);
        }
        c.Hands.Wait(TouFaTool.FinishDelay + 1);
        Assert.Single(c.Finishes);
        Assert.Empty(c.Errors);
    }

    /// <summary>Left alone, the hair step finishes a second after the cards open, and she keeps her own hair.</summary>
    [Fact]
    public void Without_a_pick_the_hair_step_finishes_by_itself_with_her_own_hair()
    {
        using var c = new Level5Session();
        c.StartAt<TouFaTool>();
        c.Hands.Wait(TouFaTool.CameraSeconds + TouFaTool.FinishDelay + 1);
        Assert.Single(c.Finishes);
        Assert.True(Level5Session.Layers.toufaoriginalSR!.gameObject.activeSelf);
        Assert.Empty(Shown(Level5Session.Role.toolChangeClass.qTouFa));
    }

    /// <summary>At the photo the camera stands wide over her: her top, her own or a picked one, goes on past the view's bottom, no body ending in mid-air.</summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    public void At_the_photo_her_top_goes_on_below_the_view(int card)
    {
        using var c = new Level5Session();
        var tool = c.StartAt<YiFuTool>();
        if (card >= 0) Assert.Null(new ChooseCard(nameof(YiFuTool), card).Play(c.Hands, tool));
        var next = ModuleSession.UI.GetUI<GameUI>()!.btnNextStep;
        Assert.True(c.Hands.WaitUntil(() => c.Hands.StepFinished && next.gameObject.activeInHierarchy, 5), "the clothes step did not offer the next button");
        c.Hands.Wait(0.3f);
        c.Session.Tap(next);
        c.Hands.WatchAdverts();
        Assert.True(c.Hands.WaitUntil(() => ModuleSession.UI.GetUI<CaptureUI>() is { activeSelf: true }, 5), "the photo did not come");
        c.Hands.Wait(1);
        var camera = GameCamera.Current;
        var tops = Level5Session.Role.GetComponentsInChildren<SpriteRenderer>()
            .Where(r => r.gameObject.activeInHierarchy && r.sortingOrder == Level5Client.BodyOrder).ToList();
        Assert.NotEmpty(tops);
        Assert.All(tops, top => Assert.True(top.bounds.min.y < camera.CurDownBorder,
            $"{top.name} ends at y {top.bounds.min.y:0.00}, above the view's bottom {camera.CurDownBorder:0.00}"));
        Assert.Empty(c.Errors);
    }

    public static TheoryData<int, int, string[]> Switches() => new()
    {
        { 1, 1, ["L5_YiFu_Mint", "L5_YiFu_sjb_Red", "L5_YiFu_Sky", "L5_YiFu_sd_Gold"] },
        { 0, 1, ["L5_YiFu_Mint", "L5_YiFu_Sky", "L5_YiFu_sd_Gold"] },
        { 1, 0, ["L5_YiFu_Mint", "L5_YiFu_sjb_Red", "L5_YiFu_Sky"] },
        { 0, 0, ["L5_YiFu_Mint", "L5_YiFu_Sky"] },
    };

    /// <summary>The themed clothes the configuration switches off are not offered, and every card offered dresses her in its own clothes.</summary>
    [Theory]
    [MemberData(nameof(Switches))]
    public void Filtered_clothes_cards_each_dress_her_in_their_own_clothes(int sjb, int sd, string[] offered)
    {
        using var c = new Level5Session(() =>
        {
            ConfigMgr.Ins.ConfigModel.SJBSwitch = sjb;
            ConfigMgr.Ins.ConfigModel.SDSwitch = sd;
        });
        var tool = c.StartAt<YiFuTool>();
        Assert.True(c.Hands.WaitUntil(() => tool.OfferedCards is not null, 3));
        Assert.Equal(offered, tool.OfferedCards!.Icons.Select(i => i.name));

        var clothes = Level5Session.Role.toolChangeClass.yiFu;
        int last = offered.Length - 1;
        Assert.Null(new ChooseCard(nameof(YiFuTool), last).Play(c.Hands, tool));
        c.Hands.Wait(0.3f);
        int item = tool.OfferedCards.OriginalIndex(last);
        Assert.Equal(offered[last], clothes[item]!.name);
        Assert.Equal([item], Shown(clothes));
        Assert.False(Level5Session.Layers.yifuoriginalSR!.gameObject.activeSelf);
        c.Hands.Wait(YiFuTool.FinishDelay + 1);
        Assert.Single(c.Finishes);
        Assert.Empty(c.Errors);
    }

    /// <summary>Her face goes back to its untreated look: the plain face at once, the concealed ones fading out within the second, no blended concealer left.</summary>
    [Fact]
    public void Restoring_her_original_face_undoes_the_concealer()
    {
        using var c = new Level5Session();
        c.StartAt<YinYingTool>();
        var role = Level5Session.Role;
        var faces = role.toolChangeClass.renLian;
        faces[0]!.color = faces[0]!.color.WithAlpha(0);
        faces[2]!.color = faces[2]!.color.WithAlpha(1);
        foreach (var blend in Level5Session.Layers.zhexiablenderSR) blend!.color = blend.color.WithAlpha(1);

        role.RestoreOriginal();
        Assert.Equal(1, faces[0]!.color.a);
        Assert.All(Level5Session.Layers.zhexiablenderSR, blend => Assert.Equal(0, blend!.color.a));
        c.Hands.Wait(Role5Controller.RestoreSeconds + 0.2f);
        Assert.Equal(0, faces[1]!.color.a, 3);
        Assert.Equal(0, faces[2]!.color.a, 3);
    }
}
