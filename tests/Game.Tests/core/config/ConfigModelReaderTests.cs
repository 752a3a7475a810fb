namespace Game.Tests.Core.Config;

public sealed class ConfigModelReaderTests
{
    private static ConfigModel ReadAndInit(string json)
    {
        var model = ConfigModelReader.Read(json, out var error);
        Assert.True(model != null, error);
        model.OnInit();
        return model;
    }

    [Fact]
    public void An_empty_object_gives_every_default_and_the_default_orders()
    {
        var model = ReadAndInit("{}");

        Assert.True(model.ADInsideUI_All && model.ADInsideUI_HomePage && model.ADInsideUI_settlement);
        Assert.Equal((1, 1, 1, 0), (model.showInter, model.showBanner, model.showReward, model.showAntiAddiction));
        Assert.Equal("default", model.abTestName);
        Assert.Empty(model.allTestGroup);
        Assert.Equal((2, 1, 10, false), (model.SJBSwitch, model.SDSwitch, model.SplahAdWaitDuration, model.popupAppReview));
        Assert.Equal(15, model.TicketsData.miniGameTicketsCountMax);
        Assert.Equal(180, model.TicketsData.miniGameTicketsResumeRate);
        Assert.Equal([2, 3, 4, 3, 2], model.TicketsData.starMultipleCount);
        Assert.Equal([50, 100, 200, 500, 300, 50, 1000], model.shangYe3.ZhuanPanStar.pisa);
        Assert.Equal([5, 5, 20, 17, 17, 17, 17, 17, 100], model.shangYe3.baoXiangGaiLv);
        Assert.Equal(30, model.ShowInterstitialTime.OtherLevelShowInterstitialTime);
        Assert.Equal([5, 6, 1, 4, 2, 3], model.MiniGameOrder);
        Assert.Equal([1, 2, 5, 9, 8, 4, 6, 7, 3, 10], model.CareGameOrder);
        // the box-packing and pair-packing defaults name 70 levels and the storage box's 100, of which the game ships eight
        // each; of the felt default's 20 models the game ships three
        Assert.Equal([8, 8, 8, 3, 11, 11], model.MiniGameLevelOrder.Select(l => l.Count));
        Assert.Contains(11, model.MiniGameLevelOrder[ConfigModel.CarpetIndex]);
    }

    [Fact]
    public void The_tool_card_prices_are_built_in()
    {
        var props = new StarConsumption().props;

        Assert.Equal(66, props.Count);
        Assert.Equal([200, 200, 300, 400, 500], props.Take(5));
        Assert.All(props.Skip(4), price => Assert.Equal(500, price));
    }

    public static TheoryData<string, Func<ConfigModel, object>, object> Files => new()
    {
        // seasonal theme off: carpet 11 leaves the default list, and a list without it stays as it is
        { """{"SDSwitch":0}""", m => m.MiniGameLevelOrder[5].Count, 10 },
        { """{"SDSwitch":0,"MiniGameLevelOrder":[[0],[0],[0],[1],[1],[1,2,3]]}""", m => string.Join(",", m.MiniGameLevelOrder[5]), "1,2,3" },
        // a nested object keeps the defaults of the members it leaves out
        { """{"TicketsData":{"miniGameTicketsCountMax":20}}""", m => (m.TicketsData.miniGameTicketsCountMax, m.TicketsData.miniGameTicketsResumeRate, m.TicketsData.rewardAddStarCount), (20, 180, 300) },
        { """{"shangYe3":{"qiPaoIsOpen":true}}""", m => (m.shangYe3.qiPaoIsOpen, m.shangYe3.baoXiangNum, m.shangYe3.ZhuanPanStar.pisa.Count), (true, 9, 7) },
        // letter case of keys does not matter, unknown keys are ignored
        { """{"SHOWINTER":0,"ticketsdata":{"MINIGAMECONSUMETICKETSCOUNT":3},"noSuchKey":[1,2]}""", m => (m.showInter, m.TicketsData.miniGameConsumeTicketsCount), (0, 3) },
        // a list in the file replaces the default one; a shorter one keeps the defaults' later entries
        { """{"shangYe3":{"ZhuanPanStar":{"pisa":[1,2,3,4,5,6,7]}}}""", m => string.Join(",", m.shangYe3.ZhuanPanStar.pisa), "1,2,3,4,5,6,7" },
        { """{"TicketsData":{"starMultipleCount":[9,9]}}""", m => string.Join(",", m.TicketsData.starMultipleCount), "9,9,4,3,2" },
        // orders: empty lists get the defaults, ids that name nothing are dropped, missing level lists come from the defaults
        { """{"MiniGameOrder":[]}""", m => string.Join(",", m.MiniGameOrder), "5,6,1,4,2,3" },
        { """{"MiniGameOrder":[2,0,7,1,2]}""", m => string.Join(",", m.MiniGameOrder), "2,1,2" },
        { """{"CareGameOrder":[11,-3]}""", m => string.Join(",", m.CareGameOrder), "1,2,5,9,8,4,6,7,3,10" },
        { """{"MiniGameLevelOrder":[[3,2,1],[]]}""", m => (string.Join(",", m.MiniGameLevelOrder[0]), m.MiniGameLevelOrder.Count, m.MiniGameLevelOrder[1].Count), ("3,2,1", 6, 8) },
        { """{"MiniGameLevelOrder":[[0],[0],[0],[0],[12,3,0,11],null]}""", m => (string.Join(",", m.MiniGameLevelOrder[4]), m.MiniGameLevelOrder[5].Count), ("3,11", 11) },
        // nulls where objects and lists belong
        { """{"TicketsData":null,"shangYe3":{"ZhuanPanStar":null,"baoXiangGaiLv":null},"allTestGroup":[null],"abTestName":null}""", m => (m.TicketsData.miniGameTicketsCountMax, m.shangYe3.ZhuanPanStar.pisa.Count, m.shangYe3.baoXiangGaiLv.Count, m.allTestGroup.Count, m.abTestName), (15, 7, 9, 0, "default") },
        // switches and numbers as the makers' tools write them
        { """{"popupAppReview":1,"ADInsideUI_All":"false","showReward":"0"}""", m => (m.popupAppReview, m.ADInsideUI_All, m.showReward), (true, false, 0) },
        { """{"allTestGroup":[{"TestId":3,"Ratio":0.25},{"Ratio":0.75}]}""", m => (m.allTestGroup[0].TestId, m.allTestGroup[1].TestId, m.allTestGroup[1].Ratio), (3, -1, 0.75f) },
        // read by nothing, and harmless
        { """{"shangYe3_AB":[{"qiPaoIsOpen":true}],"SplahAdWaitDuration":99}""", m => (m.shangYe3.qiPaoIsOpen, m.shangYe3_AB.Count), (false, 1) },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_sets_what_it_gives_and_keeps_every_other_default(string json, Func<ConfigModel, object> read, object expected)
    {
        Assert.Equal(expected, read(ReadAndInit(json)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("42")]
    [InlineData("<html><body>502 Bad Gateway</body></html>")]
    [InlineData("{\"showInter\":")]
    [InlineData("{\"showInter\":\"often\"}")]
    [InlineData("{\"showInter\":1.5}")]
    [InlineData("{\"showInter\":99999999999}")]
    [InlineData("{\"TicketsData\":[1,2]}")]
    [InlineData("{\"MiniGameOrder\":{\"a\":1}}")]
    [InlineData("{\"MiniGameLevelOrder\":[1,2,3]}")]
    [InlineData("{\"popupAppReview\":2}")]
    [InlineData("{\"abTestName\":{}}")]
    public void Text_that_is_no_configuration_is_refused_without_an_exception(string text)
    {
        Assert.Null(ConfigModelReader.Read(text, out var error));
        Assert.NotEmpty(error);
    }

    [Fact]
    public void Every_cut_of_the_packed_file_and_random_noise_is_read_or_refused_without_an_exception()
    {
        var packed = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "PackedAssets", "Local", ConfigMgr.MainConfigFileName));
        var random = new Random(5);
        var texts = Enumerable.Range(0, packed.Length).Select(n => packed[..n])
            .Concat(Enumerable.Range(0, 200).Select(_ => Garble(packed, random)));

        foreach (var text in texts)
            ConfigModelReader.Read(text, out _)?.OnInit();

        var whole = ReadAndInit(packed);
        Assert.Equal(ConfigModel.DefaultMiniGameOrder, whole.MiniGameOrder);
        // the three games with shipped levels list the eight each packs, the felt game its three models in the packed
        // order; the others keep the default orders
        Assert.All(whole.MiniGameLevelOrder.Take(3), order => Assert.Equal(Enumerable.Range(0, 8), order));
        Assert.Equal([23, 28, 25], whole.MiniGameLevelOrder[3]);
        Assert.Equal(Enumerable.Range(4, 2).Select(ConfigModel.DefaultLevelOrder), whole.MiniGameLevelOrder.Skip(4));
    }

    private static string Garble(string text, Random random)
    {
        var chars = text.ToCharArray();
        const string noise = "{}[]\",:0-ea \u0000";
        for (var i = 0; i < 5; i++)
            chars[random.Next(chars.Length)] = noise[random.Next(noise.Length)];
        return new string(chars);
    }
}
