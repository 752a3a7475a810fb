using static Game.MiniGames.MaoZhan.PoseExtension;

namespace Game.MiniGames.MaoZhan;

/// <summary>
/// One model's pose file: where the model stands at the start and when finished, where each part sits, and (for the
/// author only) where everything stood when recording began.
/// </summary>
public sealed class PrickInfo
{
    public PoseInfo modelStartPose = new();
    public List<PoseInfo> meshPoses = [];
    public PoseInfo modelFinishPose = new();
    public PoseInfo modelOriPose = new();
    public List<PoseInfo> meshOriPoses = [];

    /// <summary>The pose of the part named <paramref name="meshName"/>, or null when the file has none.</summary>
    public PoseInfo? MeshPose(string meshName) => meshPoses.FirstOrDefault(p => p.name == meshName);
}
