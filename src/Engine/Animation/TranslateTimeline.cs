/*
 * Adds the sampled offset to the bone's setup position and blends the bone's current position
 * toward that sum.
 */
namespace Engine;

/// <summary>Moves a bone: keys are offsets from its setup position.</summary>
public sealed class TranslateTimeline(int boneIndex, IEnumerable<Keyframe<Vector2>> keys) : KeyframeTimeline<Vector2>(boneIndex, keys)
{
    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var bone = skeleton.Bones[TargetIndex];
        var offset = Sample(time);
        // With setup X 10, offset 4, current X 10 and alpha 0.5, the target is 14 and X becomes
        // 12.
        bone.X = Mathf.LerpUnclamped(bone.X, bone.Data.X + offset.x, alpha);
        bone.Y = Mathf.LerpUnclamped(bone.Y, bone.Data.Y + offset.y, alpha);
    }

    public override void BlendToSetup(Skeleton skeleton, float alpha)
    {
        var bone = skeleton.Bones[TargetIndex];
        // Alpha 1 lands on the setup position; less keeps part of the current offset.
        bone.X = Mathf.LerpUnclamped(bone.X, bone.Data.X, alpha);
        bone.Y = Mathf.LerpUnclamped(bone.Y, bone.Data.Y, alpha);
    }

    protected override Vector2 Interpolate(Vector2 from, Vector2 to, float t) => Vector2.LerpUnclamped(from, to, t);
}
