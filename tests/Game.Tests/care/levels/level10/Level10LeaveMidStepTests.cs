/*
 * Leaves level 10 for the home page from the middle of its steps, one test case for each entry of
 * a shared table. An entry pairs a delegate that enters the step with one that plays it up to the
 * moment of leaving, often with the finger still down. The test method then lifts the finger, goes
 * home, lets time run on and makes the same checks for whichever step it was. A new entry in the
 * table becomes a new case by itself.
 */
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
            // The stroke is pressed at its hint, so the hint has to be showing first.
            Assert.True(c.Hands.WaitUntil(() => guide.activeSelf, 5));
            c.Hands.Press(guide.transform.position);
            c.Hands.Hold(0.6f);
        }),
        ["the screen half black"] = (c => c.StartAt<ShuBinJiaoTool>(), (c, _) => c.Hands.Wait(0.5f)),
        ["a pimple squeezed, finger down"] = (c => c.StartAt<JiDouTool>(), (c, tool) =>
        {
            // All the white heads are lanced first, since the squeezing comes only after them.
            Assert.Null(new DragOntoEach(nameof(JiDouTool), Level10Nodes.WhiteHeadRingPaths(BeiMianSkeleton.WhiteHeads.Length)).Play(c.Hands, tool));
            Assert.Null(new DragOntoEach(nameof(JiDouTool), [Level10Nodes.PimpleRingPaths(BeiMianSkeleton.WhiteHeads.Length, 0)[0]], 0.6f).Play(c.Hands, tool));
            // The squeeze stands still while the finger is up, so a new press sets it running
            // again before the leave.
            c.Hands.Press(tool.transform.position);
            c.Hands.Hold(0.3f);
        }),
        ["the ointment half painted"] = (c => c.StartAt<MoYaoTool>(), (c, tool) =>
        {
            Assert.Null(new ChooseCard(nameof(MoYaoTool), 0).Play(c.Hands, tool));
            Assert.True(c.Hands.WaitUntil(() => Level10Session.Role.objYaoGaoOutline!.activeSelf, 5));
            Assert.Null(c.Hands.Grab(tool));
            // No release follows, so the tool is still held over the ointment when the case moves
            // on.
            c.Hands.AimWorkingEndAt(tool, Level10Session.Role.srYaoGao!.transform.position, 12);
        }),
        ["the swab rubbing, finger down"] = (c => c.StartAt<TuYaoTool>(), (c, tool) =>
        {
            // Holding half a second longer than the dab lasts completes it, which brings on the
            // swab's turn.
            Assert.Null(new HoldAt(nameof(TuYaoTool), Level10Nodes.PartingGuidePath, HouNaoShaoSkeleton.DabSeconds + 0.5f, Level10Nodes.PartingGuidePath).Play(c.Hands, tool));
            Assert.Null(new HoldWhenHinted(nameof(TuYaoTool), Level10PlayScript.SwabPath, 0.8f).Play(c.Hands, tool));
            c.Hands.Press(tool.DragTarget.position);
            c.Hands.Hold(0.3f);
        }),
        ["the shower spraying her hair"] = (c => c.StartAt<ChongShuiTool>(), (c, tool) => SprayAHalfSecond(c, tool)),
        ["the pouf foaming, finger down"] = (c => c.StartAt<TuPaoMoTool>(), (c, tool) =>
        {
            Assert.Null(new ChooseCard(nameof(TuPaoMoTool), 0).Play(c.Hands, tool));
            Assert.Null(new TapWhenShown(nameof(TuPaoMoTool), Level10PlayScript.PumpPath).Play(c.Hands, tool));
            Assert.Null(new HoldWhenHinted(nameof(TuPaoMoTool), Level10PlayScript.PumpPath, 0.5f).Play(c.Hands, tool));
            c.Hands.Press(tool.transform.position);
            c.Hands.Hold(0.3f);
        }),
        ["the dryer blowing"] = (c => c.StartAt<ChuiGanTool>(), (c, tool) => SprayAHalfSecond(c, tool)),
    };

    /// <summary>Takes the held prop over her head's outline and works it there for half a second, finger still down.</summary>
    private static void SprayAHalfSecond(Level10Session c, BaseTool tool)
    {
        var outline = Level10Session.Role.objTouOutline!;
        // Both are awaited: the tool must be draggable for the grab, and the outline gives the
        // point to aim at.
        Assert.True(c.Hands.WaitUntil(() => outline.activeSelf && tool.IsCanDrag, 5), "the outline never showed");
        Assert.Null(c.Hands.Grab(tool));
        c.Hands.AimWorkingEndAt(tool, outline.transform.position, 12);
        c.Hands.Hold(0.5f);
    }

    /// <summary>
    /// Rows carry only the names, and the test looks the delegates up again by name, so each key
    /// must stay unique.
    /// </summary>
    public static TheoryData<string> StepNames() => new(Steps.Keys);

    /// <summary>Leaving posts nothing into the home page: no step finish, no error, and every sound the step had going stops.</summary>
    [Theory]
    [MemberData(nameof(StepNames))]
    public void Leaving_in_the_middle_of_a_step_goes_home_without_an_error(string step)
    {
        using var c = new Level10Session();
        var s = c.Session;
        var (start, midway) = Steps[step];
        // The argument is evaluated first, so the step has started before its midway part runs.
        midway(c, start(c));
        // Some entries end with the finger down, and it must be up before home can be tapped.
        c.Hands.Release();

        s.TapHomeAndConfirm();
        // Counted only after the leave is confirmed, so the comparison below catches just the
        // finishes announced during the four seconds that follow.
        int finishes = c.Finishes.Count;
        s.StepSeconds(4);

        Assert.IsType<GlobalModule>(ModuleSession.Modules.CurModule);
        Assert.Equal(finishes, c.Finishes.Count);
        Assert.Empty(c.Errors);
        // Background music may go on looping, so its source is left out; a one-shot sound still
        // playing out does not count either.
        Assert.DoesNotContain(AudioMgr.Ins.audioObj!.GetComponents<AudioSource>(), source => source.loop && source.isPlaying && source != AudioMgr.Ins.bgSource);
    }
}
