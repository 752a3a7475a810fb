namespace Game.MiniGames.MaoZhan;

/// <summary>
/// The poking area, a see-through screen element under the felt HUD's bars and buttons: a press that begins on it may
/// poke, one that begins on anything over it does not. The developer's shortcut completes the part being poked
/// without felting it.
/// </summary>
public sealed class InputClick : MonoBehaviour
{
    public void InputEnter()
    {
        if (PrickMakerMain.Ins is { } maker) maker.canClick = true;
    }

    public void InputExit()
    {
        if (PrickMakerMain.Ins is { } maker) maker.canClick = false;
    }

    /// <summary>Tells the maker whether the pointer is on the area itself, not on something over it.</summary>
    public void Track(Vector2 pointer)
    {
        if (EventSystem.current?.RaycastTopMost(pointer) == gameObject) InputEnter();
        else InputExit();
    }

    public void DevloperClick()
    {
        if (PrickMakerMain.Ins is { } maker) StartCoroutine(maker.LoadNextMesh());
    }
}
