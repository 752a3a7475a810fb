using DefaultNamespace.Logic.Level8.HuLiTool;
using Logic.Level8;

namespace Game.Tests.care.levels.level8;

public class MarksSpreadTests
{
    /// <summary>
    /// Held frame after frame, as the rinse holds it, the marks spread toward their goal; on screen they follow the
    /// tweened spread within a step and move only by whole steps, so most held frames leave them as they were; a
    /// scale set from outside (the drying's reset) is where the next spread starts.
    /// </summary>
    [Fact]
    public void Held_spread_reaches_its_goal_shown_in_steps_and_starts_again_from_a_reset()
    {
        using var game = new GameTestHost();
        var marks = new GameObject("Marks");
        var wand = new GameObject("Wand");
        var held = wand.AddComponent<HeldSpread>();
        held.marks = marks;
        game.StepSeconds(3);

        var shown = held.Shown;
        Assert.InRange(shown[^1], 1.15f, ChongXiDiTanTool_Z.MarksScale);
        Assert.All(held.Lag, lag => Assert.InRange(lag, -MarksSpread.Step, MarksSpread.Step));
        var moves = shown.Zip(shown.Skip(1), (a, b) => MathF.Abs(b - a)).Where(d => d > 0).ToList();
        Assert.All(moves, d => Assert.True(d >= MarksSpread.Step, $"the marks moved by {d}, less than a step"));
        Assert.True(moves.Count <= shown.Count / 4, $"the marks moved on {moves.Count} of {shown.Count} held frames");

        // the rinse put away takes its spreading with it; the drying then resets the marks, and the next rinse spreads them from there
        EngineObject.Destroy(wand);
        game.Step();
        marks.transform.localScale = Vector3.zero;
        game.Step();
        var again = new GameObject("Wand").AddComponent<HeldSpread>();
        again.marks = marks;
        game.Step(3);
        Assert.InRange(marks.transform.localScale.x, 0, 0.05f);
    }

    /// <summary>The held rinse: spreads the marks each frame, and records their scale on screen and its lag behind the spread.</summary>
    private sealed class HeldSpread : MonoBehaviour
    {
        public GameObject marks = null!;
        public readonly List<float> Shown = new(), Lag = new();

        protected override void Update()
        {
            MarksSpread.Toward(marks, ChongXiDiTanTool_Z.MarksScale, ChongXiDiTanTool_Z.MarksSeconds, gameObject);
            Shown.Add(marks.transform.localScale.x);
            Lag.Add(marks.GetComponent<MarksSpread>()!.Exact.x - marks.transform.localScale.x);
        }
    }
}
