namespace Engine;

/// <summary>
/// The primary pointer (the mouse plays the finger) and the keyboard, as of this frame.
/// Positions are game screen pixels with the origin at the bottom-left, like <see cref="Screen"/>.
/// </summary>
public static class Input
{
    private static readonly HashSet<KeyCode> Held = new();
    private static readonly HashSet<KeyCode> Down = new();
    private static readonly HashSet<KeyCode> Up = new();
    private static readonly HashSet<KeyCode> Now = new();
    private static bool _pointerHeld, _pointerDown, _pointerUp;

    public static Vector3 mousePosition { get; private set; }
    public static string inputString { get; private set; } = "";

    /// <summary>Only button 0 exists: the finger.</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && _pointerDown && !PointerWithheld;
    public static bool GetMouseButton(int button) => button == 0 && _pointerHeld && !PointerWithheld;
    public static bool GetMouseButtonUp(int button) => button == 0 && _pointerUp && !PointerWithheld;

    /// <summary>
    /// Set while a full-screen overlay above the game (an advert) takes the finger, as a phone's advert does: the
    /// game reads the pointer as lifted, and a press that began on the overlay stays withheld until it is over,
    /// release included. Only the UI's event system, which the overlay's own buttons need, still reads the pointer.
    /// </summary>
    public static bool overlayHoldsPointer
    {
        get => _overlay;
        set
        {
            _overlay = value;
            if (value) _withheldPress = true;
            else if (!_pointerHeld && !_pointerUp) _withheldPress = false;
        }
    }

    private static bool _overlay, _withheldPress;

    private static bool PointerWithheld => _overlay || _withheldPress;

    /// <summary>The pointer as the event system reads it, overlay or not.</summary>
    internal static bool PointerDownForUI => _pointerDown;

    internal static bool PointerHeldForUI => _pointerHeld;

    public static bool GetKeyDown(KeyCode key) => Down.Contains(key);
    public static bool GetKey(KeyCode key) => Held.Contains(key);
    public static bool GetKeyUp(KeyCode key) => Up.Contains(key);

    /// <summary>Takes the host's state for the frame that begins.</summary>
    internal static void BeginFrame(InputState state)
    {
        // a press and release inside one frame still reads as a frame held down, then a frame up
        bool held = state.PointerHeld || (state.PointerPressed && !_pointerHeld);
        _pointerDown = held && !_pointerHeld;
        _pointerUp = !held && _pointerHeld;
        _pointerHeld = held;
        // a withheld press ends with the frame after its release, so the game never sees half of it
        if (!_overlay && !_pointerHeld && !_pointerUp) _withheldPress = false;
        mousePosition = new Vector3(state.PointerPosition.x, state.PointerPosition.y, 0);

        // a key tapped inside one frame reads as held for this frame, then up, as the pointer does
        Now.Clear();
        Now.UnionWith(state.KeysHeld);
        foreach (var k in state.KeysPressed)
            if (!Held.Contains(k)) Now.Add(k);
        Down.Clear();
        Up.Clear();
        foreach (var k in Now)
            if (!Held.Contains(k)) Down.Add(k);
        foreach (var k in Held)
            if (!Now.Contains(k)) Up.Add(k);
        Held.Clear();
        Held.UnionWith(Now);
        inputString = state.TypedText;
    }

    internal static void Reset()
    {
        Held.Clear();
        Down.Clear();
        Up.Clear();
        _pointerHeld = _pointerDown = _pointerUp = false;
        _overlay = _withheldPress = false;
        mousePosition = Vector3.zero;
        inputString = "";
    }
}
