/*
 * Animates UI values by handing Tween.To a getter and a setter, then tags each tween through
 * SetTarget. The DOKill overloads pass that same object to Tween.KillTarget, so a new tween method
 * has to tag what its kill overload passes. Tweens of one value are not kept apart here: each
 * setter simply writes when it runs.
 */
namespace Engine;

/// <summary>
/// Tweens of UI values. Each has a target for kill-by-target: a rectangle's moves target its transform (so
/// <c>transform.DOKill()</c> stops them too), the others the component they change.
/// </summary>
public static class UITweenExtensions
{
    public static Tween DOAnchorPos(this RectTransform rt, Vector2 endValue, float duration) =>
        Tween.To(() => rt.anchoredPosition, v => rt.anchoredPosition = v, endValue, duration).SetTarget(rt.transform);

    /// <summary>
    /// Reads the position again at every write and replaces only x, so a DOAnchorPosY can run
    /// beside it: at (10, 40), writing 25 gives (25, 40).
    /// </summary>
    public static Tween DOAnchorPosX(this RectTransform rt, float endValue, float duration) =>
        Tween.To(() => rt.anchoredPosition.x, v => rt.anchoredPosition = rt.anchoredPosition with { x = v }, endValue, duration).SetTarget(rt.transform);

    public static Tween DOAnchorPosY(this RectTransform rt, float endValue, float duration) =>
        Tween.To(() => rt.anchoredPosition.y, v => rt.anchoredPosition = rt.anchoredPosition with { y = v }, endValue, duration).SetTarget(rt.transform);

    /// <summary>
    /// Writes all four channels, alpha included, so a DOFade running on the same graphic competes
    /// with it for the alpha.
    /// </summary>
    public static Tween DOColor(this Graphic g, Color endValue, float duration) =>
        Tween.To(() => g.color, v => g.color = v, endValue, duration).SetTarget(g);

    /// <summary>Fades an image's or a text's colour alpha.</summary>
    public static Tween DOFade(this Graphic g, float endValue, float duration) =>
        Tween.To(() => g.color.a, v => g.color = g.color.WithAlpha(v), endValue, duration).SetTarget(g);

    public static Tween DOFade(this CanvasGroup group, float endValue, float duration) =>
        Tween.To(() => group.alpha, v => group.alpha = v, endValue, duration).SetTarget(group);

    public static Tween DOFillAmount(this Image image, float endValue, float duration) =>
        Tween.To(() => image.fillAmount, v => image.fillAmount = v, endValue, duration).SetTarget(image);

    public static Tween DOValue(this Slider slider, float endValue, float duration) =>
        Tween.To(() => slider.value, v => slider.value = v, endValue, duration).SetTarget(slider);

    /// <summary>
    /// Passes the transform, as the moves are tagged with it and not with the rectangle.
    /// </summary>
    public static int DOKill(this RectTransform rt, bool complete = false) => Tween.KillTarget(rt.transform, complete);
    public static int DOKill(this Graphic g, bool complete = false) => Tween.KillTarget(g, complete);
    public static int DOKill(this CanvasGroup group, bool complete = false) => Tween.KillTarget(group, complete);
    public static int DOKill(this Slider slider, bool complete = false) => Tween.KillTarget(slider, complete);
}
