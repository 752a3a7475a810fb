namespace Game.Core;

/// <summary>
/// Turns the primary pointer into one-shot hooks for the next press, release and held frame, and notifies
/// <see cref="EInput.OnSlipScreen"/> with the offset from the press in every held frame.
/// </summary>
public sealed class InputMgr : MonoBehaviour
{
    /// <summary>Runs once at the next press, then empties itself.</summary>
    public static Action? OnMouseBtnDown;

    /// <summary>Runs once at the next release, then empties itself.</summary>
    public static Action? OnMouseBtnUp;

    /// <summary>Runs once in the next frame in which the button is held, then empties itself.</summary>
    public static Action? OnMouseBtn;

    private Vector3 _mouseDownPos;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            Fire(ref OnMouseBtnDown);
            _mouseDownPos = Input.mousePosition;
        }
        if (Input.GetMouseButtonUp(0))
            Fire(ref OnMouseBtnUp);
        if (Input.GetMouseButton(0))
        {
            Fire(ref OnMouseBtn);
            EventMgr.Notify(EInput.OnSlipScreen, ValueTuple.Create(Input.mousePosition - _mouseDownPos));
        }
    }

    /// <summary>Forgets the hooks of an earlier session.</summary>
    public static void ClearHooks() => OnMouseBtnDown = OnMouseBtnUp = OnMouseBtn = null;

    /// <summary>Empties the hook before running it, so an action that sets the hook again waits for the next event.</summary>
    private static void Fire(ref Action? hook)
    {
        var action = hook;
        hook = null;
        action?.Invoke();
    }
}
