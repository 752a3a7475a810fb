using Game.MiniGames.BaleGame;

namespace Game.Tests.MiniGames.BaleGame;

public sealed class BaleGameTests
{
    [Fact]
    public void Every_stand_in_level_is_won_by_packing_its_pairs_and_not_before_the_last_one()
    {
        var levels = BaleGameLevels.All;
        Assert.True(levels.Count >= 8);
        Assert.Equal(3, levels[0].objects.Count / 2);
        Assert.Equal(10, levels[^1].objects.Count / 2);
        Assert.All(levels, l => Assert.All(l.objects.GroupBy(o => o.name), g => Assert.Equal(2, g.Count())));

        using var p = new BaleGameSession();
        p.Enter();
        for (int position = 0; position < levels.Count; position++)
        {
            if (position > 0) p.Start(position);
            Assert.Equal(levels[position].objects.Count, BaleGameSession.Holder._allZaWu.Count);
            var why = BaleGamePlayScript.PlayLevel(p.Hands);
            Assert.True(why is null, $"level at {position}: {why}");
            Assert.Equal(LevelState.Passed, MiniGameDataModel.GetLevelState(position));
        }
        Assert.Equal(levels.Count, p.s.Log.Count(l => l == LevelHolder.WinLogLine));
        Assert.Empty(p.s.Game.Log(LogType.Error));
    }
}
