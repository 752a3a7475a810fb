using System.Text.Json.Serialization;

namespace Game.MiniGames.PackMaster;

/// <summary>The box of a level: where it stands in the level, its floor "Box" and its walls "BoxBorder".</summary>
public sealed class PackMasterBoxData
{
    public string name = LevelHolder.BoxName;
    public float[] position = [0, 0];
    public PackMasterOutlineData floor = new();
    public List<PackMasterOutlineData> walls = [];

    [JsonIgnore] public Vector2 Position => PackMasterLevelData.ToPoint(position);
}
