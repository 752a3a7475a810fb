using Game.Boot.Tour;
using Game.Care.Engine.Autoplay;
using Game.Screens;
using Game.Tests.Sharding;

namespace Game.Tests.boot.tour;

/// <summary>
/// The whole game by the pointer from the first screen, for a new player and a returning one: every care card opens,
/// the chests fill and open, each game on the list (a make-up client and a carpet among them) is played once, and the
/// tour ends on the home page. The person's
/// hand plays the same tours in <c>PersonHandTests</c>.
/// </summary>
public class TourTests
{
    public static TheoryData<string> Tours => new() { TourPlayScript.NewPlayer, TourPlayScript.Returning };

    [Theory]
    [ShardEachCase]
    [MemberData(nameof(Tours))]
    public void The_tour_goes_through_every_mode_and_ends_at_home(string tour)
    {
        var script = PlayScripts.Find(tour)!;
        using var game = new GameTestHost(runStartup: true, beforeStart: script.PrepareData);
        var lines = new List<string>();
        var result = new ScriptedPlayer(game.Host, lines.Add).Play(tour);
        Assert.True(result.Finished, $"{result.Message}\n{string.Join("\n", lines.TakeLast(40))}");
        Assert.DoesNotContain(game.Log(LogType.Error), line => line.Length > 0);

        var cards = CareLevelDataModel.allLevelParam;
        Assert.All(Enumerable.Range(0, cards.Count), i => Assert.True(CareLevelDataModel.GetLevelUnlockState(i), $"card {i} stayed locked"));
        var opened = lines.Where(l => l.StartsWith("Tour: care card ", StringComparison.Ordinal) && l.Contains(" opened Level", StringComparison.Ordinal)).ToList();
        Assert.Equal(tour == TourPlayScript.NewPlayer ? cards.Count - 1 : cards.Count, opened.Count);
        Assert.Contains("Tour: 3 chests opened with the keys", lines);
        // the returning player's carpet fills the bar and opens the chests; the new player's level 3 does, and the
        // carpet cleaned after it charges the bar once again
        Assert.Equal(tour == TourPlayScript.Returning ? 0 : 1, BaoXiangDataClass.curBaoXiangChongNengNum);
        foreach (var miniGame in new[] { StrConst.PackMaster, StrConst.StorageStory, StrConst.BaleGame, StrConst.MaoZhan, StrConst.MakeUp })
            Assert.Contains($"Tour: {miniGame}: played to its win screen", lines);
        // the carpet card's game is the carpet care level, cleaned to its finish screen
        Assert.Contains("Tour: Level8 played to its finish screen", lines);
        foreach (var screen in new[] { "the gallery", "the settings", "the star top-up" }) Assert.Contains($"Tour: {screen} opened", lines);
        Assert.True(TourHands.AtHome() && TourHands.IsShown<HomePageUI>());
    }
}
