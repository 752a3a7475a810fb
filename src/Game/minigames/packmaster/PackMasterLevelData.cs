using System.Text.Json.Serialization;

namespace Game.MiniGames.PackMaster;

/// <summary>One box-packing level as the data file gives it; positions are in the level object's space.</summary>
public sealed class PackMasterLevelData
{
    public int id;
    public int cameraSize = 15;
    public int boxIndex = 1;
    public PackMasterBoxData box = new();
    public List<PackMasterItemData> items = [];

    /// <summary>"PackMaster/Level/Level{id + 1}.prefab": the key its template is built under.</summary>
    [JsonIgnore] public string TemplateKey => LevelKey(id);

    public static string LevelKey(int configLevelId) => $"PackMaster/Level/Level{configLevelId + 1}.prefab";

    internal static Vector2 ToPoint(float[] pair) => pair.Length >= 2 ? new Vector2(pair[0], pair[1]) : Vector2.zero;

    internal static Vector2[] ToPoints(float[][] pairs) => [.. pairs.Select(ToPoint)];
}
