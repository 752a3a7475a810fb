using Game.Care.Engine.Autoplay;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level1;
using Logic.Level3;
using Logic.Level4;
using Logic.Level6;

namespace Game.Tests.care.engine.autoplay;

/// <summary>
/// A new player, with no stars, whose adverts fail to load or are closed early: where the script wants a card that
/// costs an advert, the player takes a free one (or goes on without a card where the step allows it) and plays the
/// level through. The levels are those whose scripts pick an advert card, each one its own case so they share out.
/// </summary>
public class FailingAdvertPlayTests
{
    public static TheoryData<string, FakeAdsMode> Plays()
    {
        var plays = new TheoryData<string, FakeAdsMode>();
        foreach (var level in new[] { Level1Scene.SceneName, Level3Scene.SceneName, Level4Scene.SceneName, Level6Scene.SceneName, "DemoLevel", "PeelCardFixture" })
            foreach (var mode in new[] { FakeAdsMode.FailToLoad, FakeAdsMode.UserClosesEarly })
                plays.Add(level, mode);
        return plays;
    }

    [Theory]
    [MemberData(nameof(Plays))]
    public void A_level_plays_through_when_adverts_do_not_pay_out(string sceneName, FakeAdsMode mode)
    {
        using var s = new ModuleSession(language: SystemLanguage.English);
        s.Ads.mode = mode;
        var lines = new List<string>();
        ModuleSession.Modules.LoadModule(ModuleMgr.FindModuleType(sceneName)!);

        var result = new ScriptedPlayer(s.Game.Host, lines.Add).PlayLevel(PlayScripts.Find(sceneName)!);

        Assert.True(result.Finished, $"{result.Message}\n{string.Join("\n", lines)}");
        Assert.Equal(0, MiniGameDataModel.CurTotalStarCount);
        if (mode == FakeAdsMode.FailToLoad)
            Assert.Contains(Tips(), tip => tip.txt.text == "The video is not ready yet. Please try again later.");
    }

    private static List<Tip> Tips() => ModuleSession.UI.GetUI<TipsUI>()!.GetComponentsInChildren<Tip>(includeInactive: true).ToList();
}
