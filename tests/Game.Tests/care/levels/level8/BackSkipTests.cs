/*
 * Checks the back side's skip from two sides: the list arithmetic that removes steps, and the
 * button played in a running level. In play, a watched advert starts a sweep, the sweep's end
 * announces the step's finish, and the next press then goes to the turn back. Finishes are
 * collected from the EStep.OnStepFinish event, so a test can tell one announcement from two. The
 * other cases skip with the chooser open, with the advert closed early, and after the step is
 * already done.
 */
using DefaultNamespace.Logic.Level8.HuLiTool;
using DefaultNamespace.Logic.Level8;
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Steps;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level8;
using Logic.Level8._RoleController;
using Logic.Level8._StepMgr;

namespace Game.Tests.care.levels.level8;

public class BackSkipTests
{
    /// <summary>
    /// The steps removed number one more than the second argument. From step 9 the call passes 3
    /// and start 10, and the four names at 10 to 13 go, leaving the turn back right after step 9.
    /// From step 13 it passes -1 and start 14, and nothing goes, hence the null.
    /// </summary>
    [Theory]
    [InlineData(9, "PenSaDiTanTool_F")]
    [InlineData(10, "QingXiDiTanTool_F")]
    [InlineData(11, "ChongXiDiTanTool_F")]
    [InlineData(12, "ChuiGanDiTanTool_F")]
    [InlineData(13, null)]
    public void A_skip_takes_out_the_back_steps_between_it_and_the_turn_back_whichever_back_step_sends_it(int step, string? firstRemoved)
    {
        var steps = Level8StepMgr.StepNames.ToList();
        Level8StepMgr.RemoveSkipped(steps, 12 - step, step + 1);

        Assert.Equal(Level8StepMgr.StepNames.Take(step + 1), steps.Take(step + 1));
        Assert.Equal(["TurnOverDiTan_F"], steps.Skip(step + 1));
        Assert.Equal(step == 13, firstRemoved is null);
        if (firstRemoved is not null) Assert.DoesNotContain(firstRemoved, steps);
    }

    [Fact]
    public void Steps_are_the_fifteen_of_front_turn_back_and_turn_back_with_every_back_tool_a_subclass_of_its_front_one()
    {
        Assert.Equal(15, Level8StepMgr.StepNames.Length);
        // Indices 0 and 8 bound the front side, 9 and 14 the back; the skip's arithmetic rests on
        // these places.
        Assert.Equal(["QingLiRubbishTool_Z", "TurnOverDiTan_Z", "QingLiRubbishTool_F", "TurnOverDiTan_F"],
            new[] { 0, 8, 9, 14 }.Select(i => Level8StepMgr.StepNames[i]));
        Assert.True(typeof(QingLiRubbishTool_F).IsSubclassOf(typeof(QingLiRubbishTool_Z)));
    }

    [Fact]
    public void Watching_the_advert_sweeps_the_back_clean_finishes_the_step_and_the_next_press_goes_to_the_turn_back()
    {
        using var s = new ModuleSession();
        var hands = new PlayerHands(s.Game.Host);
        var finishes = new List<ITuple?>();
        EventMgr.RegHandler(EStep.OnStepFinish, finishes.Add);
        var tool = Level8AtStep.Enter<QingLiRubbishTool_F>(s);
        var carpet = Role8Controller.Loaded.carpetLayer;
        var hud = ModuleSession.UI.GetUI<GameUI>()!;
        Assert.True(hands.WaitUntil(() => tool.IsCanDrag, 5), "the tongs never came in");
        Assert.True(hud.btnSkip.activeSelf);

        hands.TapUI(hud.btnSkip.GetComponent<RectTransform>()!);
        Assert.True(tool.skip.IsSweeping);
        Assert.False(hud.btnSkip.activeSelf);
        Assert.True(tool.skip.diTanDaZhao!.gameObject.activeSelf);
        Assert.True(UIMgr.Current.objRayMask!.activeSelf);
        // The tap alone must not finish the step; the finish comes only when the sweep ends.
        Assert.Empty(finishes);

        Assert.True(hands.WaitUntil(() => finishes.Count > 0, BackSideSkip.SweepSeconds + 1), "the sweep never finished the step");
        // The extra half second lets the clean-up happen and gives a wrong second finish time to
        // show up before the count is checked.
        hands.Wait(0.5f);
        Assert.False(tool.IsAlive());
        Assert.True(carpet.allCarpet[0].activeSelf);
        Assert.All(carpet.allCarpet.Skip(1), shown => Assert.False(shown.activeSelf));
        Assert.False(UIMgr.Current.objRayMask!.activeSelf);
        Assert.Single(finishes);
        Assert.Contains(s.Analytics("triger2"), l => l.Contains("location:dttiaoguo", StringComparison.Ordinal));

        s.Tap(hud.btnNextStep);
        hands.Wait(0.5f);
        // The turn back stands at index 14 in the full list; with the four steps at 10 to 13
        // removed it moves up to 10.
        Assert.Equal(("TurnOverDiTan_F", 10), (BaseStepMgr.CurStepName, BaseStepMgr.CurStepIndex));
    }

    [Fact]
    public void A_skip_while_the_chooser_is_up_closes_the_chooser_instead_of_moving_a_tool_out()
    {
        using var s = new ModuleSession();
        // With this icon unlocked beforehand the step opens the chooser, so no tool has been
        // brought in yet when the skip is tapped.
        Level8DataModel.SetToolUnlock(QingLiRubbishTool_Z.VacuumIcon, 1);
        var hands = new PlayerHands(s.Game.Host);
        var tool = Level8AtStep.Enter<QingLiRubbishTool_F>(s);
        var hud = ModuleSession.UI.GetUI<GameUI>()!;
        Assert.True(hands.WaitUntil(() => ToolSelectUI.Open is not null, 5), "the chooser never opened");
        // The cards must have finished sliding in, so that the tap meets a fully open chooser.
        hands.Wait(ToolSelectUI.SlideInSeconds + 0.2f);

        hands.TapUI(hud.btnSkip.GetComponent<RectTransform>()!);
        Assert.True(tool.skip.IsSweeping);
        hands.Wait(0.5f);
        Assert.Null(ToolSelectUI.Open);
        Assert.DoesNotContain(tool.Step1Tools, t => t.activeSelf);
    }

    [Fact]
    public void An_advert_closed_early_changes_nothing_and_the_skip_stays_offered()
    {
        using var s = new ModuleSession();
        var hands = new PlayerHands(s.Game.Host);
        var tool = Level8AtStep.Enter<QingLiRubbishTool_F>(s);
        var hud = ModuleSession.UI.GetUI<GameUI>()!;
        Assert.True(hands.WaitUntil(() => tool.IsCanDrag, 5), "the tongs never came in");

        // The mode is set before the tap because the advert starts from it.
        s.Ads.mode = FakeAdsMode.UserClosesEarly;
        s.Tap(hud.btnSkip.transform);
        // The step's state is read only once the advert panel is gone, so the checks describe what
        // the player returns to.
        Assert.True(hands.WaitUntilReal(() => !s.Ads.IsShowing(OrvynSDK.FakeAdPanel.RewardVideo), 5));
        hands.Wait(0.5f);

        Assert.False(tool.skip.IsSweeping);
        Assert.True(hud.btnSkip.activeSelf);
        Assert.True(tool.IsCanDrag);
        Assert.False(UIMgr.Current.objRayMask!.activeSelf);
    }

    [Fact]
    public void A_skip_after_the_rubbish_is_all_picked_up_still_cuts_to_the_turn_back_but_finishes_the_step_only_once()
    {
        using var s = new ModuleSession();
        var hands = new PlayerHands(s.Game.Host);
        var finishes = new List<ITuple?>();
        EventMgr.RegHandler(EStep.OnStepFinish, finishes.Add);
        var tool = Level8AtStep.Enter<QingLiRubbishTool_F>(s);
        // Picking up all the rubbish by hand finishes the step the ordinary way, which gives the
        // one finish the skip must not repeat.
        Assert.Null(new HoldSweep(nameof(QingLiRubbishTool_F), Level8Nodes.CarpetPath, Level8Nodes.RubbishTag, QingLiRubbishTool_Z.Reach).Play(hands, tool));
        hands.Wait(0.6f);
        Assert.Single(finishes);

        var hud = ModuleSession.UI.GetUI<GameUI>()!;
        hands.TapUI(hud.btnSkip.GetComponent<RectTransform>()!);
        // Waiting longer than a whole sweep means a second finish at its end would be counted
        // below.
        hands.Wait(BackSideSkip.SweepSeconds + 0.5f);
        Assert.Single(finishes);

        s.Tap(hud.btnNextStep);
        hands.Wait(0.5f);
        // Index 10 instead of 14 shows that the late skip still removed the four steps in between.
        Assert.Equal(("TurnOverDiTan_F", 10), (BaseStepMgr.CurStepName, BaseStepMgr.CurStepIndex));
    }
}
