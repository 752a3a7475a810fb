namespace Game.Boot.Tour;

/// <summary>
/// The data a returning player comes back with: care levels entered before, yesterday's first day, and the chests'
/// bar one finished level short of full, so the carpet the tour cleans opens them.
/// </summary>
public static class ReturningPlayerData
{
    public static void Write()
    {
        UserDataModel.IsFirstEnterCareGame = false;
        UserDataModel.ToCalculateDay = string.Format(System.Globalization.CultureInfo.GetCultureInfo("en-US"), "{0:MM/dd/yyyy}", Clock.Now.AddDays(-1));
        BaoXiangDataClass.curBaoXiangChongNengNum = new ShangYe3().baoXiangOpenNum - 1;
        PlayerPrefs.Save();
    }
}
