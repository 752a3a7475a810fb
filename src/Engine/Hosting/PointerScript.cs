namespace Engine;

/// <summary>
/// A scripted finger for the headless host. Each action steps the frames it takes, so a test reads like play:
/// press, drag along a path, release, tap, hold. Positions are game screen pixels, origin bottom-left.
/// </summary>
public sealed class PointerScript
{
    private readonly HeadlessHost _host;

    internal PointerScript(HeadlessHost host) => _host = host;

    public Vector2 Position => _host.State.PointerPosition;
    public bool IsDown => _host.State.PointerHeld;

    /// <summary>Puts the finger down at a point and steps one frame.</summary>
    public void Press(Vector2 at)
    {
        _host.State.PointerPosition = at;
        _host.State.PointerHeld = true;
        _host.Step();
    }

    /// <summary>Moves to a point in even steps over <paramref name="frames"/> frames (held or not, as it is).</summary>
    public void MoveTo(Vector2 to, int frames = 10)
    {
        var from = _host.State.PointerPosition;
        frames = Math.Max(1, frames);
        for (int i = 1; i <= frames; i++)
        {
            _host.State.PointerPosition = Vector2.Lerp(from, to, i / (float)frames);
            _host.Step();
        }
    }

    /// <summary>Drags through each point in turn, <paramref name="framesPerLeg"/> frames per leg, then keeps holding.</summary>
    public void DragPath(IEnumerable<Vector2> points, int framesPerLeg = 10)
    {
        bool first = true;
        foreach (var p in points)
        {
            if (first && !IsDown) Press(p);
            else MoveTo(p, framesPerLeg);
            first = false;
        }
    }

    /// <summary>Lifts the finger and steps one frame.</summary>
    public void Release()
    {
        _host.State.PointerHeld = false;
        _host.Step();
    }

    public void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    /// <summary>A click so quick that the button goes down and up between two frames, as a touchpad's tap does.</summary>
    public void QuickClick(Vector2 at)
    {
        _host.State.PointerPosition = at;
        _host.State.PointerPressed = true;
        _host.Step();
        _host.State.PointerPressed = false;
        _host.Step();
    }

    /// <summary>Presses at a point, keeps holding for <paramref name="seconds"/> of frames, then releases.</summary>
    public void Hold(Vector2 at, float seconds)
    {
        Press(at);
        _host.StepSeconds(seconds);
        Release();
    }
}
