/*
 * Enters the front's turning step, waits for the sliding hand and samples its position to check
 * where the hint starts and which way it moves.
 */
using DefaultNamespace.Logic.Level8.HuLiTool;
using Game.Tests.core.modules;
using Logic.Level8._RoleController;

namespace Game.Tests.care.levels.level8;

public class TurnHintTests
{
    /// <summary>The turn's hint starts on the carpet's left half, where the one working drag starts, and slides right under an arrow, the way it turns.</summary>
    [Fact]
    public void The_turn_hint_starts_on_the_left_half_and_slides_right()
    {
        using var s = new ModuleSession();
        Level8AtStep.Enter<TurnOverDiTan_Z>(s);
        var role = Role8Controller.Loaded;
        Assert.True(s.StepUntil(() => !Level8AtStep.LoadingShown && role.HandSlide is { activeInHierarchy: true }), "no hint came");
        var hand = role.HandSlide!.transform;
        Assert.True(role.SlideArrow!.activeInHierarchy, "no arrow shows the turn's way");
        var carpet = role.carpetLayer.carpetLists[0].GetComponent<SpriteRenderer>()!.bounds;
        // Sixteen samples a tenth of a second apart follow the hand for about a second and a half.
        var xs = new List<float>();
        for (int i = 0; i < 16; i++)
        {
            xs.Add(hand.position.x);
            s.StepSeconds(0.1f);
        }
        // The leftmost sample must lie in the carpet's left quarter: for a carpet from -10 to 10,
        // between -10 and -5.
        Assert.InRange(xs.Min(), carpet.min.x, carpet.center.x - carpet.size.x / 4);
        Assert.InRange(hand.position.y, carpet.min.y, carpet.max.y);
        int rightward = xs.Zip(xs.Skip(1)).Count(p => p.Second > p.First);
        // Sixteen samples make 15 pairs and 13 must go right, which leaves room for the hand
        // jumping back to start again.
        Assert.True(rightward >= xs.Count - 3, $"the hint does not slide right: {string.Join(", ", xs)}");
    }
}
