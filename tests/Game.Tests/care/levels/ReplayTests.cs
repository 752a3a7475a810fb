using Game.Care.Engine.Autoplay;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level1;
using Logic.Level2;
using Logic.Level3;
using Logic.Level4;
using Logic.Level5;
using Logic.Level6;
using Logic.Level7;
using Logic.Level8;
using Logic.Level9;
using Logic.Level10;

namespace Game.Tests.care.levels;

/// <summary>
/// A level played again must play as the first time: nothing a play leaves behind (statics, peels, sounds, photos)
/// may hold the next one up. Each level and fixture the scripted player knows is played twice in one session, and
/// level 1 also from its home card and in a second game started in the same process.
/// </summary>
public class ReplayTests
{
    public static TheoryData<string> Levels => new() { Level1Scene.SceneName, Level2Scene.SceneName, Level3Scene.SceneName, Level4Scene.SceneName, Level5Scene.SceneName, Level6Scene.SceneName, Level7Scene.SceneName, Level8Scene.SceneName, Level9Scene.SceneName, Level10Scene.SceneName, "DemoLevel", "PeelCardFixture", "MakeUpFixture" };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_plays_through_twice_in_one_session(string sceneName)
    {
        using var s = new ModuleSession();
        var lines = new List<string>();
        var player = new ScriptedPlayer(s.Game.Host, lines.Add);
        var module = ModuleMgr.FindModuleType(sceneName)!;
        for (int round = 1; round <= 2; round++)
        {
            ModuleSession.Modules.LoadModule(module);
            var result = player.PlayLevel(PlayScripts.Find(sceneName)!);
            Assert.True(result.Finished, $"round {round}: {result.Message}\n{string.Join("\n", lines)}");

            ModuleSession.Modules.UnloadCurModule(false);
            Assert.True(s.StepUntil(() => s.IsShown<HomePageUI>() && !s.IsShown<LoadUI>() && ModuleSession.Modules.CurModule?.GetType() != module, 600),
                $"round {round}: home did not come back");
            s.StepSeconds(0.5f);
        }
    }

    /// <summary>A player who finishes level 1, goes home and taps its card again gets through it again.</summary>
    [Fact]
    public void Level_1_plays_through_twice_from_the_home_card()
    {
        using var s = new ModuleSession();
        var lines = new List<string>();
        var player = new ScriptedPlayer(s.Game.Host, lines.Add);
        var hands = player.Hands;
        for (int round = 1; round <= 2; round++)
        {
            var card = ModuleSession.UI.GetUI<HomePageUI>()!.allLevelCard.First(c => c.curLevelParam.moduleIndex == 1);
            hands.TapUI(card.btnStart.GetComponent<RectTransform>()!);
            Assert.True(s.StepUntil(() => ModuleSession.Modules.CurModule is Level1Module, 120), $"round {round}: the card did not enter level 1");
            var result = player.PlayLevel(Level1PlayScript.Script());
            Assert.True(result.Finished, $"round {round}: {result.Message}\n{string.Join("\n", lines)}");

            GoHome(s, hands, round);
        }
    }

    /// <summary>Two game starts in one process, each from a fresh data folder: the second new player is taken into level 1 and plays it through.</summary>
    [Fact]
    public void Level_1_plays_through_in_a_second_game_started_in_the_same_process()
    {
        for (int round = 1; round <= 2; round++)
        {
            using var game = new GameTestHost(runStartup: true);
            var lines = new List<string>();
            var result = new ScriptedPlayer(game.Host, lines.Add).Play(Level1Scene.SceneName);
            Assert.True(result.Finished, $"round {round}: {result.Message}\n{string.Join("\n", lines)}");
        }
    }

    /// <summary>As a player does: declines a tool offer on the finish screen, goes home and closes the advert that may come up there.</summary>
    private static void GoHome(ModuleSession s, PlayerHands hands, int round)
    {
        var home = ModuleSession.UI.GetUI<RoleFinishUI>()!.btnBackHome;
        Assert.True(hands.WaitUntil(() => home.gameObject.activeInHierarchy, 10), $"round {round}: no way home");
        hands.Wait(1);
        if (ModuleSession.UI.GetUI<PropsUnlockUI>() is { activeSelf: true } offer)
        {
            Assert.True(hands.WaitUntil(() => offer.btnCancel.gameObject.activeInHierarchy, 10), $"round {round}: the offer cannot be declined");
            hands.TapUI(offer.btnCancel.GetComponent<RectTransform>()!);
        }
        hands.TapUI(home.GetComponent<RectTransform>()!);
        Assert.True(s.StepUntil(() => s.IsShown<HomePageUI>() && !s.IsShown<LoadUI>() && ModuleSession.Modules.CurModule is not Level1Module, 600),
            $"round {round}: home did not come back");
        hands.Wait(0.5f);
        hands.WatchAdverts();
    }
}
