/*
 * Checks how the felt game's Config reads its settings from JSON and that only the first Config
 * stays as Config.Ins.
 */
using Game.MiniGames.MaoZhan;

namespace Game.Tests.MiniGames.MaoZhan;

public sealed class ConfigTests : IDisposable
{
    private readonly GameTestHost _world = new();
    private HeadlessHost Host => _world.Host;

    public ConfigTests() => Host.CaptureLog();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_settings_are_read_from_their_text_form_and_a_value_that_is_no_number_keeps_the_setting()
    {
        var config = new GameObject("Config").AddComponent<Config>();
        // Numbers may come as text, and for a switch "0" is off and 2 is on; "two" cannot be read,
        // so levelSpacing stays at 2.
        config.ReadJson("""{"goldNumber":"15","goldReward":5,"shouldShowADS":"0","meshPanelShowInterstitial":2,"levelSpacing":"two","defaultSpeed":"1.5","defaultRange":9,"finishPanelShowInterstitial":0}""");

        Assert.Equal((15, 5, false, true, 2, 1.5f), (config.goldNumber, config.goldReward, config.shouldShowADS, config.meshPanelShowInterstitial, config.levelSpacing, config.defaultSpeed));
        // the text form never sets these two
        Assert.Equal((1.0f, true), (config.defaultRange, config.finishPanelShowInterstitial));
        Assert.Contains(Host.LogLines, l => l.type == LogType.Error && l.text.Contains("levelSpacing"));

        // A list in place of an object and broken text must both pass without an exception and
        // leave the settings read before.
        config.ReadJson("[1, 2]");
        config.ReadJson("{not json");
        Assert.Equal(15, config.goldNumber);
    }

    [Fact]
    public void The_first_configuration_loads_the_model_list_and_a_later_copy_removes_itself_keeping_it()
    {
        var first = new GameObject("Config").AddComponent<Config>();
        // The list arrives some frames after the component is added, so the test has to step for
        // it.
        Assert.True(Host.StepUntil(() => first.modelsText is not null, 30));
        Assert.Equal(20, first.goldReward); // from the felt module's settings

        var copy = new GameObject("Config").AddComponent<Config>();
        Host.Step(3);
        Assert.False(copy.IsAlive());
        Assert.Same(first, Config.Ins);
        Assert.Contains("\"Y23\"", Config.Ins!.modelsText);
    }
}
