using Game.Screens;

namespace Logic.Level7;

/// <summary>
/// The HUD's shared hold hint moved, for one step, beside what the player works on so it never covers it, and put
/// back in the HUD's own place when the step is done with it or its tool goes.
/// </summary>
public sealed class HoldHintPlace
{
    private RectTransform? _hint;
    private Vector2 _home;

    /// <summary>
    /// Shows the hint <paramref name="offset"/> (canvas units) from where <paramref name="target"/> will stand once the
    /// camera has settled on <paramref name="cameraFocus"/> at <paramref name="cameraSize"/>.
    /// </summary>
    public void Show(GameUI hud, Vector3 target, Vector3 cameraFocus, float cameraSize, Vector2 offset)
    {
        if (hud.animWuXianShou.GetComponent<RectTransform>() is { } hint)
        {
            if (_hint is null) (_hint, _home) = (hint, hint.anchoredPosition);
            var fromFocus = (target - cameraFocus) * (Screen.ReferenceHeight / (2 * cameraSize));
            hint.anchoredPosition = new Vector2(fromFocus.x, fromFocus.y) + offset;
        }
        hud.animWuXianShou.SetActive(true);
    }

    public void PutBack()
    {
        if (_hint.IsAlive()) _hint!.anchoredPosition = _home;
        _hint = null;
    }
}
