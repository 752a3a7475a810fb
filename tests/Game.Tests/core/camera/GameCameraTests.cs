/*
 * Checks GameCamera's moves, zooms and view geometry frame by frame on a headless host. FocusTo
 * moves the camera, ResizeCamera changes its size and Set does both under one wait handle. A move
 * and a zoom can run together, but a new move ends the running move, and a new zoom the running
 * zoom, calling the old callback at once. Input blocking is read from the log lines that the input
 * blocker writes, so the log is captured before the camera is created.
 */
using System.Collections;
using Logic.Global;

namespace Game.Tests.Core.Camera;

public sealed class GameCameraTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the environment as it was
    /// before the test changes it, and Dispose can put it back.
    /// </summary>
    private readonly AppEnvironment _environment = AppConst.Environment;
    private readonly HeadlessHost _host;
    private readonly GameCamera _camera;

    public GameCameraTests()
    {
        _host = new HeadlessHost(seed: 3);
        _host.CaptureLog();
        AppConst.Environment = AppEnvironment.Dev;
        _camera = GameCamera.CreateObject();
        _host.Step();
    }

    public void Dispose()
    {
        AppConst.Environment = _environment;
        _host.Dispose();
    }

    private Engine.Camera View => _camera.gameCamera!;

    /// <summary>Whether input is blocked: the input blocker's last switch.</summary>
    private bool RayMaskOpen => _host.LogLines.LastOrDefault(l => l.text is "OpenRayMask" or "CloseRayMask").text == "OpenRayMask";

    /// <summary>
    /// Counts openings and closings together, so zero means that input blocking was not touched at
    /// all.
    /// </summary>
    private int RayMaskSwitches => _host.LogLines.Count(l => l.text is "OpenRayMask" or "CloseRayMask");

    private sealed class TaskHost : MonoBehaviour;

    /// <summary>
    /// At size 12 the view reaches 12 units up and down and, at aspect one half, 6 to each side.
    /// With the camera at (1, 2), the input (1, -1) gives (1 + 6, 2 - 12) = (7, -10). Inputs
    /// outside -1 to 1 are not clamped: x = 2 gives 1 + 12 = 13, beyond the right border.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 2)]
    [InlineData(1, -1, 7, -10)]
    [InlineData(-1, 1, -5, 14)]
    [InlineData(2, 0.5f, 13, 8)]
    public void The_view_is_24_by_12_units_at_size_12_and_aspect_one_half(float x, float y, float worldX, float worldY)
    {
        // The 100 by 200 target fixes the aspect at one half, whatever the size of the host's
        // screen.
        View.targetTexture = new RenderTexture(100, 200);
        _camera.transform.position = new Vector3(1, 2, -10);
        Assert.Equal(12, _camera.CameraWidth, 4);
        Assert.Equal(24, _camera.CameraHeigh, 4);
        Assert.Equal((-5f, 7f, -10f, 14f), (_camera.CurLeftBorder, _camera.CurRightBorder, _camera.CurDownBorder, _camera.CurUpBorder));
        Assert.Equal(new Vector2(worldX, worldY), _camera.GetPos(x, y));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // a zoom, then a jump to the point it zooms at, as the clothes step starts
    public void While_it_moves_and_zooms_the_camera_knows_a_sweep_that_holds_every_view_on_the_way_and_none_once_both_end(bool jumpsDuringTheZoom)
    {
        View.targetTexture = new RenderTexture(100, 200);
        _camera.transform.position = new Vector3(1, 2, -10);
        if (jumpsDuringTheZoom)
        {
            _camera.ResizeCamera(6, 0.3f);
            _camera.FocusTo(new Vector2(4, -1), 0);
        }
        else
        {
            _camera.FocusTo(new Vector2(4, -1), 0.5f);
            _camera.ResizeCamera(6, 0.3f);
        }
        // Read only after both calls, so that it covers the move and the zoom together. It has to
        // stay valid for the whole way, so this one value is compared with the view of every later
        // frame.
        var sweep = View.sweep!.Value;
        Assert.Equal(6, sweep.smallestSize);
        int frames = 0;
        // An instant jump may leave no move animation, hence the null check; the zoom always
        // exists here. Stepping comes before checking, so the frame on which the last animation
        // ends is checked too.
        while (_camera.cameraMoveAnim?.IsActive() == true || _camera.cameraSizerAnim!.IsActive())
        {
            _host.Step();
            // The tolerance of 1e-4 absorbs rounding where the view touches the edge of the sweep.
            Assert.True(sweep.area.xMin <= _camera.CurLeftBorder + 1e-4f && sweep.area.xMax >= _camera.CurRightBorder - 1e-4f
                && sweep.area.yMin <= _camera.CurDownBorder + 1e-4f && sweep.area.yMax >= _camera.CurUpBorder - 1e-4f,
                $"frame {frames}: the view ({_camera.CurLeftBorder}, {_camera.CurDownBorder}) to ({_camera.CurRightBorder}, {_camera.CurUpBorder}) leaves the sweep {sweep.area}");
            // Stops the test if an animation never ends.
            Assert.True(++frames < 600);
        }
        Assert.Null(View.sweep);
    }

    [Fact]
    public void Zooming_to_the_size_it_has_only_calls_back_and_leaves_input_alone()
    {
        int calls = 0;
        // The camera already has size 12, so the callback comes within the call, despite the 0.5
        // s, and no animation is created.
        _camera.ResizeCamera(12, 0.5f, () => calls++);
        Assert.Equal(1, calls);
        Assert.Equal(0, RayMaskSwitches);
        Assert.Null(_camera.cameraSizerAnim);
    }

    [Fact]
    public void An_instant_focus_ends_the_running_move_first_then_jumps_and_calls_back()
    {
        var events = new List<string>();
        var target = new Vector2(-3, 4);
        // The text records where the camera is when the callback runs, which shows whether the old
        // move ended before or after the jump to x = -3.
        _camera.FocusTo(new Vector2(8, 8), 2, () => events.Add($"first at {_camera.CameraPos.x:0.0}"));
        _host.StepSeconds(0.5f);
        Assert.True(RayMaskOpen);
        _camera.FocusTo(target, 0, () => events.Add($"second at {_camera.CameraPos.x:0.0}"));

        Assert.Equal(2, events.Count);
        Assert.StartsWith("first at ", events[0]);
        Assert.NotEqual("first at -3.0", events[0]);
        Assert.Equal("second at -3.0", events[1]);
        Assert.False(RayMaskOpen);
        // Runs past the 2 s of the first move: if it were still alive, it would drag the camera
        // away from the target or call back again.
        _host.StepSeconds(2.5f);
        Assert.Equal(new Vector3(-3, 4, -10), _camera.CameraPos);
        Assert.Equal(2, events.Count);
    }

    [Fact]
    public void An_instant_zoom_during_a_zoom_ends_it_with_its_callback_and_the_new_size_holds()
    {
        var events = new List<string>();
        _camera.ResizeCamera(10, 1, () => events.Add("to 10 ended"));
        _host.StepSeconds(0.3f);
        _camera.ResizeCamera(5, 0, () => events.Add("at 5"));
        Assert.Equal(["to 10 ended", "at 5"], events);
        // Longer than the 1 s of the replaced zoom, which would otherwise overwrite size 5 by now.
        _host.StepSeconds(1.5f);
        Assert.Equal(5, View.orthographicSize);
        Assert.False(RayMaskOpen);
        Assert.Equal(2, events.Count);
    }

    [Fact]
    public void A_newer_move_replaces_a_running_one_whose_callback_still_runs_once()
    {
        var events = new List<string>();
        _camera.FocusTo(new Vector2(5, 0), 1, () => events.Add("first"));
        _host.StepSeconds(0.4f);
        _camera.FocusTo(new Vector2(0, 5), 1, () => events.Add("second"));
        // The first callback has already run when the second FocusTo returns, without any frame in
        // between.
        Assert.Equal(["first"], events);
        _host.StepSeconds(1.2f);
        Assert.Equal(["first", "second"], events);
        Assert.Equal(new Vector3(0, 5, -10), _camera.CameraPos);
        Assert.False(RayMaskOpen);
    }

    [Fact]
    public void Set_moves_and_zooms_together_and_calls_back_once_when_both_have_ended()
    {
        int calls = 0;
        int resumedAt = -1;
        var handle = _camera.Set(10, new Vector2(2, 3), 0.5f, () => calls++);
        // The coroutine waits on the returned handle, to show that the handle ends together with
        // the callback: on the same frame or the one after.
        new GameObject("Waiter").AddComponent<TaskHost>().StartCoroutine(Wait(handle));

        _host.StepSeconds(0.25f);
        Assert.Equal(0, calls);
        var halfway = _camera.CameraPos;
        // Halfway through, the centre of the view must follow the camera and not already give the
        // target.
        Assert.Equal(new Vector2(halfway.x, halfway.y), _camera.GetPos(0, 0));
        Assert.NotEqual(new Vector2(2, 3), _camera.GetPos(0, 0));

        _host.StepUntil(() => calls > 0, 60);
        int endFrame = Time.frameCount;
        Assert.Equal(1, calls);
        // The move and zoom last 0.5 s; the extra 0.05 s allows for whole frames.
        Assert.InRange(Time.time, 0.5f, 0.55f);
        _host.Step(2);
        Assert.InRange(resumedAt, endFrame, endFrame + 1);
        Assert.Equal((10f, new Vector3(2, 3, -10)), (View.orthographicSize, _camera.CameraPos));
        Assert.False(RayMaskOpen);
        _host.StepSeconds(1);
        Assert.Equal(1, calls);

        IEnumerator Wait(IWaitHandle wait)
        {
            yield return wait;
            resumedAt = Time.frameCount;
        }
    }

    [Fact]
    public void A_move_and_a_zoom_run_side_by_side()
    {
        var events = new List<string>();
        // Linear from 12 to 5 over 1 s gives 8.5 after half a second, hence the range of 8 to 9.
        // The move started then ends at about 0.7 s and the zoom at 1 s, so the move calls back
        // first.
        _camera.ResizeCamera(CameraSizeType.Size5, 1, () => events.Add("zoom"), Ease.Linear);
        _host.StepSeconds(0.5f);
        Assert.InRange(View.orthographicSize, 8, 9);
        _camera.FocusReset(0.2f, () => events.Add("move"));
        _host.StepSeconds(0.7f);
        Assert.Equal(["move", "zoom"], events);
        Assert.Equal(5, View.orthographicSize);
    }

    /// <summary>
    /// A value outside the named types is not rejected: it gives size 0.
    /// </summary>
    [Theory]
    [InlineData(CameraSizeType.Size3, 3)]
    [InlineData(CameraSizeType.Size5, 5)]
    [InlineData(CameraSizeType.Size10, 10)]
    [InlineData(CameraSizeType.Size12, 12)]
    [InlineData(CameraSizeType.Size18, 18)]
    [InlineData((CameraSizeType)7, 0)]
    public void Size_types_stand_for_their_sizes(CameraSizeType type, float size)
    {
        _camera.ResizeCamera(type, 0);
        Assert.Equal(size, View.orthographicSize);
    }

    [Fact]
    public void A_focus_on_a_node_takes_where_it_is_at_the_call()
    {
        var node = new GameObject("Client");
        node.transform.position = new Vector3(4, -1, 0);
        _camera.FocusTo(node.transform, 0.5f);
        // The node moves away after the call, so a camera that followed it would not end at (4,
        // -1).
        node.transform.position = new Vector3(-9, -9, 0);
        _host.StepSeconds(0.6f);
        Assert.Equal(new Vector3(4, -1, -10), _camera.CameraPos);
    }
}
