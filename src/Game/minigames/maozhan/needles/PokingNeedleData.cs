using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.MiniGames.MaoZhan;

/// <summary>
/// The needle list, read from "GameConfigs/MaoZhan/pn_Models.json" (<c>{"PN_Data":[{"pn_Name":..., ...}]}</c>) when the
/// object is made. A value may be a number or a number in quotes; a missing or unreadable value takes its default and
/// is logged, and an entry without a name is left out. Entry 0 is the default needle.
/// </summary>
public sealed class PokingNeedleData : SingletonMono<PokingNeedleData>
{
    public const string FileKey = "GameConfigs/MaoZhan/pn_Models.json";

    public List<PokingNeedleInfo> pn_Models = new();

    /// <summary>Whether the list file has arrived (read or not).</summary>
    public bool loaded;

    protected override void Awake()
    {
        base.Awake();
        ResMgr.LoadAssetAsync<TextAsset>(FileKey, asset =>
        {
            if (asset is null) Debug.LogError($"The needle list \"{FileKey}\" is missing.");
            else LoadModelsList(asset.text);
            loaded = true;
        });
    }

    public void LoadModelsList(string jsonTxt)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(jsonTxt);
        }
        catch (JsonException e)
        {
            Debug.LogError($"The needle list is not readable: {e.Message}");
            return;
        }
        if (root?["PN_Data"] is not JsonArray list)
        {
            Debug.LogError("The needle list has no \"PN_Data\" list.");
            return;
        }
        pn_Models = ParseItemsData(list);
    }

    /// <summary>The needles of the list in order; each one's level index is the running total of the unlock progress, counted afresh for every list.</summary>
    public static List<PokingNeedleInfo> ParseItemsData(JsonArray list)
    {
        var needles = new List<PokingNeedleInfo>();
        int levelIndex = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not JsonObject entry || Text(entry, "pn_Name") is not { Length: > 0 } name)
            {
                Debug.LogError($"Needle {i} of the needle list has no name and was left out.");
                continue;
            }
            var needle = new PokingNeedleInfo
            {
                pn_Name = name,
                pn_Type = Int(entry, "pn_Type", name),
                pn_index = Int(entry, "pn_index", name),
                pn_path = Text(entry, "pn_path") ?? "",
                pn_gold = Int(entry, "pn_gold", name),
                pn_unlockProgress = Int(entry, "pn_unlockProgress", name),
                pn_speed = Float(entry, "pn_speed", name),
                pn_range = Float(entry, "pn_range", name),
            };
            levelIndex += needle.pn_unlockProgress;
            needle.pn_levelIndex = levelIndex;
            needles.Add(needle);
        }
        return needles;
    }

    private static string? Text(JsonObject entry, string key) => entry[key] switch
    {
        JsonValue v when v.TryGetValue<string>(out var s) => s,
        JsonValue v => v.ToJsonString(),
        _ => null,
    };

    private static int Int(JsonObject entry, string key, string needle) =>
        Text(entry, key) is { } s && double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && Math.Abs(v) < int.MaxValue
            ? (int)v : Missing(key, needle, 0);

    private static float Float(JsonObject entry, string key, string needle) =>
        Text(entry, key) is { } s && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v)
            ? v : Missing(key, needle, 0f);

    private static T Missing<T>(string key, string needle, T fallback)
    {
        Debug.LogWarning($"The needle \"{needle}\" has no readable \"{key}\"; it takes {fallback}.");
        return fallback;
    }
}
