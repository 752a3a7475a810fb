namespace Game.Care.Engine.Roles;

/// <summary>
/// Keeps a node on a bone of the skeleton it hangs under, so pictures and points kept outside the skeleton (hair,
/// outfits, drops, a tool's cutting point) move with the client's animation.
/// </summary>
public sealed class FollowBone : MonoBehaviour
{
    public SkeletonAnimation? skeleton;
    public string boneName = "";

    public static Transform Create(string name, SkeletonAnimation skeleton, string boneName)
    {
        var node = new GameObject(name);
        node.transform.SetParent(skeleton.transform, false);
        var follow = node.AddComponent<FollowBone>();
        follow.skeleton = skeleton;
        follow.boneName = boneName;
        follow.Follow();
        return node.transform;
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (skeleton is not { IsValid: true } || skeleton.Skeleton.FindBone(boneName) is not { } bone) return;
        transform.localPosition = new Vector3(bone.WorldX, bone.WorldY, transform.localPosition.z);
        transform.localRotation = bone.WorldRotationX;
    }
}
