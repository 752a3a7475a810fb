/*
 * Prefixes log lines and converts loose values through text in one fixed culture, so results do
 * not follow the device's language.
 */
using System.Globalization;

namespace OrvynSDK;

/// <summary>The SDK layer's log lines, written in every build, and converters that never throw.</summary>
public static class SDKFunc
{
    public const string LogPrefix = "SDK:";

    public static readonly CultureInfo culture = new("en-us");

    public static void Log(string log) => Debug.LogDebug(LogPrefix + log);
    public static void LogError(string log) => Debug.LogError(LogPrefix + log);

    public static string ObjToStr(object? obj) => obj == null ? "" : Convert.ToString(obj, culture) ?? "";

    /// <summary>
    /// Zero also stands for failure: null, "3.5", "1,000" and numbers beyond the int range all give
    /// 0.
    /// </summary>
    public static int ObjToInt32(object? obj) => int.TryParse(ObjToStr(obj), NumberStyles.Integer, culture, out int value) ? value : 0;

    public static DateTime ObjToDateTime(object? obj) =>
        DateTime.TryParse(ObjToStr(obj), culture, DateTimeStyles.None, out var value) ? value : DateTime.MinValue;
}
