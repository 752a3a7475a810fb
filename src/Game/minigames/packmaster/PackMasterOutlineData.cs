using System.Text.Json.Serialization;

namespace Game.MiniGames.PackMaster;

/// <summary>A named outline of a level's data file: a part of the box, its points in the box's space.</summary>
public sealed class PackMasterOutlineData
{
    public string name = "";
    public float[][] polygon = [];

    [JsonIgnore] public Vector2[] Points => PackMasterLevelData.ToPoints(polygon);
}
