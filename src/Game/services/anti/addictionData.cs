namespace Game.Services.Anti;

/// <summary>
/// The identity check's stored state: the verdict "Adult" (-1 not yet known, 1 adult, 0 minor), the failed attempts
/// of the day "verifyTime" and the time of the last reply "verifyDate".
/// </summary>
public static class addictionData
{
    public const int Undetermined = -1;
    public const int Minor = 0;
    public const int Adult = 1;

    private const string AdultKey = "Adult";
    private const string VerifyTimeKey = "verifyTime";
    private const string VerifyDateKey = "verifyDate";

    public static int getAdult() => PlayerPrefs.GetInt(AdultKey, Undetermined);

    public static void setAdult(int adult) => PlayerPrefs.SetInt(AdultKey, adult);

    /// <summary>The time of the last reply: now when none is stored, null when the stored text cannot be read.</summary>
    public static DateTime? getVerifyDate()
    {
        if (!PlayerPrefs.HasKey(VerifyDateKey))
            return Clock.Now;
        var date = PrefsForms.GetDate(VerifyDateKey, DateTime.MinValue);
        return date == DateTime.MinValue ? null : date;
    }

    public static void saveVerifyDate(DateTime date) => PrefsForms.SetDate(VerifyDateKey, date);

    public static int VerifyTime
    {
        get => PlayerPrefs.GetInt(VerifyTimeKey, 0);
        set => PlayerPrefs.SetInt(VerifyTimeKey, value);
    }
}
