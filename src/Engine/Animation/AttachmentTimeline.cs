namespace Engine;

/// <summary>
/// Swaps what a slot shows: keys name an attachment (looked up through the skeleton's skin) or null to hide it.
/// A swap cannot be partial, so in a blend it takes effect from the half-way point.
/// </summary>
public sealed class AttachmentTimeline(int slotIndex, IEnumerable<Keyframe<string?>> keys) : KeyframeTimeline<string?>(slotIndex, keys)
{
    private const float SwapThreshold = 0.5f;

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        if (alpha < SwapThreshold) return;
        Show(skeleton, skeleton.Slots[TargetIndex], Sample(time));
    }

    public override void BlendToSetup(Skeleton skeleton, float alpha)
    {
        if (alpha < SwapThreshold) return;
        var slot = skeleton.Slots[TargetIndex];
        Show(skeleton, slot, slot.Data.AttachmentName);
    }

    protected override string? Interpolate(string? from, string? to, float t) => t >= 1f ? to : from;

    private static void Show(Skeleton skeleton, Slot slot, string? name)
    {
        var attachment = name is null ? null : skeleton.GetAttachment(slot.Data.Index, name);
        if (!ReferenceEquals(attachment, slot.Attachment)) slot.SetAttachment(name, attachment);
    }
}
