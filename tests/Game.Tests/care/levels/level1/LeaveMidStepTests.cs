/*
 * Leaves level 1 by the home button in the middle of various steps and checks that the card bar is
 * gone and no error was logged. Each entry of Steps pairs a start, which enters a step and returns
 * its tool, with a midway action that plays on to the moment of leaving. The test looks up the
 * pair by name, runs both in that order and then leaves.
 */
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;
using Logic.Level1.HuLiTool;

namespace Game.Tests.care.levels.level1;

public class LeaveMidStepTests
{
    /// <summary>How far into each step the player gets before leaving: with its animations, timers, sounds and tweens running.</summary>
    private static readonly Dictionary<string, (Func<Level1CareSession, BaseTool> Start, Action<Level1CareSession, BaseTool> Midway)> Steps = new()
    {
        ["acne on the forehead"] = (c => c.StartAt<QuDouTool>(), (c, tool) =>
        {
            new ChooseCard(nameof(QuDouTool), 0).Play(c.Hands, tool);
            Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, 3));
            c.Drag(tool, Level1CareSession.Layers.quDouAreaList[0].position);
            c.Hands.Wait(1);
        }),
        ["serum drawn up"] = (c => c.StartAt<JingHuaTool>(), (c, tool) =>
        {
            Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, 3));
            // The table hands over each tool as a BaseTool, so the cast is needed to reach the
            // serum tool's own members.
            c.Drag(tool, ((JingHuaTool)tool).dragCheckArea!.position);
            c.Hands.Wait(1.2f);
        }),
        ["serum massage begun"] = (c => c.StartAt<JingHuaTool>(), (c, tool) =>
        {
            var serum = (JingHuaTool)tool;
            Level1CareSession.Role.Show();
            // The massage is started directly instead of by drawing up and applying the serum
            // first. The client is shown beforehand, and the wait makes sure that the press falls
            // when a hold is being checked.
            serum.StartCuoRouJingYou();
            Assert.True(c.Hands.WaitUntil(() => serum.IsStartPressCheck, 3));
            c.Hands.Press(Level1CareSession.Layers.mianBuCenter!.position);
            c.Hands.Hold(1.5f);
            c.Hands.Release();
        }),
        ["hairstyle chosen"] = (c => c.StartAt<HairChangeTool>(), (c, tool) => new ChooseCard(nameof(HairChangeTool), 1).Play(c.Hands, tool)),
        ["face pattern cards"] = (c => c.StartAt<MianWenTool>(), (c, _) => c.Hands.Wait(0.6f)),
        ["head accessory cards"] = (c => c.StartAt<TouShiTool>(), (c, _) => c.Hands.Wait(0.6f)),
        ["clothes cards"] = (c => c.StartAt<YiFuChangeTool>(), (c, _) => c.Hands.Wait(0.8f)),
    };

    /// <summary>
    /// Only the names go into the theory data, so a new entry in Steps becomes a test case by
    /// itself.
    /// </summary>
    public static TheoryData<string> StepNames() => new(Steps.Keys);

    [Theory]
    [MemberData(nameof(StepNames))]
    public void Leaving_in_the_middle_of_a_step_goes_home_without_an_error(string step)
    {
        using var c = new Level1CareSession();
        var s = c.Session;
        var (start, midway) = Steps[step];
        var tool = start(c);
        midway(c, tool);

        s.LeaveLevelByHomeButton();
        Assert.False(s.IsShown<Game.Care.Engine.Hud.ToolSelectUI>(), "the card bar stayed over the home page");
        // Taking the text of each error line makes a failure print the messages themselves.
        Assert.Empty(s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text));
    }
}
