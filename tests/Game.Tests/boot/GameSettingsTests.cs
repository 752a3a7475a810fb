using Game.Boot;
using Game.Screens;
using OrvynSDK;

namespace Game.Tests.Boot;

public sealed class GameSettingsTests
{
    private static void WriteSettingsFile(string json) =>
        File.WriteAllText(Path.Combine(Application.persistentDataPath, GameSettings.FileName), json);

    [Fact]
    public void Without_settings_the_built_in_values_stay()
    {
        using var world = new GameTestHost(seed: 1);
        var before = (AppConst.AssetServerHostCn, AppConst.AssetServerHostGlobal, AppConst.ChannelMacro, AppConst.Environment);

        GameSettings.Apply([]);

        Assert.Equal(before, (AppConst.AssetServerHostCn, AppConst.AssetServerHostGlobal, AppConst.ChannelMacro, AppConst.Environment));
        Assert.StartsWith("https://", AppConst.AssetServerHostGlobal);
        Assert.Equal(TimeSpan.FromSeconds(2), ConfigMgr.Ins.ServerTimeout);
    }

    [Fact]
    public void The_file_then_the_environment_then_the_command_line_decide()
    {
        using var world = new GameTestHost(seed: 1);
        WriteSettingsFile("""{"AssetServerHostCn":"https://cn.example","AssetServerHostGlobal":"https://file.example","Channel":"Android","Environment":"Dev","ConfigTimeoutSeconds":"0.5"}""");
        System.Environment.SetEnvironmentVariable(GameSettings.EnvironmentPrefix + "Channel", "iOS");
        try
        {
            GameSettings.Apply(["--headless", "--frames", "10", "--asset-server", "http://127.0.0.1:8080/", "--language=English"]);
        }
        finally
        {
            System.Environment.SetEnvironmentVariable(GameSettings.EnvironmentPrefix + "Channel", null);
        }

        Assert.Equal(("http://127.0.0.1:8080", "http://127.0.0.1:8080"), (AppConst.AssetServerHostCn, AppConst.AssetServerHostGlobal));
        Assert.Equal(("iOS", AppEnvironment.Dev), (AppConst.ChannelMacro, AppConst.Environment));
        Assert.Equal(TimeSpan.FromSeconds(0.5), ConfigMgr.Ins.ServerTimeout);
        Assert.Equal(SystemLanguage.English, Application.systemLanguage);
        Assert.Equal("http://127.0.0.1:8080/Pendrel/TovalinAsset/Dev/iOS/V1.3.1", AppConst.AssetServerUrl);
    }

    [Fact]
    public void The_advert_mode_and_the_vibration_shake_come_from_the_file_the_environment_and_the_command_line()
    {
        using var world = new GameTestHost(seed: 1);
        Assert.False(ScreenShake.enabled);
        WriteSettingsFile("""{"AdsMode":"FailToLoad","VibrationShake":true}""");
        System.Environment.SetEnvironmentVariable(GameSettings.EnvironmentPrefix + "AdsMode", "userclosesearly");
        try
        {
            GameSettings.Apply([]);
            Assert.Equal(FakeAdsMode.UserClosesEarly, AppConst.AdsMode);
            Assert.True(ScreenShake.enabled);

            GameSettings.Apply(["--ads", "FailToLoad"]);
            Assert.Equal(FakeAdsMode.FailToLoad, AppConst.AdsMode);
        }
        finally
        {
            System.Environment.SetEnvironmentVariable(GameSettings.EnvironmentPrefix + "AdsMode", null);
        }
    }

    [Fact]
    public void The_start_scene_runs_the_simulated_adverts_in_the_set_mode()
    {
        var before = AppConst.AdsMode;
        AppConst.AdsMode = FakeAdsMode.UserClosesEarly;
        try
        {
            using var world = new GameTestHost(seed: 1);
            Assert.Equal(FakeAdsMode.UserClosesEarly, FakeAds.instance!.mode);
        }
        finally
        {
            AppConst.AdsMode = before;
        }
    }

    public static TheoryData<string[], string, int> Hosts => new()
    {
        // arguments, the global host afterwards, warnings (a refused address is refused for both hosts)
        { ["--asset-server", "assets.example.org"], "https://assets.example.org", 0 },
        { ["--asset-server=http://10.0.0.2:81"], "http://10.0.0.2:81", 0 },
        { ["--asset-server", ""], "", 0 },
        { ["--asset-server", "ftp://assets.example.org"], "https://assets.saloncare.invalid", 2 },
        { ["--asset-server", "https://"], "https://assets.saloncare.invalid", 2 },
        { ["--asset-server"], "https://assets.saloncare.invalid", 1 },
    };

    [Theory]
    [MemberData(nameof(Hosts))]
    public void A_host_carries_its_scheme_https_by_default_and_a_bad_one_is_refused(string[] args, string host, int warnings)
    {
        using var world = new GameTestHost(seed: 1);

        GameSettings.Apply(args);

        Assert.Equal(host, AppConst.AssetServerHostGlobal);
        Assert.Equal(warnings, world.Log(LogType.Warning).Count(l => l.StartsWith("Settings:")));
    }

    [Theory]
    [InlineData("https://policies.example.org", "https://policies.example.org/Pendrel/Tovalin%20Brisquel/Privacy_policy.html", 0)]
    [InlineData("http://policies.example.org", "https://policy.saloncare.invalid/Pendrel/Tovalin%20Brisquel/Privacy_policy.html", 1)]
    [InlineData("javascript:alert(1)", "https://policy.saloncare.invalid/Pendrel/Tovalin%20Brisquel/Privacy_policy.html", 1)]
    [InlineData("policies.example.org", "https://policy.saloncare.invalid/Pendrel/Tovalin%20Brisquel/Privacy_policy.html", 1)]
    public void The_policy_server_comes_from_the_settings_only_as_an_https_address(string server, string page, int warnings)
    {
        try
        {
            // applied before the game starts, as the app does: the start must keep it
            using var world = new GameTestHost(seed: 1, beforeStart: () =>
            {
                WriteSettingsFile($$"""{"{{GameSettings.PolicyServerKey}}":"{{server}}"}""");
                GameSettings.Apply([]);
            });

            Assert.Equal(page, SetUI.PolicyPage(SetUI.PrivacyPolicyPath)?.AbsoluteUri);
            Assert.Equal(warnings, world.Log(LogType.Warning).Count(l => l.StartsWith("Settings:")));
        }
        finally
        {
            SetUI.PolicyServer = SetUI.DefaultPolicyServer;
        }
    }

    [Theory]
    [InlineData("{\"Channel\":")]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    public void A_damaged_settings_file_is_skipped_and_the_command_line_still_counts(string file)
    {
        using var world = new GameTestHost(seed: 1);
        WriteSettingsFile(file);

        GameSettings.Apply(["--channel", "HaiWaiIOS"]);

        Assert.Equal("HaiWaiIOS", AppConst.ChannelMacro);
    }

    [Theory]
    [InlineData("--channel", "Steam")]
    [InlineData("--env", "Staging")]
    [InlineData("--env", "7")]
    [InlineData("--language", "Klingon")]
    [InlineData("--language", "3")]
    [InlineData("--ads", "Sometimes")]
    [InlineData("--ads", "1")]
    public void An_unknown_value_is_refused_with_a_warning(string flag, string value)
    {
        using var world = new GameTestHost(seed: 1);

        GameSettings.Apply([flag, value]);

        Assert.Equal(("GoogleAndroid", AppEnvironment.Production, FakeAdsMode.AlwaysSucceed), (AppConst.ChannelMacro, AppConst.Environment, AppConst.AdsMode));
        Assert.Single(world.Log(LogType.Warning), l => l.StartsWith("Settings:"));
    }
}
