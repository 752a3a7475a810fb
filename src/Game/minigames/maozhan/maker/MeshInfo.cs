using System.Text.Json.Serialization;
using static Game.MiniGames.MaoZhan.PoseExtension;

namespace Game.MiniGames.MaoZhan;

/// <summary>One part of a felt model: its child in the finished model and, when it is poked, in the shell.</summary>
public sealed class MeshInfo
{
    public string meshName = "";

    /// <summary>The part's child in the shell model; empty when the part is not poked.</summary>
    public string shellMeshName = "";

    [JsonIgnore] public MeshFilter? mesh;
    [JsonIgnore] public MeshFilter? shellMesh;
    [JsonIgnore] public PoseInfo pose = new();

    [JsonIgnore] public bool Poked => !string.IsNullOrEmpty(shellMeshName);
}
