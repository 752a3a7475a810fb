/*
 * Blends a slot's alpha from its current value toward the sampled key, or back toward its setup
 * alpha, by the caller's weight.
 */
namespace Engine;

/// <summary>Fades a slot: keys are its alpha; its tint is left alone.</summary>
public sealed class AlphaTimeline(int slotIndex, IEnumerable<Keyframe<float>> keys) : KeyframeTimeline<float>(slotIndex, keys)
{
    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var slot = skeleton.Slots[TargetIndex];
        // Starts from the slot's present alpha: 0.2 with a key of 0.8 at weight 0.5 gives 0.5.
        slot.A = Mathf.Clamp01(Mathf.LerpUnclamped(slot.A, Sample(time), alpha));
    }

    public override void BlendToSetup(Skeleton skeleton, float alpha)
    {
        var slot = skeleton.Slots[TargetIndex];
        // Weight 1 restores the setup alpha, which AnimationState.Apply does before posing.
        slot.A = Mathf.Clamp01(Mathf.LerpUnclamped(slot.A, slot.Data.Color.a, alpha));
    }

    protected override float Interpolate(float from, float to, float t) => Mathf.LerpUnclamped(from, to, t);
}
