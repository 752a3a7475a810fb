/*
 * Checks choosing, buying and restoring needles, with gold, adverts and time supplied by the test.
 * The constructor hooks the manager's delegates to plain fields and then calls Restore, so a test
 * begins with the default needle in use. Click sends a needle to the manager under a given kind,
 * and the results are read from the balance, the current speed and range, and the preferences.
 * Those hold two marks for a needle name, "Unlock_" for owned and "curUserPN_" for in use.
 */
using System.Text.Json.Nodes;
using Game.MiniGames.MaoZhan;

namespace Game.Tests.MiniGames.MaoZhan;

public sealed class PokingNeedleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PokingNeedleManager _manager;
    private readonly PokingNeedleItem _item;
    private int _gold = 40;
    private int _goldPanels;
    private bool _adverts = true;
    private float _now = 10;

    /// <summary>
    /// One needle of each of the types 1, 2 and 3. The list is static and shared by the tests; what
    /// changes between them lives in the preferences, not in these entries.
    /// </summary>
    private static readonly List<PokingNeedleInfo> Needles = PokingNeedleData.ParseItemsData(JsonNode.Parse("""
        [ {"pn_Name":"chuozhen0","pn_Type":1,"pn_index":0,"pn_path":"","pn_gold":0,"pn_unlockProgress":0,"pn_speed":0.1,"pn_range":0.2},
          {"pn_Name":"gold","pn_Type":2,"pn_index":1,"pn_path":"","pn_gold":30,"pn_unlockProgress":3,"pn_speed":0.5,"pn_range":0.5},
          {"pn_Name":"advert","pn_Type":3,"pn_index":2,"pn_path":"","pn_gold":0,"pn_unlockProgress":5,"pn_speed":1,"pn_range":1} ]
        """)!.AsArray());

    public PokingNeedleTests()
    {
        _host.CaptureLog();
        var go = new GameObject("needles");
        _manager = go.AddComponent<PokingNeedleManager>();
        _manager.goldBalance = () => _gold;
        _manager.spendGold = price => _gold -= price;
        _manager.showGoldPanel = () => _goldPanels++;
        _manager.advertsOn = () => _adverts;
        _item = go.AddComponent<PokingNeedleItem>();
        // Restore comes last, when the delegates are in place and the log is being captured.
        _manager.Restore(Needles);
    }

    public void Dispose() => _host.Dispose();

    private bool Click(string name, PokingNeedleEnum kind)
    {
        // A whole second passes before each click, so the half-second guard against double clicks
        // does not swallow it.
        _now += 1;
        return _manager.Click(_item, Needles.First(n => n.pn_Name == name), kind, _now);
    }

    private static string[] InUse() => [.. Needles.Where(PokingNeedleManager.InUse).Select(n => n.pn_Name)];

    [Fact]
    public void The_list_reads_every_value_from_its_text_form_counts_the_level_index_afresh_and_takes_defaults_for_what_is_missing()
    {
        // The level index is a running sum of pn_unlockProgress: 0, then 0 + 3 = 3, then 3 + 5 =
        // 8. A second parse gives the same figures, so the sum starts from zero for each list.
        Assert.Equal([0, 3, 8], Needles.Select(n => n.pn_levelIndex));
        Assert.Equal([0, 3, 8], PokingNeedleData.ParseItemsData(JsonNode.Parse(
            """[{"pn_Name":"a","pn_unlockProgress":0},{"pn_Name":"b","pn_unlockProgress":"3"},{"pn_Name":"c","pn_unlockProgress":5}]""")!.AsArray())
            .Select(n => n.pn_levelIndex));
        // A number in quotes is read as a number and a missing range becomes 0. The entry without
        // a name and the bare 7 are both dropped, and the rest of the list survives.
        var tolerant = PokingNeedleData.ParseItemsData(JsonNode.Parse("""[{"pn_Name":"x","pn_gold":"30","pn_speed":"0.5"},{"pn_gold":5},7]""")!.AsArray());
        Assert.Equal("x", Assert.Single(tolerant).pn_Name);
        Assert.Equal((30, 0.5f, 0f), (tolerant[0].pn_gold, tolerant[0].pn_speed, tolerant[0].pn_range));
        Assert.Contains(_host.LogLines, l => l.type == LogType.Error && l.text.Contains("no name"));

        var data = new GameObject("data").AddComponent<PokingNeedleData>();
        data.LoadModelsList("""{"PN_Data": 3}""");
        data.LoadModelsList("not json");
        Assert.Empty(data.pn_Models);
    }

    [Fact]
    public void The_first_run_takes_the_default_needle_and_a_later_one_the_last_needle_marked_in_use()
    {
        Assert.Equal(["chuozhen0"], InUse());
        Assert.Equal(1, PlayerPrefs.GetInt("Unlock_chuozhen0"));
        // Speed and range are 1 plus the needle's own values, here 0.1 and 0.2.
        Assert.Equal((1.1f, 1.2f), (_manager.curPnSpeed, _manager.curPnRange));

        // With the default needle, three are now marked in use. The last in list order wins, so
        // the advert needle gives 1 + 1 = 2 for both values.
        PlayerPrefs.SetInt("curUserPN_gold", 1);
        PlayerPrefs.SetInt("curUserPN_advert", 1);
        _manager.Restore(Needles);
        Assert.Equal((2f, 2f), (_manager.curPnSpeed, _manager.curPnRange));
        Assert.Equal("advert", _manager.clickPnName);
    }

    [Fact]
    public void An_empty_list_leaves_the_default_speed_and_range_instead_of_failing()
    {
        PlayerPrefs.DeleteAll();
        // The constructor's Restore has already added the default needle's 0.1 and 0.2, so they
        // are cleared to show that an empty list adds nothing.
        _manager.addSpeed = _manager.addRnage = 0;
        _manager.Restore([]);
        Assert.Equal((1f, 1f), (_manager.curPnSpeed, _manager.curPnRange));
        Assert.Equal(1, PlayerPrefs.GetInt("curUserPN_chuozhen0"));
    }

    [Fact]
    public void A_gold_needle_is_bought_once_when_the_balance_holds_its_price_and_is_then_the_only_one_in_use()
    {
        // 20 is below the price of 30, so the click is refused and the gold panel opens. With
        // adverts off the refusal is the same but no panel opens.
        _gold = 20;
        Assert.False(Click("gold", PokingNeedleEnum.Gold_PN));
        Assert.Equal((20, 1), (_gold, _goldPanels));
        _adverts = false;
        Assert.False(Click("gold", PokingNeedleEnum.Gold_PN));
        Assert.Equal(1, _goldPanels);

        _gold = 40;
        Assert.True(Click("gold", PokingNeedleEnum.Gold_PN));
        Assert.Equal(10, _gold);
        Assert.Equal(["gold"], InUse());
        Assert.Equal(1, PlayerPrefs.GetInt("Unlock_gold"));
        Assert.Equal((1.5f, 1.5f), (_manager.curPnSpeed, _manager.curPnRange));

        // Going back to a needle already bought costs nothing, because its unlock mark is set.
        Assert.True(Click("chuozhen0", PokingNeedleEnum.Free_PN));
        Assert.True(Click("gold", PokingNeedleEnum.Gold_PN));
        Assert.Equal(10, _gold);

        // A balance equal to the price is enough: 30 - 30 = 0. The unlock mark is removed first so
        // that the needle has to be paid for again.
        _gold = 30;
        PlayerPrefs.DeleteKey("Unlock_gold");
        Assert.True(Click("gold", PokingNeedleEnum.Gold_PN));
        Assert.Equal(0, _gold);
    }

    [Fact]
    public void A_free_needle_unlocks_on_every_click_and_a_locked_rewarded_one_waits_for_an_advert_while_adverts_are_on()
    {
        // The count is compared with its value before the clicks, so the test does not rely on it
        // starting at zero.
        int count = PlayerPrefs.GetInt("CumulativePn_Count");
        Assert.True(Click("chuozhen0", PokingNeedleEnum.Free_PN));
        Assert.True(Click("chuozhen0", PokingNeedleEnum.Free_PN));
        Assert.Equal(count + 2, PlayerPrefs.GetInt("CumulativePn_Count"));

        Assert.False(Click("advert", PokingNeedleEnum.Rewarded_PN));
        Assert.Equal(["chuozhen0"], InUse());
        _adverts = false;
        Assert.True(Click("advert", PokingNeedleEnum.Rewarded_PN));
        Assert.Equal(["advert"], InUse());
        // With adverts off the rewarded needle can be used but is not recorded as unlocked, so it
        // is locked again once adverts are back on.
        Assert.Equal(0, PlayerPrefs.GetInt("Unlock_advert"));
        Assert.False(Click("gold", PokingNeedleEnum.Normal));
    }

    [Fact]
    public void A_second_click_within_half_a_second_is_dropped()
    {
        _adverts = false;
        var needle = Needles[2];
        Assert.True(_manager.Click(_item, needle, PokingNeedleEnum.Rewarded_PN, 20));
        // Clearing the preferences makes any write by the next click visible.
        PlayerPrefs.DeleteAll();
        Assert.False(_manager.Click(_item, needle, PokingNeedleEnum.Rewarded_PN, 20.3f));
        Assert.Empty(InUse());
        // The wait runs from the last accepted click at 20, not from the dropped one at 20.3, and
        // a gap of exactly 0.5 is accepted.
        Assert.True(_manager.Click(_item, needle, PokingNeedleEnum.Rewarded_PN, 20.5f));
        Assert.Equal(["advert"], InUse());
    }
}
