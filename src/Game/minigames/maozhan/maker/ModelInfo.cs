using System.Text.Json.Serialization;
using static Game.MiniGames.MaoZhan.PoseExtension;

namespace Game.MiniGames.MaoZhan;

/// <summary>One felt model of the model list, completed with its objects and poses when it loads.</summary>
public sealed class ModelInfo
{
    public string mainModelName = "";
    public string shellModelName = "";
    public List<MeshInfo> meshList = [];

    [JsonIgnore] public GameObject? mainModel;
    [JsonIgnore] public GameObject? shellModel;
    [JsonIgnore] public PoseInfo startPose = new();
    [JsonIgnore] public PoseInfo endPose = new();
}
