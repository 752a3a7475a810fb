/*
 * Checks that bone poses combine from parent to child. Each test builds a small chain, sets or
 * keeps its local pose, calls UpdateWorldTransform and then reads world values. That call must
 * follow a pose change before world positions are read.
 */
namespace Engine.Tests.Animation;

public class BoneTests
{
    [Theory]
    // root rotation, arm scaleX, expected hand world position and world rotation
    [InlineData(0f, 1f, 3f, 0f, 0f)]
    [InlineData(90f, 1f, 0f, 3f, 90f)]
    [InlineData(90f, 2f, 0f, 5f, 90f)]    // the arm's scale stretches the hand's offset along the arm
    [InlineData(180f, 1f, -3f, 0f, 180f)]
    public void World_transform_composes_down_the_chain(float rootRotation, float armScaleX, float handX, float handY, float handRotation)
    {
        // With 90 degrees and scale 2, the arm sits at (0, 1) and the hand's offset of 2 becomes 4
        // upwards, giving (0, 5).
        var data = new SkeletonBuilder("arm")
            .Bone("root", rotation: rootRotation)
            .Bone("arm", "root", x: 1, scaleX: armScaleX)
            .Bone("hand", "arm", x: 2)
            .Build();
        var skeleton = new Skeleton(data);

        skeleton.UpdateWorldTransform();

        var hand = skeleton.FindBone("hand")!;
        Assert.Equal(handX, hand.WorldX, 4);
        Assert.Equal(handY, hand.WorldY, 4);
        Assert.Equal(handRotation, Mathf.NormalizeAngle(hand.WorldRotationX), 3);
        // A round trip through both conversions must return the starting point, even under
        // rotation and scale.
        var back = hand.WorldToLocal(hand.LocalToWorld(new Vector2(0.5f, 0.25f)));
        Assert.Equal(0.5f, back.x, 4);
        Assert.Equal(0.25f, back.y, 4);
    }

    [Fact]
    public void Posed_bones_move_their_children_and_setup_pose_restores_them()
    {
        var skeleton = new Skeleton(new SkeletonBuilder("chain").Bone("root").Bone("a", "root", x: 1).Bone("b", "a", x: 1).Build());
        var a = skeleton.FindBone("a")!;

        a.Rotation = 90;
        // Child b lies on a's x axis, so this scale leaves b at (1, 1) and shows only in the point
        // converted below.
        a.ScaleY = 3;
        skeleton.UpdateWorldTransform();
        var b = skeleton.FindBone("b")!;
        Assert.Equal(1f, b.WorldX, 4);
        Assert.Equal(1f, b.WorldY, 4);
        var up = a.LocalToWorld(new Vector2(0, 1)); // scaled by 3, then turned a quarter to the left
        Assert.Equal(-2f, up.x, 4);
        Assert.Equal(0f, up.y, 4);

        skeleton.SetToSetupPose();
        skeleton.UpdateWorldTransform();
        Assert.Equal(2f, b.WorldX, 4);
        Assert.Equal(0f, b.WorldY, 4);
    }
}
