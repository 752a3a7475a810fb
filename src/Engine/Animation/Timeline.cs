namespace Engine;

/// <summary>
/// Poses one property of a skeleton (a bone's translation, a slot's colour...) from an animation's time.
/// Every timeline blends: the property moves from its current value toward the keyed one by <c>alpha</c>,
/// so one call with alpha 1 sets it and a crossfade is a sequence of partial moves.
/// </summary>
public abstract class Timeline
{
    /// <summary>The bone or slot index this timeline drives.</summary>
    public abstract int TargetIndex { get; }

    /// <summary>The time of the last key.</summary>
    public abstract float Duration { get; }

    /// <summary>Identifies the property driven, so a mix knows which properties two animations share.</summary>
    public (Type kind, int index) Property => (GetType(), TargetIndex);

    public abstract void Apply(Skeleton skeleton, float time, float alpha);

    /// <summary>Moves the property toward its setup pose by <paramref name="alpha"/>.</summary>
    public abstract void BlendToSetup(Skeleton skeleton, float alpha);
}
