namespace Game.MiniGames.MaoZhan;

/// <summary>
/// Sits on a felt screen's canvas: on a wide screen the canvas follows the screen's height, so the phone-shaped
/// layout keeps its size and the extra width shows at the sides instead of shrinking everything.
/// </summary>
public sealed class CanvasScale : MonoBehaviour
{
    protected override void Awake() => Fit(Screen.width, Screen.height);

    internal void Fit(int screenWidth, int screenHeight)
    {
        if (!SAUtil.IsWide(screenWidth, screenHeight)) return;
        if (GetComponent<CanvasScaler>() is { } scaler) scaler.matchWidthOrHeight = 1;
    }
}
