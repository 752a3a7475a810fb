using DefaultNamespace.Logic.Level8.HuLiTool;
using Logic.Level8;

namespace Game.Tests.care.levels.level8;

public class MarksFadeTests
{
    /// <summary>
    /// Held frame after frame, as the drying holds it, a new fade starts each frame; on screen the marks follow the
    /// tweened alpha within a step and change only by whole steps, so most held frames leave them as they were; an
    /// alpha set from outside (a finished fade makes the front's marks opaque again) is where the next fade starts.
    /// </summary>
    [Fact]
    public void Held_fade_is_shown_in_steps_and_starts_again_from_an_alpha_set_from_outside()
    {
        using var game = new GameTestHost();
        var marks = new GameObject("Marks").AddComponent<SpriteRenderer>();
        var vacuum = new GameObject("Vacuum");
        var held = vacuum.AddComponent<HeldFade>();
        held.marks = marks;
        game.StepSeconds(2);

        var shown = held.Shown;
        Assert.InRange(shown[^1], 0.01f, 0.35f);
        Assert.All(held.Lag, lag => Assert.InRange(lag, -MarksFade.Step, MarksFade.Step));
        var moves = shown.Zip(shown.Skip(1), (a, b) => b - a).Where(d => d != 0).ToList();
        Assert.All(moves, d => Assert.True(d <= -MarksFade.Step, $"the marks' alpha moved by {d}, less than a step down"));
        Assert.True(moves.Count < shown.Count / 2, $"the marks changed on {moves.Count} of {shown.Count} held frames");

        // the drying put away takes its fades with it; the marks made opaque again fade from there with the next one
        EngineObject.Destroy(vacuum);
        game.Step();
        marks.color = marks.color.WithAlpha(1);
        game.Step();
        Assert.Equal(1, marks.GetComponent<MarksFade>()!.Exact);
        var again = new GameObject("Vacuum").AddComponent<HeldFade>();
        again.marks = marks;
        game.StepSeconds(0.5f);
        Assert.InRange(marks.color.a, shown[^1] + 0.2f, 1 - MarksFade.Step);
    }

    /// <summary>A fade that ends shows clear at once, not a step short of it.</summary>
    [Fact]
    public void A_fade_that_ends_shows_the_marks_clear()
    {
        using var game = new GameTestHost();
        var marks = new GameObject("Marks").AddComponent<SpriteRenderer>();
        MarksFade.Out(marks, 0.5f, marks.gameObject);
        game.StepSeconds(0.6f);
        Assert.Equal(0, marks.color.a);
    }

    /// <summary>The held drying: starts a fade of the marks each frame, and records their alpha on screen and its lag behind the fade.</summary>
    private sealed class HeldFade : MonoBehaviour
    {
        public SpriteRenderer marks = null!;
        public readonly List<float> Shown = new(), Lag = new();

        protected override void Update()
        {
            MarksFade.Out(marks, ChuiGanDiTanTool_Z.MarksFadeSeconds, gameObject);
            Shown.Add(marks.color.a);
            Lag.Add(marks.GetComponent<MarksFade>()!.Exact - marks.color.a);
        }
    }
}
