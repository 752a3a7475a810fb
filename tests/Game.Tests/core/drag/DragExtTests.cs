/*
 * Drives a DragExt component with a simulated pointer and checks where its object ends up. The
 * constructor builds the game camera and a brush at depth 3, calls OnInit, allows dragging and
 * runs one frame, so each test starts ready for a press. Tests give finger positions in world
 * units, which Screen turns into pixels, and read the outcome through Position.
 */
using Core.Extension;
using Logic.Global;

namespace Game.Tests.Core.Drag;

public sealed class DragExtTests : IDisposable
{
    /// <summary>The game camera shows 24 units over 1920 pixels: 80 pixels are one unit.</summary>
    private const float PixelsPerUnit = 80f;

    private readonly HeadlessHost _host = new(seed: 5);
    private readonly GameCamera _camera;
    private readonly DragExt _drag;

    public DragExtTests()
    {
        _camera = GameCamera.CreateObject();
        _drag = new GameObject("Brush").AddComponent<DragExt>();
        _drag.transform.position = new Vector3(0, 0, 3);
        _drag.OnInit();
        _drag.IsCanDrag = true;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>The screen pixel of a world point.</summary>
    private static Vector2 Screen(float x, float y) => new(540 + x * PixelsPerUnit, 960 + y * PixelsPerUnit);

    private Vector3 Position => _drag.transform.position;

    [Fact]
    public void Following_the_finger_holding_still_moves_nothing_and_a_move_of_one_unit_moves_one_unit()
    {
        // The press lands 2 units right of and 1 above the brush, which must not jump to it; only
        // later movement counts.
        _host.Pointer.Press(Screen(2, 1));
        _host.Step(10);
        Assert.Equal(new Vector3(0, 0, 3), Position);

        _host.Pointer.MoveTo(Screen(3, 1), 4);

        Assert.Equal(1f, Position.x, 3);
        Assert.Equal(0f, Position.y, 3);
        Assert.Equal(3f, Position.z);
    }

    [Fact]
    public void Snap_mode_puts_the_target_at_the_finger_plus_its_offset_from_the_press_on()
    {
        _drag.IsAdsorption = true;
        _drag.dragOffset = new Vector2(0, 1);

        // No move follows: the press alone sets the position, (2, -3) plus the offset (0, 1)
        // giving (2, -2).
        _host.Pointer.Press(Screen(2, -3));

        Assert.Equal(2f, Position.x, 3);
        Assert.Equal(-2f, Position.y, 3);
        Assert.Equal(3f, Position.z);
    }

    [Fact]
    public void A_target_dragged_toward_an_edge_stops_at_the_border_and_is_pushed_back_in_when_the_view_moves()
    {
        _host.Pointer.Press(Screen(-6, 10));
        // The finger ends beyond both borders, so the target is held at exactly the right and
        // lower ones.
        _host.Pointer.MoveTo(Screen(6.7f, -11.9f), 5);
        Assert.Equal((_camera.CurRightBorder, _camera.CurDownBorder), (Position.x, Position.y));

        // Moving the camera left shifts the view while the finger stays still, so one frame
        // without pointer movement must correct the target.
        _camera.transform.position = new Vector3(-2, 0, -10);
        _host.Step();

        Assert.Equal(_camera.CurRightBorder, Position.x, 3);
    }

    [Fact]
    public void Nothing_moves_while_dragging_is_not_allowed_or_without_a_target()
    {
        _drag.IsCanDrag = false;
        _host.Pointer.Press(Screen(0, 0));
        _host.Pointer.MoveTo(Screen(2, 2), 4);
        // Ends the first gesture, so the press below begins a new one.
        _host.Pointer.Release();
        Assert.Equal(new Vector3(0, 0, 3), Position);

        // Dragging is allowed again, so the missing target is now the one thing that can stop the
        // movement.
        _drag.IsCanDrag = true;
        _drag.DragTarget = null;
        _host.Pointer.Press(Screen(0, 0));
        _host.Pointer.MoveTo(Screen(2, 2), 4);

        Assert.Equal(new Vector3(0, 0, 3), Position);
    }
}
