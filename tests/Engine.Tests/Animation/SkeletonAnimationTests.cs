/*
 * Checks that a SkeletonAnimation moves its track and bones by frame time multiplied by its own
 * and the global time scale.
 */
namespace Engine.Tests.Animation;

public class SkeletonAnimationTests
{
    [Fact]
    public void Plays_on_scaled_frame_time_and_a_time_scale_of_zero_freezes_it()
    {
        using var host = new HeadlessHost(Path.GetTempPath(), frameDelta: 1 / 16f);
        var anim = new GameObject("client").AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = TestSkeletons.Face();
        var entry = anim.AnimationState.SetAnimation(0, "nod", true);
        var head = anim.Skeleton.FindBone("head")!;

        // 8 steps of 1/16 s make 0.5 s.
        host.Step(8);
        Assert.Equal(0.5f, entry.TrackTime, 4);
        Assert.Equal(5f, head.Rotation, 3);

        anim.timeScale = 0;
        host.Step(8);
        Assert.Equal(0.5f, entry.TrackTime, 4);
        Assert.Equal(5f, head.Rotation, 3);

        anim.timeScale = 1;
        Time.timeScale = 2;
        // 4 steps of 1/16 s at double global speed add another 0.5 s, bringing the track to 1 s.
        host.Step(4);
        Assert.Equal(1f, entry.TrackTime, 4);
        Assert.Equal(10f, head.Rotation, 3);
        Assert.Equal(10f, head.WorldRotationX, 3); // the world transform follows each frame
    }
}
