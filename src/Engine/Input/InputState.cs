namespace Engine;

/// <summary>What a host reports of the pointer and keyboard for one frame. The engine derives down and up edges.</summary>
public sealed class InputState
{
    /// <summary>Pointer position in game screen pixels, origin bottom-left.</summary>
    public Vector2 PointerPosition;
    public bool PointerHeld;
    public readonly HashSet<KeyCode> KeysHeld = new();
    public string TypedText = "";
}
