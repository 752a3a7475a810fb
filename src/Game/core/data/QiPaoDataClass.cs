namespace Game.Core;

/// <summary>The bubble offer's streak of steps whose tool chooser was shown and not paid for.</summary>
public static class QiPaoDataClass
{
    /// <summary>What happened at the current step: 0 no chooser shown, 1 a chooser shown, 2 a paid choice. Not stored.</summary>
    public static int isSelectDifferentIcon;

    [SessionReset]
    private static void ResetSession() => isSelectDifferentIcon = 0;

    public static int curContinuousSelectionIncentive
    {
        get => PlayerPrefs.GetInt("curContinuousSelectionIncentive", 0);
        set => PlayerPrefs.SetInt("curContinuousSelectionIncentive", value);
    }
}
