using System.Globalization;

namespace Game.Core;

/// <summary>
/// The eye-shadow level's saved progress: finishes, how far the pattern offer has come, the patterns handed out free
/// and the local photo shown last. Nothing is cached: every read and write goes to the preference store at once.
/// </summary>
public static class Level9DataModel
{
    /// <summary>Patterns 0 to 20; a pattern's icon is "01_yanying_{n:00}" of the atlas "Level9_Icon".</summary>
    public const int YanYingTotalCount = 21;

    /// <summary>Patterns 0, 1 and 2 are always on the cards, so the offer starts at 3.</summary>
    public const int FirstOfferedYanYing = 3;

    /// <summary>The last pattern any screen may offer; the index therefore never passes <see cref="YanYingTotalCount"/>.</summary>
    public const int LastOfferableYanYing = YanYingTotalCount - 1;

    public const string FinishCountKey = "TiaoSeFinishCount";
    public const string CurUnlockYanYingIndexKey = "TiaoSe_CurUnlockYanYingIndex";
    public const string LastPhotoIndexKey = "TiaoSe_PrePhotoIndex";

    /// <summary>Times the level has reached its end comparison.</summary>
    public static int FinishCount
    {
        get => PlayerPrefs.GetInt(FinishCountKey, 0);
        set => PlayerPrefs.SetInt(FinishCountKey, value);
    }

    /// <summary>The next pattern to offer; the cards show patterns 0 to this value minus 1.</summary>
    public static int CurUnlockYanYingIndex
    {
        get => PlayerPrefs.GetInt(CurUnlockYanYingIndexKey, FirstOfferedYanYing);
        set => PlayerPrefs.SetInt(CurUnlockYanYingIndexKey, value);
    }

    /// <summary>The local photo of the last visit, -1 before the first.</summary>
    public static int LastPhotoIndex
    {
        get => PlayerPrefs.GetInt(LastPhotoIndexKey, -1);
        set => PlayerPrefs.SetInt(LastPhotoIndexKey, value);
    }

    public static string YanYingUnlockKey(int index) => string.Format(CultureInfo.InvariantCulture, "TiaoSeYanYingUnLockState_{0}", index);

    /// <summary>Marks a pattern handed out free: its card shows unlocked.</summary>
    public static void SetYanYingUnlock(int index) => PlayerPrefs.SetInt(YanYingUnlockKey(index), 1);

    /// <summary>True only for a stored 1.</summary>
    public static bool GetYanYingIsUnLock(int index) => PlayerPrefs.GetInt(YanYingUnlockKey(index), 0) == 1;
}
