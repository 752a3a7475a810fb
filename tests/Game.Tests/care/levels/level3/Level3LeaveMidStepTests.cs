/*
 * Leaves care level 3 partway through a step and checks that going home is clean. Each entry of
 * Steps pairs a Start, which enters the level at one tool, with a Midway, which plays that tool up
 * to a moment when something is still running. The theory receives only the entry's key, looks the
 * pair up, and passes the tool from Start to Midway before leaving. The waits inside Midway decide
 * where the step is interrupted, so they depend on the tools' own timings.
 */
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;
using Logic.Level3;
using Logic.Level3.HuLiTool;

namespace Game.Tests.care.levels.level3;

public class Level3LeaveMidStepTests
{
    /// <summary>How far into each step the player gets before leaving: with its animations, timers, sounds and tweens running.</summary>
    private static readonly Dictionary<string, (Func<Level3Session, BaseTool> Start, Action<Level3Session, BaseTool> Midway)> Steps = new()
    {
        ["her pain, before the dialogue"] = (c => c.StartAt<RuChangTool>(), (c, _) => c.Hands.Wait(1)),
        ["the pump pressed"] = (c => c.StartAt<XieChunZhuangTool>(), (c, tool) =>
        {
            Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, 3));
            Assert.Null(c.Hands.DragWorkingEnd(tool, ((XieChunZhuangTool)tool).checkArea!.position));
            c.Hands.Wait(0.8f);
        }),
        ["the lips wiped, sound looping"] = (c => c.StartAt<XieChunZhuangTool>(), (c, tool) =>
        {
            // The pump has to be dealt with first; only that part is scripted, so the play stops
            // with the tool on the lips.
            new InTurn(nameof(XieChunZhuangTool), [new DragToTarget(nameof(XieChunZhuangTool), Level3Nodes.Pump)]).Play(c.Hands, tool);
            c.DragToLips(tool);
            c.Hands.Wait(1);
        }),
        ["the scrub turning to foam"] = (c => c.StartAt<MoShaGaoTool>(), (c, tool) =>
        {
            c.DragToLips(tool);
            // The second drag is for the swab: DragToLips first waits until the tool can be
            // dragged again.
            c.DragToLips(tool);
            c.Hands.Wait(2);
        }),
        ["the ointment's clock ticking"] = (c => c.StartAt<PaoZhenGaoTool>(), (c, tool) =>
        {
            c.DragToLips(tool);
            Assert.True(c.Hands.WaitUntil(() => tool.mainAnim!.gameObject.activeInHierarchy, 6));
            c.Hands.Wait(1);
        }),
        ["the balm soaking in"] = (c => c.StartAt<RunChunTool>(), (c, tool) =>
        {
            c.TapBothTubes();
            c.DragToLips(tool);
            // The soak starts SpreadSeconds after the balm reaches the lips, so 0.8 seconds more
            // lands inside it; the active layer proves that it has begun.
            c.Hands.Wait(RunChunTool.SpreadSeconds + 0.8f);
            Assert.True(Level3Session.Layers.zuiRunChun!.gameObject.activeSelf);
        }),
        ["the lipstick going on"] = (c => c.StartAt<KouHongTool>(), (c, tool) =>
        {
            Assert.Null(new ChooseCard(nameof(KouHongTool), 2).Play(c.Hands, tool));
            c.DragToLips(tool);
            c.Hands.Wait(1);
        }),
    };

    public static TheoryData<string> StepNames() => new(Steps.Keys);

    /// <summary>Leaving posts nothing into the home page: no step finish, no error, and every sound the step had going stops.</summary>
    [Theory]
    [MemberData(nameof(StepNames))]
    public void Leaving_in_the_middle_of_a_step_goes_home_without_an_error(string step)
    {
        using var c = new Level3Session();
        var (start, midway) = Steps[step];
        midway(c, start(c));
        c.LeaveHomeQuietly();
    }
}
