/*
 * Checks how EconomyDataModel earns mini-game tickets: one per 180 seconds, up to a cap of 15. A
 * manual clock fixed at Now makes the time away exact, and the stored count and LoseFocusTime are
 * set before OnInit, which works out the catch-up. After that, time passes either through direct
 * Tick calls or by stepping the host, whose root object does the ticking.
 */
namespace Game.Tests.Core.Data;

public sealed class TicketTests
{
    private static readonly DateTime Now = new(2026, 3, 14, 12, 0, 0);

    /// <summary>
    /// Whole periods count and the rest is dropped: 360 seconds add 2 to 3, while 539 seconds add
    /// only 2 to 0. With 10 stored, 1000 seconds are worth 5 and reach the cap. A negative time
    /// away puts the loss of focus in the future and adds nothing.
    /// </summary>
    public static TheoryData<int?, int?, int> CatchUps => new()
    {
        // stored count (none: a new player), seconds away (none: focus never lost), count after start-up
        { null, 5000, 15 },
        { 10, null, 10 },
        { 10, 1000, 15 },
        { 3, 179, 3 },
        { 3, 360, 5 },
        { 0, 539, 2 },
        { 3, -5000, 3 },
        { 0, -1, 0 },
    };

    [Theory]
    [MemberData(nameof(CatchUps))]
    public void Start_up_adds_the_tickets_earned_while_away_up_to_the_cap(int? stored, int? secondsAway, int expected)
    {
        using var world = new GameTestHost(clock: new ManualClock(Now), seed: 1);
        // A null leaves the key unwritten, which is how a new player looks to the model.
        if (stored is { } count)
            PlayerPrefs.SetInt("MiniGameTicketsCount", count);
        if (secondsAway is { } away)
            UserDataModel.LoseFocusTime = Now.AddSeconds(-away);

        EconomyDataModel.OnInit();

        Assert.Equal(expected, EconomyDataModel.MiniGameTicketsCount);
        // Left-over seconds are not carried into the countdown: after 539 seconds away, 179 are
        // spare, yet it starts at the full 180.
        Assert.Equal(180, EconomyDataModel.ResumeTicketsRemaindTime);
    }

    [Fact]
    public void Each_period_of_ticks_adds_a_ticket_and_the_countdown_stands_still_at_the_cap()
    {
        using var world = new GameTestHost(clock: new ManualClock(Now), seed: 1);
        PlayerPrefs.SetInt("MiniGameTicketsCount", 14);
        var counts = 0;
        EventMgr.RegHandler(EEconomySystem.OnMiniGameTicketsCountChanged, _ => counts++);
        EconomyDataModel.OnInit();

        // One tick short of a period: the countdown goes from 180 to 1 and the count is still 14.
        Tick(179);
        Assert.Equal((14, 1), (EconomyDataModel.MiniGameTicketsCount, EconomyDataModel.ResumeTicketsRemaindTime));

        Tick(1);
        Assert.Equal((15, 180, 1), (EconomyDataModel.MiniGameTicketsCount, EconomyDataModel.ResumeTicketsRemaindTime, counts));

        // Registered after the cap is reached, so it hears just the 30 ticks that must leave the
        // countdown alone.
        var countdowns = 0;
        EventMgr.RegHandler(EEconomySystem.OnChangedResumeTicketsRemaindTime, _ => countdowns++);
        Tick(30);
        Assert.Equal((15, 180, 0), (EconomyDataModel.MiniGameTicketsCount, EconomyDataModel.ResumeTicketsRemaindTime, countdowns));
    }

    private static void Tick(int times)
    {
        for (var i = 0; i < times; i++)
            EconomyDataModel.Tick();
    }

    [Fact]
    public void The_root_object_ticks_once_a_second_and_a_top_up_past_the_cap_holds_the_countdown()
    {
        using var world = new GameTestHost(clock: new ManualClock(Now), seed: 1);
        PlayerPrefs.SetInt("MiniGameTicketsCount", 10);
        EconomyDataModel.OnInit();
        // Five full seconds fit into 5.5, so the countdown drops from 180 to 175.
        world.Host.StepSeconds(5.5f);
        Assert.Equal(175, EconomyDataModel.ResumeTicketsRemaindTime);

        // The setter does not clamp to the cap: 10 + 15 gives 25. The partly used countdown goes
        // from 175 back to 180 and stays there for the next ten seconds.
        EconomyDataModel.MiniGameTicketsCount += 15;
        world.Host.StepSeconds(10);

        Assert.Equal((25, 180), (EconomyDataModel.MiniGameTicketsCount, EconomyDataModel.ResumeTicketsRemaindTime));
    }

    /// <summary>
    /// The change is judged after clamping: -4 on a stored 0 ends as 0 again and is silent, while
    /// -4 on 2 is a change to 0 and is announced once.
    /// </summary>
    [Theory]
    [InlineData(7, 7, 0)]
    [InlineData(7, 6, 1)]
    [InlineData(0, -4, 0)]
    [InlineData(2, -4, 1)]
    public void Setting_the_count_stores_at_least_0_and_announces_only_a_change(int stored, int set, int announcements)
    {
        using var world = new GameTestHost(clock: new ManualClock(Now), seed: 1);
        PlayerPrefs.SetInt("MiniGameTicketsCount", stored);
        var heard = 0;
        EventMgr.RegHandler(EEconomySystem.OnMiniGameTicketsCountChanged, _ => heard++);

        EconomyDataModel.MiniGameTicketsCount = set;

        Assert.Equal((Math.Max(0, set), announcements), (EconomyDataModel.MiniGameTicketsCount, heard));
    }
}
