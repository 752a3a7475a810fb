/*
 * Checks the two triggers a tool can wait on: StartDistanceCheck, which fires when a point comes
 * within reach of a target, and StartClickCheck, which fires when the target is tapped. Each test
 * places targets at known coordinates, starts a check with a counting callback, then moves the
 * tool or taps and steps frames. The counters show both that a trigger fires and that it does not
 * fire again. The dotted outline is watched alongside, because it also widens the area a held tool
 * may hit.
 */
using Game.Care.Engine.Outline;
namespace Game.Tests.care.engine.tools;

public class TriggerTests
{
    /// <summary>
    /// The 1 x 1 box gives the target its width and its outline. Points that merely mark a place
    /// are made without it.
    /// </summary>
    private static Transform Target(Vector3 at, bool collider = true)
    {
        var go = new GameObject("Target");
        go.transform.position = at;
        if (collider) go.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        return go.transform;
    }

    /// <summary>
    /// Looks the outline up by object name, so it counts as gone once no object of that name is
    /// found.
    /// </summary>
    private static bool OutlineShown() => GameObject.Find("DotLine") is not null;

    [Fact]
    public void A_target_already_in_reach_fires_in_the_frame_the_check_starts_and_takes_its_outline_away()
    {
        using var w = new CareWorld();
        var tool = CareWorld.Tool<ProbeTool>(new Vector3(1, 0, 0));
        int fired = 0;
        // The tool is 0.5 away in x, inside the reach of 0.6; the 5 units in z do not count. No
        // frame is stepped before the first assert, so the check has to judge once while it is
        // being started.
        tool.StartDistanceCheck(Target(new Vector3(1.5f, 0, 5)), 0.6f, () => fired++);
        Assert.Equal(1, fired);
        Assert.False(tool.IsCanDrag);
        Assert.False(OutlineShown());
        w.Step(3);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void The_check_on_the_dragged_tool_waits_while_dragging_is_off_and_shows_the_outline_meanwhile()
    {
        using var w = new CareWorld();
        var tool = CareWorld.Tool<ProbeTool>(new Vector3(-3, 0, 0));
        var target = Target(new Vector3(3, 0, 0));
        int fired = 0;
        tool.StartDistanceCheck(target, 1, () => fired++);
        // Starting the check turns dragging on; the test did not do so itself.
        Assert.True(tool.IsCanDrag);
        Assert.True(OutlineShown());
        tool.IsCanDrag = false;
        // This is 0.5 from the target and well within reach 1, so dragging being off is what holds
        // the check back.
        tool.transform.position = new Vector3(2.5f, 0, 0);
        w.Step(3);
        Assert.Equal(0, fired);
        tool.IsCanDrag = true;
        w.Step();
        Assert.Equal(1, fired);
        Assert.False(OutlineShown());
    }

    [Fact]
    public void With_adsorption_the_tool_snaps_onto_the_target_and_the_callback_comes_half_a_second_later()
    {
        using var w = new CareWorld();
        var tool = CareWorld.Tool<ProbeTool>(new Vector3(0, 0, 0));
        // The distance is the root of 0.64 + 0.16, about 0.89, so the check hits at once and the
        // snap begins.
        var target = Target(new Vector3(0.8f, 0.4f, 0));
        int fired = 0;
        tool.StartDistanceCheck(target, 1, () => fired++, isLoadDotline: false, isAutoAdsorption: true);
        w.StepSeconds(0.4f);
        Assert.Equal(0, fired);
        Assert.False(tool.IsCanDrag);
        // 0.4 + 0.15 passes the half second after which the callback comes. Dragging was off in
        // between, so the finger cannot pull the tool from the target.
        w.StepSeconds(0.15f);
        Assert.Equal(1, fired);
        Assert.Equal(new Vector3(0.8f, 0.4f, 0), tool.transform.position);
    }

    [Theory]
    [InlineData(true, 0f, 5f, true)]
    [InlineData(true, 0.4f, -0.5f, true)]
    [InlineData(true, 0f, -2f, false)]
    [InlineData(true, 0.6f, 5f, false)]
    [InlineData(true, -3f, 0.5f, false)]
    [InlineData(false, 0f, 5f, false)]
    public void The_check_on_chosen_points_with_judgeY_fires_anywhere_above_the_target_but_only_within_its_width(bool judgeY, float itselfX, float itselfY, bool fires)
    {
        using var w = new CareWorld();
        var tool = CareWorld.Tool<ProbeTool>();
        tool.IsCanDrag = false;
        int fired = 0;
        // The target's box reaches 0.5 to each side. With judgeY a point at (0, 5) fires despite
        // its height, (0.6, 5) is just too far to the side, and (0, -2) is below and out of reach.
        // Without judgeY (0, 5) is simply 5 away.
        tool.StartDistanceCheck(Target(Vector3.zero), Target(new Vector3(itselfX, itselfY, 0), collider: false), 1, () => fired++, isLoadDotline: false, judgeY: judgeY);
        w.Step();
        Assert.Equal(fires ? 1 : 0, fired);
    }

    /// <summary>
    /// With its outline the check accepts what the outline shows, while the finger holds the tool there: the target's
    /// box together with the square of the reach, corners included, and nothing beyond. Resting there unheld, the
    /// tool counts only within the reach. Box 3..4 by -0.5..0.5 round the point (3, 0), reach 1.
    /// </summary>
    [Theory]
    [InlineData(2.05f, 0.95f, true, true)]
    [InlineData(3.95f, -0.95f, true, true)]
    [InlineData(3.5f, 0f, true, true)]
    [InlineData(1.95f, 0f, true, false)]
    [InlineData(3f, 1.05f, true, false)]
    [InlineData(4.05f, 0.3f, true, false)]
    [InlineData(2.05f, 0.95f, false, false)]
    [InlineData(3.5f, 0f, false, true)]
    public void An_outlined_check_accepts_the_working_end_anywhere_inside_its_outline_and_nowhere_outside(float x, float y, bool held, bool fires)
    {
        using var w = new CareWorld();
        var tool = CareWorld.Tool<ProbeTool>(new Vector3(-6, 0, 0));
        var target = Target(new Vector3(3, 0, 0));
        target.GetComponent<BoxCollider2D>()!.offset = new Vector2(0.5f, 0);
        int fired = 0;
        tool.StartDistanceCheck(target, 1, () => fired++);
        // The square of the reach round (3, 0) is 2..4 by -1..1 and already contains the box. Its
        // corner point (2.05, 0.95) is about 1.34 from the centre, so it fires while held but not
        // at rest.
        Assert.Equal(Rect.MinMax(2, -1, 4, 1), DotLine.Shown);
        // With dragging off the check waits, so the press and the jump are both in place before it
        // judges the tested point.
        tool.IsCanDrag = false;
        if (held) w.Pointer.Press(new Vector2(5, 5));
        tool.transform.position = new Vector3(x, y, 0);
        tool.IsCanDrag = true;
        w.Step(2);
        Assert.Equal(fires ? 1 : 0, fired);
    }

    [Fact]
    public void The_first_listed_point_in_reach_fires_and_StopTask_ends_the_checks_that_still_run()
    {
        using var w = new CareWorld();
        var tool = CareWorld.Tool<ProbeTool>();
        var far = Target(new Vector3(4, 0, 0), collider: false);
        var near = Target(new Vector3(0, 4, 0), collider: false);
        int fired = 0, other = 0;
        // The listed points are measured here: far is more than 5 away from the target, near is
        // 0.5 away and fires. The tool itself, 3.5 away, would not.
        tool.StartDistanceCheck(Target(new Vector3(0, 3.5f, 0)), tool.transform, 1, () => fired++, false, false, false, [far, near]);
        tool.StartDistanceCheck(Target(new Vector3(-4, -4, 0)), 0.1f, () => other++, isLoadDotline: false);
        w.Step();
        Assert.Equal(1, fired);
        tool.StopTask();
        // The tool now stands exactly on the second target, so a check that had survived StopTask
        // would fire.
        tool.transform.position = new Vector3(-4, -4, 0);
        w.Step(2);
        Assert.Equal(0, other);
    }

    [Fact]
    public void A_tap_on_the_target_fires_once_with_the_click_sound_and_a_switched_off_target_ends_the_check_for_good()
    {
        using var w = new CareWorld();
        var tool = CareWorld.Tool<ProbeTool>();
        var target = Target(new Vector3(2, 2, 0));
        int taps = 0;
        tool.StartClickCheck(target.gameObject, () => taps++);
        w.Hands.TapWorld(new Vector3(-2, -2, 0));
        Assert.Equal(0, taps);
        w.Hands.TapWorld(new Vector3(2.2f, 1.9f, 0));
        // The same tap again must not count, because the check ends with its first hit.
        w.Hands.TapWorld(new Vector3(2.2f, 1.9f, 0));
        Assert.Equal(1, taps);
        Assert.Contains(AudioMgr.Ins.WorkingSources, s => s.clip?.name == "btnClick");

        var off = Target(new Vector3(-2, 2, 0));
        tool.StartClickCheck(off.gameObject, () => taps++);
        // One frame with the target switched off is enough to end the check, and switching it on
        // again does not revive it.
        off.gameObject.SetActive(false);
        w.Step();
        off.gameObject.SetActive(true);
        w.Hands.TapWorld(new Vector3(-2, 2, 0));
        Assert.Equal(1, taps);
    }
}
