using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Core;

/// <summary>
/// Maps the main configuration text onto a fresh <see cref="ConfigModel"/>: keys match fields regardless of
/// letter case, unknown keys are ignored, a nested object starts from its own defaults and a list replaces the default.
/// </summary>
public static class ConfigModelReader
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new LenientBoolConverter() },
        TypeInfoResolver = ConfigModelJson.Default,
    };

    /// <summary>The model of <paramref name="text"/>, not yet completed by <see cref="ConfigModel.OnInit"/>; null, with <paramref name="error"/> set, when the text is no such object.</summary>
    public static ConfigModel? Read(string text, out string error)
    {
        try
        {
            var model = JsonSerializer.Deserialize<ConfigModel>(text, Options);
            error = model == null ? "the text holds no object" : "";
            return model;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            error = e.Message;
            return null;
        }
    }
}
