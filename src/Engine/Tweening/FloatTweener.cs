/*
 * Animates a float; eased progress outside 0 to 1 carries it past its ends.
 */
namespace Engine;

public sealed class FloatTweener(Func<float> getter, Action<float> setter, float endValue, float duration)
    : Tweener<float>(getter, setter, endValue, duration)
{
    protected override float Lerp(float from, float to, float t) => from + (to - from) * t;
}
