using System.Text.Json;

namespace Game.MiniGames.BaleGame;

/// <summary>
/// The pair-packing levels, read from their data file packed with the game and registered in the asset catalogue under
/// the keys the game loads them by. A level that does not hold together (a name that is not there exactly twice, an
/// id given twice, a guide without its pair in place) is logged and left out.
/// </summary>
public static class BaleGameLevels
{
    public const string DataFile = "BaleGame/BaleGameLevels.json";

    private static IReadOnlyList<BaleGameLevelData>? _all;

    [SessionReset]
    private static void ResetSession() => _all = null;

    public static IReadOnlyList<BaleGameLevelData> All => _all ??= Read(Path.Combine(Application.streamingAssetsPath, DataFile));

    [ShippedLevels(StrConst.BaleGame)]
    private static IReadOnlyList<int> ShippedIds() => [.. Read(Path.Combine(Application.streamingAssetsPath, DataFile)).Select(l => l.id)];

    public static IReadOnlyList<BaleGameLevelData> Read(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"BaleGame: the level file {path} could not be read: {e.Message}");
            return [];
        }
    }

    public static IReadOnlyList<BaleGameLevelData> Parse(string json)
    {
        List<BaleGameLevelData>? levels;
        try
        {
            levels = JsonSerializer.Deserialize(json, BaleGameLevelJson.Default.BaleGameLevelFile)?.levels;
        }
        catch (JsonException e)
        {
            Debug.LogError($"BaleGame: the level file is no valid level list: {e.Message}");
            return [];
        }
        var kept = new List<BaleGameLevelData>();
        foreach (var level in levels ?? [])
        {
            if (level is null) continue;
            if (Problem(level, kept) is { } why) Debug.LogError($"BaleGame: level {level.id} is left out: {why}");
            else kept.Add(level);
        }
        return kept;
    }

    public static void Register()
    {
        foreach (var level in All)
            AssetCatalogue.RegisterTemplate(level.TemplateKey, parent => BaleGameLevelTemplate.Build(level, parent));
    }

    private static string? Problem(BaleGameLevelData level, List<BaleGameLevelData> kept)
    {
        if (level.id < 0) return "its id is negative";
        if (kept.Any(k => k.id == level.id)) return "its id is given twice";
        if (level.cameraSize <= 0) return "its camera size is not positive";
        if (level.objects is null || level.objects.Count == 0) return "it has no objects";
        if (level.objects.Any(o => o is null || string.IsNullOrEmpty(o.name))) return "an object has no name";
        if (level.objects.Any(o => o.position is not { Length: 2 })) return "an object has no place";
        if (level.objects.GroupBy(o => o.name).FirstOrDefault(g => g.Count() != 2) is { } odd) return $"{odd.Key} is there {odd.Count()} times, not twice";
        // the hands point at the group's fifth and sixth nodes
        if (level.guide && (level.objects.Count < 6 || level.objects[4].name != LevelHolder.GuidedPairName || level.objects[5].name != LevelHolder.GuidedPairName))
            return $"its guide needs {LevelHolder.GuidedPairName} as its fifth and sixth objects";
        return null;
    }
}
