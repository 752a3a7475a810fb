namespace Game.MiniGames.MaoZhan;

/// <summary>
/// The author's recorder, placed on a model's root while a pose file is made: it records the root's pose and one pose
/// per direct child (a part, by its name) at the start, after the parts are arranged and at the finish, and puts
/// everything back to where it stood when recording began.
/// </summary>
public sealed class PrickInfoController : MonoBehaviour
{
    public PrickInfo pi = new();
    public bool isStarted;

    private Transform3D Root => Transform3D.Of(gameObject);

    public void StartRecordPos()
    {
        pi.modelOriPose = Root.ReadPose(named: false);
        pi.meshOriPoses = ChildPoses();
        SaveStartPos();
        isStarted = true;
    }

    public void SaveStartPos()
    {
        pi.modelStartPose = Root.ReadPose(named: false);
        SaveMeshesPos();
    }

    public void SaveMeshesPos() => pi.meshPoses = ChildPoses();

    public void SaveEndPos() => pi.modelFinishPose = Root.ReadPose(named: false);

    /// <summary>Back to the poses recording began with; an entry whose child is gone is skipped.</summary>
    public void ResetPos()
    {
        Root.CopyPose(pi.modelOriPose);
        foreach (var pose in pi.meshOriPoses)
            if (transform.Find(pose.name) is { } child) Transform3D.Of(child.gameObject).CopyPose(pose);
    }

    private List<PoseExtension.PoseInfo> ChildPoses()
    {
        var poses = new List<PoseExtension.PoseInfo>();
        for (int i = 0; i < transform.childCount; i++)
            poses.Add(Transform3D.Of(transform.GetChild(i).gameObject).ReadPose(named: true));
        return poses;
    }
}
