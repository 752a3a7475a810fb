using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Presses of the primary mouse button as the X server's raw input reports them. Raylib reads the button's state
/// once a frame, so a click whose press and release land between two frames (a touchpad's tap, a fast mouse, a
/// scripted click) never shows there as pressed; this hears each press on its own connection. Raw input comes from
/// the whole screen, so the window host counts a press only while the pointer lies over the game's window.
/// </summary>
internal sealed class RawButtonPresses : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XIRawButtonPress = 15;
    private const int XIAllMasterDevices = 1;
    private const int PrimaryButton = 1;

    // offsets in the 64-bit layouts of XGenericEventCookie and XIRawEvent
    private const int CookieExtension = 32, CookieEvtype = 36, CookieData = 48, RawDetail = 56;
    private const int EventSize = 192;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly IntPtr _event;

    private RawButtonPresses(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        _event = Marshal.AllocHGlobal(EventSize);
    }

    /// <summary>Listens on the display the window is on; null where there is no X server with raw input (the presses raylib sees still count).</summary>
    public static RawButtonPresses? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 0;
            if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            var bits = Marshal.AllocHGlobal(2);
            try
            {
                Marshal.WriteByte(bits, 0, 0);
                Marshal.WriteByte(bits, 1, 0);
                Marshal.WriteByte(bits, XIRawButtonPress >> 3, (byte)(1 << (XIRawButtonPress & 7)));
                var mask = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = 2, mask = bits };
                XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1);
                XFlush(display);
            }
            finally
            {
                Marshal.FreeHGlobal(bits);
            }
            return new RawButtonPresses(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Whether the primary button went down since the last call.</summary>
    public bool TakePress()
    {
        bool pressed = false;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event) != GenericEvent || Marshal.ReadInt32(_event, CookieExtension) != _opcode) continue;
            if (!XGetEventData(_display, _event)) continue;
            if (Marshal.ReadInt32(_event, CookieEvtype) == XIRawButtonPress && Marshal.ReadInt32(Marshal.ReadIntPtr(_event, CookieData), RawDetail) == PrimaryButton)
                pressed = true;
            XFreeEventData(_display, _event);
        }
        return pressed;
    }

    public void Dispose()
    {
        XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public IntPtr mask;
    }

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, IntPtr xevent);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(X11)] private static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] private static extern bool XGetEventData(IntPtr display, IntPtr cookie);
    [DllImport(X11)] private static extern void XFreeEventData(IntPtr display, IntPtr cookie);
    [DllImport(Xi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(IntPtr display, ulong window, ref XIEventMask masks, int count);
}
