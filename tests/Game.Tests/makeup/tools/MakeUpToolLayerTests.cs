using Game.Care.Engine.Autoplay;
using Game.Care.Engine.MakeUpBases;
using Game.MakeUp;
using Game.MakeUp.Tools;

namespace Game.Tests.MakeUp.Tools;

/// <summary>
/// What each painting and placing tool leaves on her face: a pick takes the finished make-up off while the new one
/// goes on (with her eyes half open for the eye make-up), leaving the step half way gives the finished pick back as it
/// is saved, and reopening the step replays the last pick, whose finish shows it, saves it and scores it once.
/// </summary>
public sealed class MakeUpToolLayerTests
{
    private const string Role = "juese_15";
    private const int Picked = 1;

    /// <summary>The step's layers that show a finished pick with her eyes open, and every layer list of the step.</summary>
    private static (List<SpriteRenderer>[] finished, List<SpriteRenderer>[] all) ListsOf(string step, RoleLayerMode l) => step switch
    {
        StepMgr.YanXian => ([l.zhengdayanxianRightSR, l.zhengdayanxianLeftSR], [l.zhengdayanxianRightSR, l.zhengdayanxianLeftSR, l.banzhengyanxianRightSR, l.banzhengyanxianLeftSR]),
        StepMgr.YanYing => ([l.zhengdayanyingRightSR, l.zhengdayanyingLeftSR], [l.zhengdayanyingRightSR, l.zhengdayanyingLeftSR, l.banzhengyanyingRightSR, l.banzhengyanyingLeftSR]),
        StepMgr.HuaMei => ([l.huameiRightSR, l.huameiLeftSR], [l.huameiRightSR, l.huameiLeftSR]),
        StepMgr.KouHong => ([l.kouhongzhangSR], [l.kouhongzhangSR, l.kouhongSR]),
        StepMgr.SaiHong => ([l.saihongSR], [l.saihongSR]),
        StepMgr.JiaJieMao => ([l.shangzhengdajmRightSR, l.shangzhengdajmLeftSR, l.xiajmRightSR, l.xiajmLeftSR],
            [l.shangzhengdajmRightSR, l.shangzhengdajmLeftSR, l.xiajmRightSR, l.xiajmLeftSR, l.shangbanzhengjmRightSR, l.shangbanzhengjmLeftSR]),
        StepMgr.MeiTong => ([l.meitongRightSR, l.meitongLeftSR], [l.meitongRightSR, l.meitongLeftSR]),
        _ => throw new ArgumentOutOfRangeException(nameof(step)),
    };

    /// <summary>How a player puts on a pick that is already under way.</summary>
    private static StepPlay Application(string step, string tool) => step switch
    {
        StepMgr.YanXian or StepMgr.YanYing or StepMgr.HuaMei => new PaintLayersInTurn(tool, CardIndex: -1, Layers: 2),
        StepMgr.KouHong or StepMgr.SaiHong => new PaintLayersInTurn(tool, CardIndex: -1, Layers: 1),
        StepMgr.JiaJieMao => new DragToHintCircles(tool, Actions: 4),
        _ => new DragToHintCircles(tool, Actions: 2),
    };

    private static bool HalfOpensEyes(string step) => step is StepMgr.YanXian or StepMgr.YanYing or StepMgr.JiaJieMao;

    /// <summary>The cards whose layers show in each of the step's lists, -1 for none.</summary>
    private static int[] Shown(List<SpriteRenderer>[] lists) =>
        [.. lists.Select(list => list.Count(x => x.gameObject.activeSelf) switch { 0 => -1, 1 => list.FindIndex(x => x.gameObject.activeSelf), _ => -2 })];

    public static TheoryData<string, int> Families => new()
    {
        { StepMgr.YanXian, 2 }, { StepMgr.YanYing, 2 }, { StepMgr.HuaMei, 2 }, { StepMgr.KouHong, 2 }, { StepMgr.SaiHong, 2 },
        { StepMgr.JiaJieMao, 2 }, { StepMgr.MeiTong, 2 }, { StepMgr.YanXian, -1 }, { StepMgr.MeiTong, -1 },
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void A_pick_keeps_the_finished_make_up_saved_until_its_own_finish_and_leaving_half_way_gives_it_back(string step, int earlier)
    {
        using var m = new MakeUpSession(null, [step]);
        if (earlier >= 0) ProgressMgr.Ins.SetMakeUpIndex(Role, step, earlier);
        m.Enter(Role);
        MakeUpSession.Chat!.OnBtnStartTaskClick();
        Assert.True(m.s.StepUntil(() => MakeUpSession.Strip is not null, 60), "the strip did not open");
        var l = MakeUpSession.Layers;
        var (finished, all) = ListsOf(step, l);
        int[] Expect(int card) => [.. all.Select(list => finished.Contains(list) ? card : -1)];
        Assert.Equal(Expect(earlier), Shown(all));
        int scored = 0;
        EventMgr.RegHandler(EMakeUp.OnGameScoreChanged, _ => scored++);
        var hands = new PlayerHands(m.s.Game.Host);

        // a pick: the finished make-up comes off her face, but stays saved (the blush tool the strip chose at once is
        // replaced while its camera moves, and the one that goes must open no chooser of its own)
        m.Choose(step);
        var tool = (MakeUpApplyTool)MakeUpSession.Steps.CurTool!;
        Assert.Null(new ChooseCard(tool.name, Picked).Play(hands, tool));
        Assert.True(hands.WaitUntil(() => tool.IsApplying && tool.IsCanDrag, 10), "the pick did not get under way");
        Assert.All(all, list => Assert.False(earlier >= 0 && list[earlier].gameObject.activeSelf && earlier != Picked));
        Assert.Equal((earlier, Picked, HalfOpensEyes(step)), (ProgressMgr.Ins.GetMakeUpIndex(Role, step), MakeUpDataModel.GetRoleCurMakeup(Role, step), l.yanpiRightSR!.gameObject.activeSelf));

        // another step chosen half way: she shows what is saved, with open eyes
        m.Choose(StepMgr.TouFa);
        m.s.Step(2);
        Assert.Equal(Expect(earlier), Shown(all));
        Assert.Equal((earlier, false, 0), (ProgressMgr.Ins.GetMakeUpIndex(Role, step), l.yanpiRightSR.gameObject.activeSelf, scored));

        // the step again: the last pick is replayed, and put on to its end
        m.Choose(step);
        tool = (MakeUpApplyTool)MakeUpSession.Steps.CurTool!;
        Assert.True(hands.WaitUntil(() => tool.IsApplying, 10), "reopening did not replay the last pick");
        Assert.Null(Application(step, tool.name).Play(hands, tool));
        Assert.True(hands.WaitUntil(() => !tool.IsApplying, 10), "the pick did not finish");
        hands.Wait(2);
        Assert.Equal(Expect(Picked), Shown(all));
        Assert.Equal((Picked, false, 1), (ProgressMgr.Ins.GetMakeUpIndex(Role, step), l.yanpiRightSR.gameObject.activeSelf, scored));
        Assert.False(UIMgr.Current.objRayMask!.activeSelf);
        Assert.Empty(m.s.Game.Log(LogType.Error));
    }
}
