/*
 * Checks how MiniGameDataModel keeps star and hint counts in PlayerPrefs. Each test opens its own
 * GameTestHost, writes the stored values it needs, then calls the model's static members and reads
 * the result back from PlayerPrefs or from the events it heard. Stored values must be written
 * before OnInit, because that call does the conversion of old balances.
 */
namespace Game.Tests.Core.Data;

public sealed class StarTests
{
    /// <summary>
    /// Columns are stored balance, conversion flag already set, and expected count. A stored 7
    /// becomes 700, but stays 7 when the flag says the conversion has been done.
    /// </summary>
    public static TheoryData<int?, bool, int> Conversions => new()
    {
        { null, false, 0 },
        { 7, false, 700 },
        { 12, false, 1200 },
        { 7, true, 7 },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void The_old_balance_is_scaled_by_100_once_per_install(int? storedStars, bool alreadyConverted, int expected)
    {
        using var world = new GameTestHost(seed: 1);
        if (storedStars is { } stars)
            PlayerPrefs.SetInt("CurTotalStarCount", stars);
        if (alreadyConverted)
            PlayerPrefs.SetInt("StarIsMultip", 1);

        MiniGameDataModel.OnInit();
        Assert.Equal(expected, MiniGameDataModel.CurTotalStarCount);
        // The second start-up proves the flag works: without it, 700 would be scaled again to
        // 70000.
        MiniGameDataModel.OnInit();

        Assert.Equal(expected, MiniGameDataModel.CurTotalStarCount);
        Assert.Equal(1, PlayerPrefs.GetInt("StarIsMultip"));
    }

    [Theory]
    [InlineData(-50, 0)]
    [InlineData(0, 0)]
    [InlineData(250, 250)]
    public void A_balance_below_0_is_stored_as_0_and_still_announced(int set, int stored)
    {
        using var world = new GameTestHost(seed: 1);
        var heard = new List<string>();
        EventMgr.RegHandler(EPackMaster.OnChangedStarCount, _ => heard.Add("star count"));
        EventMgr.RegHandler(EGameUI.OpenStar, _ => heard.Add("open star"));
        void OnStars(int value) => heard.Add($"user_star {value}");
        MiniGameDataModel.StarCountChanged += OnStars;

        try
        {
            MiniGameDataModel.CurTotalStarCount = set;
        }
        finally
        {
            // The event is static and would keep this listener after the test, so it is removed
            // even when the setter throws.
            MiniGameDataModel.StarCountChanged -= OnStars;
        }

        // The default of -1 tells a stored 0 from a key that was not written at all.
        Assert.Equal(stored, PlayerPrefs.GetInt("CurTotalStarCount", -1));
        Assert.Equal(["star count", "open star", $"user_star {stored}"], heard);
    }

    [Fact]
    public void Hints_set_below_0_are_stored_as_0_and_announced()
    {
        using var world = new GameTestHost(seed: 1);
        var heard = 0;
        EventMgr.RegHandler(EPackMaster.OnChangedRemaindHintCount, _ => heard++);

        MiniGameDataModel.CurRemindHintCount = -2;

        Assert.Equal((0, 1), (PlayerPrefs.GetInt("CurRemaindHintCount"), heard));
    }
}
