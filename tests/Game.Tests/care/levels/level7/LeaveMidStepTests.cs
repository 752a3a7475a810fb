using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level7;
using Logic.Level7.HuLiTool;

namespace Game.Tests.care.levels.level7;

public class LeaveMidStepTests
{
    /// <summary>How far into each step the player gets before leaving: with its timers, tweens, loops and callbacks running.</summary>
    private static readonly Dictionary<string, (Func<Level7Session, BaseTool> Start, Action<Level7Session, BaseTool> Midway)> Steps = new()
    {
        ["entrance paused at her ear"] = (c => c.StartAt<RuChangTool>(), (c, tool) =>
        {
            new TapWhenShown(nameof(RuChangTool), "RuChangTool(Clone)/ClickRing0").Play(c.Hands, tool);
            Assert.True(c.Hands.WaitUntil(() => PlayerHands.Find("RuChangTool(Clone)/ClickRing1") is { gameObject.activeInHierarchy: true }, 10));
        }),
        ["earrings half off"] = (c => c.StartAt<ZhaiErDingTool>(), (c, _) =>
        {
            c.Hands.Wait(0.8f);
            c.Hands.TapWorld(Level7Session.Ear.erHuanList[0].transform.position);
            c.Hands.TapWorld(Level7Session.Ear.erHuanList[1].transform.position);
        }),
        ["cotton soaking"] = (c => c.StartAt<XiaoDuZhunBeiTool>(), (c, tool) =>
        {
            c.Play(tool);
            c.Hands.Wait(0.6f);
        }),
        ["dirt being rubbed"] = (c => c.StartAt<ErDuoXiaoDuTool>(), (c, tool) =>
        {
            new SettleIn(nameof(ErDuoXiaoDuTool), Level7PlayScript.SlideIn).Play(c.Hands, tool);
            c.Hands.Grab(tool);
            c.Hands.AimWorkingEndAt(tool, Level7Session.Ear.wuGou!.transform.position, frames: 20);
            c.Hands.Release();
        }),
    };

    public static TheoryData<string> StepNames() => new(Steps.Keys);

    /// <summary>Mid-step the player goes home and confirms: the tool goes with its timers, tweens and callbacks, its loops stop, and nothing fails afterwards.</summary>
    [Theory]
    [MemberData(nameof(StepNames))]
    public void Leaving_in_the_middle_of_a_step_goes_home_with_nothing_left_running(string step)
    {
        using var c = new Level7Session();
        var s = c.Session;
        var (start, midway) = Steps[step];
        var tool = start(c);
        midway(c, tool);
        var name = tool.GetType().Name;

        s.Tap(ModuleSession.UI.GetUI<GameUI>()!.btnBackHome);
        Assert.True(s.StepUntil(() => s.IsShown<DoubleBtnPopupUI>(), 60), "the home button asked nothing");
        s.Tap(ModuleSession.UI.GetUI<DoubleBtnPopupUI>()!.btnConfirm);
        Assert.True(s.StepUntil(() => s.IsShown<HomePageUI>() && !s.IsShown<LoadUI>(), 600), "home did not come back");
        s.StepSeconds(4);

        Assert.IsType<GlobalModule>(ModuleSession.Modules.CurModule);
        Assert.Null(GameObject.Find(name + "(Clone)"));
        Assert.Empty(AudioMgr.Ins.WorkingSources.Where(a => a.clip?.name.StartsWith("Level7", StringComparison.Ordinal) == true).Select(a => a.clip!.name));
        Assert.Empty(s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text));
    }
}
