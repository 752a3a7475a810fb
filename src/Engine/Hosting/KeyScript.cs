namespace Engine;

/// <summary>Scripted keys for the headless host.</summary>
public sealed class KeyScript
{
    private readonly HeadlessHost _host;

    internal KeyScript(HeadlessHost host) => _host = host;

    /// <summary>Presses a key for one frame, then lets it go on the next.</summary>
    public void Press(KeyCode key)
    {
        _host.State.KeysHeld.Add(key);
        _host.Step();
        _host.State.KeysHeld.Remove(key);
        _host.Step();
    }

    /// <summary>A key tapped so quickly that it goes down and up between two frames.</summary>
    public void QuickPress(KeyCode key)
    {
        _host.State.KeysPressed.Add(key);
        _host.Step();
        _host.State.KeysPressed.Remove(key);
        _host.Step();
    }

    public void Type(string text)
    {
        _host.State.TypedText = text;
        _host.Step();
        _host.State.TypedText = "";
    }
}
