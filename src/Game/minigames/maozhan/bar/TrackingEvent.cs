using System.Globalization;

namespace Game.MiniGames.MaoZhan;

/// <summary>
/// On the first frame of the scene that holds it: marks the player's first run in the preferences ("FisterEnter")
/// and counts the days in a row the game was loaded ("LoadingDays", the best run in "MaxLoadingDays").
/// </summary>
public sealed class TrackingEvent : MonoBehaviour
{
    public const string FirstEnterKey = "FisterEnter";
    public const string LastLoadingDayKey = "LastLoadingDay", LoadingDaysKey = "LoadingDays", MaxLoadingDaysKey = "MaxLoadingDays";

    protected override void Start() => TrackThinkEvent();

    public static void TrackThinkEvent()
    {
        if (!PlayerPrefs.HasKey(FirstEnterKey))
        {
            PlayerPrefs.SetString(FirstEnterKey, "true");
            PlayerPrefs.Save();
        }
        UpLoadUserLoadingDays(Clock.Now);
    }

    /// <summary>
    /// Counts <paramref name="dateTime"/>'s calendar day once: the day after the last counted one adds a day to the
    /// run, a later day starts a new run of one, the same day counts nothing. A clock set back counts nothing and
    /// keeps the last day, so moving it forward again cannot count a day twice.
    /// </summary>
    public static void UpLoadUserLoadingDays(DateTime dateTime)
    {
        if (LoadLastLoadingDay() is { } last)
        {
            int daysSince = Util.DaysFrom2000(dateTime.Date) - Util.DaysFrom2000(last.Date);
            if (daysSince < 0) return;
            if (daysSince == 1) SaveLoadingDays(LoadLoadingDays() + 1);
            else if (daysSince > 1) SaveLoadingDays(1);
        }
        else SaveLoadingDays(1);
        if (LoadLoadingDays() > LoadMaxLoadingDays()) SaveMaxLoadingDays(LoadLoadingDays());
        SaveLastLoadingDay(dateTime);
    }

    /// <summary>The last counted day; none when it was never saved or its text cannot be read.</summary>
    public static DateTime? LoadLastLoadingDay() =>
        DateTime.TryParse(PlayerPrefs.GetString(LastLoadingDayKey, ""), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var day) ? day : null;

    public static void SaveLastLoadingDay(DateTime date)
    {
        PlayerPrefs.SetString(LastLoadingDayKey, date.ToString("o", CultureInfo.InvariantCulture));
        PlayerPrefs.Save();
    }

    public static int LoadLoadingDays() => PlayerPrefs.GetInt(LoadingDaysKey, 0);

    private static void SaveLoadingDays(int days)
    {
        PlayerPrefs.SetInt(LoadingDaysKey, days);
        PlayerPrefs.Save();
    }

    public static int LoadMaxLoadingDays() => PlayerPrefs.GetInt(MaxLoadingDaysKey, 0);

    public static void SaveMaxLoadingDays(int days)
    {
        PlayerPrefs.SetInt(MaxLoadingDaysKey, days);
        PlayerPrefs.Save();
    }
}
