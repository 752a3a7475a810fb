using Game.Screens;
using Game.Screens.LevelList;
using Game.Tests.core.modules;

namespace Game.Tests.screens.minigame;

/// <summary>
/// A session in the test mini-game, played through the shell's own buttons with the scripted pointer. Rewarded
/// adverts grant at once; each test game has the three configured levels of <see cref="TestMiniGame"/>.
/// </summary>
public sealed class MiniGameShell : IDisposable
{
    public readonly ModuleSession s = new();

    public MiniGameShell()
    {
        var config = ConfigMgr.Ins.ConfigModel;
        config.showReward = 0;
        foreach (var scene in new[] { "StorageStory", "BaleGame" })
        {
            config.MiniGameLevelOrder[MiniGameIds.GetGameID(scene) - 1] = [.. TestMiniGame.ConfiguredLevels];
            SceneManager.Register(scene, PlaceholderScene.Build);
        }
    }

    public static UIMgr UI => ModuleSession.UI;
    public TestMiniGame Game => (TestMiniGame)ModuleMgr.Ins.CurModule!;
    public MiniGameUI Hud => UI.GetUI<MiniGameUI>()!;

    /// <summary>Enters the game and waits for its first level and the HUD over it.</summary>
    public TestMiniGame Enter<T>() where T : TestMiniGame
    {
        s.Enter<T>();
        AwaitLevel();
        return Game;
    }

    /// <summary>Steps until a level is built and the HUD over it is shown and settled; the player closes an interstitial that came with it.</summary>
    public void AwaitLevel()
    {
        if (s.Ads.IsShowing(OrvynSDK.FakeAdPanel.Interstitial)) s.Ads.OnCloseInterstitial();
        Assert.True(s.StepUntil(() => Game.Level.IsAlive() && s.IsShown<MiniGameUI>() && UI.GetUI<LevelListUI>() is null && !s.IsShown<LoadUI>(), 300), "no level came with its HUD");
        if (s.Ads.IsShowing(OrvynSDK.FakeAdPanel.Interstitial)) s.Ads.OnCloseInterstitial();
        s.Step(2);
    }

    public void Tap(Component c) => s.Tap(c);

    /// <summary>Taps the hint button; a hint the game gives opens its picture, which is closed again.</summary>
    public void Hint()
    {
        Tap(Hud.btnHint);
        s.Step(2);
        if (UI.GetUI<HintUI>() is not { } hint) return;
        s.Step(2);
        Tap(hint.btnClose);
        Assert.True(s.StepUntil(() => UI.GetUI<HintUI>() is null, 10));
    }

    public void Restart()
    {
        Tap(Hud.btnRestart);
        AwaitLevel();
    }

    /// <summary>Opens the level list from <paramref name="opener"/> and waits for its cells.</summary>
    public LevelListUI OpenList(Button opener)
    {
        Tap(opener);
        Assert.True(s.StepUntil(() => UI.GetUI<LevelListUI>() is { } list && Cards(list).Count > 0, 30), "the level list did not open");
        s.StepSeconds(LevelListUI.SlideSeconds + 0.1f);
        return UI.GetUI<LevelListUI>()!;
    }

    public static List<LittleGameLevelCard> Cards(LevelListUI list) =>
        list.GetComponentsInChildren<LittleGameLevelCard>().Where(c => c.gameObject.activeInHierarchy).OrderBy(c => c.LevelIndex).ToList();

    /// <summary>Picks a level from the list opened by <paramref name="opener"/>.</summary>
    public void Pick(Button opener, int levelIndex)
    {
        var list = OpenList(opener);
        Tap(Cards(list).Single(c => c.LevelIndex == levelIndex));
        AwaitLevel();
    }

    public void Dispose()
    {
        ConfigMgr.Ins.ConfigModel.showReward = 1;
        s.Dispose();
    }
}
