using System.Globalization;

namespace Game.Core;

public static partial class Util
{
    /// <summary>Whole milliseconds from 1970-01-01 00:00 UTC to now.</summary>
    public static long GetTime() => (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>"yyyy-MM-dd HH:mm:ss" in the device's culture.</summary>
    public static string DateTimeFormat(DateTime nDate) => nDate.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.CurrentCulture);

    /// <summary>A duration as 秒, 分秒, 时分秒 or 天时分秒 by its size, without leading zeros.</summary>
    public static string SecondFormatHMS(int second)
    {
        var span = TimeSpan.FromSeconds(second);
        var inv = CultureInfo.InvariantCulture;
        if (second < 60) return string.Format(inv, "{0}秒", span.Seconds);
        if (second < 3600) return string.Format(inv, "{0}分{1}秒", span.Minutes, span.Seconds);
        if (second < 86400) return string.Format(inv, "{0}时{1}分{2}秒", span.Hours, span.Minutes, span.Seconds);
        return string.Format(inv, "{0}天{1}时{2}分{3}秒", span.Days, span.Hours, span.Minutes, span.Seconds);
    }

    /// <summary>Whole days from 2000-01-01 00:00 to <paramref name="time"/>, truncated toward zero.</summary>
    public static int DaysFrom2000(DateTime time) => (time - new DateTime(2000, 1, 1)).Days;
}
