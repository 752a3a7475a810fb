/*
 * Tests the random helpers of Util for their bounds, their distinct picks and their answers to
 * unusable sizes. Most tests create a GameTestHost with a fixed seed, which makes draws repeatable
 * and captures the log. Assertions rest on properties that hold for any draw, such as range, count
 * or sorted content, rather than on particular values.
 */
namespace Game.Tests.core.util;

public class UtilRandomTests
{
    [Fact]
    public void Ranges_keep_their_ends()
    {
        using var game = new GameTestHost(seed: 7);
        Assert.Equal(3, Util.Random(3, 3));
        // The upper end is excluded for integers, so 0 to 1 leaves just 0, while equal ends give
        // that value back. The float form below may return both ends.
        for (int i = 0; i < 200; i++) Assert.Equal(0, Util.Random(0, 1));
        var floats = Enumerable.Range(0, 2000).Select(_ => Util.Random(2f, 2.5f)).ToList();
        Assert.All(floats, f => Assert.InRange(f, 2f, 2.5f));
        Assert.Equal("x", Util.RandomGet(["x"]));
    }

    [Fact]
    public void The_float_draw_reaches_its_upper_end()
    {
        using var game = new GameTestHost(seed: 1);
        // Restarts the sequence from a known state, so whether the loop below meets the upper end
        // does not vary between runs.
        Rand.InitState(0);
        bool reachedTop = false;
        // Hitting exactly 1 is rare, hence the large limit; the loop stops at the first hit.
        for (int i = 0; i < 50_000_000 && !reachedTop; i++) reachedTop = Util.Random(0f, 1f) == 1f;
        Assert.True(reachedTop);
    }

    [Fact]
    public void Picking_the_whole_list_logs_once_and_gives_every_element_in_draw_order()
    {
        using var game = new GameTestHost(seed: 3);
        var picked = Util.RandomGet([1, 2, 3, 4], 4);
        // Sorting first makes the comparison independent of the order in which the elements were
        // drawn.
        Assert.Equal([1, 2, 3, 4], picked.Order());
        Assert.Single(game.Host.LogLines, l => l.type == LogType.Error && l.text == "输入参数错误");
    }

    [Fact]
    public void Asking_for_more_than_the_distinct_elements_gives_the_distinct_ones_instead_of_drawing_for_ever()
    {
        using var game = new GameTestHost(seed: 3);
        // The list has four entries but two distinct values, so three can never be reached; the
        // pick ends with "a" and "b".
        var picked = Util.RandomGet(["a", "a", "b", "a"], 3);
        Assert.Equal(["a", "b"], picked.Order());
        Assert.Empty(Util.RandomGet(new List<int>(), 2));
    }

    [Fact]
    public void A_smaller_pick_has_distinct_elements_and_no_error()
    {
        using var game = new GameTestHost(seed: 5);
        var picked = Util.RandomGet([1, 2, 3, 4, 5, 6], 3);
        Assert.Equal(3, picked.Distinct().Count());
        Assert.DoesNotContain(game.Host.LogLines, l => l.type == LogType.Error);
    }

    [Fact]
    public void Generated_numbers_stay_below_their_bound_and_bad_sizes_give_null()
    {
        // The bound 4 is excluded, leaving 0 to 3. The sizes below show that a zero length or a
        // zero bound gives null rather than an empty array.
        var numbers = Util.GenerateRandom(500, 4)!;
        Assert.Equal(500, numbers.Length);
        Assert.All(numbers, n => Assert.InRange(n, 0, 3));
        Assert.Null(Util.GenerateRandom(0, 4));
        Assert.Null(Util.GenerateRandom(3, 0));
    }
}
