/*
 * Leaves level 6 from the middle of a step and checks that its tool, panel, sounds and callbacks
 * end with it. Each entry of Steps opens a session at a tool, directly with StartAt or through
 * another tool with StartVia, and then plays it to a moment when something is still running. The
 * theory looks the entry up by name, goes home through the confirm dialogue, lets time pass so
 * that leftovers would show, and only then inspects the home state and the log.
 */
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level6;
using Logic.Level6.HuLiTool;

namespace Game.Tests.care.levels.level6;

public class LeaveMidStepTests
{
    /// <summary>How far into each step the player gets before leaving: with its timers, tweens, loops and callbacks running.</summary>
    private static readonly Dictionary<string, (Func<Level6Session, BaseTool> Start, Action<Level6Session, BaseTool> Midway)> Steps = new()
    {
        ["stains being wiped"] = (c => c.StartAt<RuChangTool>(), (c, tool) =>
        {
            new TapWhenShown(nameof(RuChangTool), Level6Nodes.AtEntrance(Level6Nodes.LeftTap)).Play(c.Hands, tool);
            new TapWhenShown(nameof(RuChangTool), Level6Nodes.AtEntrance(Level6Nodes.RightTap)).Play(c.Hands, tool);
            // Wiping begins only after both taps, left then right, so the flag is awaited before
            // the tool is grabbed.
            Assert.True(c.Hands.WaitUntil(() => ((RuChangTool)tool).IsWiping, 10));
            c.Hands.Grab(tool);
            // Stain is read once wiping has begun, and a single 20-frame pass over it leaves the
            // wiping under way.
            c.Hands.AimWorkingEndAt(tool, ((RuChangTool)tool).Stain!.transform.position, frames: 20);
            c.Hands.Release();
        }),
        ["spraying"] = (c => c.StartAt<PenHuLiYeTool>(), (c, tool) => c.PlayThenWait(tool, 1)),
        ["scab panel open"] = (c => c.StartAt<ZhiLiaoJiaoZhiTool>(), (c, _) =>
        {
            // The panel's own active flag is awaited, which proves it was open before leaving;
            // otherwise the later check that it is closed would pass for nothing.
            Assert.True(c.Hands.WaitUntil(() => ModuleSession.UI.GetUI<GameUI>()!.role6XueJia.activeSelf, 5));
            c.Hands.Wait(0.5f);
        }),
        ["cotton soaking"] = (c => c.StartAt<JiaoZhiXiaoDuZhunBeiTool>(), (c, tool) => c.PlayThenWait(tool, 0.8f)),
        ["toe dabbed"] = (c => c.StartAt<JiaoZhiXiaoDuTool>(), (c, tool) => c.PlayThenWait(tool, 0.5f)),
        ["nails grinding"] = (c => c.StartAt<DaMoTool>(), (c, tool) => c.PlayThenWait(tool, 2)),
        ["nails cutting"] = (c => c.StartVia<JianZhiJiaTool, DaMoTool>(), (c, tool) => c.PlayThenWait(tool, 2)),
        ["cotton taken"] = (c => c.StartVia<QuChuMianHuaTool, DaMoTool>(), (c, tool) => c.PlayThenWait(tool, 0.6f)),
        ["corrector held"] = (c => c.StartAt<JIaoZhengQianJiaTool>(), (c, tool) =>
        {
            // The tool has to finish sliding in before it can be dragged to the nails, hence this
            // order.
            new SettleIn(tool.GetType().Name, Level6PlayScript.SlideIn).Play(c.Hands, tool);
            new DragToTarget(tool.GetType().Name, Level6Nodes.OnFoot(Level6Nodes.Nails)).Play(c.Hands, tool);
            // Pressing counts only once the tool has begun its press check, so the hold below
            // waits for this flag.
            Assert.True(c.Hands.WaitUntil(() => ((JIaoZhengQianJiaTool)tool).IsStartPressCheck, 10));
            c.Hands.Wait(0.6f);
            c.Hands.Press(Level6Session.Foot.footCenter!.position);
            c.Hands.Hold(1);
            c.Hands.Release();
        }),
        ["clock counting down"] = (c => c.StartAt<BaHanMaoTool>(), (c, tool) =>
        {
            new SettleIn(tool.GetType().Name, Level6PlayScript.SlideIn).Play(c.Hands, tool);
            new DragToTarget(tool.GetType().Name, Level6Nodes.OnFoot(Level6Nodes.StripArea)).Play(c.Hands, tool);
            c.Hands.Wait(2.6f);
        }),
        ["oil being painted"] = (c => c.StartAt<TuHuJiaYouTool>(), (c, tool) => c.PlayThenWait(tool, 2)),
    };

    /// <summary>
    /// Only the keys are handed to the theory, since delegates cannot be serialised as test data;
    /// each step still runs and reports as its own case.
    /// </summary>
    public static TheoryData<string> StepNames() => new(Steps.Keys);

    /// <summary>
    /// Mid-step the player goes home and confirms: the tool goes with its timers, tweens and callbacks, its loops stop,
    /// the scab panel closes, and nothing fails afterwards.
    /// </summary>
    [Theory]
    [MemberData(nameof(StepNames))]
    public void Leaving_in_the_middle_of_a_step_goes_home_with_nothing_left_running(string step)
    {
        using var c = new Level6Session();
        var s = c.Session;
        var (start, midway) = Steps[step];
        var tool = start(c);
        midway(c, tool);
        // The class name is kept because the tool object should be gone when it is searched for,
        // and its instance is named after the class plus "(Clone)".
        var name = tool.GetType().Name;

        s.TapHomeAndConfirm();
        // Eight seconds outlasts the waits used above, of which the longest is 2.6, so a timer or
        // tween that survived has time to fire and log its error.
        s.StepSeconds(8);

        Assert.IsType<GlobalModule>(ModuleSession.Modules.CurModule);
        Assert.Null(GameObject.Find(name + "(Clone)"));
        // A GameUI that no longer exists counts as a closed panel: the null falls through to
        // false.
        Assert.False(ModuleSession.UI.GetUI<GameUI>()?.role6XueJia.activeSelf ?? false);
        // Only clips whose names start with "Level6" count, so home page sounds may play; a source
        // without a clip compares as null and is skipped. Selecting names makes a failure list the
        // loops left behind.
        Assert.Empty(AudioMgr.Ins.WorkingSources.Where(a => a.clip?.name.StartsWith("Level6", StringComparison.Ordinal) == true).Select(a => a.clip!.name));
        Assert.Empty(s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text));
    }
}
