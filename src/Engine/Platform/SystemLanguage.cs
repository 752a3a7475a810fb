namespace Engine;

/// <summary>The player's language, in the names the localisation table's header uses.</summary>
public enum SystemLanguage
{
    Unknown,
    ChineseSimplified,
    ChineseTraditional,
    Chinese,
    English,
    Japanese,
    Korean,
    Thai,
    Indonesian,
    Vietnamese,
    Spanish,
    Portuguese,
    French,
    German,
    Russian,
    Arabic,
    Italian,
    Turkish,
}
