namespace Game.Tests.Core.Data;

/// <summary>
/// Counts read from a preference file someone has damaged or edited: a count outside its bounds reads as the
/// nearest bound, so the mini-games stay open and the refill catches up, and sums stop at the cap instead of wrapping.
/// </summary>
public sealed class DamagedCountTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "saloncare-tests", "counts-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    /// <summary>A game started on a data folder whose preference file holds these ints.</summary>
    private GameTestHost StartOn(string ints)
    {
        Directory.CreateDirectory(_dataDir);
        File.WriteAllText(Path.Combine(_dataDir, PreferenceStore.FileName), $$$"""{"version": 1, "int": {{{{ints}}}}, "float": {}, "string": {}}""");
        return new GameTestHost(_dataDir, seed: 1);
    }

    public static TheoryData<int, int> Tickets => new()
    {
        { -5, 0 }, { int.MinValue, 0 }, { int.MaxValue, Counts.Cap }, { 40, 40 },
    };

    [Theory]
    [MemberData(nameof(Tickets))]
    public void A_ticket_count_out_of_bounds_reads_as_its_bound_and_the_refill_catches_up(int stored, int read)
    {
        using var world = StartOn($"\"MiniGameTicketsCount\": {stored}");
        Assert.Equal(read, EconomyDataModel.MiniGameTicketsCount);

        EconomyDataModel.OnInit();
        for (int i = 0; i < EconomyDataModel.TicketsConfig.miniGameTicketsResumeRate; i++) EconomyDataModel.Tick();
        Assert.Equal(read == 0 ? 1 : read, EconomyDataModel.MiniGameTicketsCount);

        EconomyDataModel.AddTickets(EconomyDataModel.TicketsConfig.rewardAddMiniGameTicketsCount);
        Assert.Equal(Math.Min(Counts.Cap, (read == 0 ? 1 : read) + 15), EconomyDataModel.MiniGameTicketsCount);
    }

    public static TheoryData<string, int, int> Stars => new()
    {
        // stored ints, stars added after start-up, balance
        { "\"CurTotalStarCount\": 2147483647, \"StarIsMultip\": 1", 100, Counts.Cap },
        { "\"CurTotalStarCount\": 999999950, \"StarIsMultip\": 1", 100, Counts.Cap },
        { "\"CurTotalStarCount\": 30000000", 0, Counts.Cap },
        { "\"CurTotalStarCount\": -7, \"StarIsMultip\": 1", 300, 300 },
        { "\"CurTotalStarCount\": 500, \"StarIsMultip\": 1", int.MaxValue, Counts.Cap },
    };

    [Theory]
    [MemberData(nameof(Stars))]
    public void Star_sums_stop_at_the_cap_and_never_wrap(string ints, int added, int balance)
    {
        using var world = StartOn(ints);
        MiniGameDataModel.OnInit();
        MiniGameDataModel.AddStars(added);
        Assert.Equal(balance, MiniGameDataModel.CurTotalStarCount);
        Assert.Equal(balance, PlayerPrefs.GetInt("CurTotalStarCount"));
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(int.MaxValue, Counts.Cap)]
    public void Hint_tokens_out_of_bounds_read_as_their_bound(int stored, int read)
    {
        using var world = StartOn($"\"CurRemaindHintCount\": {stored}");
        Assert.Equal(read, MiniGameDataModel.CurRemindHintCount);
        MiniGameDataModel.CurRemindHintCount += 2;
        Assert.Equal(Math.Min(Counts.Cap, read + 2), MiniGameDataModel.CurRemindHintCount);
    }
}
