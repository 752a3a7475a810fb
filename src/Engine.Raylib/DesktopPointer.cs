using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// The X display's real mouse, moved and pressed through the XTest extension as a person's hand would move it: the
/// server sends the window the same events a physical mouse makes. Used by a scripted play shown in the window.
/// </summary>
public sealed partial class DesktopPointer : IDisposable
{
    private const uint LeftButton = 1;
    private IntPtr _display;
    private (int x, int y)? _at;
    private bool _held;

    private DesktopPointer(IntPtr display) => _display = display;

    /// <summary>The pointer of the display in DISPLAY; null and the reason when there is no X display or no XTest.</summary>
    public static DesktopPointer? Open(out string? problem)
    {
        problem = null;
        IntPtr display;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                problem = "no X display to open (is DISPLAY set?)";
                return null;
            }
            if (XTestQueryExtension(display, out _, out _, out _, out _) == 0)
            {
                XCloseDisplay(display);
                problem = "the X display has no XTest extension";
                return null;
            }
        }
        catch (DllNotFoundException e)
        {
            problem = $"the X libraries are missing (apt-get install libxtst6): {e.Message}";
            return null;
        }
        return new DesktopPointer(display);
    }

    /// <summary>
    /// Puts the mouse at <paramref name="desktop"/> (desktop pixels) and its left button down or up, sending only what
    /// changed, and waits until the server has taken the events.
    /// </summary>
    public void Set(Vector2 desktop, bool held)
    {
        var at = ((int)MathF.Round(desktop.x), (int)MathF.Round(desktop.y));
        bool changed = false;
        if (_at != at)
        {
            XTestFakeMotionEvent(_display, -1, at.Item1, at.Item2, 0);
            _at = at;
            changed = true;
        }
        if (_held != held)
        {
            XTestFakeButtonEvent(_display, LeftButton, held ? 1 : 0, 0);
            _held = held;
            changed = true;
        }
        if (changed) XSync(_display, 0);
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        if (_held) Set(new Vector2(_at?.x ?? 0, _at?.y ?? 0), false);
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestQueryExtension(IntPtr display, out int eventBase, out int errorBase, out int major, out int minor);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, nuint delay);
}
