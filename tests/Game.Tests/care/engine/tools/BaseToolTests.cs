/*
 * Checks what a tool inherits from BaseTool: following a dragged pointer, being pushed off the
 * bottom strip, sliding in and out, and answering step changes. Each test opens its own CareWorld,
 * which supplies the camera, the pointer and frame stepping, and puts a ProbeTool in it as the
 * concrete tool. Asserts placed between two steps therefore look at an exact intermediate state of
 * a drag or a move. The step tests also work on static counters of BaseStepMgr and DaoJuDataClass,
 * so they set those values or compare with a reading taken first.
 */
using Game.Care.Engine.Tools;
using Game.Care.Engine.Steps;
using Game.Screens;

namespace Game.Tests.care.engine.tools;

public class BaseToolTests
{
    /// <summary>
    /// Runs one frame with dragging already on, so the press that follows meets a tool that has
    /// been through a frame.
    /// </summary>
    private static ProbeTool DraggableTool(CareWorld w, Vector3 at)
    {
        var tool = CareWorld.Tool<ProbeTool>(at);
        tool.IsCanDrag = true;
        w.Step();
        return tool;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_drag_frame_after_the_press_only_records_then_the_tool_follows_the_pointer_times_its_gain(int gain)
    {
        using var w = new CareWorld();
        var tool = DraggableTool(w, new Vector3(0, 0, 0));
        tool.mouseMoveNum = gain;

        w.Hands.Press(new Vector3(0, 0, 0));
        w.Hands.DragTo(new Vector3(1, 0.5f, 0), frames: 1);
        Assert.Equal(Vector3.zero, tool.transform.position);

        // Only the way from (1, 0.5) to (2, 1.5) counts, a delta of (1, 1), so gain 2 gives (2,
        // 2). If the first frame counted as well, x would come out as 4.
        w.Hands.DragTo(new Vector3(2, 1.5f, 0), frames: 1);
        var p = tool.transform.position;
        Assert.Equal(gain * 1f, p.x, 3);
        Assert.Equal(gain * 1f, p.y, 3);
    }

    [Fact]
    public void A_drag_stops_at_the_camera_borders_and_keeps_its_depth()
    {
        using var w = new CareWorld();
        var tool = DraggableTool(w, new Vector3(4, 8, 3));
        w.Hands.Press(Vector3.zero);
        // This short drag is the frame that only records the pointer. The next one moves it by
        // (4.9, 9.8) with the tool already at (4, 8), which is past the right and the upper
        // border, while z has to stay 3.
        w.Hands.DragTo(new Vector3(0.1f, 0.1f, 0), frames: 1);
        w.Hands.DragTo(new Vector3(5, 9.9f, 0), frames: 1);
        Assert.Equal(new Vector3(w.Camera.CurRightBorder, w.Camera.CurUpBorder, 3), tool.transform.position);
    }

    [Fact]
    public void A_pinned_tool_sits_at_the_pointer_plus_its_offset()
    {
        using var w = new CareWorld();
        var tool = DraggableTool(w, Vector3.zero);
        tool.IsAdsorption = true;
        tool.dragOffset = new Vector2(0.5f, 1);
        w.Hands.Press(new Vector3(-2, -1, 0));
        // One drag frame is enough here, because a pinned tool takes its place from the pointer
        // and not from a delta: (-1, -1) plus (0.5, 1) is (-0.5, 0).
        w.Hands.DragTo(new Vector3(-1, -1, 0), frames: 1);
        Assert.Equal(-0.5f, tool.transform.position.x, 3);
        Assert.Equal(0f, tool.transform.position.y, 3);
    }

    /// <summary>The strip's top line is 83 % of the half height below the centre: y -8.3 with the size-10 camera.</summary>
    [Theory]
    [InlineData(true, 0, -7.0f, true, -7.0f)]
    [InlineData(true, 0, -7.3f, false, -7.3f)]
    [InlineData(true, 0, -8.0f, false, -7.3f)]
    [InlineData(false, 0, -9.0f, false, -8.3f)]
    [InlineData(false, 1, -8.0f, false, -6.3f)]
    [InlineData(false, 2, -8.0f, false, -7.3f)]
    public void The_bottom_strip_rule_pushes_the_lower_edge_exactly_onto_the_line(bool isCurTool, int accessToAll, float y, bool clear, float expectedY)
    {
        using var w = new CareWorld();
        var tool = CareWorld.Tool<ProbeTool>(new Vector3(1, y, 0));
        var body = new GameObject("Body");
        body.transform.SetParent(tool.transform, false);
        // The box is 2 high and centred, so the lower edge is 1 below the tool. At y -7.0 the edge
        // is at -8.0 and clear; at -7.3 it touches -8.3, which counts as contact but moves
        // nothing; at -8.0 the tool is lifted by 0.7.
        body.AddComponent<BoxCollider2D>().size = new Vector2(1, 2);
        tool.isCurTool = isCurTool;
        // For a tool that is not the current one this value sets how far above the line it ends: 0
        // puts its centre on the line (-8.3), 1 lifts it by the full height of 2 (-6.3), 2 by half
        // of it (-7.3).
        tool.accessToAll = (BottomStripExtent)accessToAll;

        Assert.Equal(clear, tool.IsContactBannner(body));
        Assert.Equal(expectedY, tool.transform.position.y, 4);
        Assert.Equal(1f, tool.transform.position.x);
        // The check leaves the measured box disabled, whether the tool was clear or not.
        Assert.False(body.GetComponent<BoxCollider2D>()!.enabled);
    }

    [Fact]
    public void The_bottom_strip_rule_measures_the_scale_once_and_measures_a_sprite_without_a_box()
    {
        using var w = new CareWorld();
        var tool = CareWorld.Tool<ProbeTool>(new Vector3(0, -8, 0));
        tool.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        var sprite = new GameObject("Sprite");
        sprite.transform.SetParent(tool.transform, false);
        // 100 x 200 texels at 100 per unit make a sprite 1 x 2 units in size. The tool's scale of
        // 0.5 halves the height to 1, so the full-height rule ends at -8.3 + 1 = -7.3.
        sprite.AddComponent<SpriteRenderer>().sprite = Sprite.Create(new Texture2D(100, 200), 100);
        tool.isBoxCollider = false;
        tool.accessToAll = BottomStripExtent.FullHeight;

        Assert.False(tool.IsContactBannner(sprite));
        Assert.Equal(0.5f, tool.toolScale);
        Assert.Equal(-8.3f + 2 * 0.5f, tool.transform.position.y, 4);
        // Without a body there is nothing to measure, and the answer is "clear".
        Assert.True(tool.IsContactBannner(null));
    }

    [Fact]
    public void Moving_in_by_default_takes_half_a_second_from_beyond_the_right_edge_to_the_lower_middle_and_refuses_drags_till_then()
    {
        using var w = new CareWorld();
        var tool = CareWorld.Tool<ProbeTool>();
        // Starting at scale zero proves that MoveIn itself makes the tool visible, which is
        // asserted below before a frame has run.
        tool.transform.localScale = Vector3.zero;
        bool ended = false;
        var handle = tool.MoveIn(() => ended = true);

        Assert.Equal(new Vector3(w.Camera.GetPos(1.5f, -0.45f).x, -4.5f, 0), tool.transform.position);
        Assert.Equal(Vector3.one, tool.transform.localScale);
        Assert.Equal(new Vector3(0, -4.5f, 0), tool.InsidePos);
        w.StepSeconds(0.25f);
        Assert.False(tool.IsCanDrag);
        Assert.True(handle.keepWaiting);
        // 0.25 + 0.27 is just over the half second, so the last frame of the move has run and the
        // callback has fired.
        w.StepSeconds(0.27f);
        Assert.True(tool.IsCanDrag && ended && !handle.keepWaiting);
        Assert.Equal(0f, tool.transform.position.x, 4);
        Assert.Equal(-4.5f, tool.transform.position.y, 4);
    }

    [Fact]
    public void Moving_out_returns_and_hides_or_with_kill_goes_ten_units_further_and_stays_shown()
    {
        using var w = new CareWorld();
        var tool = CareWorld.Tool<ProbeTool>();
        tool.MoveIn();
        w.StepSeconds(0.6f);
        // The flag sends the tool 10 units beyond OutsidePos and leaves its scale at one; dragging
        // is refused at once, not at the end of the move.
        tool.MoveOut(true);
        Assert.False(tool.IsCanDrag);
        w.StepSeconds(0.6f);
        Assert.Equal(tool.OutsidePos.x + 10, tool.transform.position.x, 4);
        Assert.Equal(Vector3.one, tool.transform.localScale);

        bool ended = false;
        // The tool now stands 10 units too far out, so a plain move out has to bring it back to
        // OutsidePos before it is hidden by a zero scale.
        tool.MoveOut(() => ended = true);
        w.StepSeconds(0.6f);
        Assert.True(ended);
        Assert.Equal(tool.OutsidePos.x, tool.transform.position.x, 4);
        Assert.Equal(Vector3.zero, tool.transform.localScale);
    }

    [Fact]
    public void The_gift_countdown_is_seeded_at_two_counts_down_from_a_step_past_the_first_and_opens_the_gift_with_a_new_draw()
    {
        using var w = new CareWorld();
        // The counter is static and may hold a value from before, so the test compares with this
        // reading instead of with zero.
        int intervals = DaoJuDataClass.curNumberOfIntervals;
        CareWorld.Tool<ProbeTool>().OnInit();
        Assert.Equal(2, BaseStepMgr.randomStep);

        // At index 0 the countdown stays at 2, yet this change already counts towards the three
        // intervals expected at the end.
        BaseStepMgr.CurStepIndex = 0;
        CareWorld.Tool<ProbeTool>().OnStartNextStep(null);
        Assert.Equal(2, BaseStepMgr.randomStep);

        BaseStepMgr.CurStepIndex = 1;
        CareWorld.Tool<ProbeTool>().OnStartNextStep(null);
        Assert.Equal(1, BaseStepMgr.randomStep);
        // The countdown goes from 1 to 0 here, which opens the gift and draws a new value from 2
        // to 4 in the same call. The screen itself may appear some frames later, hence the
        // StepUntil.
        BaseStepMgr.CurStepIndex = 2;
        CareWorld.Tool<ProbeTool>().OnStartNextStep(null);
        Assert.InRange(BaseStepMgr.randomStep, 2, 4);
        Assert.True(w.StepUntil(() => UIMgr.Current.GetUI<LiBaoUI>() is { activeSelf: true }, 10));
        Assert.Equal(intervals + 3, DaoJuDataClass.curNumberOfIntervals);
    }

    [Fact]
    public void With_the_gift_switched_off_the_countdown_stands_still_but_every_step_change_is_counted_for_the_item_offer()
    {
        using var w = new CareWorld();
        ConfigMgr.Ins.ConfigModel.TicketsData.inGameRewardAddStarSwitch = false;
        DaoJuDataClass.curNumberOfIntervals = 0;
        // At 1 the next change past the first step would open the gift, so three changes that
        // leave it at 1 show the switch at work.
        BaseStepMgr.randomStep = 1;
        BaseStepMgr.CurStepIndex = 3;
        for (int i = 0; i < 3; i++) CareWorld.Tool<ProbeTool>().OnStartNextStep(null);
        Assert.Equal(1, BaseStepMgr.randomStep);
        Assert.Equal(3, DaoJuDataClass.curNumberOfIntervals);
    }

    [Fact]
    public void A_finished_step_marks_the_tool_and_hides_the_progress_bar_and_the_next_step_removes_the_tool()
    {
        using var w = new CareWorld();
        int hides = 0;
        EventMgr.RegHandler(EGameUI.HideProgress, _ => hides++);
        var tool = CareWorld.Tool<ProbeTool>();
        tool.OnInit();
        EventMgr.Notify(EStep.OnStepFinish);
        Assert.True(tool.IsFinish);
        Assert.Equal(1, hides);
        EventMgr.Notify(EStep.OnStartNextStep);
        // The removal takes effect with the next frame, so the tool is checked after a step.
        w.Step();
        Assert.False(tool.IsAlive());
        // A second finish must not raise the count: the removed tool no longer listens to step
        // events.
        EventMgr.Notify(EStep.OnStepFinish);
        Assert.Equal(1, hides);
    }
}
