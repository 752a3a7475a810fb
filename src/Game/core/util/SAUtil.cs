using System.Globalization;

namespace Game.Core;

/// <summary>Window slides and scales of the panels, folders, the wide-screen test and time texts.</summary>
public static class SAUtil
{
    /// <summary>Width over height from which a screen counts as wide.</summary>
    public const float WideScreenRatio = 0.7f;

    /// <summary>Drops the window in: from (0, <paramref name="startYOffset"/>, 0) to local y 0, overshooting.</summary>
    public static void WindowMove(Transform moveAbleDialogue, float startYOffset, float moveTime)
    {
        moveAbleDialogue.localPosition = new Vector3(0, startYOffset, 0);
        moveAbleDialogue.DOLocalMoveY(0, moveTime).SetEase(Ease.OutBack);
    }

    /// <summary>Moves the window to local y −<paramref name="startYOffset"/>, then calls <paramref name="moveComplete"/>.</summary>
    public static void HideWindowMove(Transform moveAbleDialogue, float startYOffset, float moveTime, Action? moveComplete)
    {
        moveAbleDialogue.DOLocalMoveY(-startYOffset, moveTime).SetEase(Ease.InBack).OnComplete(moveComplete);
    }

    /// <summary>Grows the window from nothing to full size, overshooting.</summary>
    public static void WindowScaleShow(Transform moveAbleDialogue, float scaleTimer)
    {
        moveAbleDialogue.localScale = Vector3.zero;
        moveAbleDialogue.DOScale(Vector3.one, scaleTimer).SetEase(Ease.OutBack);
    }

    /// <summary>Shrinks the window to nothing, then calls <paramref name="scaleComplete"/>.</summary>
    public static void HideWindowScale(Transform moveAbleDialogue, float scaleTimer, Action? scaleComplete)
    {
        moveAbleDialogue.DOScale(Vector3.zero, scaleTimer).SetEase(Ease.InBack).OnComplete(scaleComplete);
    }

    /// <summary>Tweens an image's colour to <paramref name="color"/>.</summary>
    public static void ColorFill(Image transSprite, float scalTimer, Color color) => transSprite.DOColor(color, scalTimer);

    public static string GetFolderInPersist(string folderName) => Util.GetFolderInPersist(folderName);

    /// <summary>A folder under the app's temporary folder, created when missing; the empty text when it cannot be made.</summary>
    public static string GetFolderInTemp(string folderName) =>
        Util.CreateFolderUnder(Path.Combine(Path.GetTempPath(), "SalonCare"), folderName);

    public static bool isWidthSreen() => IsWide(Screen.width, Screen.height);

    internal static bool IsWide(int width, int height) => (float)width / height >= WideScreenRatio;

    public static bool IsIphoneXAbove() => true;

    /// <summary>Today's date minus the date in <paramref name="targetDate"/>, in whole days; unreadable text is logged and gives 0.</summary>
    public static int DaysToTargetDate(string targetDate)
    {
        if (!DateTime.TryParse(targetDate, CultureInfo.CurrentCulture, DateTimeStyles.None, out var target))
        {
            Debug.LogError($"Not a date: \"{targetDate}\"");
            return 0;
        }
        return (Clock.Now.Date - target.Date).Days;
    }

    /// <summary>"HH:MM:SS" with two digits at least per part; hours are not capped.</summary>
    public static string FormatTime(float totalSeconds)
    {
        int hours = (int)(totalSeconds / 3600);
        int minutes = (int)((totalSeconds - hours * 3600) / 60);
        int seconds = (int)(totalSeconds - hours * 3600 - minutes * 60);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", hours, minutes, seconds);
    }
}
