/*
 * Every access goes straight to the preference store; two values use fixed keys and outlast the
 * day, two use keys rebuilt from the current date.
 */
namespace Game.Core;

/// <summary>The questionnaire's state: submitted, automatic pop-ups so far, and today's pop-up and finish counts.</summary>
public static class WenJuanData
{
    /// <summary>
    /// Only a stored 1 reads as true.
    /// </summary>
    public static bool CurIsSubmit
    {
        get => PrefsForms.GetFlag("CurWenJuanIsSubmit", false);
        set => PrefsForms.SetFlag("CurWenJuanIsSubmit", value);
    }

    public static int CurCloseIndex
    {
        get => PlayerPrefs.GetInt("CurWenJuanCloseIndex", 0);
        set => PlayerPrefs.SetInt("CurWenJuanCloseIndex", value);
    }

    /// <summary>
    /// After midnight the key names a new entry, so a count of 2 reads as 0 again.
    /// </summary>
    public static int CurPopUpDayIndex
    {
        get => PlayerPrefs.GetInt(PrefsForms.DailyKey("CurWenJuanPopUpDayIndex"), 0);
        set => PlayerPrefs.SetInt(PrefsForms.DailyKey("CurWenJuanPopUpDayIndex"), value);
    }

    /// <summary>
    /// Setting replaces today's count; callers add to it themselves.
    /// </summary>
    public static int CurDayIsFinishRoleIndex
    {
        get => PlayerPrefs.GetInt(PrefsForms.DailyKey("CurDayIsFinishRoleIndex"), 0);
        set => PlayerPrefs.SetInt(PrefsForms.DailyKey("CurDayIsFinishRoleIndex"), value);
    }
}
