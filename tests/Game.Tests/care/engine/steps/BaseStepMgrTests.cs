/*
 * Runs BaseStepMgr inside real care levels: which tool a step creates, what index is visible when,
 * which events and analytics follow, and what entering or leaving a level resets. EnterWithTools
 * enters the level and registers probe templates; a test then fills a TestStepMgr, calls OnInit
 * and StartStep, and moves on by EventMgr notifications. Tools arrive on later frames, so the
 * tests step the session until they appear. The current step lives in static fields of
 * BaseStepMgr, shared by all managers.
 */
using Game.Care.Engine.Outline;
using Game.Care.Levels.Blank;
using Game.Care.Engine.Steps;
using Logic.Level1;
using Logic.Level4;
using Game.Screens;
using Game.Tests.care.engine.tools;
using Game.Tests.core.modules;

namespace Game.Tests.care.engine.steps;

public class BaseStepMgrTests
{
    /// <summary>
    /// Takes its step names from the test and adds them after the base initialisation, so StartStep
    /// must not be called before OnInit.
    /// </summary>
    private sealed class TestStepMgr(params string[] steps) : BaseStepMgr
    {
        public override void OnInit()
        {
            base.OnInit();
            stepList.AddRange(steps);
        }
    }

    /// <summary>Enters <typeparamref name="T"/> with a probe tool template under each name.</summary>
    private static ModuleSession EnterWithTools<T>(params string[] tools) where T : BaseModule
    {
        var s = new ModuleSession();
        s.Enter<T>();
        // The template path starts with the scene name, so the level has to be entered first;
        // ToolA in the blank level becomes "BlankLevelPrefab/Tool/ToolA.prefab".
        var scene = ModuleSession.Modules.CurModule!.SceneName;
        foreach (var tool in tools)
            AssetCatalogue.RegisterTemplate(scene + "Prefab/Tool/" + tool + ".prefab", parent =>
            {
                var go = new GameObject(tool);
                go.transform.SetParent(parent, false);
                go.AddComponent<ProbeTool>();
                return go;
            });
        return s;
    }

    /// <summary>
    /// Gives null until the instance exists; the suffix is what instantiating adds to the
    /// template's name.
    /// </summary>
    private static ProbeTool? Live(string tool) => GameObject.Find(tool + "(Clone)")?.GetComponent<ProbeTool>();

    [Fact]
    public void Each_step_makes_its_tool_which_sees_the_index_already_advanced_and_after_the_last_the_level_ends_with_the_capture_screen()
    {
        using var s = EnterWithTools<BlankLevelModule>("ToolA", "ToolB");
        var steps = new TestStepMgr("ToolA", "ToolB");
        steps.OnInit();
        var order = new List<string>();
        EventMgr.RegHandler(EGameUI.CloseStar, _ => order.Add("CloseStar"));
        EventMgr.RegHandler(EStep.OnLevelEnd, _ => order.Add("OnLevelEnd"));
        steps.StartStep(0);
        Assert.Equal((0, "ToolA"), (BaseStepMgr.CurStepIndex, BaseStepMgr.CurStepName));
        Assert.True(s.StepUntil(() => Live("ToolA") is not null, 5));
        var a = Live("ToolA")!;
        Assert.Equal(a.transform, a.DragTarget);
        // Opening the first step reports nothing; the single report below comes with ToolB.
        Assert.Empty(s.Analytics("opentool"));

        EventMgr.Notify(EStep.OnStartNextStep);
        // The old tool reads 1 while handling the event, so the manager advances the index before
        // the tool hears of it.
        Assert.Equal([1], a.StepIndexSeen);
        Assert.Equal(["CloseStar"], order);
        Assert.True(s.StepUntil(() => Live("ToolB") is not null && !a.IsAlive(), 5));
        Assert.Single(s.Analytics("opentool"), l => l.Contains("|role:14|step:1|", StringComparison.Ordinal));

        var b = Live("ToolB")!;
        EventMgr.Notify(EStep.OnStartNextStep);
        Assert.Equal([2], b.StepIndexSeen);
        // After the last of two steps the index is 2, one past the list's end, so it must not be
        // used to look up a name.
        Assert.Equal(2, BaseStepMgr.CurStepIndex);
        Assert.Equal(["CloseStar", "CloseStar", "OnLevelEnd"], order);
        Assert.True(s.StepUntil(() => s.IsShown<CaptureUI>(), 10));
        Assert.Single(s.Analytics("opentool"));
    }

    [Fact]
    public void A_step_by_position_takes_the_nearest_entry_and_a_name_not_in_the_list_still_asks_for_its_template()
    {
        using var s = EnterWithTools<BlankLevelModule>("ToolA", "ToolB", "ToolC");
        var steps = new TestStepMgr("ToolA", "ToolB", "ToolC");
        steps.OnInit();
        // Positions are clamped into the list: 5 becomes 2, the last of three, and -1 becomes 0.
        steps.StartStep(5);
        Assert.Equal((2, "ToolC"), (BaseStepMgr.CurStepIndex, BaseStepMgr.CurStepName));
        steps.StartStep(-1);
        Assert.Equal((0, "ToolA"), (BaseStepMgr.CurStepIndex, BaseStepMgr.CurStepName));
        // A lookup by name is not clamped: the index becomes -1, yet the template is still
        // requested, which the log line naming its path proves.
        steps.StartStep("Elsewhere");
        Assert.Equal(-1, BaseStepMgr.CurStepIndex);
        Assert.True(s.StepUntil(() => s.Log.Any(l => l.Contains("\"BlankLevelPrefab/Tool/Elsewhere.prefab\"", StringComparison.Ordinal)), 5));
    }

    [Fact]
    public void Level_ones_second_client_numbers_its_steps_from_one_and_a_finish_hides_the_outline()
    {
        using var s = EnterWithTools<Level1Module>("FaJiaTool");
        var steps = new TestStepMgr("RuChangTool", "YanBuHuLiTool", "ZhaiShouShiTool", "FaJiaTool");
        steps.OnInit();
        steps.StartStep("FaJiaTool");
        // FaJiaTool is at index 3 but is reported as step 1, so the analytics number is not the
        // list index in this level.
        Assert.Single(s.Analytics("opentool"), l => l.Contains("|role:1|step:1|", StringComparison.Ordinal));

        DotLine.CreateObject();
        var target = new GameObject("Target");
        target.AddComponent<BoxCollider2D>();
        DotLine.LoadDotLineRect(target.transform, false, 1);
        // Seeing the outline here first makes the later null meaningful: the finish event took it
        // away, rather than it never having been shown.
        Assert.NotNull(GameObject.Find(nameof(DotLine)));
        EventMgr.Notify(EStep.OnStepFinish);
        Assert.Null(GameObject.Find(nameof(DotLine)));
    }

    [Fact]
    public void The_between_steps_advert_waits_until_armed_then_shows_once_and_disarms()
    {
        using var s = EnterWithTools<BlankLevelModule>();
        var steps = new TestStepMgr("ToolA");
        steps.OnInit();
        int finishes = 0;
        EventMgr.RegHandler(EStep.OnStepFinish, _ => finishes++);
        // Unarmed, the request goes straight on to a step finish without an advert.
        EventMgr.Notify(EStep.OnNextStep);
        Assert.Equal(1, finishes);
        Assert.DoesNotContain(s.Log, l => l.Contains("***adshow|", StringComparison.Ordinal));

        // Both static fields are set before the event: the flag arms the advert, and the step name
        // ends up in its log line. Showing it clears the flag.
        BaseStepMgr.isClickIncentives = true;
        BaseStepMgr.PlayVideoStep = "ToolA";
        EventMgr.Notify(EStep.OnPlayVideo);
        Assert.False(BaseStepMgr.isClickIncentives);
        Assert.Single(s.Log, l => l.Contains("***adshow|content|click|source:1|role:14|name:ToolA|location:juese", StringComparison.Ordinal));
    }

    [Fact]
    public void Entering_a_care_level_starts_from_its_first_step_and_leaving_sets_the_gift_countdown_back()
    {
        using var s = new ModuleSession();
        // Stale values as an earlier level would leave them; since the fields are static, entering
        // must reset them.
        BaseStepMgr.CurStepName = "FaJiaTool";
        BaseStepMgr.CurStepIndex = 4;
        s.Enter<BlankLevelModule>();
        Assert.Equal(("", 0), (BaseStepMgr.CurStepName, BaseStepMgr.CurStepIndex));
        BaseStepMgr.randomStep = 3;
        ModuleSession.Modules.UnloadCurModule(false);
        Assert.Equal(0, BaseStepMgr.randomStep);
    }

    [Fact]
    public void A_tool_that_arrives_after_its_level_was_left_is_dropped()
    {
        using var s = EnterWithTools<BlankLevelModule>("ToolA");
        var steps = new TestStepMgr("ToolA");
        steps.OnInit();
        steps.StartStep(0);
        // No frame passes between StartStep and this load, so the template is still on its way
        // when the level changes, and the late tool must be dropped.
        ModuleSession.Modules.LoadModule<Level4Module>();
        s.Step(3);
        Assert.Null(Live("ToolA"));
        Assert.Contains(s.Log, l => l == "BaseStepMgr: ToolA arrived after its level was left; dropped.");
    }
}
