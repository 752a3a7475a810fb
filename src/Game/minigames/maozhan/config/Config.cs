using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.MiniGames.MaoZhan;

/// <summary>
/// The felt game's own settings: the gold amounts, the advert switches the maker asks, the needles' default speed and
/// range, and the model list's text, loaded once for the maker. One instance lives from the felt module's scene on; a
/// later copy removes itself at once and keeps the first one's loaded text.
/// </summary>
public sealed class Config : MonoBehaviour
{
    public const string ModelsKey = "GameConfigs/MaoZhan/models_cn.json";
    /// <summary>The values the felt module's scene gives its configuration, in the settings' text form.</summary>
    public const string SettingsKey = "GameConfigs/MaoZhan/FeltConfig.json";

    public static Config? Ins;

    public int goldNumber;
    public bool shouldShowADS = true;
    public int interstitailInterval;
    public int goldReward;
    public int goldNumAdd;
    public int firstLevelShowInterstitial = 1;
    public bool meshPanelShowInterstitial = true;
    public bool finishPanelShowInterstitial = true;
    public int levelSpacing = 2;
    public float defaultSpeed = 1.0f;
    public float defaultRange = 1.0f;
    /// <summary>The model list file's text; null until it has arrived, so the maker waits for it.</summary>
    public string? modelsText;
    public int mypics_content_isshow = 1;

    private bool _duplicate;

    [SessionReset]
    private static void ResetSession() => Ins = null;

    protected override void Awake()
    {
        if (Ins.IsAlive() && Ins != this)
        {
            _duplicate = true;
            Destroy(gameObject);
            return;
        }
        Ins = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        if (_duplicate) return;
        ResMgr.LoadAssetAsync<TextAsset>(SettingsKey, asset =>
        {
            if (asset is not null && this.IsAlive()) ReadJson(asset.text);
        });
        RequestModelsConfigData();
    }

    protected override void OnDestroy()
    {
        if (Ins == this) Ins = null;
    }

    public void RequestModelsConfigData() =>
        ResMgr.LoadAssetAsync<TextAsset>(ModelsKey, asset =>
        {
            if (asset is not null && this.IsAlive()) modelsText = asset.text;
        });

    /// <summary>
    /// Takes the settings a JSON object gives, each from its text form ("5" and 5 alike); a value that is no number of
    /// its kind is logged and the setting keeps what it had. Text that is no object changes nothing.
    /// </summary>
    public void ReadJson(string data)
    {
        JsonObject? values;
        try
        {
            values = JsonNode.Parse(data) as JsonObject;
        }
        catch (JsonException e)
        {
            Debug.LogError($"MaoZhan: the felt settings are not readable: {e.Message}");
            return;
        }
        if (values is null)
        {
            Debug.LogError("MaoZhan: the felt settings are not a JSON object.");
            return;
        }
        Int(values, nameof(goldNumber), v => goldNumber = v);
        Int(values, nameof(interstitailInterval), v => interstitailInterval = v);
        Int(values, nameof(goldReward), v => goldReward = v);
        Int(values, nameof(goldNumAdd), v => goldNumAdd = v);
        Int(values, nameof(firstLevelShowInterstitial), v => firstLevelShowInterstitial = v);
        Int(values, nameof(levelSpacing), v => levelSpacing = v);
        Int(values, nameof(mypics_content_isshow), v => mypics_content_isshow = v);
        Int(values, nameof(shouldShowADS), v => shouldShowADS = v != 0);
        Int(values, nameof(meshPanelShowInterstitial), v => meshPanelShowInterstitial = v != 0);
        if (Text(values, nameof(defaultSpeed)) is { } speed)
        {
            if (float.TryParse(speed, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)) defaultSpeed = v;
            else Debug.LogError($"MaoZhan: the felt setting defaultSpeed \"{speed}\" is not a number; it stays {defaultSpeed}.");
        }
    }

    private static void Int(JsonObject values, string key, Action<int> set)
    {
        if (Text(values, key) is not { } text) return;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) set(v);
        else Debug.LogError($"MaoZhan: the felt setting {key} \"{text}\" is not a whole number; it is left as it was.");
    }

    private static string? Text(JsonObject values, string key) =>
        values.TryGetPropertyValue(key, out var node) && node is JsonValue value
            ? value.TryGetValue<string>(out var s) ? s : value.ToJsonString()
            : null;
}
