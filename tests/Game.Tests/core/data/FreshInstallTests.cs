/*
 * Checks what the data models read from preferences that are missing, unusual or unreadable, and
 * how flags and dates are stored. Each test starts on a GameTestHost of its own, puts a value in
 * PlayerPrefs where the case needs one, reads it through a model property and, for the setters,
 * looks at the raw stored value as well.
 */
using DefaultNamespace.Logic.Level8;

namespace Game.Tests.Core.Data;

public sealed class FreshInstallTests
{
    /// <summary>
    /// The reads are delegates because the rows are built before the test creates its host.
    /// Expected values are boxed and must have the exact type the read returns, which is why the
    /// carpet tool's enum value is cast to int.
    /// </summary>
    public static TheoryData<string, Func<object>, object> Reads => new()
    {
        { "stars", () => MiniGameDataModel.CurTotalStarCount, 0 },
        { "hints", () => MiniGameDataModel.CurRemindHintCount, 0 },
        { "care levels finished", () => MiniGameDataModel.CurPlayCount, 0 },
        { "mini-games won", () => MiniGameDataModel.CurPlayMiniGameCount, 0 },
        { "hint refreshes", () => MiniGameDataModel.IsEnterMiniGame, 0 },
        { "star top-ups today", () => MiniGameDataModel.RemaindAddMiniGameStarNum, 5 },
        { "tickets", () => EconomyDataModel.MiniGameTicketsCount, 15 },
        { "ticket top-ups today", () => EconomyDataModel.RemaindAddMiniGameTicketsNum, 2 },
        { "unlocks", () => CareLevelDataModel.TotalUnlockLevelNum, 0 },
        { "music", () => SetDataModel.BGMusicOn, true },
        { "sound", () => SetDataModel.AudioEffectOn, true },
        { "vibration", () => SetDataModel.VibrateOn, true },
        { "chest charge", () => BaoXiangDataClass.curBaoXiangChongNengNum, 0 },
        { "item-offer steps", () => DaoJuDataClass.curNumberOfIntervals, 0 },
        { "bubble streak", () => QiPaoDataClass.curContinuousSelectionIncentive, 0 },
        { "questionnaire submitted", () => WenJuanData.CurIsSubmit, false },
        { "questionnaire pop-ups", () => WenJuanData.CurCloseIndex, 0 },
        { "questionnaire today", () => WenJuanData.CurPopUpDayIndex, 0 },
        { "finishes today", () => WenJuanData.CurDayIsFinishRoleIndex, 0 },
        { "carpet in play", () => Level8DataModel.FinishCount, -1 },
        { "carpet mini-game", () => Level8DataModel.FinishCountMiniGame, -1 },
        { "finished carpets", () => Level8DataModel.CurDiTanUnlockLevelIndex, 0 },
        { "carpet state", () => Level8DataModel.GetDiTanStateSave("3"), 0 },
        { "carpet tool", () => Level8DataModel.GetToolIsUnLock("Level8_shuazi"), (int)ToolUnlockState.PermanentlyUnlock },
        { "carpet entry", () => Level8DataModel.MeansOfEntryDiTan, false },
        { "first care level ahead", () => UserDataModel.IsFirstEnterCareGame, true },
        { "returning player", () => UserDataModel.IsOldPlayer, false },
        { "mini-game left once", () => UserDataModel.IsEnterMiniGame, false },
        { "lost focus", () => UserDataModel.LoseFocusTime, DateTime.MinValue },
        { "first day", () => UserDataModel.ToCalculateDay, "03/14/2026" },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void A_fresh_install_reads_the_defaults_and_writes_nothing(string what, Func<object> read, object expected)
    {
        // The culture is pinned for the "first day" row, which expects the host's date as
        // 03/14/2026 whatever machine runs the test.
        using var world = new GameTestHost(seed: 1);
        using var culture = new CultureScope("en-US");

        // Equals on boxed values also compares their types: an int 0 does not equal false.
        Assert.True(expected.Equals(read()), what);
        // A read that stored its default would leave the store dirty.
        Assert.False(PlayerPrefs.Store.IsDirty);
    }

    /// <summary>
    /// Stored value, then the flag it reads as; null leaves the key unset, which reads as on. A
    /// number other than 1, such as 2 or -1, reads as off.
    /// </summary>
    public static TheoryData<string, int?, bool> StoredFlags => new()
    {
        { "BGMusicOn", null, true },
        { "BGMusicOn", 1, true },
        { "BGMusicOn", 0, false },
        { "BGMusicOn", 2, false },
        { "BGMusicOn", -1, false },
    };

    [Theory]
    [MemberData(nameof(StoredFlags))]
    public void A_flag_is_on_exactly_when_1_is_stored(string key, int? stored, bool expected)
    {
        using var world = new GameTestHost(seed: 1);
        if (stored is { } value)
            PlayerPrefs.SetInt(key, value);

        // The setter writes a plain 0 or 1 over whatever was there: a stored 2 reads as off, is
        // switched on and becomes 1.
        Assert.Equal(expected, SetDataModel.BGMusicOn);
        SetDataModel.BGMusicOn = !expected;
        Assert.Equal(expected ? 0 : 1, PlayerPrefs.GetInt(key));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("zh-CN")]
    public void Dates_are_stored_as_en_us_text_whatever_the_culture(string culture)
    {
        using var world = new GameTestHost(seed: 1);
        using var scope = new CultureScope(culture);
        var when = new DateTime(2026, 3, 14, 21, 5, 9);

        UserDataModel.LoseFocusTime = when;

        // Start and end are checked apart because the kind of space before PM differs between
        // versions of the culture data.
        var stored = PlayerPrefs.GetString("LastQuitGameTime");
        Assert.StartsWith("3/14/2026 9:05:09", stored);
        Assert.EndsWith("PM", stored);
        Assert.Equal(when, UserDataModel.LoseFocusTime);
    }

    /// <summary>
    /// The last case is a day-first date: read in the en-US order used for storing, its month would
    /// be 14, so it does not parse.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("14.03.2026 21:05")]
    public void An_unreadable_date_reads_as_the_default(string stored)
    {
        using var world = new GameTestHost(seed: 1);
        PlayerPrefs.SetString("LastQuitGameTime", stored);

        Assert.Equal(DateTime.MinValue, UserDataModel.LoseFocusTime);
    }
}
