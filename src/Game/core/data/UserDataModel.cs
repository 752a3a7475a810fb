using System.Globalization;

namespace Game.Core;

/// <summary>The player's lifetime flags and the last time the app lost focus.</summary>
public static class UserDataModel
{
    /// <summary>True until a care level's scene has loaded once.</summary>
    public static bool IsFirstEnterCareGame
    {
        get => PrefsForms.GetFlag("IsFirstEnterApp", true);
        set => PrefsForms.SetFlag("IsFirstEnterApp", value);
    }

    public static bool IsOldPlayer
    {
        get => PrefsForms.GetFlag("IsOldPlayer", false);
        set => PrefsForms.SetFlag("IsOldPlayer", value);
    }

    /// <summary>The first day, "MM/dd/yyyy" in the en-US culture like every stored date; today's date until one is stored.</summary>
    public static string ToCalculateDay
    {
        get => PlayerPrefs.GetString("ToCalculateDay", Today);
        set => PlayerPrefs.SetString("ToCalculateDay", value);
    }

    /// <summary>The store's flag "IsEnterMiniGame": a mini-game module has been unloaded once.</summary>
    public static bool IsEnterMiniGame
    {
        get => PrefsForms.GetFlag("IsEnterMiniGame", false);
        set => PrefsForms.SetFlag("IsEnterMiniGame", value);
    }

    /// <summary>When the app last lost focus; <see cref="DateTime.MinValue"/> when never stored.</summary>
    public static DateTime LoseFocusTime
    {
        get => PrefsForms.GetDate("LastQuitGameTime", DateTime.MinValue);
        set => PrefsForms.SetDate("LastQuitGameTime", value);
    }

    public static string Today => string.Format(CultureInfo.GetCultureInfo("en-US"), "{0:MM/dd/yyyy}", Clock.Now);
}
