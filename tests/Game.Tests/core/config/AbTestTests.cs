/*
 * Checks how a player is put into an A/B test group: how a draw picks a group by its share, when
 * shares are refused, and how the chosen group is stored and restored. AbRandomTool does the
 * drawing and AbTestMgr.OnInit uses it, keeping the result in PlayerPrefs under the test's name.
 * CurTestGroup and the GroupDrawn event are static, so the tests clear or unsubscribe them where
 * it matters.
 */
namespace Game.Tests.Core.Config;

public sealed class AbTestTests
{
    /// <summary>
    /// Ids count from 1 in list order, so an expected group number is also its position.
    /// </summary>
    private static List<TestGroupInfo> Groups(params float[] shares) =>
        [.. shares.Select((share, i) => new TestGroupInfo { TestId = i + 1, Ratio = share })];

    /// <summary>
    /// Draws run from 0 to 999,999 and shares are laid end to end. With two halves, 499,999 is the
    /// last draw of group 1 and 500,000 the first of group 2. A share of 0 has no slice, so it is
    /// not picked even at the very first or last draw.
    /// </summary>
    public static TheoryData<float[], int, int> Draws => new()
    {
        { [0.5f, 0.5f], 0, 1 },
        { [0.5f, 0.5f], 499_999, 1 },
        { [0.5f, 0.5f], 500_000, 2 },
        { [0.5f, 0.5f], 999_999, 2 },
        { [0.3333333333f, 0.3333333333f, 0.3333333333f], 333_332, 1 },
        { [0.3333333333f, 0.3333333333f, 0.3333333333f], 333_333, 2 },
        { [0.3333333333f, 0.3333333333f, 0.3333333333f], 999_999, 3 },
        { [0f, 1f], 0, 2 },
        { [1f, 0f], 999_999, 1 },
        { [0.6f, 0.4f, 0f], 999_999, 2 },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void A_draw_falls_in_the_group_whose_slice_holds_it(float[] shares, int draw, int group)
    {
        Assert.Equal(group, AbRandomTool.GroupAt(Groups(shares), draw).TestId);
    }

    [Theory]
    [InlineData(new[] { 0.1f, 0.2f, 0.7f }, true)]
    [InlineData(new[] { 0.33f, 0.33f, 0.34f }, true)]
    [InlineData(new[] { 0.5f, 0.4f }, false)]
    [InlineData(new[] { 0.7f, 0.7f }, false)]
    [InlineData(new float[0], false)]
    public void Shares_must_add_up_to_1_within_rounding(float[] shares, bool drawn)
    {
        using var world = new GameTestHost(seed: 1);

        Assert.Equal(drawn, AbRandomTool.RandomGroup(Groups(shares)) != null);
        // A refused list logs exactly one error, and an accepted one logs none.
        Assert.Equal(drawn ? 0 : 1, world.Log(LogType.Error).Count(l => l.StartsWith("AbRandomTool:")));
    }

    [Fact]
    public void The_first_start_draws_stores_and_reports_the_group_and_later_starts_restore_it()
    {
        using var world = new GameTestHost(seed: 1);
        var reported = new List<(string, int)>();
        void OnDrawn(string test, int id) => reported.Add((test, id));
        AbTestMgr.GroupDrawn += OnDrawn;
        try
        {
            var model = ModelWith("""{"abTestName":"shop","allTestGroup":[{"TestId":7,"Ratio":0.5},{"TestId":9,"Ratio":0.5}]}""");
            AbTestMgr.OnInit(model);
            var drawn = AbTestMgr.CurTestGroupId;

            // Clears the group held in memory, as a restart would, so the second OnInit can only
            // get it back from PlayerPrefs. It must not report it again.
            AbTestMgr.CurTestGroup = new TestGroupInfo();
            AbTestMgr.OnInit(model);

            Assert.Contains(drawn, new[] { 7, 9 });
            Assert.Equal(drawn, PlayerPrefs.GetInt("ABTestType_shop"));
            Assert.Equal(drawn, AbTestMgr.CurTestGroupId);
            Assert.Equal([("shop", drawn)], reported);
        }
        finally
        {
            AbTestMgr.GroupDrawn -= OnDrawn;
        }
    }

    /// <summary>
    /// Shares of 0.5 and 0.4 add up to 0.9, so nothing is drawn and nothing stored. A stored 3 or 8
    /// is not among the configured groups, so the only group, 4, replaces it, while a stored 5
    /// still exists and is kept.
    /// </summary>
    public static TheoryData<string, int?, int, int> Starts => new()
    {
        // configuration, stored group, group afterwards, stored afterwards
        { "{}", null, -1, -1 },
        { """{"allTestGroup":[{"TestId":4,"Ratio":0.5},{"TestId":5,"Ratio":0.4}]}""", null, -1, -1 },
        { """{"allTestGroup":[{"TestId":4,"Ratio":1}]}""", 3, 4, 4 },
        { """{"allTestGroup":[{"TestId":4,"Ratio":0.5},{"TestId":5,"Ratio":0.5}]}""", 5, 5, 5 },
        { """{"abTestName":"new","allTestGroup":[{"TestId":4,"Ratio":1}]}""", 8, 4, 4 },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Grouping_keeps_minus_1_when_nothing_can_be_drawn_and_redraws_a_group_that_is_gone(string config, int? stored, int group, int storedAfter)
    {
        using var world = new GameTestHost(seed: 1);
        var model = ModelWith(config);
        // Without a stored group the key stays unset, so the final read falls back to -1 unless
        // OnInit wrote something.
        if (stored is { } id)
            PlayerPrefs.SetInt("ABTestType_" + model.abTestName, id);

        AbTestMgr.OnInit(model);

        Assert.Equal(group, AbTestMgr.CurTestGroupId);
        Assert.Equal(storedAfter, PlayerPrefs.GetInt("ABTestType_" + model.abTestName, -1));
    }

    private static ConfigModel ModelWith(string json)
    {
        var model = ConfigModelReader.Read(json, out _)!;
        model.OnInit();
        return model;
    }
}
