using Game.Care.Engine.Autoplay;
using Game.Tests.Sharding;

namespace Game.Tests.care.engine.autoplay;

/// <summary>
/// Every level, fixture and game that "--play" knows, played from start-up with a person's hand under a few fixed
/// seeds: it aims anywhere inside what it sees, wavers, pauses, lets go early, holds in bursts and tries wrong things
/// first, and each still gets to its end. A failure names the seed, so "--play NAME --hand person --seed S" replays it.
/// </summary>
public class PersonHandTests
{
    public static readonly int[] Seeds = [101, 202, 303];

    /// <summary>Each target's seeds one after the other, so the shards, which take the cases in turn, share a slow target's plays.</summary>
    public static TheoryData<string, int> Plays()
    {
        var plays = new TheoryData<string, int>();
        foreach (var target in PlayScripts.SceneNames())
            foreach (int seed in Seeds) plays.Add(target, seed);
        return plays;
    }

    /// <summary>
    /// Seeds that once got stuck, each for a reason of its own: a hold kept on from the crown's up stroke that plays
    /// the down stroke too (level 10); a tap on a hoop's gold where the lobe's two boxes overlap (level 7); a paper
    /// that sticks to a spot it passes over, leaving the aimed-at spot for later (level 5); a concealer tube that dabs
    /// the last spots while it flies back to its rest (level 5).
    /// </summary>
    public static TheoryData<string, int> OnceStuck() => new()
    {
        { "Level10", 7 },
        { "Level7", 1 },
        { "Level5", 2025 },
        { "Level5", 1020 },
    };

    [Theory]
    [ShardEachCase]
    [MemberData(nameof(Plays))]
    [MemberData(nameof(OnceStuck))]
    public void A_persons_hand_plays_it_to_its_end(string target, int seed)
    {
        var script = PlayScripts.Find(target)!;
        using var game = new GameTestHost(seed: seed, runStartup: true, beforeStart: script.PrepareData);
        if (!script.FromFirstScreen) Assert.True(ModuleLauncher.Launch(target));
        var lines = new List<string>();
        var result = new ScriptedPlayer(game.Host, lines.Add, new PersonHand(seed)).Play(target);
        Assert.True(result.Finished, $"--play {target} --hand person --seed {seed}: {result.Message}\n{string.Join("\n", lines.TakeLast(40))}");
        Assert.DoesNotContain(game.Log(LogType.Error), line => line.Length > 0);
    }

    /// <summary>The same seed makes the same choices, so a stuck play can be replayed.</summary>
    [Fact]
    public void A_seed_gives_the_same_path_and_choices_again()
    {
        List<object> Draw(int seed)
        {
            var hand = new PersonHand(seed);
            return [.. hand.Path(new Vector2(10, 10), new Vector2(400, 300), 24).Cast<object>(), hand.Chance(0.5f), hand.Pick(7), hand.PointIn(new Rect(0, 0, 2, 1))];
        }
        Assert.Equal(Draw(5), Draw(5));
        Assert.NotEqual(Draw(5), Draw(6));
    }

    /// <summary>A person's move bends and trembles on its way but ends on its aim, and a long way takes longer than a short one.</summary>
    [Fact]
    public void A_persons_move_bends_on_its_way_and_ends_on_its_aim()
    {
        var hand = new PersonHand(9);
        var from = new Vector2(100, 100);
        var to = new Vector2(600, 100);
        for (int move = 0; move < 20; move++)
        {
            var path = hand.Path(from, to, 20);
            Assert.Equal(to, path[^1]);
            Assert.True(path.Count >= 20 * 0.8f - 1);
        }
        Assert.Contains(Enumerable.Range(0, 20).Select(_ => hand.Path(from, to, 20)), path => path.Max(p => Math.Abs(p.y - 100)) > 20);
        Assert.True(hand.Path(from, new Vector2(1900, 100), 10).Count > hand.Path(from, new Vector2(140, 100), 10).Count);
    }
}
