using Game.MiniGames.MaoZhan;

namespace Game.Tests.MiniGames.MaoZhan;

public sealed class FeltAssemblyTests
{
    [Theory]
    [InlineData(0, 8, false)] // a small pull waits
    [InlineData(0, 12, true)] // up past 10 px takes the copy out
    [InlineData(0, -12, true)] // so does down
    [InlineData(12, 5, false)] // mostly sideways scrolls the bar
    [InlineData(9, 9, true)] // as much up as sideways counts as a pull
    public void A_press_on_a_bar_item_is_a_pull_only_past_10_pixels_and_at_least_as_vertical_as_sideways(float dx, float dy, bool pull) =>
        Assert.Equal(pull, UIBotbarDrag.IsPull(new Vector2(300, 500), new Vector2(300 + dx, 500 + dy)));

    [Theory]
    [InlineData(190, -170)]
    [InlineData(-190, 170)]
    [InlineData(180, 180)]
    [InlineData(-180, -180)]
    [InlineData(45, 45)]
    public void ClampAngle_brings_an_angle_into_a_half_turn_either_way(float angle, float clamped) =>
        Assert.Equal(clamped, DragComponent.ClampAngle(angle));

    [Theory]
    [InlineData(0.1f, -50, 0, -1000, 0)] // turned 0.1 s before the release, 50 px back: 1,000 px/s
    [InlineData(0.1f, 0, 30, 0, 600)]
    [InlineData(0.3f, 10, 0, 66, 0)] // cut to whole pixels toward zero
    [InlineData(0f, 50, 0, 0, 0)] // no time: no fling, not an endless one
    [InlineData(-0.1f, 50, 0, 0, 0)]
    public void The_flick_is_twice_the_mean_speed_since_the_last_turn_and_none_without_time(float t, float dx, float dy, float vx, float vy) =>
        Assert.Equal(new Vector2(vx, vy), SmoothScrollView.FlickVelocity(new Vector2(400, 300), new Vector2(400 + dx, 300 + dy), t));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 96)]
    [InlineData(-1, 72)]
    public void A_swipe_turns_the_model_minus_140_degrees_an_inch_and_a_desktop_without_a_density_takes_the_reference_one(float dpi, float dx)
    {
        float inch = dpi > 0 ? dpi : FingerController.ReferenceDpi;
        Assert.Equal(-140 * dx / inch, FingerController.SwipeDegrees(dx, 70, dpi), 3);
        Assert.True(float.IsFinite(FingerController.SwipeDegrees(dx, 70, 0)));
    }

    [Fact]
    public void The_five_points_are_the_middle_and_the_corners_of_the_box_across_the_view()
    {
        using var host = new HeadlessHost();
        var part = new GameObject("ear");
        var pose = Transform3D.Of(part);
        pose.localPosition = new Vector3(1, 2, 3);
        part.AddComponent<BoxCollider>().size = new Vector3(0.4f, 0.6f, 2);

        var points = Enumerable.Range(0, 5).Select(i => AssemblyPart.GetConer(i)(part)).ToArray();

        Assert.Equal([new Vector3(1, 2, 3), new Vector3(0.8f, 2.3f, 3), new Vector3(0.8f, 1.7f, 3), new Vector3(1.2f, 2.3f, 3), new Vector3(1.2f, 1.7f, 3)], points);
    }

    /// <summary>A ray oracle: what the rays coming from the front (+z) and from behind (-z) meet first, or null.</summary>
    private static Func<Ray, string?> Oracle(string? front, string? back) => ray => ray.direction.z > 0 ? front : back;

    [Theory]
    [InlineData(null, null, false)] // nothing in front: the front is free
    [InlineData("ear", "ear", false)] // the part itself is met first
    [InlineData("body", "tail", false)] // blocked both ways: as for a free front
    [InlineData("body", "ear", true)] // blocked in front, free behind: it shows only from the back
    [InlineData("body", null, true)]
    public void A_part_blocked_by_others_in_front_but_not_behind_is_reached_from_behind(string? front, string? back, bool behind)
    {
        using var host = new HeadlessHost();
        var part = new GameObject("ear");
        part.AddComponent<BoxCollider>();
        Assert.Equal(behind, AssemblyManager.ReachedOnlyFromBehind(part, Oracle(front, back)));
    }

    /// <summary>A model with one part, a camera, and a copy at a screen height: the manager's turning after one frame.</summary>
    private static (AssemblyManager manager, Transform3D model) Turning(HeadlessHost host, Func<Ray, string?> oracle, float copyScreenY, Vector3? partUp = null,
        float modelYaw = 30, float modelRoll = 0)
    {
        var cam = new GameObject("cam");
        Transform3D.Of(cam).localPosition = new Vector3(0, 0, -10);
        var camera = cam.AddComponent<PerspectiveCamera>();
        var model = new GameObject("model");
        var pose = Transform3D.Of(model);
        pose.localEulerAngles = new Vector3(20, modelYaw, modelRoll);
        var part = new GameObject("ear");
        part.transform.SetParent(model.transform, false);
        Transform3D.Of(part).localPosition = new Vector3(0, 0, 1);
        if (partUp is { } up) Transform3D.Of(part).rotation = Quaternion.LookRotation(Vector3.Cross(Vector3.right, up), up);
        part.AddComponent<BoxCollider>();
        var copy = new GameObject("ear");
        Transform3D.Of(copy).position = camera.ScreenToWorldPoint(new Vector3(540, copyScreenY, 7));
        var manager = model.AddComponent<AssemblyManager>();
        manager.feltCamera = camera;
        manager.firstHitName = oracle;
        manager.setAssemPart(part, copy);
        host.Step();
        return (manager, pose);
    }

    [Theory]
    [InlineData(170, 0.001f)]
    [InlineData(170, -0.001f)]
    [InlineData(190, 0.001f)]
    [InlineData(190, -0.001f)]
    public void A_model_turned_round_with_a_hair_of_roll_left_by_its_turning_does_not_count_as_leaning_away(float yaw, float roll)
    {
        using var host = new HeadlessHost();
        var (manager, _) = Turning(host, Oracle(null, null), copyScreenY: 1500, modelYaw: yaw, modelRoll: roll);
        Assert.False(manager.initialOtherDIr);
    }

    [Fact]
    public void The_model_loses_its_pitch_when_a_drag_begins_and_does_not_turn_while_the_copy_is_in_the_lower_third()
    {
        using var host = new HeadlessHost();
        var (manager, model) = Turning(host, Oracle(null, null), copyScreenY: 500);
        Assert.Equal(0, model.eulerAngles.x, 3);
        Assert.Equal(30, model.eulerAngles.y, 3);
        Assert.False(manager.canCheck);
    }

    [Theory]
    [InlineData(false, false, 1)] // a free front: the forward axis turns toward the copy's side
    [InlineData(true, false, -1)] // reached only from behind: the other way
    [InlineData(true, true, 1)] // and when its up axis also leans away, reversed twice
    public void Above_the_lower_third_the_model_eases_toward_the_copy_or_away_when_the_part_shows_from_behind(bool behind, bool leansAway, int sign)
    {
        using var host = new HeadlessHost();
        var oracle = behind ? Oracle("body", null) : Oracle(null, null);
        var (manager, _) = Turning(host, oracle, copyScreenY: 1500, partUp: leansAway ? new Vector3(0, 1, -1).normalized : null);
        Assert.True(manager.canCheck);
        Assert.Equal(behind, manager.otherDir);
        Assert.Equal(leansAway, manager.initialOtherDIr);
        var straight = manager.dragObjPos - DragComponent.Centre(manager.currentAssemPart!);
        Assert.Equal(sign * straight.normalized.y, manager.dir.normalized.y, 1);
        Assert.Equal(sign, MathF.Sign(manager.dir.y));
    }
}
