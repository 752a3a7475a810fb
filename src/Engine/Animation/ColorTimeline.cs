/*
 * Moves a slot's current colour by alpha toward the sampled key, or toward the slot's setup
 * colour, through one shared per-channel blend.
 */
namespace Engine;

/// <summary>Tints a slot: keys are its colour, alpha included.</summary>
public sealed class ColorTimeline(int slotIndex, IEnumerable<Keyframe<Color>> keys) : KeyframeTimeline<Color>(slotIndex, keys)
{
    public override void Apply(Skeleton skeleton, float time, float alpha) => Blend(skeleton.Slots[TargetIndex], Sample(time), alpha);

    public override void BlendToSetup(Skeleton skeleton, float alpha)
    {
        var slot = skeleton.Slots[TargetIndex];
        Blend(slot, slot.Data.Color, alpha);
    }

    /// <summary>
    /// A bezier curve can give t outside 0..1; the overshoot stays until Blend clamps it.
    /// </summary>
    protected override Color Interpolate(Color from, Color to, float t) =>
        new(Mathf.LerpUnclamped(from.r, to.r, t), Mathf.LerpUnclamped(from.g, to.g, t), Mathf.LerpUnclamped(from.b, to.b, t), Mathf.LerpUnclamped(from.a, to.a, t));

    private static void Blend(Slot slot, Color target, float alpha)
    {
        // Starts from the slot's present value, so calls compound: red 1 toward 0 at alpha 0.5
        // gives 0.5, then 0.25.
        slot.R = Mathf.Clamp01(Mathf.LerpUnclamped(slot.R, target.r, alpha));
        slot.G = Mathf.Clamp01(Mathf.LerpUnclamped(slot.G, target.g, alpha));
        slot.B = Mathf.Clamp01(Mathf.LerpUnclamped(slot.B, target.b, alpha));
        slot.A = Mathf.Clamp01(Mathf.LerpUnclamped(slot.A, target.a, alpha));
    }
}
