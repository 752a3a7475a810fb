namespace Engine;

/// <summary>What a host reports of the pointer and keyboard for one frame. The engine derives down and up edges.</summary>
public sealed class InputState
{
    /// <summary>Pointer position in game screen pixels, origin bottom-left.</summary>
    public Vector2 PointerPosition;
    public bool PointerHeld;

    /// <summary>The button went down since the last frame, even if it is already up again (a quick tap-to-click).</summary>
    public bool PointerPressed;
    public readonly HashSet<KeyCode> KeysHeld = new();

    /// <summary>Keys that went down since the last frame, even if already up again (a quick tap of a key).</summary>
    public readonly HashSet<KeyCode> KeysPressed = new();
    public string TypedText = "";
}
