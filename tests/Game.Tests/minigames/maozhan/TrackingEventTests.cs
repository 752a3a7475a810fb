using Game.MiniGames.MaoZhan;

namespace Game.Tests.MiniGames.MaoZhan;

/// <summary>The felt scene's day counter: each load of the scene on the game's clock, read back from the preferences.</summary>
public sealed class TrackingEventTests : IDisposable
{
    private readonly GameTestHost _world = new();

    public void Dispose() => _world.Dispose();

    private (int days, int best) LoadSceneAt(DateTime now)
    {
        _world.Clock.Now = now;
        var holder = new GameObject("TrackingEvent");
        holder.AddComponent<TrackingEvent>();
        _world.Step(2);
        GameObject.Destroy(holder);
        return (PlayerPrefs.GetInt("LoadingDays", -1), PlayerPrefs.GetInt("MaxLoadingDays", -1));
    }

    public static TheoryData<string, double[], int[], int[]> Runs => new()
    {
        // hours after the first load (2026-03-14 12:00) at which the scene loads again, with the days in a row and
        // the best run after each load
        { "same day twice, then the next two days", [0, 11, 13, 36], [1, 1, 2, 3], [1, 1, 2, 3] },
        { "late at night then just after midnight", [11.9, 12.1], [1, 2], [1, 2] },
        { "a day missed starts a new run and keeps the best", [24, 48, 96, 120], [2, 3, 1, 2], [2, 3, 3, 3] },
        { "a clock set back counts nothing and cannot count a day twice", [24, -48, 30, 48], [2, 2, 2, 3], [2, 2, 2, 3] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Each_calendar_day_of_loading_is_counted_once_in_a_run_of_days_in_a_row(string run, double[] hours, int[] days, int[] best)
    {
        Assert.Equal((1, 1), LoadSceneAt(GameTestHost.DefaultNow));
        for (int i = 0; i < hours.Length; i++)
            Assert.True((days[i], best[i]) == LoadSceneAt(GameTestHost.DefaultNow.AddHours(hours[i])), $"{run}: wrong counts at +{hours[i]} h");
        Assert.Equal("true", PlayerPrefs.GetString(TrackingEvent.FirstEnterKey, ""));
    }

    [Fact]
    public void An_unreadable_last_day_starts_a_new_run_instead_of_failing()
    {
        LoadSceneAt(GameTestHost.DefaultNow);
        LoadSceneAt(GameTestHost.DefaultNow.AddDays(1));
        PlayerPrefs.SetString(TrackingEvent.LastLoadingDayKey, "not a date");
        Assert.Equal((1, 2), LoadSceneAt(GameTestHost.DefaultNow.AddDays(2)));
    }
}
