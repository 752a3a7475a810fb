/*
 * Checks that the player can go home from the middle of a level 4 step without leaving anything
 * running behind. One test enters the level through the module session and leaves while banknotes
 * fall. The other takes its cases from a table whose keys name the moments and whose values hold
 * two delegates: the first starts a step, the second plays it up to that moment. The shared test
 * body runs both in that order, presses the home button, then looks at finishes, errors and
 * looping sounds.
 */
using Core.Extension;
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.MakeUpBases;
using Game.Care.Engine.Tools;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level4;
using Logic.Level4.HuLiTool;

namespace Game.Tests.care.levels.level4;

public class Level4LeaveMidStepTests
{
    /// <summary>Going home while the banknotes fall leaves no error and no banknote in the pool, and none of their tweens runs on.</summary>
    [Fact]
    public void Leaving_while_the_banknotes_fall_goes_home_without_an_error_and_empties_the_pool()
    {
        using var s = new ModuleSession();
        var hands = new PlayerHands(s.Game.Host);
        s.Enter<Level4Module>();
        BaseTool? tool = null;
        // The entrance tool is looked up by the name Unity gives an instantiated prefab, its own
        // plus "(Clone)". The lookup yields null until the tool exists, and the lambda stores the
        // found tool for the tap below.
        Assert.True(s.StepUntil(() => (tool = GameObject.Find(nameof(RuChangTool) + "(Clone)")?.GetComponent<BaseTool>()) is not null, 120), "the entrance did not start");
        Assert.Null(new TapWhenShown(nameof(RuChangTool), Level4Nodes.Hand).Play(hands, tool!));
        // Without notes already listed, the empty pool checked at the end would prove nothing.
        Assert.True(hands.WaitUntil(() => ObjectPool.Ins.Listed(RuChangTool.MoneyName).Count > 10, 5), "no banknotes fell");

        s.LeaveLevelByHomeButton();
        Assert.True(s.StepUntil(() => s.IsShown<HomePageUI>(), 600), "home did not come back");
        // Gives a tween that outlived the level time to run and log its error, or to list a note
        // again, before the checks.
        s.StepSeconds(4);
        Assert.Empty(ObjectPool.Ins.Listed(RuChangTool.MoneyName));
        Assert.Empty(s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text));
    }

    /// <summary>
    /// T only supplies the tool name for the move. The wait is a fixed time, not a condition, so it
    /// has to end while the animation that the case names is still running.
    /// </summary>
    private static void PickThenWait<T>(Level4Session c, BaseTool tool, int card, float seconds)
    {
        c.Play(tool, new ChooseCard(typeof(T).Name, card));
        c.Hands.Wait(seconds);
    }

    private static void UntilPeelReady(Level4Session c) => Assert.True(c.Hands.WaitUntil(() => TurnPeel.ReadyPage() is not null, 8), "no peel lay ready");

    /// <summary>How far into each step the player gets before leaving: with its animations, timers, sounds and tweens running.</summary>
    private static readonly Dictionary<string, (Func<Level4Session, BaseTool> Start, Action<Level4Session, BaseTool> Midway)> Steps = new()
    {
        ["the shower rinsing, its water looping"] = (c => c.StartAt<XiTouTool>(), (c, tool) =>
        {
            // Plays is indexed by place in the step list, counted from 0 at RuChangTool: XiTouTool
            // is 1 and ZuiBuHuLiTool is 4. A step inserted earlier shifts these numbers, and an
            // entry that is not an InTurn fails the cast.
            c.Play(tool, ((InTurn)Level4PlayScript.Plays[1]).Moves.ToArray());
            // The whole scripted play is done, yet the step must still be unfinished, or the case
            // would not be leaving midway.
            Assert.Empty(c.Finishes);
        }),
        ["the foam half scrubbed, its bar posting"] = (c => c.StartAt<XiTouTool>(), (c, tool) =>
        {
            c.Play(tool, new DragToTarget(nameof(XiTouTool), Level4Nodes.Shampoo), new ChooseCard(nameof(XiTouTool), 0));
            Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, 5));
            Assert.Null(c.Hands.Grab(tool));
            // One 20-frame stroke to the middle of the foam, then the finger lifts, so the step is
            // left partly scrubbed.
            c.Hands.AimWorkingEndAt(tool, Level4Session.Layers.toufapaomoSR!.transform.position, 20);
            c.Hands.Release();
            c.Hands.Wait(0.6f);
        }),
        ["a pimple lanced, its pop playing"] = (c => c.StartAt<QuDouTool>(), (c, tool) =>
        {
            Assert.Null(new DragToHintCircles(nameof(QuDouTool), Actions: 1).Play(c.Hands, tool));
            c.Hands.Wait(0.2f);
        }),
        ["the strip pressed on, its bar filling"] = (c => c.StartAt<HeiTouTool>(), (c, tool) =>
        {
            c.Play(tool, new ChooseCard(nameof(HeiTouTool), 1), new DragToTarget(nameof(HeiTouTool), Level4Nodes.StripPlace));
            c.Hands.Wait(0.8f);
        }),
        ["the strip ready to peel, its hint sliding"] = (c => c.StartAt<HeiTouTool>(), (c, tool) =>
        {
            // The card picks the route: 0 leads to a strip that is peeled by hand, 1 in the case
            // above to the filling bar.
            c.Play(tool, new ChooseCard(nameof(HeiTouTool), 0), new DragToTarget(nameof(HeiTouTool), Level4Nodes.StripPlace));
            UntilPeelReady(c);
        }),
        ["the spoon on its way from the box"] = (c => c.StartAt<ZuiBuHuLiTool>(), (c, tool) => PickThenWait<ZuiBuHuLiTool>(c, tool, 1, 1.2f)),
        ["the balm soaking in, its bar filling"] = (c => c.StartAt<ZuiBuHuLiTool>(), (c, tool) =>
        {
            c.Play(tool, ((InTurn)Level4PlayScript.Plays[4]).Moves.ToArray());
            c.Hands.Wait(1.5f);
            Assert.Empty(c.Finishes);
        }),
        ["the cream being spread, its bar posting"] = (c => c.StartAt<MianMoTool>(), (c, tool) =>
        {
            c.Play(tool, new ChooseCard(nameof(MianMoTool), 0));
            Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, 5));
            Assert.Null(c.Hands.Grab(tool));
            c.Hands.AimWorkingEndAt(tool, Level4Session.Layers.mianmoSR!.transform.position, 20);
            c.Hands.Release();
            c.Hands.Wait(0.6f);
        }),
        ["the sheet on her face, the skin clearing under it"] = (c => c.StartAt<MianMoTool>(), (c, tool) =>
        {
            c.Play(tool, new ChooseCard(nameof(MianMoTool), 1), new DragToTarget(nameof(MianMoTool), Level4Nodes.Mask));
            UntilPeelReady(c);
        }),
        ["a brow half trimmed"] = (c => c.StartAt<XiuMeiTool>(), (c, tool) => Assert.Null(new DragToHintCircles(nameof(XiuMeiTool), Actions: 1).Play(c.Hands, tool))),
        ["the brow pencil coming in"] = (c => c.StartAt<HuaMeiTool>(), (c, tool) => PickThenWait<HuaMeiTool>(c, tool, 1, 0.3f)),
        ["the blush brush dipping into its box"] = (c => c.StartAt<SaiHongTool>(), (c, tool) => PickThenWait<SaiHongTool>(c, tool, 1, 1.2f)),
        ["the eye shadow coming in"] = (c => c.StartAt<YanYingTool>(), (c, tool) => PickThenWait<YanYingTool>(c, tool, 1, 0.3f)),
        ["the lipstick coming in"] = (c => c.StartAt<KouHongTool>(), (c, tool) => PickThenWait<KouHongTool>(c, tool, 1, 0.3f)),
        ["a hairstyle picked, its second running"] = (c => c.StartAt<HairTool>(), (c, tool) => PickThenWait<HairTool>(c, tool, 1, 0.3f)),
        ["the clothes cards open"] = (c => c.StartAt<YiFuTool>(), (c, tool) => c.Hands.Wait(0.8f)),
    };

    /// <summary>
    /// Each key becomes a test case, so a new entry in the table is run without further wiring.
    /// </summary>
    public static TheoryData<string> StepNames() => new(Steps.Keys);

    /// <summary>Leaving posts nothing into the home page: no step finish, no error, and every sound the step had going stops.</summary>
    [Theory]
    [MemberData(nameof(StepNames))]
    public void Leaving_in_the_middle_of_a_step_goes_home_without_an_error(string step)
    {
        using var c = new Level4Session();
        var s = c.Session;
        var (start, midway) = Steps[step];
        midway(c, start(c));
        // Counted just before leaving, so only a finish posted by the leaving itself makes the
        // later comparison fail.
        int finishes = c.Finishes.Count;
        // the screen takes no tap while the camera is on its way; a player taps as soon as it settles
        c.Hands.WaitUntil(() => UIMgr.Current.objRayMask is not { activeSelf: true }, 3);

        s.LeaveLevelByHomeButton();

        Assert.Equal(finishes, c.Finishes.Count);
        Assert.Empty(c.Errors);
        // Only looping sources count, since a one-shot ends by itself. The background music source
        // is left out because it may go on looping after the level.
        Assert.DoesNotContain(AudioMgr.Ins.audioObj!.GetComponents<AudioSource>(), source => source.loop && source.isPlaying && source != AudioMgr.Ins.bgSource);
    }
}
