using Game.Care.Engine.Autoplay;
using Logic.Level7;
using Logic.Level7.HuLiTool;

namespace Game.Tests.care.levels.level7;

public class ZhaiErDingToolTests
{
    /// <summary>A box in the view that is no earring, as a stray collider in the close-up would be.</summary>
    private const string Stray = "stray";

    public static TheoryData<string[], int, int> Taps() => new()
    {
        { ["erhaun_z_2"], 1, 0 },
        { ["erhuan_z_1"], 1, 0 },
        { ["erhaun_y_1"], 1, 0 },
        { ["erhuan_y_2"], 1, 0 },
        { [Stray], 0, 0 },
        { ["erhaun_y_1", "erhaun_y_1"], 1, 0 },
        { ["erhaun_z_2", Stray, "erhuan_z_1", "erhaun_y_1", Stray], 3, 0 },
        { ["erhaun_z_2", "erhuan_z_1", "erhaun_y_1", "erhuan_y_2"], 4, 1 },
        { ["erhaun_z_2", "erhuan_z_1", "erhaun_y_1", "erhuan_y_2", "erhuan_y_2", Stray, "erhaun_z_2"], 4, 1 },
    };

    /// <summary>
    /// Taps where each earring (or a stray box) is drawn: only an earring still on comes off and counts, each once; the
    /// fourth finishes the step once, and taps after that change nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Taps))]
    public void Only_earrings_still_on_count_each_once_and_the_fourth_finishes_the_step_once(string[] taps, int off, int finishes)
    {
        using var c = new Level7Session();
        var tool = c.StartAt<ZhaiErDingTool>();
        var stray = new GameObject(Stray);
        stray.transform.position = Level7Scene.EarPosition + new Vector3(2.5f, -2, 0);
        stray.AddComponent<BoxCollider2D>().size = Vector2.one;
        c.Hands.Wait(0.8f);
        var earrings = Level7Session.Ear.erHuanList;
        foreach (var name in taps)
        {
            var at = name == Stray ? stray.transform.position : earrings[Array.IndexOf(Level7Nodes.Earrings, name)].transform.position;
            c.Hands.TapWorld(at);
            c.Hands.Wait(0.2f);
        }
        Assert.Equal(off, earrings.Count(e => !e.activeSelf));
        Assert.Equal(off, tool._number);
        Assert.Equal(finishes, c.Finishes.Count);
        Assert.True(stray.activeSelf);
    }

    /// <summary>
    /// The lobe's two hoops hang so close that their boxes overlap: a tap on one hoop's gold inside the other's box
    /// takes the hoop drawn there, not the other one.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_tap_on_a_hoops_gold_where_the_boxes_overlap_takes_that_hoop(int tapped, int other)
    {
        using var c = new Level7Session();
        c.StartAt<ZhaiErDingTool>();
        c.Hands.Wait(0.8f);
        var earrings = Level7Session.Ear.erHuanList;
        var picture = earrings[tapped].GetComponent<SpriteRenderer>()!;
        var overlap = new List<Vector3>();
        var bounds = picture.bounds;
        for (float x = bounds.min.x; x < bounds.max.x; x += 0.04f)
            for (float y = bounds.min.y; y < bounds.max.y; y += 0.04f)
            {
                var point = new Vector3(x, y, 0);
                if (PlayerHands.DrawnAt(picture, picture.sprite!, point) && earrings[other].GetComponent<BoxCollider2D>()!.OverlapPoint(point))
                    overlap.Add(point);
            }
        Assert.NotEmpty(overlap);
        c.Hands.TapWorld(overlap[overlap.Count / 2]);
        c.Hands.Wait(0.2f);
        Assert.False(earrings[tapped].activeSelf, $"hoop {tapped} stays on after a tap on its gold");
        Assert.True(earrings[other].activeSelf, $"hoop {other} came off for a tap on hoop {tapped}");
    }
}
