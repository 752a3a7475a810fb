using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// The X display's real mouse and keyboard, moved and pressed through the XTest extension as a person's hand would:
/// the server sends the window the same events a physical mouse or key makes. Used by a scripted play shown in the window.
/// </summary>
public sealed partial class DesktopInput : IDisposable
{
    private const uint LeftButton = 1;
    private IntPtr _display;
    private (int x, int y)? _at;
    private bool _held;
    private readonly HashSet<KeyCode> _keysDown = [];

    private DesktopInput(IntPtr display) => _display = display;

    /// <summary>The pointer of the display in DISPLAY; null and the reason when there is no X display or no XTest.</summary>
    public static DesktopInput? Open(out string? problem)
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
        return new DesktopInput(display);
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

    /// <summary>
    /// Holds down exactly the keys in <paramref name="held"/>, and taps each of <paramref name="tapped"/> not held (a key
    /// that went down and up within the frame), sending only what changed.
    /// </summary>
    public void SetKeys(IReadOnlySet<KeyCode> held, IReadOnlySet<KeyCode> tapped)
    {
        int sent = 0;
        foreach (var key in _keysDown.Where(k => !held.Contains(k)).ToList())
        {
            if (SendKey(key, false)) sent++;
            _keysDown.Remove(key);
        }
        foreach (var key in held)
            if (!_keysDown.Contains(key) && SendKey(key, true))
            {
                _keysDown.Add(key);
                sent++;
            }
        foreach (var key in tapped)
            if (!held.Contains(key) && SendKey(key, true) && SendKey(key, false)) sent++;
        if (sent > 0) XSync(_display, 0);
    }

    /// <summary>False when the key has no X key symbol here, so nothing was sent.</summary>
    private bool SendKey(KeyCode key, bool down)
    {
        if (KeySymbol(key) is not { } symbol) return false;
        var code = XKeysymToKeycode(_display, symbol);
        return code != 0 && XTestFakeKeyEvent(_display, code, down ? 1 : 0, 0) != 0;
    }

    private static nuint? KeySymbol(KeyCode key) => key switch
    {
        >= KeyCode.A and <= KeyCode.Z => (nuint)('a' + (key - KeyCode.A)),
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => (nuint)('0' + (key - KeyCode.Alpha0)),
        >= KeyCode.F1 and <= KeyCode.F12 => (nuint)(0xFFBE + (key - KeyCode.F1)),
        KeyCode.Space => 0x20,
        KeyCode.Return => 0xFF0D,
        KeyCode.Escape => 0xFF1B,
        KeyCode.Backspace => 0xFF08,
        KeyCode.Delete => 0xFFFF,
        KeyCode.Tab => 0xFF09,
        KeyCode.LeftArrow => 0xFF51,
        KeyCode.UpArrow => 0xFF52,
        KeyCode.RightArrow => 0xFF53,
        KeyCode.DownArrow => 0xFF54,
        KeyCode.Home => 0xFF50,
        KeyCode.End => 0xFF57,
        KeyCode.LeftShift => 0xFFE1,
        KeyCode.RightShift => 0xFFE2,
        KeyCode.LeftControl => 0xFFE3,
        KeyCode.RightControl => 0xFFE4,
        _ => null,
    };

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        if (_held) Set(new Vector2(_at?.x ?? 0, _at?.y ?? 0), false);
        SetKeys(new HashSet<KeyCode>(), new HashSet<KeyCode>());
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

    [LibraryImport("libX11.so.6")]
    private static partial byte XKeysymToKeycode(IntPtr display, nuint keysym);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, nuint delay);
}
