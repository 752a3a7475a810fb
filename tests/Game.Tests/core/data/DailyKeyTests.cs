/*
 * Checks counters that are stored under a key made of the current date and a name, so that a new
 * day finds no value and falls back to the default. Each test sets both the host's clock and the
 * current culture, since the key depends on both.
 */
namespace Game.Tests.Core.Data;

public sealed class DailyKeyTests
{
    /// <summary>
    /// The last value of a row is what the counter reads on a day with nothing stored.
    /// </summary>
    public static TheoryData<string, Func<int>, Action<int>, int> DailyCounters => new()
    {
        { "RemaindAddMiniGameStarNumTimes", () => MiniGameDataModel.RemaindAddMiniGameStarNum, v => MiniGameDataModel.RemaindAddMiniGameStarNum = v, 5 },
        { "RemaindAddMiniGameTicketsNumTimes", () => EconomyDataModel.RemaindAddMiniGameTicketsNum, v => EconomyDataModel.RemaindAddMiniGameTicketsNum = v, 2 },
        { "CurWenJuanPopUpDayIndex", () => WenJuanData.CurPopUpDayIndex, v => WenJuanData.CurPopUpDayIndex = v, 0 },
        { "CurDayIsFinishRoleIndex", () => WenJuanData.CurDayIsFinishRoleIndex, v => WenJuanData.CurDayIsFinishRoleIndex = v, 0 },
    };

    [Theory]
    [MemberData(nameof(DailyCounters))]
    public void A_daily_counter_starts_afresh_at_midnight(string name, Func<int> read, Action<int> write, int fullDay)
    {
        using var world = new GameTestHost(clock: new ManualClock(new DateTime(2026, 3, 14, 23, 59, 59)), seed: 1);
        using var culture = new CultureScope("en-US");

        // Three above the default, so that the default read after midnight cannot be the written
        // value.
        write(fullDay + 3);
        Assert.Equal(fullDay + 3, read());

        // One second moves the clock from 23:59:59 to the next date. Yesterday's value stays under
        // its old key.
        world.Clock.Advance(TimeSpan.FromSeconds(1));

        Assert.Equal(fullDay, read());
        Assert.Equal(fullDay + 3, PlayerPrefs.GetInt("03/14/2026_" + name));
    }

    [Theory]
    [InlineData("en-US", "03/14/2026_RemaindAddMiniGameStarNumTimes")]
    [InlineData("de-DE", "03.14.2026_RemaindAddMiniGameStarNumTimes")]
    public void The_daily_key_is_the_date_in_the_device_culture_then_the_name(string culture, string expected)
    {
        using var world = new GameTestHost(clock: new ManualClock(new DateTime(2026, 3, 14, 8, 0, 0)), seed: 1);
        using var scope = new CultureScope(culture);

        Assert.Equal(expected, PrefsForms.DailyKey("RemaindAddMiniGameStarNumTimes"));
    }
}
