using Game.Tests.core.modules;
using Logic.Level5;
using Logic.Level5._RoleController;
using Logic.Level5._StepMgr;

namespace Game.Tests.care.levels.level5;

public class Level5PlayTests
{
    public static TheoryData<int, string, string[]> Configurations() => new()
    {
        { 0, "GoogleAndroid", [] },
        { 2, "Android", ["TouShiTool"] },
        { 2, "GoogleAndroid", ["MianWenTool", "TouShiTool"] },
    };

    private static readonly string[] Before = ["RuChangTool", "PiFuHuLiTool", "HeiYanQuanTool", "ZheXiaTool", "YinYingTool", "BiZiYinYingTool",
        "SaiHongTool", "MeiTongTool", "YanYingTool", "KouHongTool", "TouFaTool"];

    /// <summary>12, 13 or 14 steps: the face pattern and the head accessory come between the hair and the clothes when the configuration offers them.</summary>
    [Theory]
    [MemberData(nameof(Configurations))]
    public void The_step_list_holds_the_optional_steps_of_the_configuration(int sjb, string channel, string[] optional) =>
        Assert.Equal([.. Before, .. optional, "YiFuTool"], Level5StepMgr.StepNames(sjb, channel == "Android"));

    /// <summary>From the home card through every step, the photo and the finish screen, where the shiny, tired client stands beside the one now.</summary>
    [Theory]
    [MemberData(nameof(Configurations))]
    public void From_its_home_card_the_level_plays_every_step_to_the_photo_and_the_finish_screen(int sjb, string channel, string[] optional)
    {
        using var s = new ModuleSession();
        ConfigMgr.Ins.ConfigModel.SJBSwitch = sjb;
        AppConst.ChannelMacro = channel;
        var finish = HomeCardPlay.PlayToFinish<Level5Module>(s, 5, Level5PlayScript.Script(), Level5StepMgr.StepNames(sjb, channel == "Android"));
        Assert.Equal(12 + optional.Length, Level5StepMgr.StepNames(sjb, channel == "Android").Count);
        var compare = Assert.IsType<EndCompare>(finish.EndCompare);
        Assert.NotNull(compare.BeforePicture);
        Assert.NotNull(compare.AfterPicture);
        Assert.NotNull(compare._winkMgr?.taskWink);
        Assert.True(Role5Controller.Loaded.winkMgr.IsShowJieMaoYanXian);
        Assert.False(Role5Controller.Loaded.roleLayer!.youguanglianSR!.gameObject.activeSelf);
        Assert.NotEqual(-1, Role5Controller.Loaded.winkMgr.YanYingIndex);
        Assert.Empty(s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text));
    }
}
