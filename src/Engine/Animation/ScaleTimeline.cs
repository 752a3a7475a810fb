/*
 * Blends a bone's current local scale by alpha toward its setup scale times the sampled key, or
 * toward the setup scale alone.
 */
namespace Engine;

/// <summary>Scales a bone: keys multiply its setup scale.</summary>
public sealed class ScaleTimeline(int boneIndex, IEnumerable<Keyframe<Vector2>> keys) : KeyframeTimeline<Vector2>(boneIndex, keys)
{
    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var bone = skeleton.Bones[TargetIndex];
        var factor = Sample(time);
        // Setup 2 and key 1.5 make the target 3; from 2, alpha 0.5 gives 2.5.
        bone.ScaleX = Mathf.LerpUnclamped(bone.ScaleX, bone.Data.ScaleX * factor.x, alpha);
        bone.ScaleY = Mathf.LerpUnclamped(bone.ScaleY, bone.Data.ScaleY * factor.y, alpha);
    }

    public override void BlendToSetup(Skeleton skeleton, float alpha)
    {
        var bone = skeleton.Bones[TargetIndex];
        bone.ScaleX = Mathf.LerpUnclamped(bone.ScaleX, bone.Data.ScaleX, alpha);
        bone.ScaleY = Mathf.LerpUnclamped(bone.ScaleY, bone.Data.ScaleY, alpha);
    }

    /// <summary>
    /// A bezier curve can push t outside 0..1, so the scale may overshoot its keys.
    /// </summary>
    protected override Vector2 Interpolate(Vector2 from, Vector2 to, float t) => Vector2.LerpUnclamped(from, to, t);
}
