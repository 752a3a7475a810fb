namespace Game.Tests.screens;

/// <summary>The chest and wheel tables a remote file gives are read by position, so they are checked as the file is read.</summary>
public sealed class RewardConfigTests
{
    private static ShangYe3 Read(string shangYe3)
    {
        var model = ConfigModelReader.Read("{\"shangYe3\":" + shangYe3 + "}", out var error);
        Assert.True(model != null, error);
        model.OnInit();
        return model.shangYe3;
    }

    [Theory]
    // a table that covers the chests is kept, its short tail filled from the defaults
    [InlineData("{\"baoXiangGaiLv\":[100]}", 9, "100,5,20,17,17,17,17,17,100", "50,100,150,50,200,100,150,200")]
    [InlineData("{\"baoXiangNum\":4,\"baoXiangGaiLv\":[1,2,3,4],\"baoXiangStarNum\":[7,8,9,10]}", 4, "1,2,3,4,17,17,17,17,100", "7,8,9,10,200,100,150,200")]
    // twelve chests: the nine chances and eight amounts do not reach them
    [InlineData("{\"baoXiangNum\":12}", 9, "5,5,20,17,17,17,17,17,100", "50,100,150,50,200,100,150,200")]
    // the chances reach twelve chests, but no certain item: twelve star chests, eight amounts
    [InlineData("{\"baoXiangNum\":12,\"baoXiangGaiLv\":[1,1,1,1,1,1,1,1,1,1,1,1]}", 9, "5,5,20,17,17,17,17,17,100", "50,100,150,50,200,100,150,200")]
    // with a certain item by the ninth chest, eight amounts do
    [InlineData("{\"baoXiangNum\":9,\"baoXiangStarNum\":[1,2,3,4,5,6,7,8]}", 9, "5,5,20,17,17,17,17,17,100", "1,2,3,4,5,6,7,8")]
    // without it, nine star chests need a ninth amount
    [InlineData("{\"baoXiangGaiLv\":[0,0,0,0,0,0,0,0,0]}", 9, "5,5,20,17,17,17,17,17,100", "50,100,150,50,200,100,150,200")]
    [InlineData("{\"baoXiangStarNum\":[50,-100]}", 9, "5,5,20,17,17,17,17,17,100", "50,100,150,50,200,100,150,200")]
    [InlineData("{\"baoXiangNum\":0}", 9, "5,5,20,17,17,17,17,17,100", "50,100,150,50,200,100,150,200")]
    [InlineData("{\"baoXiangFreeOpenNum\":0}", 9, "5,5,20,17,17,17,17,17,100", "50,100,150,50,200,100,150,200")]
    public void Chest_settings_that_do_not_fit_together_fall_back_to_the_defaults(string json, int chests, string chances, string amounts)
    {
        var settings = Read(json);
        Assert.Equal((chests, chances, amounts), (settings.baoXiangNum, string.Join(",", settings.baoXiangGaiLv), string.Join(",", settings.baoXiangStarNum)));
        Assert.InRange(settings.baoXiangFreeOpenNum, 1, int.MaxValue);
    }

    [Theory]
    [InlineData("{\"ZhuanPanStar\":{\"pisa\":[5,6]}}", "5,6,200,500,300,50,1000")]
    [InlineData("{\"ZhuanPanStar\":{\"pisa\":[0,1,2,3,4,5,6]}}", "0,1,2,3,4,5,6")]
    [InlineData("{\"ZhuanPanStar\":{\"pisa\":[10,-1,2,3,4,5,6]}}", "50,100,200,500,300,50,1000")]
    public void The_wheel_gets_seven_prizes_of_no_fewer_than_zero_stars(string json, string prizes)
    {
        Assert.Equal(prizes, string.Join(",", Read(json).ZhuanPanStar.pisa));
    }

    [Fact]
    public void A_model_read_twice_does_not_share_its_tables_with_the_defaults()
    {
        var first = Read("{}");
        first.baoXiangStarNum.Reverse();
        first.ZhuanPanStar.pisa.Sort();
        var second = Read("{}");
        Assert.Equal(ShangYe3.DefaultBaoXiangStarNum, second.baoXiangStarNum);
        Assert.Equal(ShangYe3_ZhuanPanStar.DefaultPisa, second.ZhuanPanStar.pisa);
    }
}
