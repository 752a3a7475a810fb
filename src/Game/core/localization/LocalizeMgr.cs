namespace Game.Core;

/// <summary>
/// The player-visible texts in the device's language, by key, for the whole run; and the font that suits that language.
/// </summary>
public sealed class LocalizeMgr : SingletonMono<LocalizeMgr>
{
    public Dictionary<string, string> localizedText = [];
    public bool isReady;
    public string missingTextString = "";

    /// <summary>Fonts by language, as packed-asset paths: one for Chinese, English and Indonesian, one for Thai, one for the rest.</summary>
    public string chineseFont = DefaultFont;
    public string thaiFont = DefaultFont;
    public string otherFont = DefaultFont;

    /// <summary>The packed font that covers Chinese and Latin script.</summary>
    public const string DefaultFont = "Fonts/GameSans-Regular.otf";

    private string? _systemLanguage;

    /// <summary>The device language's name as the engine spells it ("ChineseSimplified", "English", ...), read once.</summary>
    public string systemLanguage => _systemLanguage ??= Application.systemLanguage.ToString();

    /// <summary>The font for the device language.</summary>
    public string CurFont => systemLanguage switch
    {
        "ChineseSimplified" or "Chinese" or "English" or "Indonesian" => chineseFont,
        "Thai" => thaiFont,
        _ => otherFont,
    };

    /// <summary>The manager of the first scene, or a new one when the scene has none.</summary>
    public static LocalizeMgr Current => Ins.IsAlive() ? Ins! : new GameObject(nameof(LocalizeMgr)).AddComponent<LocalizeMgr>();

    /// <summary>Takes the table text; false, with the table unchanged, when the text is no table.</summary>
    public bool OnInit(string txt)
    {
        var table = MultiLanguageTable.Read(txt, systemLanguage);
        if (table == null)
            return false;
        Use(table);
        return true;
    }

    /// <summary>Used when no copy of the table could be read: every lookup gives the missing text.</summary>
    public void UseEmptyTable() => Use([]);

    public string GetLocalizedValue(string key) =>
        key != null && localizedText.TryGetValue(key, out var text) ? text : missingTextString;

    public bool GetIsReady() => isReady;

    private void Use(Dictionary<string, string> table)
    {
        localizedText = table;
        isReady = true;
        DontDestroyOnLoad(gameObject);
    }
}
