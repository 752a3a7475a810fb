using System.Text.Json.Serialization;

namespace Game.MiniGames.PackMaster;

/// <summary>
/// One item of a level: what it is (its picture follows its kind and colour), where it waits at the start, its outline
/// around its own centre, and where it lies in the solved box.
/// </summary>
public sealed class PackMasterItemData
{
    public string name = "";
    public string kind = "";
    public string color = "";
    public float[] position = [0, 0];
    public float rotation;
    public float[][] polygon = [];
    public float[] solution = [0, 0];
    public bool is3DCollider;

    [JsonIgnore] public Vector2 Position => PackMasterLevelData.ToPoint(position);
    [JsonIgnore] public Vector2 Solution => PackMasterLevelData.ToPoint(solution);
    [JsonIgnore] public Vector2[] Points => PackMasterLevelData.ToPoints(polygon);
}
