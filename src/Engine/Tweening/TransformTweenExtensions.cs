/*
 * Builds tweens that read and write a transform's position, scale or rotation through closures.
 * The start value is read when the tween first passes its delay, not when the method is called, so
 * earlier movement is taken into account. Tagging each tween with the transform also ends it once
 * the transform is destroyed.
 */
namespace Engine;

/// <summary>Tweens of a transform; each has the transform as its target, so <see cref="DOKill"/> finds it.</summary>
public static class TransformTweenExtensions
{
    public static Tween DOMove(this Transform t, Vector3 endValue, float duration) =>
        Tween.To(() => t.position, v => t.position = v, endValue, duration).SetTarget(t);

    /// <summary>
    /// Only x is replaced in the position read at each write, so a DOMoveY can run alongside; a
    /// DOMove would overwrite both axes.
    /// </summary>
    public static Tween DOMoveX(this Transform t, float endValue, float duration) =>
        Tween.To(() => t.position.x, v => t.position = t.position with { x = v }, endValue, duration).SetTarget(t);

    public static Tween DOMoveY(this Transform t, float endValue, float duration) =>
        Tween.To(() => t.position.y, v => t.position = t.position with { y = v }, endValue, duration).SetTarget(t);

    public static Tween DOLocalMove(this Transform t, Vector3 endValue, float duration) =>
        Tween.To(() => t.localPosition, v => t.localPosition = v, endValue, duration).SetTarget(t);

    public static Tween DOLocalMoveX(this Transform t, float endValue, float duration) =>
        Tween.To(() => t.localPosition.x, v => t.localPosition = t.localPosition with { x = v }, endValue, duration).SetTarget(t);

    public static Tween DOLocalMoveY(this Transform t, float endValue, float duration) =>
        Tween.To(() => t.localPosition.y, v => t.localPosition = t.localPosition with { y = v }, endValue, duration).SetTarget(t);

    public static Tween DOScale(this Transform t, Vector3 endValue, float duration) =>
        Tween.To(() => t.localScale, v => t.localScale = v, endValue, duration).SetTarget(t);

    /// <summary>
    /// Sets z as well as x and y; the target is set by the overload it calls.
    /// </summary>
    public static Tween DOScale(this Transform t, float endValue, float duration) =>
        t.DOScale(new Vector3(endValue, endValue, endValue), duration);

    /// <summary>Turns to a local rotation in degrees, the plain way (no shortest-path wrap).</summary>
    public static Tween DOLocalRotate(this Transform t, float endDegrees, float duration) =>
        Tween.To(() => t.localRotation, v => t.localRotation = v, endDegrees, duration).SetTarget(t);

    /// <summary>
    /// Returns how many tweens were killed. Tweens held by a sequence are not found, because
    /// joining one takes them off the manager's list.
    /// </summary>
    public static int DOKill(this Transform t, bool complete = false) => Tween.KillTarget(t, complete);
}
