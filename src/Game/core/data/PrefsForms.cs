using System.Globalization;

namespace Game.Core;

/// <summary>The stored forms every player-data model shares: flags as 1/0, dates as en-US text, daily keys.</summary>
public static class PrefsForms
{
    private static readonly CultureInfo DateCulture = CultureInfo.GetCultureInfo("en-US");

    /// <summary>True exactly when the stored value is 1; a missing key gives <paramref name="defaultValue"/>.</summary>
    public static bool GetFlag(string key, bool defaultValue) => PlayerPrefs.GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetFlag(string key, bool value) => PlayerPrefs.SetInt(key, value ? 1 : 0);

    /// <summary>The stored date and time; a missing or unreadable value gives <paramref name="defaultValue"/>.</summary>
    public static DateTime GetDate(string key, DateTime defaultValue) =>
        DateTime.TryParse(PlayerPrefs.GetString(key, ""), DateCulture, DateTimeStyles.None, out var date) ? date : defaultValue;

    public static void SetDate(string key, DateTime value) => PlayerPrefs.SetString(key, value.ToString(DateCulture));

    /// <summary>Today's key for a daily counter: the local date in the device's culture, "_", then the name.</summary>
    public static string DailyKey(string name) => string.Format(CultureInfo.CurrentCulture, "{0:MM/dd/yyyy}_", Clock.Now) + name;
}
