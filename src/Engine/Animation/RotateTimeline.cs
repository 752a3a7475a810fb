namespace Engine;

/// <summary>
/// Turns a bone: keys are degrees added to its setup rotation. Keys interpolate as written, so 0 to 350 turns
/// the long way round; a partial blend turns the short way.
/// </summary>
public sealed class RotateTimeline(int boneIndex, IEnumerable<Keyframe<float>> keys) : KeyframeTimeline<float>(boneIndex, keys)
{
    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        var bone = skeleton.Bones[TargetIndex];
        bone.Rotation = BlendAngle(bone.Rotation, bone.Data.Rotation + Sample(time), alpha);
    }

    public override void BlendToSetup(Skeleton skeleton, float alpha)
    {
        var bone = skeleton.Bones[TargetIndex];
        bone.Rotation = BlendAngle(bone.Rotation, bone.Data.Rotation, alpha);
    }

    protected override float Interpolate(float from, float to, float t) => Mathf.LerpUnclamped(from, to, t);

    private static float BlendAngle(float current, float target, float alpha)
    {
        if (alpha >= 1f) return target;
        float delta = target - current;
        delta -= MathF.Round(delta / 360f) * 360f;
        return current + delta * alpha;
    }
}
