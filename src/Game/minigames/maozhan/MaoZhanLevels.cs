using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.MiniGames.MaoZhan;

/// <summary>
/// The felt levels the game ships: a level is a model id, and model "Y" + id must be in the packed model list, so the
/// configured level order keeps only the ids whose model is there.
/// </summary>
public static class MaoZhanLevels
{
    public const string ModelPrefix = "Y";

    /// <summary>The model a level id makes: "Y" + the id.</summary>
    public static string ModelName(int id) => ModelPrefix + id.ToString(CultureInfo.InvariantCulture);

    [ShippedLevels(StrConst.MaoZhan)]
    private static IReadOnlyList<int> ShippedIds() => ModelIds(ReadPacked(Config.ModelsKey));

    /// <summary>The ids of the models a model list names ("Y7" is 7), in its order; names of another form are skipped.</summary>
    public static List<int> ModelIds(string? modelsText)
    {
        var ids = new List<int>();
        if (modelsText is null) return ids;
        JsonArray? models;
        try
        {
            models = JsonNode.Parse(modelsText)?["models"] as JsonArray;
        }
        catch (JsonException e)
        {
            Debug.LogError($"MaoZhan: the model list is not readable: {e.Message}");
            return ids;
        }
        foreach (var model in models ?? [])
        {
            var name = (model as JsonObject)?["mainModelName"] is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;
            if (name is not null && name.StartsWith(ModelPrefix, StringComparison.Ordinal)
                && int.TryParse(name.AsSpan(ModelPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var id) && !ids.Contains(id))
                ids.Add(id);
        }
        return ids;
    }

    private static string? ReadPacked(string key)
    {
        var path = Path.Combine(Application.streamingAssetsPath, key);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"MaoZhan: the model list {path} could not be read: {e.Message}");
            return null;
        }
    }
}
