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
}
