using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level10;
using Logic.Level10.HuLiTool;

namespace Game.Tests.care.levels.level10;

public class Level10LeaveMidStepTests
{
    /// <summary>How far into each step the player gets before leaving: with its animations, sounds and tweens running.</summary>
    private static readonly Dictionary<string, (Func<Level10Session, BaseTool> Start, Action<Level10Session, BaseTool> Midway)> Steps = new()
    {
        ["her scratching, sound looping"] = (c => c.StartAt<RuChangTool>(), (c, _) => c.Hands.Wait(1)),
        ["the dialogue open, both hands scratching"] = (c => c.StartAt<RuChangTool>(), (c, _) =>
            Assert.True(c.Hands.WaitUntil(() => c.Session.IsShown<SelectUI>(), ZhengMianSkeleton.OneHandSeconds + 3))),
        ["the crown stroke held"] = (c => c.StartAt<ShuTouDingTool>(), (c, tool) =>
        {
            Assert.Null(new ChooseCard(nameof(ShuTouDingTool), 1).Play(c.Hands, tool));
            var guide = Level10Session.Role.objTouDingUpSlideGuide!;
            Assert.True(c.Hands.WaitUntil(() => guide.activeSelf, 5));
            c.Hands.Press(guide.transform.position);
            c.Hands.Hold(0.6f);
        }),
        ["the screen half black"] = (c => c.StartAt<ShuBinJiaoTool>(), (c, _) => c.Hands.Wait(0.5f)),
    };

    public static TheoryData<string> StepNames() => new(Steps.Keys);

    /// <summary>Leaving posts nothing into the home page: no step finish, no error, and every sound the step had going stops.</summary>
    [Theory]
    [MemberData(nameof(StepNames))]
    public void Leaving_in_the_middle_of_a_step_goes_home_without_an_error(string step)
    {
        using var c = new Level10Session();
        var s = c.Session;
        var (start, midway) = Steps[step];
        midway(c, start(c));
        c.Hands.Release();

        s.Tap(ModuleSession.UI.GetUI<GameUI>()!.btnBackHome);
        Assert.True(s.StepUntil(() => s.IsShown<DoubleBtnPopupUI>(), 10), "the home button asked nothing");
        s.Tap(ModuleSession.UI.GetUI<DoubleBtnPopupUI>()!.btnConfirm);
        Assert.True(s.StepUntil(() => s.IsShown<HomePageUI>() && !s.IsShown<LoadUI>(), 600), "home did not come back");
        int finishes = c.Finishes.Count;
        s.StepSeconds(4);

        Assert.IsType<GlobalModule>(ModuleSession.Modules.CurModule);
        Assert.Equal(finishes, c.Finishes.Count);
        Assert.Empty(c.Errors);
        Assert.DoesNotContain(AudioMgr.Ins.audioObj!.GetComponents<AudioSource>(), source => source.loop && source.isPlaying && source != AudioMgr.Ins.bgSource);
    }
}
