using Game.Boot;
using Logic.Level10;
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.Boot.Devpanel;

public sealed class GUITestMgrTests : IDisposable
{
    private readonly GameTestHost _world;
    private readonly GUITestMgr _panel;

    public GUITestMgrTests()
    {
        // no advert ever loads here, so what the advert buttons answer does not hang on when the first loads arrive
        AppConst.AdsMode = FakeAdsMode.FailToLoad;
        _world = new GameTestHost();
        CareLevelDataModel.OnInit();
        _panel = GUITestMgr.Loaded;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>Taps the middle of a control given in the panel's pixels from the top left.</summary>
    private void Tap(float x, float y, float w = 400, float h = 100) =>
        _world.Host.Pointer.Tap(new Vector2(x + w / 2, Screen.height - (y + h / 2)));

    private void OpenPage()
    {
        Tap(500, 50);
        Assert.True(_panel.IsShow);
    }

    [Theory]
    [InlineData(AppEnvironment.Production)]
    [InlineData(AppEnvironment.Dev)]
    public void A_doubles_and_d_halves_the_time_scale_in_every_build(AppEnvironment environment)
    {
        AppConst.Environment = environment;

        foreach (var key in new[] { KeyCode.A, KeyCode.A, KeyCode.A, KeyCode.D }) _world.Host.Keys.Press(key);

        Assert.Equal(4f, Time.timeScale);
    }

    [Fact]
    public void A_production_build_draws_nothing_and_ignores_taps_on_the_panel()
    {
        AppConst.Environment = AppEnvironment.Production;

        Tap(500, 50);

        Assert.False(_panel.IsShow);
        Assert.Null(_panel.Gui);
    }

    [Fact]
    public void In_dev_the_show_button_opens_and_closes_the_page_with_the_time_scale_and_every_button()
    {
        AppConst.Environment = AppEnvironment.Dev;
        _world.Host.Step();
        Assert.Equal(["Show/Hide"], _panel.Gui!.ShownTexts);

        OpenPage();
        _world.Host.Keys.Press(KeyCode.A);

        Assert.Equal(["Show/Hide", "TimeScale=2", "ShowBanner", "CloseLoadUI", "ShowInterstitial", "ShowReward", "星星体力入场卷加满", "解锁所有护理游戏", "激励状态：开", "测试", "转盘", "相册", "设置", "问卷", "毛毡金币+100", "Guide1", "Guide2", "Guide2_Hand", "Guide3", "关闭引导", "毛毡姿势文件"],
            _panel.Gui.ShownTexts);
        Tap(500, 50);
        Assert.Equal(["Show/Hide"], _panel.Gui.ShownTexts);
    }

    [Fact]
    public void The_currency_button_adds_stars_and_tickets_each_press_and_announces_the_stars()
    {
        AppConst.Environment = AppEnvironment.Dev;
        var announced = 0;
        EventMgr.RegHandler(EGameUI.OpenStar, _ => announced++);
        MiniGameDataModel.CurTotalStarCount = 500;
        EconomyDataModel.MiniGameTicketsCount = 3;
        announced = 0;
        OpenPage();

        Tap(50, 650);
        Tap(50, 650);

        Assert.Equal((500 + 2 * 99999, 3 + 2 * 99999), (MiniGameDataModel.CurTotalStarCount, EconomyDataModel.MiniGameTicketsCount));
        Assert.True(announced >= 2);
    }

    [Fact]
    public void Unlock_all_opens_every_care_level_and_the_reward_switch_flips_without_saving()
    {
        AppConst.Environment = AppEnvironment.Dev;
        OpenPage();

        Tap(50, 800);
        Tap(50, 950);
        _world.Host.Step();

        Assert.All(Enumerable.Range(0, CareLevelDataModel.allLevelParam.Count), i => Assert.True(CareLevelDataModel.GetLevelUnlockState(i)));
        Assert.Equal(0, ConfigMgr.Ins.ConfigModel.showReward);
        Assert.Contains("激励状态：关", _panel.Gui!.ShownTexts);
        Tap(50, 950);
        Assert.Equal(1, ConfigMgr.Ins.ConfigModel.showReward);
    }

    [Fact]
    public void Advert_buttons_say_so_when_no_advert_is_ready()
    {
        AppConst.Environment = AppEnvironment.Dev;
        OpenPage();

        Tap(50, 350);
        Tap(50, 500);

        Assert.Contains("！！！！！！插屏没有准备好！！！！！！", _world.Log(LogType.Error));
        Assert.Contains("！！！！！！激励没有准备好！！！！！！", _world.Log(LogType.Error));
    }

    [Fact]
    public void A_press_that_slides_off_a_button_before_release_does_nothing()
    {
        AppConst.Environment = AppEnvironment.Dev;
        _world.Host.Step();

        _world.Host.Pointer.Press(new Vector2(700, Screen.height - 100));
        _world.Host.Pointer.MoveTo(new Vector2(700, Screen.height - 400), 3);
        _world.Host.Pointer.Release();

        Assert.False(_panel.IsShow);
    }
}

public sealed class GUITestMgrModuleTests
{
    [Fact]
    public void The_test_button_enters_care_level_10_and_close_load_ui_takes_the_loading_screen_down()
    {
        using var s = new ModuleSession();
        var panel = GUITestMgr.Loaded;
        void Tap(float x, float y) => s.Game.Host.Pointer.Tap(new Vector2(x + 200, Screen.height - (y + 50)));
        Tap(500, 50);
        Assert.True(panel.IsShow);

        ModuleSession.UI.OnOpen<LoadUI>();
        Assert.True(s.StepUntil(() => s.IsShown<LoadUI>(), 30));
        Tap(50, 200);
        s.StepSeconds(LoadUI.FadeOutSeconds + 0.1f);
        Assert.False(s.IsShown<LoadUI>());

        Tap(50, 1100);
        Assert.IsType<Level10Module>(ModuleSession.Modules.CurModule);
    }
}
