using System.Text.Json;

namespace Game.MiniGames.MaoZhan;

/// <summary>
/// The pose file of a felt model, "GameConfigs/MaoZhan/&lt;model name&gt;.txt": one <see cref="PrickInfo"/> as a JSON
/// object. Missing keys keep the empty record's defaults (an empty pose has zero position, rotation and scale).
/// </summary>
public static class PoseFile
{
    public const string Folder = "GameConfigs/MaoZhan/";

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        Converters = { new PoseVectorJsonConverter() },
    };

    /// <summary>The catalogue key of a model's pose file.</summary>
    public static string Key(string modelName) => Folder + modelName + ".txt";

    /// <summary>The record of a pose file, or null (logged with <paramref name="source"/>) when the text is not one.</summary>
    public static PrickInfo? Read(string text, string source)
    {
        PrickInfo? info;
        try
        {
            info = JsonSerializer.Deserialize<PrickInfo>(text, Options);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            Debug.LogError($"MaoZhan: the pose file {source} is not readable: {e.Message}");
            return null;
        }
        if (info is null)
        {
            Debug.LogError($"MaoZhan: the pose file {source} is empty.");
            return null;
        }
        // an explicit null stands for the empty default, as a missing key does
        info.modelStartPose ??= new();
        info.modelFinishPose ??= new();
        info.modelOriPose ??= new();
        info.meshPoses = info.meshPoses?.Where(p => p is not null).ToList() ?? [];
        info.meshOriPoses = info.meshOriPoses?.Where(p => p is not null).ToList() ?? [];
        foreach (var pose in info.meshPoses.Concat(info.meshOriPoses).Append(info.modelStartPose).Append(info.modelFinishPose).Append(info.modelOriPose))
            pose.name ??= "";
        return info;
    }

    public static string Write(PrickInfo info) => JsonSerializer.Serialize(info, Options);
}
