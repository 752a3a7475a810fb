using Game.Care.Engine.Autoplay;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level4;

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

    private static PlayResult PlayFromTheHomeCard(ModuleSession s, List<string> lines)
    {
        var card = ModuleSession.UI.GetUI<HomePageUI>()!.allLevelCard.First(c => c.curLevelParam.moduleIndex == 4);
        CareLevelDataModel.SetLevelUnlock(card.levelIndex);
        card.UpdateUIByUnlockState();
        // the card lies further down the home page than the view shows; its button is what a tap there presses
        card.btnStart.onClick.Invoke();
        Assert.True(s.StepUntil(() => ModuleSession.Modules.CurModule is Level4Module, 120), "the card did not enter level 4");
        return new ScriptedPlayer(s.Game.Host, lines.Add).PlayLevel(Level4PlayScript.Script());
    }

    /// <summary>From the home card through every step, the photo and the finish screen, where the neglected client stands beside the one now.</summary>
    [Theory]
    [MemberData(nameof(Configurations))]
    public void From_its_home_card_the_level_plays_every_step_to_the_photo_and_the_finish_screen(int sjb, string channel, string[] optional)
    {
        using var s = new ModuleSession();
        AppConst.ChannelMacro = channel;
        ConfigMgr.Ins.ConfigModel.SJBSwitch = sjb;
        var lines = new List<string>();
        int photosBefore = CaptureUI.CurNativePhotoCount;
        var result = PlayFromTheHomeCard(s, lines);
        Assert.True(result.Finished, result.Message + "\n" + string.Join("\n", lines));
        var played = s.Log.Where(l => l.StartsWith("StartStep", StringComparison.Ordinal)).ToList();
        Assert.Equal(Level4StepMgr.StepNames(sjb, channel == "Android").Select((name, i) => $"StartStep {i}: {name}"), played);
        Assert.Equal(13 + optional.Length, played.Count);
        Assert.Equal(4, ModuleSession.Modules.CurModule!.RoleIndex);
        Assert.Equal(1, PlayerPrefs.GetInt("isFirstPlayLevel4"));
        Assert.Equal(photosBefore + 1, CaptureUI.CurNativePhotoCount);
        var photo = new Texture2D(2, 2);
        Assert.True(photo.LoadImage(File.ReadAllBytes(CaptureUI.PhotoPath(CaptureUI.CurNativePhotoCount - 1))));
        var compare = Assert.IsType<EndCompare>(ModuleSession.UI.GetUI<RoleFinishUI>()!.EndCompare);
        Assert.NotNull(compare.BeforePicture);
        Assert.NotNull(compare.AfterPicture);
        Assert.NotNull(compare._winkMgr?.taskWink);
        Assert.Empty(s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text));
    }
}
