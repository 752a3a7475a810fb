namespace Game.Core;

/// <summary>The treasure chest's charge: finished care levels since the chest screen last opened.</summary>
public static class BaoXiangDataClass
{
    public static int curBaoXiangChongNengNum
    {
        get => PlayerPrefs.GetInt("curBaoXiangChongNengNum", 0);
        set => PlayerPrefs.SetInt("curBaoXiangChongNengNum", value);
    }
}
