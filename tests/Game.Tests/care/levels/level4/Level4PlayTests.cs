using Game.Care.Engine.End;
using Logic.Global;
using Game.Tests.core.modules;
using Logic.Level4;
using Logic.Level4._StepMgr;

namespace Game.Tests.care.levels.level4;

public class Level4PlayTests
{
    public static TheoryData<int, string, string[]> Configurations() => new()
    {
        { 0, "GoogleAndroid", [] },
        { 2, "Android", ["TouShiTool"] },
        { 2, "GoogleAndroid", ["MianWenTool", "TouShiTool"] },
    };

    /// <summary>13, 14 or 15 steps: the face pattern and the head accessory come between the hair and the clothes when the configuration offers them.</summary>
    [Theory]
    [MemberData(nameof(Configurations))]
    public void The_step_list_holds_the_optional_steps_of_the_configuration(int sjb, string channel, string[] optional)
    {
        string[] before = ["RuChangTool", "XiTouTool", "QuDouTool", "HeiTouTool", "ZuiBuHuLiTool", "MianMoTool", "XiuMeiTool", "HuaMeiTool",
            "SaiHongTool", "YanYingTool", "KouHongTool", "HairTool"];
        Assert.Equal([.. before, .. optional, "YiFuTool"], Level4StepMgr.StepNames(sjb, channel == "Android"));
    }

    /// <summary>From the home card through every step, the photo and the finish screen, where the neglected client stands beside the one now.</summary>
    [Theory]
    [MemberData(nameof(Configurations))]
    public void From_its_home_card_the_level_plays_every_step_to_the_photo_and_the_finish_screen(int sjb, string channel, string[] optional)
    {
        using var s = new ModuleSession();
        AppConst.ChannelMacro = channel;
        ConfigMgr.Ins.ConfigModel.SJBSwitch = sjb;
        var finish = HomeCardPlay.PlayToFinish<Level4Module>(s, 4, Level4PlayScript.Script(), Level4StepMgr.StepNames(sjb, channel == "Android"));
        Assert.Equal(13 + optional.Length, s.Log.Count(l => l.StartsWith("StartStep", StringComparison.Ordinal)));
        var compare = Assert.IsType<EndCompare>(finish.EndCompare);
        Assert.NotNull(compare.BeforePicture);
        Assert.NotNull(compare.AfterPicture);
        Assert.NotNull(compare._winkMgr?.taskWink);
        Assert.Empty(s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text));

        // the buttons under the photo stand clear of its frame
        var frame = compare.GetComponent<ComparisonBoard>()!.frame!.bounds;
        float frameBottom = GameCamera.Current.gameCamera!.WorldToScreenPoint(frame.min).y;
        var drawn = new[] { finish.btnContinue, finish.btnBackHome, finish.btnBackHomeLeft }
            .Select(button => (button.name, rect: button.GetComponent<RectTransform>()!.GetWorldRect())).ToList();
        Assert.All(drawn, b => Assert.True(b.rect.yMax < frameBottom, $"{b.name}'s top {b.rect.yMax:0} reaches the photo's frame, whose bottom is at {frameBottom:0}"));
        // only the centred home button shows here; the rows of the others are the finish screen's own tests
        Assert.Equal([finish.btnBackHome], new[] { finish.btnContinue, finish.btnBackHome, finish.btnBackHomeLeft }.Where(b => b.gameObject.activeSelf));
    }
}
