/*
 * Leaves level 7 for the home page at awkward moments and checks that nothing of the step lives
 * on. A table maps a case name to two delegates: the first enters the level at a step and returns
 * its tool, the second plays that tool part of the way. The theory runs once for each name, goes
 * home through the confirm dialog, lets four seconds pass, and then looks at the module, the
 * tool's object, the sounds, the error log and the count of finishes. Each run has its own
 * session, so the cases share only the table.
 */
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;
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
            new TapWhenShown(nameof(RuChangTool), Level7Nodes.EntranceRing(0)).Play(c.Hands, tool);
            // The first ring is tapped and the second only awaited, so the player leaves while the
            // entrance waits for a tap.
            Assert.True(c.Hands.WaitUntil(() => PlayerHands.Find(Level7Nodes.EntranceRing(1)) is { gameObject.activeInHierarchy: true }, 10));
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
        ["lines soaking"] = (c => c.StartAt<QingJieXianZhunBeiTool>(), (c, tool) =>
        {
            new SettleIn(nameof(QingJieXianZhunBeiTool), Level7PlayScript.SlideIn).Play(c.Hands, tool);
            c.Play(tool);
            c.Hands.Wait(0.1f);
        }),
        ["line half through a hole"] = (c => c.StartAt<QingLiErDongTool>(), (c, tool) =>
        {
            new SettleIn(nameof(QingLiErDongTool), Level7PlayScript.SlideIn).Play(c.Hands, tool);
            new DragToTarget(nameof(QingLiErDongTool), Level7Nodes.HolePath(0)).Play(c.Hands, tool);
            // The first hole's mask showing tells that the drag has taken effect; only then does
            // the one-second press work on the line.
            Assert.True(c.Hands.WaitUntil(() => Level7Session.Ear.Masks[0].activeSelf, 5));
            c.Hands.Press(Level7Session.Ear.erDongs[0].position);
            c.Hands.Hold(1);
            c.Hands.Release();
        }),
        ["rim being shaved"] = (c => c.StartAt<QiLiWaiErKuoErMaoTool>(), (c, tool) =>
        {
            new SettleIn(nameof(QiLiWaiErKuoErMaoTool), Level7PlayScript.SlideIn).Play(c.Hands, tool);
            c.Hands.Grab(tool);
            c.Hands.AimWorkingEndAt(tool, Level7Session.Ear.erMao!.transform.position, frames: 20);
            c.Hands.Release();
        }),
        ["earwax being lifted"] = (c => c.StartAt<QingLiDingNing1Tool>(), (c, tool) =>
        {
            new SettleIn(nameof(QingLiDingNing1Tool), Level7PlayScript.SlideIn).Play(c.Hands, tool);
            new DragToTarget(nameof(QingLiDingNing1Tool), Level7Nodes.WaxPath(0)).Play(c.Hands, tool);
            c.Hands.Wait(0.3f);
        }),
        ["suction turning off"] = (c => InTheCanal<QingLiDingNing2Tool>(c), (c, tool) =>
        {
            new SettleIn(nameof(QingLiDingNing2Tool), Level7PlayScript.SlideIn).Play(c.Hands, tool);
            c.Hands.Grab(tool);
            c.Hands.AimWorkingEndAt(tool, Level7Session.Ear.erDao_SuiSui!.transform.position, frames: 20);
            // No wait follows the release, so the player leaves before the device's turn-off has
            // had time to run.
            c.Hands.Release();
        }),
        ["ointment being dabbed"] = (c => InTheCanal<QingLiDingNing3Tool>(c), (c, tool) =>
        {
            new SettleIn(nameof(QingLiDingNing3Tool), 0.2f).Play(c.Hands, tool);
        }),
        ["client sighing after the feather"] = (c => c.StartAt<FangSongHuanJieTool>(), (c, tool) =>
        {
            c.Play(tool);
            c.Hands.Wait(1.2f);
        }),
    };

    /// <summary>
    /// Starting straight at a canal step skips the earwax step that leaves the close-up showing, so
    /// it is switched on here by hand.
    /// </summary>
    private static T InTheCanal<T>(Level7Session c) where T : BaseTool
    {
        var tool = c.StartAt<T>();
        Level7Session.Ear.Step4!.SetActive(true);
        return tool;
    }

    /// <summary>
    /// Only the keys go to the theory, which looks the delegates up again; a new table entry
    /// becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> StepNames() => new(Steps.Keys);

    /// <summary>
    /// Mid-step the player goes home and confirms: the tool goes with its timers, tweens and callbacks, its loops stop,
    /// nothing fails afterwards and no late step finish reaches the home page.
    /// </summary>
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
        // The count is compared with itself later, not with zero, because a case may play its
        // step's moves in full and have a finish announced before leaving.
        int finishes = c.Finishes.Count;

        s.TapHomeAndConfirm();
        // Gives pending timers and callbacks time to fire on the home page; one due later than
        // four seconds would go unnoticed.
        s.StepSeconds(4);

        Assert.IsType<GlobalModule>(ModuleSession.Modules.CurModule);
        Assert.Null(GameObject.Find(name + "(Clone)"));
        // Sources without a clip are passed over, and names are selected so that a failure lists
        // the loops still playing.
        Assert.Empty(AudioMgr.Ins.WorkingSources.Where(a => a.clip?.name.StartsWith("Level7", StringComparison.Ordinal) == true).Select(a => a.clip!.name));
        Assert.Empty(s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text));
        Assert.Equal(finishes, c.Finishes.Count);
    }
}
