/*
 * Turns the level file into a checked list, and that list into asset factories.
 * StorageStoryModule.OnLoad calls Register, which walks All; the first use of All runs Read and
 * then Parse, which asks Problem about each level, and the result stays in _all until ResetSession
 * clears it. The template and picture code looks compartments up by item number and relies on
 * Problem's checks.
 */
using Game.Screens;
using System.Text.Json;

namespace Game.MiniGames.StorageStory;

/// <summary>
/// The storage-box levels, read from their data file packed with the game and registered in the asset catalogue under
/// the keys the game loads them by: each level's template and its solution picture. Compartments are looked up by
/// an item's number, so a level whose lists do not match its items (a count that differs, a number out of range or
/// given twice) is logged and left out, as is one without items or with an id given twice.
/// </summary>
public static class StorageStoryLevels
{
    public const string DataFile = "StorageStory/StorageStoryLevels.json";

    private static IReadOnlyList<StorageStoryLevelData>? _all;

    [SessionReset]
    private static void ResetSession() => _all = null;

    public static IReadOnlyList<StorageStoryLevelData> All => _all ??= Read(Path.Combine(Application.streamingAssetsPath, DataFile));

    /// <summary>
    /// Reads the file anew instead of through All, so it neither fills nor depends on the cached
    /// list.
    /// </summary>
    [ShippedLevels(StrConst.StorageStory)]
    private static IReadOnlyList<int> ShippedIds() => [.. Read(Path.Combine(Application.streamingAssetsPath, DataFile)).Select(l => l.id)];

    /// <summary>
    /// A missing file or refused access is logged and gives an empty list, so the result is never
    /// null.
    /// </summary>
    public static IReadOnlyList<StorageStoryLevelData> Read(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"StorageStory: the level file {path} could not be read: {e.Message}");
            return [];
        }
    }

    public static IReadOnlyList<StorageStoryLevelData> Parse(string json)
    {
        List<StorageStoryLevelData>? levels;
        try
        {
            levels = JsonSerializer.Deserialize(json, StorageStoryLevelJson.Default.StorageStoryLevelFile)?.levels;
        }
        catch (JsonException e)
        {
            Debug.LogError($"StorageStory: the level file is no valid level list: {e.Message}");
            return [];
        }
        var kept = new List<StorageStoryLevelData>();
        foreach (var level in levels ?? [])
        {
            if (level is null) continue;
            // Passing kept makes the first accepted level with an id win; an earlier one that was
            // itself left out does not block the id.
            if (Problem(level, kept) is { } why) Debug.LogError($"StorageStory: level {level.id} is left out: {why}");
            else kept.Add(level);
        }
        return kept;
    }

    public static void Register()
    {
        foreach (var level in All)
        {
            // Only factories are handed over here: each lambda captures its level, and Build or
            // Render runs when the lambda is called.
            AssetCatalogue.RegisterTemplate(level.TemplateKey, parent => StorageStoryLevelTemplate.Build(level, parent));
            AssetCatalogue.Register(HintUI.HintKey(StrConst.StorageStory, level.id), () => StorageStoryHintPicture.Render(level));
        }
    }

    private static string? Problem(StorageStoryLevelData level, List<StorageStoryLevelData> kept)
    {
        if (level.id < 0) return "its id is negative";
        if (kept.Any(k => k.id == level.id)) return "its id is given twice";
        if (level.cameraSize <= 0) return "its camera size is not positive";
        if (level.box is null || string.IsNullOrEmpty(level.box.number) || level.box.number.Contains('_')) return "its box has no number (or one with \"_\")";
        // Written as !(v > 0) so that NaN is refused too, which v <= 0 would let through.
        if (level.box.size is not { Length: 2 } || level.box.size.Any(v => !(v > 0))) return "its box has no size";
        if (level.items is null || level.items.Count == 0) return "it has no items";
        int count = level.items.Count;
        if (level.itemPositions is null || level.itemPositions.Length != count) return $"it has {level.itemPositions?.Length ?? 0} compartment places for {count} items";
        if (level.itemRotation is null || level.itemRotation.Length != count) return $"it has {level.itemRotation?.Length ?? 0} compartment angles for {count} items";
        // A place needs only x and y, but an angle needs three values: the template copies them
        // all and CompartmentAngle reads the third.
        if (level.itemPositions.Any(p => p is not { Length: >= 2 }) || level.itemRotation.Any(r => r is not { Length: 3 })) return "a compartment's place or angle is incomplete";
        foreach (var item in level.items)
        {
            if (item is null || string.IsNullOrEmpty(item.name)) return "an item has no name";
            if (item.number < 0 || item.number >= count) return $"{item.name}'s number {item.number} has no compartment";
            if (item.size is not { Length: 2 } || item.size.Any(v => !(v > 0))) return $"{item.name} has no size";
            if (item.position is not { Length: 2 }) return $"{item.name} has no place";
        }
        // With count items, numbers from 0 to count - 1 and no repeats, each compartment has
        // exactly one item: three items must carry 0, 1 and 2. StorageStoryArt.Box depends on
        // this, as its First throws when no item has number k.
        if (level.items.GroupBy(i => i.number).FirstOrDefault(g => g.Count() > 1) is { } twice) return $"number {twice.Key} is given to {twice.Count()} items";
        return null;
    }
}
