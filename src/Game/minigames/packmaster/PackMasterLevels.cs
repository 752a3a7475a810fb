using Game.Screens;
using System.Text.Json;

namespace Game.MiniGames.PackMaster;

/// <summary>
/// The box-packing levels, read from their data file packed with the game, and registered in the asset catalogue
/// under the keys the game loads them by: each level's template and its solution picture. A level whose data does not
/// hold together (an outline that crosses itself, no items, an id given twice) is logged and left out.
/// </summary>
public static class PackMasterLevels
{
    public const string DataFile = "PackMaster/PackMasterLevels.json";

    private static IReadOnlyList<PackMasterLevelData>? _all;

    [SessionReset]
    private static void ResetSession() => _all = null;

    /// <summary>The levels of the packed data file, read on first use.</summary>
    public static IReadOnlyList<PackMasterLevelData> All => _all ??= Read(Path.Combine(Application.streamingAssetsPath, DataFile));

    /// <summary>The configuration plays only these levels, whatever ids it names.</summary>
    [ShippedLevels(StrConst.PackMaster)]
    private static IReadOnlyList<int> ShippedIds() => [.. Read(Path.Combine(Application.streamingAssetsPath, DataFile)).Select(l => l.id)];

    public static IReadOnlyList<PackMasterLevelData> Read(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"PackMaster: the level file {path} could not be read: {e.Message}");
            return [];
        }
    }

    public static IReadOnlyList<PackMasterLevelData> Parse(string json)
    {
        List<PackMasterLevelData>? levels;
        try
        {
            levels = JsonSerializer.Deserialize(json, PackMasterLevelJson.Default.PackMasterLevelFile)?.levels;
        }
        catch (JsonException e)
        {
            Debug.LogError($"PackMaster: the level file is no valid level list: {e.Message}");
            return [];
        }
        var kept = new List<PackMasterLevelData>();
        foreach (var level in levels ?? [])
        {
            if (level is null) continue;
            if (Problem(level, kept) is { } why) Debug.LogError($"PackMaster: level {level.id} is left out: {why}");
            else kept.Add(level);
        }
        return kept;
    }

    /// <summary>Registers every level's template and solution picture; registering again replaces them.</summary>
    public static void Register()
    {
        foreach (var level in All)
        {
            AssetCatalogue.RegisterTemplate(level.TemplateKey, parent => PackMasterLevelTemplate.Build(level, parent));
            AssetCatalogue.Register(HintUI.HintKey(StrConst.PackMaster, level.id), () => PackMasterHintPicture.Render(level));
        }
    }

    private static string? Problem(PackMasterLevelData level, List<PackMasterLevelData> kept)
    {
        if (level.id < 0) return "its id is negative";
        if (kept.Any(k => k.id == level.id)) return "its id is given twice";
        if (level.cameraSize <= 0) return "its camera size is not positive";
        if (level.box is null || level.box.floor is null || level.box.walls is null) return "it has no box";
        if (!IsSimple(level.box.floor.polygon)) return "the box's floor is no simple outline";
        if (level.box.walls.Count == 0 || level.box.walls.Any(w => w is null || !IsSimple(w.polygon))) return "a wall is missing or no simple outline";
        if (level.items is null || level.items.Count == 0) return "it has no items";
        foreach (var item in level.items)
        {
            if (item is null || string.IsNullOrEmpty(item.name)) return "an item has no name";
            if (!IsSimple(item.polygon)) return $"{item.name}'s outline is no simple outline";
            if (item.position is not { Length: 2 } || item.solution is not { Length: 2 }) return $"{item.name} has no start or solution point";
        }
        return null;
    }

    private static bool IsSimple(float[][]? polygon) =>
        polygon is { Length: >= 3 } && polygon.All(p => p is { Length: 2 }) && PolygonGeometry.ConvexPieces(PackMasterLevelData.ToPoints(polygon)) is not null;
}
