using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Game.Services;

/// <summary>
/// The one door for analytics. Nothing is sent anywhere: each event becomes one line of the development log, in the
/// form a later analytics back end would receive (page, container, action and up to five key/value pairs).
/// </summary>
public static class DaDianMgr
{
    const string PairsFormat = "{0}:{1}|{2}:{3}|{4}:{5}|{6}:{7}|{8}:{9}";

    public static void OnInit() => SetUserProperty("user_game", UserDataModel.IsEnterMiniGame ? 0 : 1, isOnce: false);

    /// <summary>The once-flag is kept for a back end; the line is the same either way.</summary>
    public static void SetUserProperty(string key, object? value, bool isOnce) =>
        Util.Log("<Color=#1FFF00>SetUserProperty</Color>***|" + UserPropertyJson(key, value));

    /// <summary>
    /// The one-entry map as the serializer writes it. The numbers and texts the game sets are written directly: the
    /// serializer's first map of objects costs a start 25 to 40 ms of building its contracts.
    /// </summary>
    internal static string UserPropertyJson(string key, object? value)
    {
        if (value is not (null or int or string)) return JsonSerializer.Serialize(new Dictionary<string, object?> { [key] = value });
        var json = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(json))
        {
            writer.WriteStartObject();
            if (value is int number) writer.WriteNumber(key, number);
            else if (value is string text) writer.WriteString(key, text);
            else writer.WriteNull(key);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(json.WrittenSpan);
    }

    public static void PageViewBeginEvent(string page, string key1 = "", object? value1 = null, string key2 = "", object? value2 = null,
        string key3 = "", object? value3 = null, string key4 = "", object? value4 = null, string key5 = "", object? value5 = null) =>
        Util.Log(Format("PageViewBegin***{0}|{1}:{2}|{3}:{4}|{5}:{6}|{7}:{8}|{9}:{10}", page, key1, value1, key2, value2, key3, value3, key4, value4, key5, value5));

    public static void PageViewEndEvent(string page, string key1 = "", object? value1 = null, string key2 = "", object? value2 = null,
        string key3 = "", object? value3 = null, string key4 = "", object? value4 = null, string key5 = "", object? value5 = null) =>
        Util.Log("PageViewEnd***" + page + "|" + Pairs(key1, value1, key2, value2, key3, value3, key4, value4, key5, value5));

    public static void ShowEvent(string page, string container, string action, string key1 = "", object? value1 = null,
        string key2 = "", object? value2 = null, string key3 = "", object? value3 = null, string key4 = "", object? value4 = null,
        string key5 = "", object? value5 = null) =>
        Util.Log($"<Color=#0026FF>ShowEvent</Color>***{page}|{container}|{action}|" + Pairs(key1, value1, key2, value2, key3, value3, key4, value4, key5, value5));

    public static void ClickEvent(string page, string container, string action, string key1 = "", object? value1 = null,
        string key2 = "", object? value2 = null, string key3 = "", object? value3 = null, string key4 = "", object? value4 = null,
        string key5 = "", object? value5 = null) =>
        Util.Log($"<Color=#A100FF>ClickEvent</Color>***{page}|{container}|{action}|" + Pairs(key1, value1, key2, value2, key3, value3, key4, value4, key5, value5));

    public static void TaskEvent(string page, string container, string action, string key1 = "", object? value1 = null,
        string key2 = "", object? value2 = null, string key3 = "", object? value3 = null, string key4 = "", object? value4 = null,
        string key5 = "", object? value5 = null, bool status = true) =>
        Util.Log(Format("<Color=#FFFF00>TaskEvent</Color>***{0}|{1}|{2}|{3}|", page, container, action, status)
            + Pairs(key1, value1, key2, value2, key3, value3, key4, value4, key5, value5));

    /// <summary>One map of the pairs whose key and value are both given, in pair order; null when none is.</summary>
    public static List<Dictionary<string, object>>? CreateArrayList(string key1 = "", object? value1 = null, string key2 = "",
        object? value2 = null, string key3 = "", object? value3 = null, string key4 = "", object? value4 = null, string key5 = "",
        object? value5 = null)
    {
        var map = new Dictionary<string, object>();
        (string key, object? value)[] pairs = [(key1, value1), (key2, value2), (key3, value3), (key4, value4), (key5, value5)];
        foreach (var (key, value) in pairs)
            if (!string.IsNullOrEmpty(key) && value != null && !(value is string text && text.Length == 0)) map[key] = value;
        return map.Count == 0 ? null : [map];
    }

    static string Pairs(string key1, object? value1, string key2, object? value2, string key3, object? value3, string key4,
        object? value4, string key5, object? value5) =>
        Format(PairsFormat, key1, value1, key2, value2, key3, value3, key4, value4, key5, value5);

    /// <summary>Values print in their plain invariant form, so a decimal never depends on the player's language.</summary>
    static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
